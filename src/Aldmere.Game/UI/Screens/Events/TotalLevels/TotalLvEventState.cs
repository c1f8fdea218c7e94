namespace Aldmere;

/// <summary>The total-level race's state: a step's claim to the server, and once paid the page drawn again and the reward shown.</summary>
public sealed class TotalLvEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "REQ_EventPlanTotalLv":
                Claim(msg);
                break;
            case "RES_EventPlanTOTAL_LV_EVENT":
                MainWnd.OrNull()?.RefreshEventRewardDataList();
                ShowRewardPopup();
                break;
        }
    }

    private void Claim(EventMessage msg)
    {
        var ps = msg.Params ?? [];
        RewardOrder = ps.ElementAtOrDefault(0) is int order ? order : 0;
        if (ps.ElementAtOrDefault(1) is List<RewardData> rewards)
            RewardDataGroupList = rewards;

        var isSpecial = ps.ElementAtOrDefault(2) is true;
        NetworkManager
            .Instance.RequestEventPlanGetReward(eEVENT_UX_TYPE.TOTAL_LV_EVENT, RewardOrder, isSpecial)
            .WrapNetworkErrors();
    }
}
