namespace Aldmere;

// The steps reached on the total-level events, fetched again at every join.
public sealed partial class NetworkManager
{
    private const string EventPlansKey = "1";

    /// <summary>Stores the normal and special step of each total-level event; a refusal may still carry them.</summary>
    public async Task RequestEventPlanTotalLvListRefresh()
    {
        var reply = await Protocol.EVENT_PLAN_TEN_HERO_LIST.SendAsync();
        foreach (var plan in reply.GetPacketArray<EventPlanInfoPacket>(EventPlansKey) ?? [])
        {
            var type = (eEVENT_UX_TYPE)plan.eventUxType;
            EventData.SetTotalLevelStep(type, true, plan.currentStepSP);
            EventData.SetTotalLevelStep(type, false, plan.currentStep);
            EventData.SetTotalLevelIsPurchase(type, plan.purchase != 0);
        }
    }
}
