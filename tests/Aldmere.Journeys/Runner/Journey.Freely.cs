using System.Diagnostics;
using Aldmere.Wire;

namespace Aldmere.Journeys;

// Frames played as the game's own loop plays them, for timing.
public sealed partial class Journey
{
    /// <summary>
    /// Plays frames one after another as the game's own loop does: the network read as it arrives, nothing of the
    /// journey's between two frames, and each frame drawn and then shown when the next one draws. What the world around
    /// the game does before each frame counts in that frame.
    /// </summary>
    /// <returns>How long each frame took, in milliseconds, from its start to the next one's.</returns>
    public List<double> PlayFreely(int frames, Action everyFrame)
    {
        var drawn =
            window ?? throw new InvalidOperationException("Frames are played freely only where they are drawn.");
        List<double> times = [];
        WireClient.IsLockstep = false;
        try
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                everyFrame();
                EngineLoop.Step(StepSeconds);
                drawn.Present();

                // The last frame is done when it is on the screen.
                if (i == frames - 1)
                    drawn.ShowDrawnFrame();

                var end = Stopwatch.GetTimestamp();
                times.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
                start = end;
            }
        }
        finally
        {
            WireClient.IsLockstep = true;
        }

        if (strictness.FirstUnexpected() is { } fault)
            Fail($"unexpected {fault.Kind}: {fault.Name}\n{fault.Exception}");

        return times;
    }

    /// <summary>
    /// Plays frames in real time at the game's own rate for a while, as its window's loop does, waiting between them
    /// with the drawn frame on the screen.
    /// </summary>
    /// <returns>The share of one core that the whole process used meanwhile, its drawing threads included.</returns>
    public double PlayAtOwnPace(double seconds)
    {
        var drawn = window ?? throw new InvalidOperationException("Frames are paced only where they are drawn.");
        using var process = Process.GetCurrentProcess();
        WireClient.IsLockstep = false;
        try
        {
            var used = process.TotalProcessorTime;
            var start = Stopwatch.GetTimestamp();
            var frames = 0;
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
            {
                EngineLoop.Step(StepSeconds);
                drawn.Present();
                frames++;
                var left = TimeSpan.FromSeconds(frames * StepSeconds) - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                    continue;

                drawn.ShowDrawnFrame();
                Thread.Sleep(left);
            }

            var wall = Stopwatch.GetElapsedTime(start);
            process.Refresh();
            return (process.TotalProcessorTime - used) / wall;
        }
        finally
        {
            WireClient.IsLockstep = true;
        }
    }
}
