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

    // The break comes after the first line's last whole word, so that no word is split; a first word longer than
    // the line is split at the line's end.
    private static string BreakOnce(string text)
    {
        if (text.Length <= MSG_LINE_TEXT_LENGTH)
            return text;

        var cut = MSG_LINE_TEXT_LENGTH;
        if (text[cut] != ' ' && text.LastIndexOf(' ', cut - 1) is > 0 and var space)
            cut = space + 1;

        return string.Concat(text.AsSpan(0, cut), "\n", text.AsSpan(cut));
    }
}
