/*
 * Runs the reward popup and its claims. A click on a row arrives as OnClickReceiveScufflesReward,
 * which records the claim and sends it to the server. The answer comes back as
 * OnReceiveScufflesReward, which allows the next claim and, on success, marks the row and shows
 * what was gained. IsReqPacket spans the two steps, and the view lives from OnEnter to OnExit.
 */
namespace Aldmere;

/// <summary>The scuffle's point rewards: one claim at a time, each shown as it arrives.</summary>
public sealed class ScufflesRewardPopupState : UISubState_Base
{
    public const string Template = "Town/Scuffles/Windows/ScufflesRewardPopup";
    private const int AcquireTitle = 52096;

    /// <summary>The sound of the reward mail's effect.</summary>
    private const int MailSound = 148;

    public GameObject? StateObj { get; private set; }

    public ScufflesRewardPopup? PopupMng { get; private set; }

    public bool IsReqPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsReqPacket = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<ScufflesRewardPopup>(Template, UIManager.Instance.PanelVell1);
        StateObj = PopupMng?.GameObject;
        PopupMng?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        // Both references are dropped because OnEnter builds a view only when PopupMng is null.
        StateObj = null;
        PopupMng = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        StateObj?.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickReceiveScufflesReward":
                OnClickReceiveScufflesReward(msg);
                break;
            case "OnReceiveScufflesReward":
                OnReceiveScufflesReward(msg);
                break;
            case "OpenRewardMailEffect":
                // The event's own parameters go first and the sound is added last; an event
                // without parameters passes the sound alone.
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], MailSound]);
                break;
        }
    }

    public void OnClickReceiveScufflesReward(EventMessage msgEx)
    {
        if (IsReqPacket)
            return;

        IsReqPacket = true;
        var reward = msgEx.Param<int>(0);
        // The reward data is told before the request goes out, so the claim is already noted when
        // the answer arrives.
        VData.Instance.Scuffles.RecvRewardData.OnReqReceiveReward(reward);
        NetworkManager.Instance.RequestScufflesReward(reward).WrapNetworkErrors();
    }

    private void OnReceiveScufflesReward(EventMessage msg)
    {
        // Cleared before the result is read, so a refused claim does not block the next one.
        IsReqPacket = false;
        if (!msg.Param<bool>(0))
            return;

        // Parameter 0 is the success, 1 the reward's index and 2 the rewards gained; the last two
        // are read only after a success.
        PopupMng?.OnRewardReceived(msg.Param<int>(1));
        AcquireEffectUtil.ShowAcquireEffect(
            msg.Param<CRewardList>(2),
            AcquireTitle.ToText(eSTRING_TYPE.UI),
            null,
            isLobby: false
        );
    }
}
