using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The cards that repeat play has gained, four to a row of the reward bag.</summary>
public sealed class AutoPlayRewardCardList : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<ItemCard> RewardCardList { get; private set; } = [];

    /// <summary>How many row objects the recycled list has to fill.</summary>
    public int RewardSlotLineCnt { get; private set; } = 4;

    public void OnEnter(List<ItemCard>? list)
    {
        RewardCardList = list ?? [];
        RewardSlotLineCnt = GetComponentsInChildren<InvenCardLine>(true).Length;
        RefreshList();
    }

    public void RefreshList()
    {
        if (WrapContent is null)
            return;

        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = AutoPlayRewardInvenPopup.LastRowOf(
            RewardCardList.Count,
            RewardSlotLineCnt,
            InvenCardLine.AutoPlaySlotCntPerLine
        );
        WrapContent.Refresh();
    }

    // An empty card slot cannot be clicked, so the bag never offers a card that is not there.
    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row.OrNull()?.GetComponent<InvenCardLine>() is not { } line)
            return;

        var perRow = InvenCardLine.AutoPlaySlotCntPerLine;
        for (var column = 0; column < perRow; column++)
        {
            var card = RewardCardList.ElementAtOrDefault((realIndex * perRow) + column);
            var mode = card is null ? CardSlot.StateMode.IdleNotClick : CardSlot.StateMode.Idle;
            line.AutoPlayCardInvenInit(column, card, mode, Tab.None);
        }
    }
}
