/*
 * Parse walks the text once, taking out tags and storing each remaining character beside the style
 * in force at that point. The two lists grow in step, so an index into Characters, such as a
 * glyph's cluster, also finds its style. Each Parse clears all state first, so one instance can be
 * reused, but a span taken from Characters earlier must not be used afterwards.
 */
using System.Runtime.InteropServices;

namespace Aldmere.Widgets;

/// <summary>How the tags around a character make it look. Without a colour it takes the label's.</summary>
internal readonly record struct CharacterStyle(Color? Color, bool IsStruck, string? Link);

/// <summary>A text with its tags taken out and a style kept for each remaining character.</summary>
internal sealed class StyledText
{
    private const string LinkPrefix = "url=";

    private readonly List<char> characters = [];
    private readonly List<CharacterStyle> styles = [];
    private readonly Stack<Color?> outerColors = new();
    private CharacterStyle current;

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>
    /// An index at the end of the text, which TextLayout.ClusterOf can return, gets the plain
    /// style.
    /// </summary>
    public CharacterStyle StyleAt(int index) => index < styles.Count ? styles[index] : default;

    public void Parse(string text, bool readTags)
    {
        characters.Clear();
        styles.Clear();
        outerColors.Clear();
        current = default;

        for (int index = 0; index < text.Length; index++)
        {
            char character = text[index];
            // A rejected tag falls through, so its bracket is kept as an ordinary character.
            if (readTags && character == '[' && TryReadTag(text.AsSpan(index + 1), out int length))
            {
                index += length;
            }
            else if (!readTags || character != Markup.Guard)
            {
                characters.Add(character);
                styles.Add(current);
            }
        }
    }

    private bool TryReadTag(ReadOnlySpan<char> afterBracket, out int length)
    {
        // Counts the closing bracket: for "[-]" the length is 2, which the caller skips before its
        // loop steps on. Without a closing bracket it is 0.
        length = afterBracket.IndexOf(']') + 1;
        return length > 0 && TryApply(afterBracket[..(length - 1)]);
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag is "-")
        {
            // A surplus [-] finds the stack empty and returns to the label's colour.
            current = current with { Color = outerColors.TryPop(out Color? outer) ? outer : null };
        }
        else if (tag is "s" or "/s")
        {
            current = current with { IsStruck = tag is "s" };
        }
        else if (tag is "/url")
        {
            current = current with { Link = null };
        }
        else if (tag.StartsWith(LinkPrefix, StringComparison.Ordinal))
        {
            current = current with { Link = tag[LinkPrefix.Length..].ToString() };
        }
        else if (tag is { Length: 6 or 8 } and not ['#', ..] && Color.TryParse(tag, out Color color))
        {
            // Only colours nest: after "[FF0000]a[00FF00]b[-]" the text is red again.
            outerColors.Push(current.Color);
            current = current with { Color = color };
        }
        else
        {
            return false;
        }

        return true;
    }
}
