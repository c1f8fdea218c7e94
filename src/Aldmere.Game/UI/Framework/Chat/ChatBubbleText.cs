using static Aldmere.ChatManager;

namespace Aldmere;

/// <summary>
/// The text of a chat bubble over a hero: the message in its chat's colour, broken once after its first line.
/// The message comes from another player, so it is escaped and cannot add markup of its own.
/// </summary>
public static class ChatBubbleText
{
    public const int MSG_LINE_TEXT_LENGTH = 15;

    /// <summary>The coloured text, or null for a chat type that has no bubble colour.</summary>
    public static string? Of(ChatMsgInfo entry)
    {
        eUICOLOR? color = entry.Type switch
        {
            ChatType.Normal => eUICOLOR.WHITE,
            ChatType.Party => eUICOLOR.HEAVYBLUE,
            ChatType.Whisper => eUICOLOR.PULPLE,
            ChatType.Guild => eUICOLOR.HEAVYYELLOW,
            ChatType.Channel => eUICOLOR.YELLOW,
            _ => null,
        };
        if (color is not { } known)
            return null;

        return $"[{GameUtility.GetColorString(known)}]{Markup.Escape(BreakOnce(entry.Msg ?? ""))}";
    }

    private static string BreakOnce(string text) =>
        text.Length > MSG_LINE_TEXT_LENGTH
            ? string.Concat(text.AsSpan(0, MSG_LINE_TEXT_LENGTH), "\n", text.AsSpan(MSG_LINE_TEXT_LENGTH))
            : text;
}
