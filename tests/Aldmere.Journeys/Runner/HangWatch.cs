using System.Diagnostics;
using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// Ends a journey's run that has hung, from a thread of its own, so that it also sees a frame that never ends. A run
/// has hung when no frame has ended for a while of real time, as when it waits on something that never comes, or when
/// the thread that plays it has run on a processor for longer than any journey needs, as when it goes round for ever.
/// A machine busy with other work makes a run slow without either: its frames go on ending, and the time that the
/// thread waits for a processor is not time it has run.
/// </summary>
internal sealed class HangWatch : IDisposable
{
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    private readonly string name;
    private readonly TimeSpan stillLimit;
    private readonly TimeSpan processorLimit;
    private readonly ThreadWaiting player;
    private readonly long ranBefore;
    private readonly Action<string> hung;
    private readonly Thread watch;
    private readonly ManualResetEventSlim ending = new();
    private long lastMoved = Stopwatch.GetTimestamp();

    /// <summary>Watches the calling thread, which plays the journey's frames, from its first frame.</summary>
    /// <param name="hung">Told why the run has hung; it ends the run.</param>
    public HangWatch(string name, TimeSpan stillLimit, TimeSpan processorLimit, Action<string> hung)
    {
        this.name = name;
        this.stillLimit = stillLimit;
        this.processorLimit = processorLimit;
        this.hung = hung;
        player = ThreadWaiting.OfCallingThread();
        ranBefore = player.Running();
        watch = new Thread(Watch) { IsBackground = true, Name = "Journey hang watch" };
        watch.Start();
    }

    /// <summary>Tells it that a frame has ended.</summary>
    public void Moved() => Volatile.Write(ref lastMoved, Stopwatch.GetTimestamp());

    public void Dispose()
    {
        ending.Set();
        watch.Join();
        ending.Dispose();
    }

    private void Watch()
    {
        while (!ending.Wait(LookEvery))
        {
            if (Why() is { } why)
            {
                hung($"{name}: {why}; its last step: {RunLog.LastStep}");
                return;
            }
        }
    }

    private string? Why()
    {
        var still = Stopwatch.GetElapsedTime(Volatile.Read(ref lastMoved));
        if (still > stillLimit)
            return $"no frame has ended for {Told(still)} of real time, past its bound of {Told(stillLimit)}";

        var ran = TimeSpan.FromTicks((player.Running() - ranBefore) / TimeSpan.NanosecondsPerTick);
        if (ran > processorLimit)
            return $"its thread has run on a processor for {Told(ran)}, past its bound of {Told(processorLimit)}";

        return null;
    }

    private static string Told(TimeSpan span) =>
        span < TimeSpan.FromMinutes(1)
            ? string.Create(CultureInfo.InvariantCulture, $"{span.TotalSeconds:0.#} s")
            : string.Create(CultureInfo.InvariantCulture, $"{span.TotalMinutes:0.#} minutes");
}
