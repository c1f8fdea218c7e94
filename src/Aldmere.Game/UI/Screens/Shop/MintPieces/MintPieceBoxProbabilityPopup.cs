namespace Aldmere;

/// <summary>
/// Every item that a mint piece box may give, four to a line, the lowest rarity first, each with its chance: its
/// share of the weight of its rarity across all the box's groups, times that rarity's own chance. An item that
/// several groups give is one line with their weights added.
/// </summary>
public sealed class MintPieceBoxProbabilityPopup : UIBase
{
    private const int SlotsPerLine = 4;
    private const double LinesPerSlot = 0.25;

    [Bind]
    public ScrollView? scollView;

    [Bind]
    public WrapList? wrapContent;

    [Bind]
    public Label? lbl_empty;

    public Dictionary<eRARITY, int> rateSums { get; } = [];

    public Dictionary<int, ItemInfoData> itemInfos { get; } = [];

    public Dictionary<int, int> itemRates { get; } = [];

    public List<ItemProbInfo> sortedItems { get; } = [];

    public void OnEnter(List<ItemGachaRandomData> listData)
    {
        InitInfos(listData);
        InitSlotLine();
    }

    public void InitInfos(List<ItemGachaRandomData> groupList)
    {
        for (var rarity = eRARITY.NORMAL; rarity <= eRARITY.EPIC; rarity++)
            rateSums[rarity] = 0;
        itemInfos.Clear();
        itemRates.Clear();
        sortedItems.Clear();
        foreach (var entry in groupList.SelectMany(group => group.item_Gacha_Group))
            Weigh(entry);

        var lines = itemInfos.Values.Select(row => new ItemProbInfo(row, itemRates[row.index], rateSums[row.rarity]));
        sortedItems.AddRange(lines.OrderBy(line => line.info.rarity).ThenBy(line => line.info.index));
    }

    public void InitSlotLine()
    {
        GameUtility.SetActive(scollView, true);
        if (sortedItems.Count == 0)
            GameUtility.SetActive(lbl_empty, true);

        if (wrapContent is not { } list)
            return;

        list.GameObject.SetActive(true);
        list.MinIndex = 0;
        list.MaxIndex = sortedItems.Count / SlotsPerLine;
        list.OnInitializeItem = OnInitializeItemGachaInfoLine;
        WidgetUtility.ResetWrapContent(scollView, list);
        list.Refresh();
    }

    public void OnInitializeItemGachaInfoLine(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ShopGachaInfoItemSlotLine>() is not { } line)
            return;

        var lastLine = (int)Math.Ceiling(sortedItems.Count * LinesPerSlot) - 1;
        var isShown = realIndex >= 0 && realIndex <= lastLine;
        go.SetActive(isShown);
        if (isShown)
            line.OnEnter(realIndex, sortedItems);
    }

    /// <summary>Adds an entry's weight to its item and to its item's rarity; entries of no known item are passed.</summary>
    private void Weigh(ItemGachaData entry)
    {
        if (entry.itemGachaIndex < 1 || ItemInfoDataManager.Instance.Get(entry.itemGachaIndex) is not { } row)
            return;

        if (itemInfos.TryAdd(row.index, row))
            itemRates[row.index] = 0;
        itemRates[row.index] += entry.item_Gacha_Rate;
        rateSums[row.rarity] = rateSums.GetValueOrDefault(row.rarity) + entry.item_Gacha_Rate;
    }
}
