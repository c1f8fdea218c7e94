/*
 * Judges a gap between two neighbouring characters by rules tried in order, the first match
 * deciding; TextLayout asks while filling a line and remembers the last gap allowed.
 */
namespace Aldmere.Widgets;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ".,!?:;)]}%、。，．！？：；）」』】〉》ー…";
    private const string NeverLast = "([{（「『【〈《";

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\u3000' or '\u200B';

    public static bool IsAllowedBetween(char before, char after)
    {
        // Spaces stay at the end of the line they follow, so in "a b" the break falls before b.
        if (IsSpace(after))
            return false;

        if (IsSpace(before))
            return true;

        // This outranks the ideograph rule below, so "。" cannot start a line even after an
        // ideograph.
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        return IsIdeographic(before)
            || IsIdeographic(after)
            || IsThaiLeadingVowel(after)
            || (before == '-' && char.IsLetter(after));
    }

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    /// <summary>Thai has no spaces between words, but these vowels always begin a syllable.</summary>
    private static bool IsThaiLeadingVowel(char character) => character is >= '\u0E40' and <= '\u0E44';
}
