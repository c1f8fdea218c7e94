namespace Aldmere.Journeys;

// Double clicks, as a player's hand makes them.
public sealed partial class Journey
{
    /// <summary>Game seconds from a double click's first click to its second, as a player's hand makes them.</summary>
    public const float DoubleClickGapSeconds = 0.12f;

    /// <summary>
    /// Double-clicks a point whose first click asks the server, as a busy machine plays it: the answer to the first
    /// click is read in the same long frame as the second press, so what the answer moves in under the pointer is
    /// there for that press before anything that the answer opens stands over it.
    /// </summary>
    public Journey DoubleClickAnsweredBetween(Vector2 point, Func<bool> isAnswered)
    {
        HoldAnswers();
        InputFeed.Click(point);
        Wait(DoubleClickGapSeconds);
        Assert.False(isAnswered(), "the answer to the first click came before the second press of the double click");
        InputFeed.Click(point);
        ReleaseHeldAnswers();
        Assert.True(isAnswered(), "the answer to the first click was not read in the frame of the second press");
        return this;
    }

    /// <summary>
    /// Double-clicks a shown widget whose click opens a screen, its presses as far apart as a player's: the first
    /// opens the screen, in its frame or once the server has answered, and the second, where the screen now lies,
    /// reaches nothing on it, though a button of the screen may stand there.
    /// </summary>
    public Journey DoubleClickOpening(string name, Type screen, string what)
    {
        DoubleClickOpening($"\"{name}\"", () => Shown(name), () => IsTopScreen(screen), what);
        var top = UIStateManager.Instance.TopScreen()?.GetType();
        Assert.True(top == screen, $"a double click on \"{name}\" left {top?.Name} in front of {what}");
        return this;
    }

    /// <summary>
    /// Double-clicks what is found, once it is shown and reachable, as a player's hand does: the second press reaches
    /// nothing on what the first opened, or presses the same control again where the first only said why not. What
    /// is to be seen of the first click alone is looked at between the two.
    /// </summary>
    public Journey DoubleClickOpening(
        string name,
        Func<GameObject?> find,
        Func<bool> isOpened,
        string what,
        Action? afterFirstClick = null
    )
    {
        GameObject? target = null;
        Until($"{name} to be shown and reachable", () => (target = find()) is { } found && UICamera.IsReachable(found));
        var place = UICamera.ScreenPointOf(target!)!.Value;
        var first = PressedBy(() => InputFeed.Click(place));
        afterFirstClick?.Invoke();
        Until(what, isOpened);
        Wait(DoubleClickGapSeconds);
        var second = PressedBy(() => InputFeed.Click(place));
        Assert.True(
            second is null || second.Target == first?.Target,
            $"the second click of a double click on {name} pressed {second?.Target?.Name} on {what}"
        );
        Wait(1);
        return this;
    }

    /// <summary>
    /// Clicks a shown widget; where that click ends what the widget stood on, as the Next of a talk's last line, it is
    /// clicked again a double click's gap later, as a hurried hand does, and the second press must reach nothing of
    /// what the end uncovered there. A click that ends nothing stays a single click.
    /// </summary>
    public Journey ClickTwiceWhereItEnds(string name, Func<bool> isEnded, string what)
    {
        GameObject? target = null;
        Until(
            $"\"{name}\" to be shown and reachable",
            () => (target = Shown(name)) is { } found && UICamera.IsReachable(found)
        );
        var place = UICamera.ScreenPointOf(target!)!.Value;
        PressedBy(() => InputFeed.Click(place));
        if (!isEnded())
            return this;

        Wait(DoubleClickGapSeconds);
        var second = PressedBy(() => InputFeed.Click(place));
        Assert.True(
            second is null,
            $"the second click of a double click on \"{name}\" pressed {second?.Target?.Name ?? "the ground"} after {what}"
        );
        return this;
    }

    /// <summary>The press that a click made, in the frames that it takes; none when the press was spent.</summary>
    private PressSeen? PressedBy(Action click)
    {
        PressSeen? seen = null;
        void Note(GameObject? target, bool isDown)
        {
            if (isDown)
                seen ??= new PressSeen(target);
        }

        UICamera.AnyPress += Note;
        try
        {
            click();
            Step();
            Step();
        }
        finally
        {
            UICamera.AnyPress -= Note;
        }

        return seen;
    }

    private sealed record PressSeen(GameObject? Target);

    private static bool IsTopScreen(Type screen) => UIStateManager.Instance.TopScreen()?.GetType() == screen;
}
