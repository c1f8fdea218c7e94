namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Points that come back one at a time, a hero's action points, duel entry points and scuffle tickets, under a machine's clock set
/// back or ahead between two starts of the server: none that the hero holds is taken back, the next comes no later than
/// one recovery time from now, and it comes once.
/// </summary>
public sealed class RecoveringPointsClockTests : IDisposable
{
    private const string HeroName = "Marrow";
    private const string ActionPoints = "action points";
    private const string DuelEntryPoints = "duel entry points";
    private const string ScuffleTickets = "scuffle tickets";
    private const int Spent = 2;

    /// <summary>Each kind of points: its keys in the hero's record, its recovery time, and the row a spend leaves.</summary>
    private static readonly Dictionary<string, Points> Kinds = new()
    {
        [ActionPoints] = new(
            "2",
            "11",
            () => TimeSpan.FromMilliseconds(BasisType.ActionPointRecoveryTime.GetLong()),
            """
            INSERT INTO hero_action_points (hero, points, counted_at) VALUES ($hero, $points, $at)
            ON CONFLICT (hero) DO UPDATE SET points = $points, counted_at = $at
            """
        ),
        [DuelEntryPoints] = new(
            "34",
            "33",
            () => TimeSpan.FromMilliseconds(BasisType.PvpPointRecoveryTime.GetInt()),
            """
            INSERT INTO pvp_heroes (hero, entry_points, entry_counted_at, week_start) VALUES ($hero, $points, $at, 0)
            ON CONFLICT (hero) DO UPDATE SET entry_points = $points, entry_counted_at = $at
            """
        ),
        [ScuffleTickets] = new(
            "44",
            "45",
            () => TimeSpan.FromSeconds(Scuffles.Row!.ticket_recovery_time),
            """
            INSERT INTO scuffle_heroes (hero, tickets, tickets_counted_at, season) VALUES ($hero, $points, $at, 0)
            ON CONFLICT (hero) DO UPDATE SET tickets = $points, tickets_counted_at = $at
            """
        ),
    };

    private readonly SteppedTown town = new();
    private TownPlayer? player;

    public void Dispose() => town.Dispose();

    public static TheoryData<string, string> Moves()
    {
        var moves = new TheoryData<string, string>();
        foreach (var kind in Kinds.Keys)
        {
            foreach (var move in ClockMoves.Named.Keys)
                moves.Add(kind, move);
        }

        return moves;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void NoPointIsTakenBack_AndTheNextComesWithinOneRecoveryTime(string kind, string move)
    {
        var points = Kinds[kind];
        var by = ClockMoves.Named[move];
        player = town.Player(HeroName);
        var hero = town.HeroOf(player);
        var full = player.HeroInfo().GetInt(points.Key);
        var left = full - Spent;
        var realNow = town.Now;
        town.Restart(path => SpendAt(path, points, hero, left, realNow), realNow + by);
        if (by > TimeSpan.Zero)
        {
            player = town.Rejoin(HeroName, hero);
            Assert.Equal(full, player.HeroInfo().GetInt(points.Key));
            town.Restart(path => SpendAt(path, points, hero, left, realNow + by), realNow);
        }

        player = town.Rejoin(HeroName, hero);
        var recovery = points.Recovery();
        var info = player.HeroInfo();
        Assert.Equal((left, (long)recovery.TotalSeconds), (info.GetInt(points.Key), info.GetLong(points.WaitKey)));
        town.Jump(recovery - TimeSpan.FromSeconds(1));
        Assert.Equal(left, player.HeroInfo().GetInt(points.Key));
        town.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(left + 1, player.HeroInfo().GetInt(points.Key));
    }

    /// <summary>Leaves the hero's points as a spend at that moment leaves them.</summary>
    private static void SpendAt(string dataPath, Points points, int hero, int left, DateTimeOffset at) =>
        BesideTheServer.Write(
            dataPath,
            write =>
                write.Execute(points.SpentRow, ("$hero", hero), ("$points", left), ("$at", at.ToUnixTimeMilliseconds()))
        );

    private sealed record Points(string Key, string WaitKey, Func<TimeSpan> Recovery, string SpentRow);
}
