namespace Aldmere;

/// <summary>
/// The friends whom a raid room or a team waiting room can invite, each with its invite button; it keeps its place
/// in the list when the room's members change.
/// </summary>
/// <remarks>Parameters: 0 the friend list, 1 the <see cref="InvitePosition"/>.</remarks>
public sealed class InvitePopupState : UISubState_Base
{
    public const string Template = "Common/Invite/InvitePopup";

    public InvitePopupWnd? WndObject { get; private set; }

    public InvitePosition InvitePos { get; private set; }

    public List<CUserFriend> FriendList { get; private set; } = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InvitePos = GetParam<InvitePosition>(1);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        FriendList = GetParam<List<CUserFriend>>(0) ?? [];
        WndObject ??= CreateUI<InvitePopupWnd>(Template, UIManager.Instance.PanelVell1);
        Refresh(reset: true);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (WndObject != null)
            ResManager.Destroy(WndObject.GameObject);

        WndObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseInvitePopup":
                SelfRemove(true);
                break;
            case "RefreshInvite":
                Refresh(reset: false);
                break;
        }
    }

    private void Refresh(bool reset) => WndObject?.SetData(FriendList, InvitePos, reset);
}
