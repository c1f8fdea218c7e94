using CardTab = Aldmere.InvenCardListPanel.TapState;
using CostumeTab = Aldmere.InvenCostumeListPanel.TapStateCostume;
using ItemTab = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>
/// The events of the lists' sort tabs and the tab that each chooses, for every screen that shows the bag's lists:
/// the bag itself and the strengthening screen.
/// </summary>
public static class InvenSortEvents
{
    public static readonly (string Word, ItemTab Tab)[] Items =
    [
        ("OnClickInventoryItemSortAll", ItemTab.All),
        ("OnClickInventoryItemSortWeapon", ItemTab.Weapon),
        ("OnClickInventoryItemSortProtect", ItemTab.Protect),
        ("OnClickInventoryItemSortAcc", ItemTab.Acc),
        ("OnClickInventoryItemSortEtc", ItemTab.Etc),
    ];

    public static readonly (string Word, CostumeTab Tab)[] Costumes =
    [
        ("OnClickInventoryCostumeSortAll", CostumeTab.All),
        ("OnClickInventoryCostumeSortWeapon", CostumeTab.CostumeWeapon),
        ("OnClickInventoryCostumeSortArmor", CostumeTab.CostumeArmor),
        ("OnClickInventoryCostumeSortPet", CostumeTab.Pet),
    ];

    public static readonly (string Word, CardTab Tab)[] Cards =
    [
        ("OnClickInventoryCardSortAll", CardTab.All),
        ("OnClickInventoryCardSortWeapon", CardTab.Weapon),
        ("OnClickInventoryCardSortProtect", CardTab.Protect),
        ("OnClickInventoryCardSortCostume", CardTab.Costume),
        ("OnClickInventoryCardSortFire", CardTab.Fire),
        ("OnClickInventoryCardSortWater", CardTab.Water),
        ("OnClickInventoryCardSortWind", CardTab.Wind),
        ("OnClickInventoryCardSortGround", CardTab.Ground),
    ];

    /// <summary>The tab that an event chooses, if it is one of the table's.</summary>
    public static bool TryGet<TTab>((string Word, TTab Tab)[] sorts, string msg, out TTab tab)
        where TTab : struct
    {
        foreach (var (word, chosen) in sorts)
        {
            if (word != msg)
                continue;

            tab = chosen;
            return true;
        }

        tab = default;
        return false;
    }
}
