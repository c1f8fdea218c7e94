using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// A journey that plays with a short hang watch in one of three ways: slowly, each frame held up in real time as on a
/// machine busy with other work, for longer than its watch's limits; stopping in a frame that never ends; or with
/// each frame going round on its processor for as long as a slow one waits, as a journey does that never gets where
/// it means to go. Only the first must pass.
/// </summary>
internal static class HangRun
{
    public const string Command = "hang-watch";

    public const string Slow = "slow";
    public const string Stopped = "stopped";
    public const string Spinning = "spinning";

    /// <summary>How long the watch lets it stand still, and run on its processor.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(3);

    // Slow frames, which together take twice the limit in real time, or on a processor when they go round.
    private const int SlowFrames = 60;
    private static readonly TimeSpan SlowFrame = Limit * 2 / SlowFrames;

    private const int FramesBeforeTheHang = 3;

    public static int Run(string how)
    {
        using var journey = new Journey(Command) { StillLimit = Limit, ProcessorTimeLimit = Limit };
        var played = 0;
        journey.Stepping += () =>
        {
            if (++played <= FramesBeforeTheHang)
                return;

            switch (how)
            {
                case Slow:
                    Thread.Sleep(SlowFrame);
                    break;
                case Stopped:
                    Thread.Sleep(Timeout.Infinite);
                    break;
                case Spinning:
                    GoRound(SlowFrame);
                    break;
            }
        };
        try
        {
            for (var frame = 0; frame < FramesBeforeTheHang + SlowFrames; frame++)
                journey.Step();
        }
        catch (JourneyFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return Program.Failed;
        }

        Console.WriteLine($"{Command} {how} passed.");
        return Program.Passed;
    }

    // Goes round for that long on a processor, however long a busy machine makes it take; where the thread's time
    // cannot be read, for that long in real time.
    private static void GoRound(TimeSpan span)
    {
        using var times = new ThreadTimes();
        var ranBefore = times.Read().Running;
        var round = Stopwatch.StartNew();
        while (
            ranBefore == 0
                ? round.Elapsed < span
                : TimeSpan.FromTicks((times.Read().Running - ranBefore) / TimeSpan.NanosecondsPerTick) < span
        ) { }
    }
}
