using static Aldmere.ChatManager;

namespace Aldmere;

// The centre chat line, which shows the newest line of one kind, and the mini chat beside it.
public sealed partial class TownSubManager
{
    private static readonly Dictionary<ChatType, string> CenterChatIcons = new()
    {
        [ChatType.Whisper] = "icon_whisper_001",
        [ChatType.Guild] = "icon_guild_001",
        [ChatType.Channel] = "icon_channel_001",
        [ChatType.FixNoti] = "icon_event_001",
    };

    /// <summary>The town's greeting, while the server has no notice to show.</summary>
    public const int DefaultNoticeText = 68026;

    [Bind]
    public MiniChatPanel? MiniChat;

    public ChatType curCenterChatType { get; private set; } = ChatType.FixNoti;

    [Bind]
    public Sprite? spr_CenterChatIcon;

    [Bind]
    public ChatMsg? centerMsg;

    [Bind]
    public Label? lbl_centerFixNoti;

    /// <summary>Keeps the kind, but shows the fixed notice whatever the kind.</summary>
    public void SetCenterChatType(ChatType type)
    {
        curCenterChatType = type;
        SetCenterChat(ChatType.FixNoti);
    }

    public void SetCenterChat(ChatType type)
    {
        if (CenterChatIcons.TryGetValue(type, out var icon) && spr_CenterChatIcon != null)
            spr_CenterChatIcon.SpriteName = icon;

        var isNotice = type == ChatType.FixNoti;
        GameUtility.SetActive(lbl_centerFixNoti, isNotice);
        GameUtility.SetActive(centerMsg, !isNotice);
        if (isNotice)
        {
            var notice = ChatManager.Instance.FIXNOTI.Msg;
            lbl_centerFixNoti?.Text = string.IsNullOrEmpty(notice) ? DefaultNoticeText.ToText(eSTRING_TYPE.UI) : notice;
            return;
        }

        var lines = ChatManager.Instance.GetMsgList(type);
        if (lines is not { Count: > 0 })
        {
            GameUtility.SetActive(centerMsg, false);
            return;
        }

        centerMsg?.Init(lines[^1], isMini: false);
    }

    public void RenewalCenterChat() => SetCenterChat(curCenterChatType);

    public void RenewalMiniChat() => MiniChat?.Renewal();

    /// <summary>Goes round notice, channel, whispers and, for a hero in a guild, the guild.</summary>
    public void OnCliCkCenterChatSwitch()
    {
        var isInGuild = VData.Instance.UserData.GetActorOrNull()?.IsGuild == true;
        var next = NextCenterChatType(curCenterChatType, isInGuild);
        if (next == curCenterChatType)
            return;

        curCenterChatType = next;
        SetCenterChat(next);
    }

    public static ChatType NextCenterChatType(ChatType type, bool isInGuild) =>
        type switch
        {
            ChatType.FixNoti => ChatType.Channel,
            ChatType.Channel => ChatType.Whisper,
            ChatType.Whisper => isInGuild ? ChatType.Guild : ChatType.FixNoti,
            ChatType.Guild => ChatType.FixNoti,
            _ => type,
        };
}
