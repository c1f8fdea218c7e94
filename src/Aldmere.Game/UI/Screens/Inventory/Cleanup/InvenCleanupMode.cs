namespace Aldmere;

/// <summary>What a clean-up of the inventory does with the chosen things.</summary>
public enum InvenCleanupMode
{
    None,
    ItemSell,
    CardSell,
    ItemExtract,
}
