namespace Aldmere;

/// <summary>
/// One kind of what an item draw may give: equipment (tab 0) or supplies (tab 1), each item with its chance and count,
/// four to a line; an empty kind says so under a dim.
/// </summary>
public sealed class ShopGachaInfoItemTab : UIBase
{
    public const int EquipmentTab = 0;
    public const int SuppliesTab = 1;
    private const double TenThousandth = 0.0001;
    private const double Percent = 0.01;
    private const int EmptyText = 8022;
    private const int EquipmentWord = 1518;
    private const int SuppliesWord = 50259;

    [Bind]
    public ScrollView? ScrollViewItemGachaInfoLine;

    [Bind]
    public WrapList? WrapContentItemGachaInfoLine;

    [Bind]
    public GameObject? GoOn;

    [Bind]
    public GameObject? GoOff;

    [Bind]
    public Label? lbl_empty;

    [Bind]
    public GameObject? dim;

    public List<ItemInfoData?> ItemInfoList { get; } = [];

    /// <summary>The chance of each item, in percent.</summary>
    public List<double> ItemRateList { get; } = [];

    public List<int> ItemCountList { get; } = [];

    public int TabIndex { get; private set; }

    /// <summary>The tab's items of every pool, each pool's items weighted by the pool's own chance.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        EventListener.AddListener(this, ShopGachaInfoDrag.ItemSlotDragStart);
    }

    protected override void OnDisable()
    {
        EventListener.RemoveListener(this);
        base.OnDisable();
    }

    /// <summary>A drag begun on one of the tab's items scrolls the tab's list.</summary>
    private void DragStartShopGachaInfoItemSlot() => ShopGachaInfoDrag.HandOver(ScrollViewItemGachaInfoLine);

    public void InitTab(
        int tapIndex,
        List<ItemGachaRandomData> GroupList,
        ItemGachaCustomerRateData? GroupRateInfo,
        ItemUnit? itemUt
    )
    {
        Collect(
            tapIndex,
            GroupList,
            (group, entry) =>
                (GroupRateInfo?.item_Gatch_Group_Data.ElementAtOrDefault(group) ?? 0)
                * entry.item_Gacha_Rate
                * TenThousandth
                * Percent,
            itemUt
        );
    }

    /// <summary>The same without the pools' chances: each item's chance within its pool.</summary>
    public void InitTab(int tapIndex, List<ItemGachaRandomData> GroupList) =>
        Collect(tapIndex, GroupList, (_, entry) => entry.item_Gacha_Rate * Percent, null);

    public void InitSlotLine()
    {
        var lines = ShopGachaInfoGradeTab.LinesOf(ItemInfoList.Count);
        GameUtility.SetActive(ScrollViewItemGachaInfoLine, true);
        if (ItemInfoList.Count == 0 && lbl_empty != null)
        {
            var word = (TabIndex == EquipmentTab ? EquipmentWord : SuppliesWord).ToText(eSTRING_TYPE.UI);
            lbl_empty.Text = string.Format(
                System.Globalization.CultureInfo.CurrentCulture,
                EmptyText.ToText(eSTRING_TYPE.UI),
                word
            );
            lbl_empty.GameObject.SetActive(true);
        }

        if (WrapContentItemGachaInfoLine is not { } list)
            return;

        list.GameObject.SetActive(true);
        list.MinIndex = 0;
        list.MaxIndex = lines;
        list.OnInitializeItem = (row, _, line) =>
        {
            row.SetActive(line >= 0 && line < lines);
            if (line >= 0 && line < lines)
                row.GetComponent<ShopGachaInfoItemSlotLine>()?.OnEnter(line, ItemInfoList, ItemRateList, ItemCountList);
        };
        WidgetUtility.ResetWrapContent(ScrollViewItemGachaInfoLine, list);
        list.Refresh();
    }

    public void OnClickTab() => UIStateManager.SendEventMessage("ItemTabChange", TabIndex);

    public void SetLook(bool isChosen)
    {
        GameUtility.SetActive(GoOn, isChosen);
        GameUtility.SetActive(GoOff, !isChosen);
    }

    private void Collect(
        int tapIndex,
        List<ItemGachaRandomData> groups,
        Func<int, ItemGachaData, double> chanceOf,
        ItemUnit? itemUt
    )
    {
        ItemInfoList.Clear();
        ItemRateList.Clear();
        ItemCountList.Clear();
        GameUtility.SetActive(lbl_empty, false);
        var looked = itemUt?.TableBaseData;
        for (var group = 0; group < groups.Count; group++)
        {
            foreach (var entry in groups[group].item_Gacha_Group.Where(entry => entry.itemGachaIndex >= 1))
            {
                var row = ItemInfoDataManager.Instance.Get(entry.itemGachaIndex);
                if (!Takes(tapIndex, row, looked))
                    continue;

                var merges = looked is not null || tapIndex == EquipmentTab;
                Add(row!, chanceOf(group, entry), entry.itemGachaCount, merges);
            }
        }

        TabIndex = tapIndex;
        GameUtility.SetActive(dim, ItemInfoList.Count == 0);
    }

    /// <summary>Equipment for tab 0, supplies for tab 1; beside a looked-at item, only those of its kind.</summary>
    public static bool Takes(int tapIndex, ItemInfoData? row, ItemInfoData? looked)
    {
        if (row is null)
            return false;

        var kind = tapIndex switch
        {
            EquipmentTab => row.main_Type == eITEM_MAIN_TYPE.EQUIP,
            SuppliesTab => row.main_Type
                is eITEM_MAIN_TYPE.USE
                    or eITEM_MAIN_TYPE.ETC
                    or eITEM_MAIN_TYPE.FOOD
                    or eITEM_MAIN_TYPE.RANDOMBOX,
            _ => false,
        };
        if (!kind || looked is null)
            return kind;

        return row.main_Type == looked.main_Type
            && (row.main_Type != eITEM_MAIN_TYPE.EQUIP || row.equip_Type == looked.equip_Type);
    }

    /// <summary>
    /// An item that two pools give is listed once with both chances added, except supplies listed without a
    /// looked-at item, which are listed for each pool.
    /// </summary>
    private void Add(ItemInfoData row, double chance, int count, bool merges)
    {
        var at = merges ? ItemInfoList.FindIndex(listed => listed?.index == row.index) : -1;
        if (at >= 0)
        {
            ItemRateList[at] += chance;
            return;
        }

        ItemInfoList.Add(row);
        ItemRateList.Add(chance);
        ItemCountList.Add(count);
    }
}
