namespace Aldmere;

/// <summary>The invitation list's window: its list of friends and its close button.</summary>
public sealed class InvitePopupWnd : UIBase
{
    [Bind]
    public InvitePopupList? PopupList;

    public void SetData(List<CUserFriend>? listInfo, InvitePosition invitePos, bool reset) =>
        PopupList?.SetListInfo(listInfo, invitePos, reset);

    public void OnCloseWnd() => UIStateManager.SendEventMessage("CloseInvitePopup");
}
