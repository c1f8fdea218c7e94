namespace Aldmere;

/// <summary>
/// The base of the pages that list one row for each step of their event: the page's picture, and the rows bound to
/// the page's list. Which rows there are, and how each is drawn, is the page's own.
/// </summary>
public abstract class EventRewardListWnd : EventPanelBase
{
    [Bind]
    public Picture? TexMainIcon;

    [Bind]
    public ScrollView? RewardScrollView;

    [Bind]
    public WrapList? RewardWrapContent;

    /// <summary>How many rows the page lists.</summary>
    protected abstract int RowCount { get; }

    public override void RefreshRewardList(bool isReset)
    {
        if (RewardWrapContent == null)
            return;

        RewardWrapContent.MinIndex = 0;
        RewardWrapContent.MaxIndex = RowCount - 1;
        RewardWrapContent.OnInitializeItem = OnInitializeItem;
        if (isReset)
            WidgetUtility.ResetWrapContent(RewardScrollView, RewardWrapContent);
        else
            WidgetUtility.ResetWrapContent(RewardWrapContent);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (!HasRowWidget(go))
            return;

        if (realIndex < 0 || realIndex >= RowCount || CurrentEventPanelData?.EventTableData is not { } row)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        BindRow(go, realIndex, row);
    }

    /// <summary>The page picture of the event's kind.</summary>
    public virtual void SetMainIcon()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            LoadPicture(TexMainIcon, PictureOfKind((eEVENT_UX_TYPE)row.event_ux_type));
    }

    protected abstract bool HasRowWidget(GameObject go);

    protected abstract void BindRow(GameObject go, int realIndex, EventMainData row);

    /// <summary>The reward rows that the conditions name in one column, up to the first whose first value is below 1.</summary>
    public static List<EventRewardData> RewardsUpToStop(EventMainData row, Func<ConditionGroup, int> column) =>
        [
            .. row
                .event_condition.TakeWhile(group => group.value1 >= 1)
                .Select(group => EventRewardDataManager.Instance.Get(column(group)))
                .OfType<EventRewardData>(),
        ];

    /// <summary>The reward order of a row: the order of the first plan reward that names the row's reward, else 0.</summary>
    protected int MatchedOrder(EventRewardData reward) =>
        EventRewardDataList?.FirstOrDefault(entry => entry.m_indexReward == reward.id)?.m_index ?? 0;

    /// <summary>The state of the first plan reward that names the row's reward; without one, not receivable.</summary>
    protected EvenPlanRewardState MatchedState(EventRewardData reward) =>
        EventRewardDataList?.FirstOrDefault(entry => entry.m_indexReward == reward.id)?.m_isGotReward
        ?? EvenPlanRewardState.Unreceivable;

    /// <summary>The order of the plan reward at a row's place, else 0.</summary>
    protected int PositionalOrder(int realIndex) =>
        EventRewardDataList is { } list && realIndex < list.Count ? list[realIndex].m_index : 0;
}
