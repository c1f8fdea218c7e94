/*
 * Builds the markup for one chat entry, choosing the layout by the entry's class and then, for
 * messages, by chat type. OfMessage deals first with normal system lines and whispers, which have
 * layouts of their own, and takes colour and tag for the rest from a table. Senders' names are
 * wrapped in a HeroLink url, which ChatMsg looks for when a line is clicked.
 */
using static Aldmere.ChatManager;

namespace Aldmere;

/// <summary>
/// The marked-up text of one chat line. Names and messages come from other players, so they are escaped and
/// cannot add colours or links of their own.
/// </summary>
public static class ChatLineText
{
    public const string HeroLink = "hero";

    /// <summary>
    /// The tag and direction numbers are ids of UI texts, which ToText turns into words when a line
    /// is built.
    /// </summary>
    private const int SystemTag = 8033;
    private const int NormalTag = 98001;
    private const int GuildTag = 98002;
    private const int PartyTag = 98003;
    private const int ChannelTag = 98011;
    private const int NoticeTag = 98303;
    private const int WhisperTag = 12062;
    private const int WhisperTo = 12061;
    private const int WhisperFrom = 12073;
    private const string WhisperNameColor = "f262f2";

    /// <summary>The line of an entry, or null for a type that has no line of its own.</summary>
    public static string? Of(BaseChatInfo entry, long ownHeroIndex) =>
        entry switch
        {
            ChatMsgInfo message => OfMessage(message, ownHeroIndex),
            ChatNoticeInfo notice => $"{NoticeTag.ToText(eSTRING_TYPE.UI)}: {Safe(notice.Msg)}",
            _ => Safe(entry.Msg),
        };

    private static string? OfMessage(ChatMsgInfo message, long ownHeroIndex)
    {
        var text = Safe(message.Msg);
        if (message.Type == ChatType.Normal && message.isNoti)
            return $"[{Color(eUICOLOR.SystemMSG)}][{SystemTag.ToText(eSTRING_TYPE.UI)}]: {text}";

        if (message.Type == ChatType.Whisper)
            return $"[{Color(eUICOLOR.PULPLE)}]{WhisperName(message, ownHeroIndex)}{text}";

        var (color, tag) = message.Type switch
        {
            ChatType.Normal => (eUICOLOR.WHITE, NormalTag),
            ChatType.Party => (eUICOLOR.HEAVYBLUE, PartyTag),
            ChatType.Guild => (eUICOLOR.HEAVYYELLOW, GuildTag),
            ChatType.Channel => (eUICOLOR.YELLOW, ChannelTag),
            _ => (eUICOLOR.WHITE, 0),
        };
        // Tag 0 marks a type missing from the table; the null result makes ChatMsg leave its label
        // as it was.
        if (tag == 0)
            return null;

        var name = Safe(message.Hero?.m_name);
        return $"[{Color(color)}][{tag.ToText(eSTRING_TYPE.UI)}] [url={HeroLink}]{name}[/url]: {text}";
    }

    private static string WhisperName(ChatMsgInfo message, long ownHeroIndex)
    {
        // The line names the other party. For own index 7, a whisper from 5 to 7 shows hero 5 as
        // sender, and one from 7 to 5 shows hero 5 as recipient. A missing recipient counts as
        // sent by the player.
        var isToPlayer = message.ToHero?.m_heroIndex == ownHeroIndex;
        var direction = (isToPlayer ? WhisperFrom : WhisperTo).ToText(eSTRING_TYPE.UI);
        var other = Safe(isToPlayer ? message.Hero?.m_name : message.ToHero?.m_name);
        var tag = WhisperTag.ToText(eSTRING_TYPE.UI);
        return $"[{WhisperNameColor}][{tag}] {direction}[url={HeroLink}] {other}[/url]: ";
    }

    private static string Color(eUICOLOR color) => GameUtility.GetColorString(color);

    private static string Safe(string? text) => Markup.Escape(text ?? "");
}
