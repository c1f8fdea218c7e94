/*
 * Owns the popup with a found guild's information and keeps it in step with the server's replies.
 * SetParams stores the guild and button flags, and OnEnter needs them to fill the popup. Replies
 * then update the members or buttons, and joining the guild closes the state.
 */
using AldNet;

namespace Aldmere;

/// <summary>A found guild's information: its header, notice and members, and the button to join or to withdraw.</summary>
public sealed class GuildSearchState_GuildInfo : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/SearchGuildInfo";

    public GuildSearchInfoPopup? popup { get; private set; }

    public CGuildInfo? guildInfo { get; private set; }

    public GuildInfoType buttonFlag { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        guildInfo = GetParam<CGuildInfo>(0);
        // The flags are optional; without them buttonFlag keeps the value it had.
        if (TryGetParam<GuildInfoType>(1, out var buttons))
            buttonFlag = buttons;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // A popup that already exists is kept and filled again, not created a second time.
        popup ??= CreateUI<GuildSearchInfoPopup>(Template, UIManager.Instance.PanelVell2);
        if (guildInfo is not null)
            popup?.Init(guildInfo, buttonFlag);
    }

    public override void OnExit()
    {
        guildInfo = null;
        popup = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_GuildMembers":
                popup?.SetMembers(Guild.InquireMemberList);
                break;
            // An immediate admission closes the information; otherwise the request is pending, and
            // the next case swaps the join button for the cancel button.
            case "RES_GuildRequestJoin" when Guild.IsJoined:
                SelfRemove();
                break;
            case "RES_GuildRequestJoin":
                popup?.SetButtons(GuildInfoType.CancelBtn);
                break;
            case "RES_GuildCancelJoin":
                popup?.SetButtons(GuildInfoType.ReqJoinBtn);
                break;
            case "SafeSelfRemove":
                SafeSelfRemove(popup, msg);
                break;
        }
    }
}
