namespace Aldmere.Journeys;

// Double clicks, as a player's hand makes them.
public sealed partial class Journey
{
    /// <summary>Game seconds from a double click's first click to its second, as a player's hand makes them.</summary>
    public const float DoubleClickGapSeconds = 0.12f;

    /// <summary>How long the answer to the first click is held, so that it is read in the frame of the second.</summary>
    private static readonly TimeSpan HeldAnswer = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Double-clicks a point whose first click asks the server, as a busy machine plays it: the answer to the first
    /// click is read in the same long frame as the second press, so what the answer moves in under the pointer is
    /// there for that press before anything that the answer opens stands over it.
    /// </summary>
    public Journey DoubleClickAnsweredBetween(Vector2 point, Func<bool> isAnswered)
    {
        WireClient.AddedLatency = HeldAnswer;
        InputFeed.Click(point);
        Wait(DoubleClickGapSeconds);
        Assert.False(isAnswered(), "the answer to the first click came before the second press of the double click");
        InputFeed.Click(point);
        var clock = WireClient.Clock;
        WireClient.Clock = () => clock() + HeldAnswer;
        Step();
        WireClient.Clock = clock;
        WireClient.AddedLatency = AddedLatency;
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
        Until($"\"{name}\" to be shown and reachable", () => Shown(name) is { } shown && UICamera.IsReachable(shown));
        var place = UICamera.ScreenPointOf(Shown(name)!)!.Value;
        InputFeed.Click(place);
        Until(what, () => UIStateManager.Instance.TopScreen()?.GetType() == screen, 1);
        var under = UICamera.Raycast(place).Target;
        Wait(DoubleClickGapSeconds);
        InputFeed.Click(place);
        Wait(1);
        var top = UIStateManager.Instance.TopScreen()?.GetType();
        Assert.True(
            top == screen,
            $"the second click of a double click on \"{name}\" pressed {under?.Name} on {what}: {top?.Name} in front"
        );
        return this;
    }
}
