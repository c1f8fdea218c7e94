using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// What lockstep costs the runner: a frame of the host's journey with two guests, less the frames that the three
/// games play themselves, so that what is left is the server's step, the orders to the guests and their answers.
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
                var start = Stopwatch.GetTimestamp();
                journey.Step();
                var whole = Stopwatch.GetElapsedTime(start);
                var played = journey.LastFrame.Update + journey.LastFrame.Drawing;
                played += guests.Aggregate(TimeSpan.Zero, (sum, guest) => sum + guest.LastFrame);
                costs.Add((whole - played).TotalMilliseconds);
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
