using AldNet;

namespace Aldmere;

// The events that count what the account bought or spent: their reward lists come from the server's count.
public partial class NetworkManager
{
    private const string CountKindKey = "1";
    private const string CountStatesKey = "2";

    /// <summary>
    /// The steps of a counted event, each with the state that the server's count gives it; the list then opens or
    /// redraws the page as the other lists do.
    /// </summary>
    public async Task RequestEventPlanCountList(eEVENT_UX_TYPE type)
    {
        if (EventMainDataManager.Instance.GetWithUxType(type) is not { } row)
        {
            EventMainStateManager.WaitingPlanData = null;
            return;
        }

        var request = Protocol.NewInstance();
        request.PutInt(CountKindKey, (int)type);
        var reply = await Protocol.EVENT_PLAN_COUNT_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            RefuseList(reply);
            return;
        }

        var packet = reply.ContainsKey(PlanProgressKey) ? reply.GetPacket<EventPlanInfoPacket>(PlanProgressKey) : null;
        var states = reply.GetIntArray(CountStatesKey) ?? [];
        PublishRewardList(CountedRewards(row, states), packet, type);
    }

    /// <summary>One entry for each step of the event, in order, in the state that the server gave it.</summary>
    public static List<EventPlanRewardData> CountedRewards(EventMainData row, IReadOnlyList<int> states) =>
        [
            .. CountedSteps
                .Of(row)
                .Select(
                    (step, order) =>
                        RewardEntry(
                            row,
                            step.Reward,
                            order < states.Count
                                ? (EvenPlanRewardState)states[order]
                                : EvenPlanRewardState.Unreceivable,
                            order
                        )
                ),
        ];
}
