/*
 * Handles the staking page's messages by name: each goes to the base handler first, then the
 * switch sends a request, redraws the page through EventWnd, or opens an alert or popup. Buying
 * the fund spans several messages: the click raises a question, SendFund runs as that alert's
 * callback, and the reply updates the window before asking for the reward list again.
 */
namespace Aldmere;

/// <summary>
/// The staking page's state: the fund's purchase after its question, the replies of the staking requests, and the
/// alerts and popups that its rows ask for.
/// </summary>
public sealed class RubyInvestLevelupEventState : EventBaseState
{
    private const int FundQuestionText = 7940;
    private const int NotEnoughText = 50085;

    public RubyInvestLevelupEventWnd? EventWnd { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Stays null when MainWnd is another kind of window; the refresh cases then do nothing.
        EventWnd = MainWnd as RubyInvestLevelupEventWnd;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickInvest":
                // A missing or non-integer first parameter counts as order 0.
                RewardOrder = msg.Params?.ElementAtOrDefault(0) is int order ? order : 0;
                UIManager.Instance.AlertPopupState(
                    FundQuestionText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    SendFund
                );
                break;
            case "RES_EventPlanLevelUpFund":
                // The window stores this number as the plan's current value, then redraws its
                // rows.
                EventWnd.OrNull()?.RefreshInvestData(msg.Param<int>(0));
                // The fund's purchase opens its steps: the list is asked again for the plan's new state.
                NetworkManager.Instance.RequestEventPlanRewardList(eEVENT_UX_TYPE.STAKING_EVENT);
                break;
            case "RefreshStakingEvent":
                EventWnd.OrNull()?.RefreshRewardList(true);
                break;
            case "RefreshOnStakingAction":
                // The parameters are the slot's id and the action; action 2 makes the window show
                // the slot's reward before redrawing.
                EventWnd.OrNull()?.RefreshStakingInfo(msg.Param<int>(0), msg.Param<int>(1));
                break;
            case "NotEnoughCash":
                UIManager.Instance.AlertPopupState(
                    NotEnoughText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.OK
                );
                break;
            case "OpenItemDescPopup":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.ItemInfo,
                    msg.Params?.ElementAtOrDefault(0) as ItemSlot
                );
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
        }
    }

    /// <summary>
    /// Changes nothing locally: the page moves on only when RES_EventPlanLevelUpFund arrives.
    /// </summary>
    public void SendFund() => NetworkManager.Instance.RequestEventPlanLevelUpFund().WrapNetworkErrors();
}
