using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The grid of the costumes: weapon costumes, outfits and pets in rows of six, a tab strip that dims what is not of
/// its kind, the count over the size, and the buttons to choose costumes for a sale and to break them up.
/// </summary>
public partial class InvenCostumeListPanel : InvenTabbedListPanel<InvenCostumeListPanel.TapStateCostume>
{
    private const int LeastSlots = 25;
    private const int ExtractText = 10317;
    private const int ExtractChosenText = 31000;
    private const eINVENTORY Kind = eINVENTORY.INVEN_COSTUME;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblExtractBtn;

    /// <summary>Says why the grid is empty while the hero has no costume.</summary>
    [Bind]
    public GameObject? GoEmpty;

    /// <summary>The grid's well, with its scroll bar, which makes way for those words.</summary>
    [Bind]
    public GameObject? GoGrid;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    private InvenItemListInfo? listInfo;

    protected override TapStateCostume AllTab => TapStateCostume.All;

    protected override Tab StorageTab => Tab.CostumeStorage;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public override void RefreshList(bool isResetPosition, bool upgradeMode)
    {
        var costumes = Inventory.GetCostumeList(Kind, TapMode, IsExchangeMode);
        var mode = upgradeMode ? ItemSlot.StateMode.UpgradeInvenSlot : ItemSlot.StateMode.Equip;
        RefreshList(costumes, mode, isResetPosition);
    }

    /// <summary>Binds the entries to the grid: at least 25 places, and a locked row past the size while it can grow.</summary>
    public void RefreshList(List<ItemUnit> itemList, ItemSlot.StateMode slotMode, bool isResetPosition)
    {
        if (ListSlots is null)
            return;

        var capacity = Inventory.GetInvenCount(Kind);
        var most = Math.Max(Inventory.GetInvenMaxCount(Kind), capacity);
        listInfo = new InvenItemListInfo(itemList, slotMode, capacity);
        ListSlots.OnInitializeItem = OnInitializeItem;
        ListSlots.MinIndex = 0;
        ListSlots.MaxIndex = RowsOf(capacity, most) - 1;
        if (isResetPosition)
            ListSlots.ResetToStart();
        else
            ListSlots.Refresh();

        // An empty grid makes way for the words that say why it is empty.
        var isEmpty = itemList.Count == 0;
        GameUtility.SetActive(GoEmpty, isEmpty);
        GameUtility.SetActive(GoGrid, !isEmpty);
        SetInvenCountLbl();
        SetButtons();
    }

    public static int RowsOf(int capacity, int most)
    {
        const int PerRow = InvenItemLine.SlotCntPerLine;
        var slots = (capacity / PerRow * PerRow) + PerRow;
        var shown = slots < LeastSlots ? LeastSlots : Math.Min(slots, most);
        return (shown + PerRow - 1) / PerRow;
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || listInfo is not { } info)
            return;

        for (var column = 0; column < InvenItemLine.SlotCntPerLine; column++)
        {
            var index = (realIndex * InvenItemLine.SlotCntPerLine) + column;
            var costume = info.ItemList.ElementAtOrDefault(index);
            line.Init(column, costume, ModeOf(index, costume, info), invenMng?.GetMode() ?? Tab.None, -1);
            if (costume is not null && invenMng is { IsSellMode: true } manager)
                MarkChosen(line.GetSlots()[column], costume, manager);
        }
    }

    protected override bool BelongsToTab(ItemUnit costume) =>
        TapMode switch
        {
            TapStateCostume.CostumeWeapon => costume.IsWeaponCostume,
            TapStateCostume.CostumeArmor => costume.IsCostume,
            TapStateCostume.Pet => costume.IsPet,
            _ => true,
        };

    private static void MarkChosen(ItemSlot slot, ItemUnit costume, InvenPanelManager manager)
    {
        var isChosen = manager.GetSellWaitList().Contains(costume);
        slot.spr_Check.GameObject.SetActive(isChosen);
        slot.spr_Round.GameObject.SetActive(isChosen);
    }

    /// <summary>The count turns red when the costumes fill every place.</summary>
    public void SetInvenCountLbl() => ShowTaken(LblCount, Kind);

    public override void SetButtons()
    {
        var isSellMode = invenMng?.IsSellMode == true;
        LblChoiceSellBtn?.Text = (isSellMode ? ChoosingText : ChooseText).ToText(TextKind);
        LblExtractBtn?.Text = (isSellMode ? ExtractChosenText : ExtractText).ToText(TextKind);
    }
}
