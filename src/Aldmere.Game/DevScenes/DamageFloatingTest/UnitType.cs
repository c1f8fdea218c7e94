namespace Aldmere;

/// <summary>Whose side the damage harness shows its numbers for.</summary>
public enum UnitType
{
    Player = 0,
    Monster = 1,
}
