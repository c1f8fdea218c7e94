namespace Aldmere;

/// <summary>The kinds of mark on the battle minimap.</summary>
public enum MinimapElementType
{
    None = 0,
    Ally = 1,
    Enemy = 2,
    Mineral_1 = 3,
    Mineral_2 = 4,
    Mineral_3 = 5,
    Portal = 6,
}
