namespace Aldmere;

/// <summary>The runes under which the knights' buffs are chained.</summary>
public enum Rune
{
    None = 0,
    Fire = 1,
    Water = 2,
    Wind = 3,
    Ground = 4,
}
