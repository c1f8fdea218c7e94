/*
 * Builds a list of rewards from value2 of the event row's conditions and binds one stamp item to
 * each. A row's state comes from two sources: the event's current step, which holds back later
 * days, and the matched plan reward, which decides the rest. Init loads the list before the
 * refresh, since RowCount depends on it.
 */
namespace Aldmere;

/// <summary>
/// The payment page: a day for each day of buying, each in the state that the server gives its reward, with a claim
/// on a day that is due.
/// </summary>
public sealed class PaymentEventWnd : EventRewardListWnd
{
    private const string ClaimButton = "ClaimDay";

    [Bind]
    public Label? LblEventText;

    public List<EventRewardData> RewardList { get; private set; } = [];

    protected override int RowCount => RewardList.Count;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        SetRewardData();
        SetMainIcon();
        RefreshRewardList(true);
    }

    public void SetRewardData()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            RewardList = RewardsUpToStop(row, group => group.value2);
    }

    public int GetRewardDBIndex(int realIndex) => MatchedOrder(RewardList[realIndex]);

    public EvenPlanRewardState GetPaymentState(int realIndex)
    {
        var step = CurrentEventPanelData?.EventData.m_currentStep ?? 0;
        // Rows count from 0, so at step 2 rows 0 to 2 take their matched state and row 3 onward is
        // unreceivable, whatever its match says.
        return step < realIndex ? EvenPlanRewardState.Unreceivable : MatchedState(RewardList[realIndex]);
    }

    protected override bool HasRowWidget(GameObject go) => go.GetComponent<EventMainStampListItem>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row)
    {
        var state = GetPaymentState(realIndex);
        go.GetComponent<EventMainStampListItem>()!
            .Init(
                GetRewardDBIndex(realIndex),
                row.id,
                state,
                RewardList[realIndex],
                StampDailyEventWnd.GetDayText(realIndex)
            );
        // Switched both on and off, so a row object bound again to another day does not keep the
        // former day's button.
        GameUtility.SetActive(
            go.Transform.FindDescendant(ClaimButton)?.GameObject,
            state == EvenPlanRewardState.Receivable
        );
    }
}
