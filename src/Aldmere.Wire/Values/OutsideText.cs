using System.Globalization;
using System.Text;

namespace Aldmere.Wire;

/// <summary>
/// Text that came from outside, made safe to write into a log: every control character, direction override and
/// other invisible format character shown as an escape, so that it can neither break a line nor reorder one, and
/// the whole cut short.
/// </summary>
public static class OutsideText
{
    /// <summary>How much of a name or other short text from outside a log line keeps.</summary>
    public const int ShortLength = 64;

    private const string Ellipsis = "…";

    /// <summary>The text escaped and cut to <paramref name="most"/> characters, in double quotes.</summary>
    public static string Quote(string? text, int most = ShortLength) => $"\"{Escape(text, most)}\"";

    /// <summary>The text escaped and cut to <paramref name="most"/> characters of the original.</summary>
    public static string Escape(string? text, int most)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var kept = text.Length > most ? text[..most] : text;
        var escaped = new StringBuilder(kept.Length);
        foreach (var character in kept)
            Append(escaped, character);

        if (kept.Length < text.Length)
            escaped.Append(Ellipsis).Append(CultureInfo.InvariantCulture, $"({text.Length} characters)");

        return escaped.ToString();
    }

    /// <summary>Whether a character draws nothing of its own and may change how the text around it shows.</summary>
    public static bool IsHidden(char character) =>
        char.IsControl(character)
        || CharUnicodeInfo.GetUnicodeCategory(character)
            is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    private static void Append(StringBuilder escaped, char character)
    {
        switch (character)
        {
            case '\n':
                escaped.Append("\\n");
                return;
            case '\r':
                escaped.Append("\\r");
                return;
            case '\t':
                escaped.Append("\\t");
                return;
        }

        if (IsHidden(character))
            escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        else
            escaped.Append(character);
    }
}
