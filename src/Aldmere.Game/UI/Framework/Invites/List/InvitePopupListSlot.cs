using System.Globalization;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// A friend's row of the invitation list: class, level and name, and an invite button usable only for a friend in
/// the game who takes this kind of invitation and is not in the room; after a press it rests for the send cool time
/// with the seconds shown.
/// </summary>
public sealed class InvitePopupListSlot : UIBase
{
    private const int LevelText = 1232;
    private const int SecondsText = 70027;

    [Bind]
    public Picture? ClassIcon;

    [Bind]
    public Label? lbl_ClassName;

    [Bind]
    public Label? lbl_Lv;

    /// <summary>The hero's name; the row's own object name stays that of its component.</summary>
    [Bind]
    public new Label? Name;

    [Bind]
    public Label? Label;

    [Bind]
    public Label? Sec;

    [Bind]
    public VToggledObjects? ToggleBtn;

    public int Index { get; private set; } = -1;

    public CUserFriend? NetInfo { get; private set; }

    public InvitePosition InvitePos { get; private set; }

    public void Set(CUserFriend? info, int idx, InvitePosition invitePos)
    {
        NetInfo = info;
        Index = idx;
        InvitePos = invitePos;
        if (info is null)
        {
            Reset();
        }
        else
        {
            SetClass(info.FriendClass);
            SetName(info.FriendLevel, info.FriendName);
            SetSec(0);
        }

        SetEnable();
    }

    public void Reset()
    {
        SetClass(eREQUIREMENT_CLASS.SWORDMAN);
        SetName(0, "");
        SetSec(0);
    }

    public void SetClass(eREQUIREMENT_CLASS cls)
    {
        if (ClassIcon != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(cls);
            var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetIcon);
            SetIcon(texture);
        }

        lbl_ClassName?.Text = BasisType.ClassString.GetInt((int)cls).ToText(eSTRING_TYPE.NONE);
    }

    public void SetName(int level, string characterName)
    {
        lbl_Lv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), level);
        Name?.Text = characterName;
    }

    public void SetSec(int time) =>
        Sec?.Text =
            time < 1 ? "" : string.Format(CultureInfo.InvariantCulture, SecondsText.ToText(eSTRING_TYPE.UI), time);

    /// <summary>Whether the friend cannot be invited now, whatever the cool time.</summary>
    public bool IsDisableState()
    {
        if (NetInfo is not { } friend)
            return false;

        if (!friend.isFriendLogin)
            return true;

        if (InvitePos == InvitePosition.PvP && !friend.isPvpInviteReceive)
            return true;

        if (InvitePos == InvitePosition.Raid && !friend.isRaidInviteReceive)
            return true;

        return InviteManager.IsExceptUser(friend.FriendCharacterID);
    }

    public int GetWaitTime() => NetInfo is { } friend ? InviteManager.GetTimer(friend.FriendCharacterID) : 0;

    public void SetEnable()
    {
        var wait = GetWaitTime();
        var isDisabled = IsDisableState();
        ToggleBtn?.SetSwitch(wait < 1 && !isDisabled);
        SetSecLabels(!isDisabled && wait > 0);
    }

    /// <summary>Shows the seconds in place of the caption, or the caption again.</summary>
    public void SetSecLabels(bool sec)
    {
        Sec?.Enabled = sec;
        Label?.Enabled = !sec;
    }

    public void OnInviteClick()
    {
        if (NetInfo is not { } friend || ToggleBtn is { value: false })
            return;

        InviteManager.AddTimer(friend.FriendCharacterID);
        SetEnable();
        var network = NetworkManager.Instance;
        if (InvitePos == InvitePosition.Raid && network.IsSameServer(ServerMode.ServerMode_Raid))
            NetworkManager.RequestRaidInvite(friend.FriendAccountID, friend.FriendCharacterID);
        else if (InvitePos == InvitePosition.PvP && network.IsSameServer(ServerMode.ServerMode_Battle))
            network
                .RequestPvp3WaitingRoomInvite(
                    VData.Instance.PvP.RoomID,
                    friend.FriendAccountID,
                    (int)friend.FriendCharacterID
                )
                .WrapNetworkErrors();
    }

    // The seconds count down while the button rests; at nothing it may be pressed again.
    protected override void Update()
    {
        base.Update();
        if (NetInfo is null || ToggleBtn is not { value: false } || IsDisableState())
            return;

        var wait = GetWaitTime();
        SetSec(wait);
        if (wait < 1)
            SetEnable();
    }

    private void SetIcon(Texture2D? texture)
    {
        if (ClassIcon != null && texture != null)
            ClassIcon.Texture = texture;
    }
}
