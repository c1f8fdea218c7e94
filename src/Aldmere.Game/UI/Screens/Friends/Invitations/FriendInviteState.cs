/*
 * Opens the invitation panel and carries its messages to the server. OnEnter builds the panel and
 * asks for the invitation list; the panel's changing parts are written when a Refresh message
 * comes in through OnEvent. RegistInviter and ReceiveReward, sent by the panel's buttons, become
 * network requests here.
 */
namespace Aldmere;

/// <summary>
/// The invitation popup of the friends screen: how many invited players reached the goal, the rewards for them, one's
/// own inviter, and the way to invite others.
/// </summary>
public sealed class FriendInviteState : UISubState_Base
{
    public const string Template = "Town/Friend/FriendInvitePanel";

    public GameObject? stateObj => UIObj;

    public FriendInvitePanel? invitePanel { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        invitePanel = CreateUI<FriendInvitePanel>(Template, UIManager.Instance.PanelVell1);
        // The panel is set up before the request goes out, so its reward keys and row handler are
        // ready for the first Refresh.
        invitePanel?.OnCreateView();
        NetworkManager.Instance.RequestFriendInviteList().WrapNetworkErrors();
    }

    public override void OnExit()
    {
        base.OnExit();
        invitePanel = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg is not EventMessageEx)
            return;

        switch (msg.Msg)
        {
            case "OnClickCloseFriendInvite":
                SelfRemove();
                break;
            case "OpenItemDescPopup":
                AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.FriendInfo, msg.Param<ItemSlot>(0));
                break;
            case "Refresh":
                // After OnExit the panel is null, and a late Refresh has no effect.
                invitePanel?.Refresh();
                break;
            case "RegistInviter":
                if (msg.Param<string>(0) is { Length: > 0 } code)
                    NetworkManager.Instance.RequestFriendInviteRegist(code).WrapNetworkErrors();
                break;
            case "ReceiveReward":
                // The number is the panel's ClearCount, not the index of one milestone.
                NetworkManager.Instance.RequestFriendInviteReward(msg.Param<int>(0)).WrapNetworkErrors();
                break;
        }
    }
}
