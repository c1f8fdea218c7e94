namespace Aldmere;

// The staking event's level-up fund, bought once.
public partial class NetworkManager
{
    /// <summary>Buys the fund: its rubies go, and the page learns of the fund's new value.</summary>
    public async Task RequestEventPlanLevelUpFund()
    {
        var reply = await Protocol.EVENT_PLAN_LEVEL_UP_FUND.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

        // Without the staking plan listed there is no value to tell; the purchase stands all the same.
        var plan = EventMainStateManager.EventPlanList.FirstOrDefault(plan =>
            plan.m_eventUxType == eEVENT_UX_TYPE.STAKING_EVENT
        );
        var row = plan is null ? null : EventMainDataManager.Instance.Get(plan.m_eventPlanIndex);
        if (plan is not null && row is not null)
        {
            var condition = row.event_condition.ElementAtOrDefault(plan.m_currentStep);
            UIStateManager.SendEventMessage("RES_EventPlanLevelUpFund", condition.value6 + plan.m_currentValue);
        }

        UIStateManager.SendEventMessage("RefreshEventBtnListNoneResetScrollView");
    }
}
