using System.Globalization;
using TextRune = System.Text.Rune;

namespace Aldmere.LocalServer;

/// <summary>
/// Text that a player sends for others to see, a hero's name or a chat line. It may hold no control character, no
/// direction override or other invisible format character, and no letter carrying more marks than a written
/// language puts on one, since such text draws over other players' screens or hides what it says.
/// </summary>
public static class ShownText
{
    /// <summary>The most combining marks on one letter: enough for every script that the game can show.</summary>
    public const int MostMarksPerLetter = 3;

    /// <summary>Whether the text is fit to show to other players.</summary>
    public static bool IsShowable(string text)
    {
        if (!text.EnumerateRunes().All(IsVisible))
            return false;

        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
        {
            var marks = letters.GetTextElement().EnumerateRunes().Count(IsMark);
            if (marks > MostMarksPerLetter)
                return false;
        }

        return true;
    }

    /// <summary>Whether every character is a letter or a digit, which is all a hero's name may hold.</summary>
    public static bool IsLettersAndDigits(string text) =>
        text.EnumerateRunes().All(rune => TextRune.IsLetterOrDigit(rune) || IsMark(rune));

    private static bool IsVisible(TextRune rune) =>
        rune != TextRune.ReplacementChar
        && TextRune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned
            );

    private static bool IsMark(TextRune rune) =>
        TextRune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;
}
