using System.Globalization;
using TextRune = System.Text.Rune;

namespace Aldmere.LocalServer;

/// <summary>
/// Text that a player sends for others to see, a hero's name or a chat line. It may hold no control character, no
/// direction override, zero-width or other invisible format character, and no letter carrying more marks than a
/// written language puts on one, since such text draws over other players' screens or hides what it says. Its length
/// is counted in code points, the same for every command, so that no way of writing a letter is longer than another
/// to count and no text is cut where a command stores it.
/// </summary>
public static class ShownText
{
    /// <summary>The most combining marks on one letter: enough for every script that the game can show.</summary>
    public const int MostMarksPerLetter = 3;

    /// <summary>What is wrong with a text, as <see cref="FaultOf"/> finds it.</summary>
    public enum Fault
    {
        /// <summary>Nothing but blanks, none at all where some is needed, or a name with blanks at its ends.</summary>
        Missing,
        TooShort,
        TooLong,

        /// <summary>A hidden or control character, piled marks, or in a name anything but letters and digits.</summary>
        Unshowable,
    }

    /// <summary>The rule of one kind of text: its lengths in code points, and whether it is a name.</summary>
    /// <param name="IsName">A name has no blanks at its ends.</param>
    /// <param name="IsLettersAndDigits">Only letters, digits and their marks, as in a hero's name.</param>
    public readonly record struct Rule(int Shortest, int Longest, bool IsName = false, bool IsLettersAndDigits = false);

    /// <summary>
    /// The one rule for every text a client sends that others are shown: what is wrong with it, or null when it may be
    /// shown. An empty text is wrong only where the rule needs some; its length is checked before anything else is
    /// read, so a long text costs no more than its count.
    /// </summary>
    public static Fault? FaultOf(string? text, Rule rule)
    {
        if (string.IsNullOrEmpty(text))
            return rule.Shortest > 0 ? Fault.Missing : null;

        var length = LengthOf(text);
        if (length > rule.Longest)
            return Fault.TooLong;

        if (!IsShowable(text))
            return Fault.Unshowable;

        if (string.IsNullOrWhiteSpace(text) || (rule.IsName && text.Trim() != text))
            return Fault.Missing;

        if (length < rule.Shortest)
            return Fault.TooShort;

        return rule.IsLettersAndDigits && !IsLettersAndDigits(text) ? Fault.Unshowable : null;
    }

    /// <summary>The length of a text in code points.</summary>
    public static int LengthOf(string text)
    {
        var length = 0;
        foreach (var _ in text.EnumerateRunes())
            length++;

        return length;
    }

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
