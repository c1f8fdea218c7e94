namespace Aldmere.Journeys;

/// <summary>
/// What lockstep costs the runner: a frame of the host's journey with two guests, less the frames that the three
/// games play themselves, so that what is left is the server's step, the orders to the guests and their answers. It is
/// the processor time that the three games' threads had for that, each heard from its own thread, and not the time
/// passed: on a busy machine a guest waits for a processor before it reads an order and the host before it reads the
/// answer, which lengthens the frame without costing the runner anything.
/// </summary>
internal static class LockstepFrames
{
    public const string IdleGuest = "idle-guest";
    private const int Guests = 2;
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 1200;

    /// <summary>A guest that only plays the frames that it is given.</summary>
    public static readonly GuestScript Idle = new(
        new Dictionary<string, Func<Journey, string[], string>>(),
        GuestProbes.Standard
    );

    public static IEnumerable<(string, double)> Measure()
    {
        using var journey = new Journey("bench-lockstep");
        List<PeerPlayer> guests = [.. Enumerable.Range(0, Guests).Select(_ => new PeerPlayer(IdleGuest, journey))];
        try
        {
            journey.Wait(WarmFrames * Journey.StepSeconds);
            List<double> costs = [];
            for (var frame = 0; frame < MeasuredFrames; frame++)
            {
                var start = ThreadClock.Nanoseconds();
                journey.Step();
                var hosting = ThreadClock.Since(start) - journey.LastFrame.Processor;
                var guesting = guests.Aggregate(TimeSpan.Zero, (sum, guest) => sum + guest.LastLockstepCost);
                costs.Add((hosting + guesting).TotalMilliseconds);
            }

            foreach (var guest in guests)
                guest.Finish();

            costs.Sort();
            return [("frame_ms", costs[costs.Count / 2])];
        }
        finally
        {
            foreach (var guest in guests)
                guest.Dispose();
        }
    }
}
