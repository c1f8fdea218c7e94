/*
 * Lists the unlocked gear of the bag, keeps what the slot and rarity boxes admit, and requests its
 * sale. Init fills InvenList and makes the first selection from the saved ticks; each click on a
 * box then rebuilds ItemList from InvenList, and OnConfirmCleanup turns ItemList into sale
 * entries.
 */
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>Sells the bag's gear chosen by slot group and rarity, up to super rare, at once and without a question.</summary>
public class FrameSellAllItem : InvenCleanupSubFrame
{
    private static readonly int[] Lines = [10345, 10352, 10354];
    private const int ConfirmText = 50037;
    private const int WeaponOption = 0;
    private const int ArmourOption = 1;
    private const int TrinketOption = 2;
    /// <summary>
    /// Boxes 3 to 5 follow this order. A rarity added here needs its box at the matching place,
    /// since the index is the only link.
    /// </summary>
    private static readonly eRARITY[] RarityOptions = [eRARITY.NORMAL, eRARITY.RARE, eRARITY.SUPER_RARE];
    private const int FirstRarityOption = 3;

    public List<ItemUnit> InvenList { get; private set; } = [];

    public List<ItemUnit> ItemList { get; private set; } = [];

    public override InvenCleanupMode Mode => InvenCleanupMode.ItemSell;

    public override void Init(bool isEnable)
    {
        base.Init(isEnable);
        if (isEnable)
            SetDesc(Lines);
    }

    public override void SetInvenList()
    {
        InvenList =
        [
            .. VData
                .Instance.AvatarInvenMng.GetItemList(eINVENTORY.INVEN_ITEM, TapStateItem.All, false)
                .Where(IsCandidate),
        ];
        SetConfirmBtn(ConfirmText.ToText(TextKind));
    }

    public override void SetTargetList()
    {
        var options = GetSelectOptionList();
        ItemList = [.. InvenList.Where(item => IsChosen(item, options))];
        ShowTotals(ItemList);
    }

    private static bool IsChosen(ItemUnit item, List<bool>? options)
    {
        // An item raised above level 0 is refused whatever the boxes say.
        if (item.IsNFT() || item.IsCostume || item.IsWeaponCostume || item.IsLock || item.ItemInfo!.m_item_level > 0)
            return false;

        var row = item.TableBaseData!;
        var slot = row.equip_Slot;
        var slotChosen =
            (IsOn(options, WeaponOption) && slot == eEQUIP_SLOT.WEAPON)
            || (IsOn(options, ArmourOption) && IsArmourSlot(slot))
            || (IsOn(options, TrinketOption) && IsTrinketSlot(slot));
        // A rarity that is not listed gives -1 and is refused; unguarded, 3 - 1 would read box 2,
        // the trinket box.
        var rarity = Array.IndexOf(RarityOptions, row.rarity);
        return slotChosen && rarity >= 0 && IsOn(options, FirstRarityOption + rarity);
    }

    public override void OnConfirmCleanup()
    {
        // An empty list returns before IsPossibleSell is asked.
        if (ItemList.Count == 0 || !VData.Instance.AvatarInvenMng.IsPossibleSell(ItemList))
            return;

        // Each item becomes its own entry with a count of 1, keyed by its unique id.
        CSellInfo[] sales =
        [
            .. ItemList
                .Where(item => !item.IsNFT() && !item.IsPreMint())
                .Select(item => new CSellInfo(item.ItemInfo!.m_uniqueID, 1)),
        ];
        RequestItemSell(sales);
    }

    public void RequestItemSell(CSellInfo[] sellInfos) =>
        NetworkManager.Instance.RequestItemSell(sellInfos, false).WrapNetworkErrors();
}
