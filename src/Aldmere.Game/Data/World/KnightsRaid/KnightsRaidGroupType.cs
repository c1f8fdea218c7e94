namespace Aldmere;

/// <summary>The class group that a knights raid skill belongs to.</summary>
public enum KnightsRaidGroupType
{
    None = 0,
    Warrior = 1,
    Thief = 2,
    Magic = 3,
    Merchant = 4,
}
