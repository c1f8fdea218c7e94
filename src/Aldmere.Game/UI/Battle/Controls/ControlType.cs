namespace Aldmere;

/// <summary>How much of a battle the hero fights by itself.</summary>
public enum ControlType
{
    Default,
    AutoTarget,
    AutoBattle,
}
