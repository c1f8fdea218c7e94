namespace Aldmere;

/// <summary>A line of the items that a draw may give, with their chances and counts.</summary>
public sealed class ShopGachaInfoItemSlotLine : UIBase
{
    [Bind]
    public ShopGachaInfoItemSlot[] ItemInfoSlots = [];

    public void OnEnter(int realIndex, List<ItemInfoData?> itemList, List<double> rateList, List<int> countList) =>
        Fill(realIndex, itemList.Count, at => (itemList[at], rateList[at], countList[at]));

    /// <summary>Items each with its own chance, one of each.</summary>
    public void OnEnter(int realIndex, List<ItemProbInfo> itemProbInfos) =>
        Fill(realIndex, itemProbInfos.Count, at => (itemProbInfos[at].info, itemProbInfos[at].rate, 1));

    /// <summary>Items of one rarity, all with one chance.</summary>
    public void OnEnterRandomItem(int realIndex, List<ItemGachaData> itemList, double rate) =>
        Fill(
            realIndex,
            itemList.Count,
            at => (ItemInfoDataManager.Instance.Get(itemList[at].itemGachaIndex), rate, itemList[at].itemGachaCount)
        );

    private void Fill(int realIndex, int count, Func<int, (ItemInfoData? Row, double Rate, int Count)> entryAt)
    {
        var perLine = ItemInfoSlots.Length;
        for (var place = 0; place < perLine; place++)
        {
            var at = (realIndex * perLine) + place;
            var slot = ItemInfoSlots[place];
            var entry = at < count ? entryAt(at) : default;
            slot.GameObject.SetActive(entry.Row is not null);
            if (entry.Row is { } row)
                slot.OnEnter(row, entry.Rate, entry.Count);
        }
    }
}
