/*
 * Carries messages between the roulette page and the server. The page's start button sends
 * REQ_EventPlanRoulette, the wheel turns only once RES_EventPlanRoulette brings the drawn index,
 * and the page sends GetReward when it has landed.
 */
namespace Aldmere;

/// <summary>The roulette page's state: the start button's spin request, the drawn slot to the page, and the reward shown.</summary>
public sealed class RandomRouletteState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "REQ_EventPlanRoulette":
                NetworkManager
                    .Instance.RequestEventPlanGetReward(eEVENT_UX_TYPE.WHEELTABLE_EVENT, 0, false)
                    .WrapNetworkErrors();
                break;
            case "RES_EventPlanRoulette":
                MainWnd.OrNull()?.GetRewardIndex(msg.Param<int>(0));
                break;
            case "GetReward":
                if (msg.Param<EventRewardData>(0)?.event_reward.FirstOrDefault() is { } first)
                {
                    RewardDataGroupList = [first];
                    ShowRewardPopup();
                }

                // Sent even when the group was empty and no popup was shown.
                UIStateManager.SendEventMessage("RES_EventPlanRewardList");
                break;
        }
    }
}
