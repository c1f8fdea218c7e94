using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>A player of a bench room: what it does in a tick, and its taking in of what the server sent.</summary>
internal interface IBenchPlayer
{
    void Act(int tick);

    void TakeIn();
}

/// <summary>The bench rooms' play: a tick at a time, every player acts, then every player takes in what came.</summary>
internal static class BenchRounds
{
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);

    public static void Play<TPlayer>(IReadOnlyList<TPlayer> players, TimeSpan span)
        where TPlayer : IBenchPlayer
    {
        var clock = Stopwatch.StartNew();
        for (var tick = 0; clock.Elapsed < span; tick++)
        {
            foreach (var player in players)
                player.Act(tick);

            foreach (var player in players)
                player.TakeIn();

            var due = Tick * (tick + 1);
            if (due > clock.Elapsed)
                Thread.Sleep(due - clock.Elapsed);
        }
    }
}
