namespace Aldmere;

/// <summary>The items that repeat play has gained, four to a row of the reward bag.</summary>
public sealed class AutoPlayRewardItemList : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<ItemUnit> RewardItemList { get; private set; } = [];

    /// <summary>How many row objects the recycled list has to fill.</summary>
    public int RewardSlotLineCnt { get; private set; } = 4;

    public void OnEnter(List<ItemUnit>? list)
    {
        RewardItemList = list ?? [];
        RewardSlotLineCnt = GetComponentsInChildren<InvenItemLine>(true).Length;
        RefreshList();
    }

    public void RefreshList()
    {
        if (WrapContent is null)
            return;

        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = AutoPlayRewardInvenPopup.LastRowOf(
            RewardItemList.Count,
            RewardSlotLineCnt,
            InvenItemLine.AutoSlotCntPerLine
        );
        WrapContent.Refresh();
    }

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row.OrNull()?.GetComponent<InvenItemLine>() is not { } line)
            return;

        for (var column = 0; column < InvenItemLine.AutoSlotCntPerLine; column++)
        {
            var item = RewardItemList.ElementAtOrDefault((realIndex * InvenItemLine.AutoSlotCntPerLine) + column);
            var mode = item is null ? ItemSlot.StateMode.Empty : ItemSlot.StateMode.Idle;
            line.AutoPlayItemInvenInit(column, item, mode);
        }
    }
}
