using System.Text.RegularExpressions;

namespace Aldmere.Journeys;

/// <summary>
/// A tutorial's words that point at a part of the screen, "here", "this button", "this field", "above it", "at the
/// top", "along the top" or "below them", that name one the screen shows, "the menu tabs", "the gauge", "the mark on
/// its corner", the growth that the gauge shows as "fed other cards" or the number field as "the number itself", or
/// that send the eye to a side with a sentence that opens on it, "On the right you can read…", stand only where that
/// part is lit: a line of its talk drawn while no focus lights anything never points so, since it would point at
/// nothing. A side named inside a sentence, as where a list stands, tells the screen's lay-out and points at no one
/// part. Looked at on every frame as it is drawn.
/// </summary>
internal static partial class PointingLines
{
    /// <summary>Plays the steps with the frames looked at.</summary>
    public static void Watch(Journey journey, Action play)
    {
        static string? FaultOf()
        {
            if (IsAnythingLit() || LinesApart.ShownLine() is not { } line || !Pointing().IsMatch(line))
                return null;

            return $"the line \"{line}\" points at a part of the screen while nothing is lit";
        }

        DrawnFrames.Watch(play, FaultOf);
    }

    private static bool IsAnythingLit() => TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is not null;

    [GeneratedRegex(
        @"\b(here|this button|this field|above it|at the top|along the top|below them|the menu tabs|the gauge|the mark on its corner|fed other cards|the number itself)\b|(^|[.!?]\s+)on the (right|left)\b",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex Pointing();
}
