using System.Collections.Concurrent;

namespace Aldmere.LocalServer;

/// <summary>
/// The kills that a running battle reports, whatever its mode: each adds to its run the most gold that the monster
/// can drop, as the mode that owns the run judges it, so that the gold picked up is held within what was killed.
/// </summary>
public static class RunKills
{
    private const string MonsterKey = "2";

    private static readonly ConcurrentDictionary<string, Func<JudgedRun, int, int>> bounds = [];

    /// <summary>How a mode tells the most gold that one kill of a monster in its run can drop (0 for none).</summary>
    public static void Bound(string mode, Func<JudgedRun, int, int> mostGoldOfKill) => bounds[mode] = mostGoldOfKill;

    /// <summary>Answers a kill report; one without a running run, or of a monster the run cannot hold, counts nothing.</summary>
    public static void Count(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is { } hero && RunBook.RunningOf(context.Data, hero.Id) is { } run)
        {
            var monster = context.Parameters.GetInt(MonsterKey);
            var gold = bounds.TryGetValue(run.Mode, out var mostGoldOf) ? mostGoldOf(run, monster) : 0;
            if (gold > 0)
                RunBook.CountKill(context.Data, run.Token, gold);
        }

        context.Reply(new());
    }
}
