namespace Aldmere.Journeys;

// Answers of the server held back, as a busy machine delays them, and let through in one frame.
public sealed partial class Journey
{
    /// <summary>How long an answer is held: longer than anything that a journey waits for meanwhile.</summary>
    private static readonly TimeSpan HeldAnswer = TimeSpan.FromMinutes(1);

    /// <summary>Every answer that arrives from now on waits until <see cref="ReleaseHeldAnswers"/>.</summary>
    public Journey HoldAnswers()
    {
        WireClient.AddedLatency = HeldAnswer;
        return this;
    }

    /// <summary>The held answers are read in the next frame, and later ones come as the journey set them.</summary>
    public Journey ReleaseHeldAnswers()
    {
        var clock = WireClient.Clock;
        WireClient.Clock = () => clock() + HeldAnswer;
        Step();
        WireClient.Clock = clock;
        WireClient.AddedLatency = AddedLatency;
        return this;
    }
}
