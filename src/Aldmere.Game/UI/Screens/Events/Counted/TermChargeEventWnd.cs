using System.Globalization;

namespace Aldmere;

/// <summary>
/// The base of the daily and weekend charge pages: a row for each day of buying, each matched with the plan reward
/// that names its reward.
/// </summary>
public abstract class TermChargeEventWnd : EventRewardListWnd
{
    private const string DayFormat = "{0}";

    public List<EventRewardData> RewardList { get; private set; } = [];

    protected override int RowCount => RewardList.Count;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        SetEventData();
        SetMainIcon();
        RefreshRewardList(true);
    }

    public void SetEventData()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            RewardList = RewardsUpToStop(row, group => group.value4);
    }

    public int GetRewardDBIndex(int realIndex) => MatchedOrder(RewardList[realIndex]);

    public EvenPlanRewardState GetPaymentState(int realIndex)
    {
        var state = MatchedState(RewardList[realIndex]);
        var step = CurrentEventPanelData?.EventData.m_currentStep ?? 0;
        return step < realIndex ? EvenPlanRewardState.Unreceivable : state;
    }

    protected override bool HasRowWidget(GameObject go) =>
        go.GetComponent<EventMainChargingEventListItem>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row) =>
        go.GetComponent<EventMainChargingEventListItem>()!
            .Init(
                GetRewardDBIndex(realIndex),
                row.id,
                RewardList[realIndex],
                GetPaymentState(realIndex),
                row.event_condition.ElementAtOrDefault(realIndex),
                string.Format(CultureInfo.CurrentCulture, DayFormat, realIndex + 1)
            );
}

/// <summary>A gift for each day on which the account buys.</summary>
public sealed class RubyDailyTermChargeEventWnd : TermChargeEventWnd
{
    [Bind]
    public Label? LblEventText;
}

/// <summary>A gift for each Saturday or Sunday on which the account buys.</summary>
public sealed class RubyWeekendTermChargeEventWnd : TermChargeEventWnd;
