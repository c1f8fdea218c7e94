namespace Aldmere;

/// <summary>Which screen a list is sorted for: the bag, the market, or a kind of growth.</summary>
public enum InventorySort
{
    None = 0,
    Normal = 1,
    Stall = 2,
    Upgrade_Item = 3,
    Upgrade_CardLevelUpTarget = 4,
    Upgrade_CardLevelUpFeed = 5,
    Upgrade_CareEvolution = 6,
}
