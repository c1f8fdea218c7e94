namespace Aldmere.Journeys;

/// <summary>
/// A tutorial's bubble beside what its focus lights and the line of its talk never stand on one frame with different
/// words: as one step hands over to the next, the old step's bubble is gone by the frame that shows the new line, and
/// the old line by the frame that shows a new bubble. Looked at on every frame as it is drawn.
/// </summary>
internal static class LinesApart
{
    /// <summary>Plays the steps with the frames looked at, and holds that some frame showed a bubble.</summary>
    public static void Watch(Journey journey, Action play)
    {
        var isBubbleSeen = false;
        string? FaultOf()
        {
            if (Bubble() is not { } bubble)
                return null;

            isBubbleSeen = true;
            if (ShownLine() is not { } line || line == bubble)
                return null;

            return $"a frame shows the bubble \"{bubble}\" and the talk's line \"{line}\" together";
        }

        DrawnFrames.Watch(play, FaultOf);
        Assert.True(isBubbleSeen, "no tutorial showed a bubble beside what it lit");
    }

    /// <summary>The words of a focus's bubble that is drawn now, or null.</summary>
    private static string? Bubble() =>
        EngineObject
            .FindObjectsOfType<TutorialFocusTextBox>()
            .Where(box => box.BackgroundWidget is { IsVisible: true })
            .Select(box => box.TextLabel is { IsVisible: true, Text.Length: > 0 } label ? label.Text : null)
            .FirstOrDefault(words => words is not null);

    /// <summary>The whole line of the tutorial's talk whose box or words are drawn now, or null.</summary>
    internal static string? ShownLine()
    {
        if (!TutorialManager.IsValid() || TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull() is not { } window)
            return null;

        if (window.TextBox.OrNull() is not { } box)
            return null;

        var isDrawn = box.Text is { IsVisible: true, Text.Length: > 0 } || box.Background is { IsVisible: true };
        return isDrawn ? box.CachedText : null;
    }
}
