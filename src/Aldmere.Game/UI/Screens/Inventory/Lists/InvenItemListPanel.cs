using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The grid of the bag: rows of six slots, a tab strip that dims what is not of its kind, the count over the size,
/// and the buttons to choose items for a sale and to sell them.
/// </summary>
public partial class InvenItemListPanel : InvenTabbedListPanel<InvenItemListPanel.TapStateItem>
{
    private const int LeastRows = 6;
    private const int SellAllText = 10308;
    private const int SellChosenText = 50037;

    private static readonly Dictionary<TapStateItem, int> TabNames = new()
    {
        [TapStateItem.All] = 50030,
        [TapStateItem.Weapon] = 50031,
        [TapStateItem.Protect] = 50032,
        [TapStateItem.Acc] = 50033,
        [TapStateItem.Etc] = 50034,
    };

    [Bind]
    public Label? LblSort;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblSellAllBtn;

    /// <summary>The button that buys more places in the bag.</summary>
    [Bind]
    public GameObject? SprExtendBtn;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    /// <summary>Where a screen shows the worn items beside the grid: one slot per equipment slot, in their order.</summary>
    [Bind]
    public ItemSlot[]? InvenEquipSlots;

    private InvenItemListInfo? listInfo;

    protected override TapStateItem AllTab => TapStateItem.All;

    protected override Tab StorageTab => Tab.ItemStorage;

    protected override void ShowTabName(TapStateItem tab) =>
        LblSort?.Text = TabNames.GetValueOrDefault(tab).ToText(TextKind);

    public override void RefreshList(bool isResetPosition, bool upgradeMode)
    {
        var items = VData.Instance.AvatarInvenMng.GetItemList(eINVENTORY.INVEN_ITEM, TapMode, IsExchangeMode);
        var mode = upgradeMode ? ItemSlot.StateMode.UpgradeInvenSlot : ItemSlot.StateMode.Equip;
        RefreshList(items, mode, isResetPosition);
    }

    /// <summary>Binds the entries to the grid, with a locked row past the size while the bag can still grow.</summary>
    public void RefreshList(List<ItemUnit> itemList, ItemSlot.StateMode slotMode, bool isResetPosition)
    {
        if (ListSlots is null)
            return;

        if (InvenEquipSlots is not null)
            SetInvenEquipSlot(slotMode);
        var inventory = VData.Instance.AvatarInvenMng;
        var capacity = inventory.GetInvenCount(eINVENTORY.INVEN_ITEM);
        var most = Math.Max(inventory.GetInvenMaxCount(eINVENTORY.INVEN_ITEM), capacity);
        listInfo = new InvenItemListInfo(itemList, slotMode, capacity);
        ListSlots.OnInitializeItem = OnInitializeItem;
        ListSlots.MinIndex = 0;
        ListSlots.MaxIndex = RowsOf(capacity, most) - 1;
        if (isResetPosition)
            ListSlots.ResetToStart();
        else
            ListSlots.Refresh();

        SetInvenCountLbl();
        SetButtons();
    }

    /// <summary>Shows what is worn in each equipment slot, or the slot's own picture where nothing is.</summary>
    public void SetInvenEquipSlot(ItemSlot.StateMode slotMode)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        for (var slot = 0; slot < (InvenEquipSlots?.Length ?? 0); slot++)
        {
            var worn = inventory.GetEquipItem((eEQUIP_SLOT)slot);
            InvenEquipSlots![slot].Init(worn, slotMode, Tab.None);
            if (worn is null)
                InvenEquipSlots[slot].SetEmptyDefaultIcon((eEQUIP_SLOT)slot);
        }
    }

    public static int RowsOf(int capacity, int most) =>
        InvenGridRows.Of(capacity, most, InvenItemLine.SlotCntPerLine, LeastRows);

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || listInfo is not { } info)
            return;

        for (var column = 0; column < InvenItemLine.SlotCntPerLine; column++)
        {
            var index = (realIndex * InvenItemLine.SlotCntPerLine) + column;
            var item = info.ItemList.ElementAtOrDefault(index);
            line.Init(column, item, ModeOf(index, item, info), invenMng?.GetMode() ?? Tab.None, -1);
        }
    }

    protected override bool BelongsToTab(ItemUnit item) =>
        TapMode switch
        {
            TapStateItem.Weapon => item.IsWeapon,
            TapStateItem.Protect => item.IsProtect,
            TapStateItem.Acc => item.IsAccessary,
            TapStateItem.Etc => item.IsNumerableItem,
            _ => true,
        };

    public void SetInvenCountLbl()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        LblCount?.Text =
            $"{inventory.GetInvenItemCount(eINVENTORY.INVEN_ITEM)} / {inventory.GetInvenCount(eINVENTORY.INVEN_ITEM)}";
    }

    public override void SetButtons()
    {
        var isSellMode = invenMng?.IsSellMode == true;
        LblChoiceSellBtn?.Text = (isSellMode ? ChoosingText : ChooseText).ToText(TextKind);
        LblSellAllBtn?.Text = (isSellMode ? SellChosenText : SellAllText).ToText(TextKind);
    }
}
