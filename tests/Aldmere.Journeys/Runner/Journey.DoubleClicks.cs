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
}
