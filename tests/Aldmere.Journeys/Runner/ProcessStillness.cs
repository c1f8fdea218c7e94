using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// Waits for a run's process to end while it moves: a process that has used no processor time at all for a while has
/// hung whole, its own watch with it, however busy the machine is, since a process that a busy machine slows still
/// gets its turns.
/// </summary>
internal static class ProcessStillness
{
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(5);

    /// <summary>Whether it ended by itself; false once it has stood still for longer than the limit.</summary>
    public static async Task<bool> EndsWhileItMoves(Process process, TimeSpan stillLimit)
    {
        var used = TimeSpan.Zero;
        var lastMoved = Stopwatch.GetTimestamp();
        while (true)
        {
            using var look = new CancellationTokenSource(LookEvery);
            try
            {
                await process.WaitForExitAsync(look.Token);
                return true;
            }
            catch (OperationCanceledException)
            {
                // Still running: look at what it used meanwhile.
            }

            var now = ProcessorTime(process);
            if (now is null)
                continue;

            if (now > used)
            {
                used = now.Value;
                lastMoved = Stopwatch.GetTimestamp();
            }
            else if (Stopwatch.GetElapsedTime(lastMoved) > stillLimit)
            {
                return false;
            }
        }
    }

    // Null once it has ended between the look and the reading.
    private static TimeSpan? ProcessorTime(Process process)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
