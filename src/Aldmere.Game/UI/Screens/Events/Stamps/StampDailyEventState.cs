namespace Aldmere;

/// <summary>
/// The daily stamp card's state: a stamp is sent as a claim of its kind, and once the server has taken it the rows
/// are drawn again and what was won is shown.
/// </summary>
public class StampDailyEventState : EventBaseState
{
    protected virtual eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.STAMP_DAILY;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "REQ_EventPlanAttendStamp":
                RewardOrder = msg.Params?.ElementAtOrDefault(0) is int order ? order : 0;
                if (msg.Params is { Length: > 1 } ps)
                    RewardDataGroupList = ps[1] as List<RewardData>;

                NetworkManager.Instance.RequestEventPlanGetReward(Kind, RewardOrder, false).WrapNetworkErrors();
                break;
            case "RES_EventPlanAttendStamp":
                MainWnd.OrNull()?.RefreshEventRewardDataList();
                ShowRewardPopup();
                break;
        }
    }
}
