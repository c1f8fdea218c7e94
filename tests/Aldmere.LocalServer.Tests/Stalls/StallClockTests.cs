using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests.Stalls;

/// <summary>
/// A stall's waits under a machine's clock set back between two starts of the server, as one that ran ahead and came
/// back leaves them: a merchant's stall stays open, the merchant waits to open one again after a close, and a visitor
/// waits between two likes, each no longer from now than its length, and each ends once that length has gone.
/// </summary>
public sealed class StallClockTests : IDisposable
{
    private const string HeroName = "Odell";
    private const string MerchantOpen = "a merchant's stall open";
    private const string MerchantWait = "a merchant's wait to open again";
    private const string LikeWait = "a visitor's wait between likes";

    /// <summary>A stall of another account, which the hero liked.</summary>
    private const long LikedAccount = 9_001;

    /// <summary>Each wait: how long it is, where joining tells it, and the row that starts it at a moment.</summary>
    private static readonly Dictionary<string, Wait> Waits = new()
    {
        [MerchantOpen] = new(
            () => TimeSpan.FromMilliseconds(BasisType.MerchantStallDuration.GetLong()),
            (player, _) => player.Ask(Protocol.JOIN_GAME_INIT).GetLong("17"),
            (write, hero, account, at, length) =>
                write.Execute(
                    """
                    INSERT INTO stalls (account, ticket, hero, room, x, z, phase, name, expires_at, opened_at)
                    VALUES ($account, 0, $hero, 0, 0, 0, $open, 'Odell''s wares', $at + $length, $at)
                    """,
                    ("$account", account),
                    ("$hero", hero),
                    ("$open", (int)StallPhase.Open),
                    ("$at", at),
                    ("$length", length)
                )
        ),
        [MerchantWait] = new(
            () => TimeSpan.FromMilliseconds(BasisType.MerchantStallCooltimeAfterClose.GetLong()),
            (player, _) => player.Ask(Protocol.JOIN_GAME_INIT).GetLong("20"),
            (write, _, account, at, length) =>
                write.Execute(
                    "INSERT INTO stall_merchant_waits (account, until) VALUES ($account, $at + $length)",
                    ("$account", account),
                    ("$at", at),
                    ("$length", length)
                )
        ),
        [LikeWait] = new(
            () => TimeSpan.FromMilliseconds(BasisType.DisplayLikeCooltime.GetLong()),
            (player, _) => player.HeroInfo().GetLong("68"),
            (write, _, account, at, length) =>
                write.Execute(
                    """
                    INSERT INTO stall_likes (account, ticket, opened_at, visitor, day, cooldown_ends)
                    VALUES ($liked, 0, 0, $account, $day, $at + $length)
                    """,
                    ("$liked", LikedAccount),
                    ("$account", account),
                    ("$day", DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeMilliseconds(at).UtcDateTime).DayNumber),
                    ("$at", at),
                    ("$length", length)
                )
        ),
    };

    private readonly SteppedTown town = new();
    private TownPlayer? player;

    public void Dispose() => town.Dispose();

    /// <summary>
    /// Each wait under each move, the clock standing that far behind the act as the server starts again. A visitor's
    /// likes are counted by the server day, so its wait is played within the day of the like: a day or more back
    /// leaves that day, and its wait, behind.
    /// </summary>
    public static TheoryData<string, string> Moves()
    {
        var moves = new TheoryData<string, string>();
        foreach (var wait in Waits.Keys)
        {
            foreach (var move in ClockMoves.Named.Keys)
            {
                if (wait != LikeWait || ClockMoves.Named[move].Duration() < TimeSpan.FromDays(1))
                    moves.Add(wait, move);
            }
        }

        return moves;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void NoWaitIsLongerFromNowThanItsLength_AndEachEndsOnce(string kind, string move)
    {
        var wait = Waits[kind];
        var length = wait.Length();
        player = town.Player(HeroName);
        var hero = town.HeroOf(player);
        var actAt = town.Now;
        town.Restart(
            path =>
                BesideTheServer.Write(
                    path,
                    write =>
                        wait.Start(
                            write,
                            hero,
                            AccountOf(write, hero),
                            actAt.ToUnixTimeMilliseconds(),
                            (long)length.TotalMilliseconds
                        )
                ),
            actAt - ClockMoves.Named[move].Duration()
        );

        player = town.Rejoin(HeroName, hero);
        Assert.Equal((long)length.TotalMilliseconds, wait.Left(player, hero));
        town.Jump(length - TimeSpan.FromSeconds(1));
        Assert.Equal(1000, wait.Left(player, hero));
        town.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(0, wait.Left(player, hero));
    }

    private static long AccountOf(SqliteTransaction data, int hero) =>
        (long)data.Scalar("SELECT account FROM heroes WHERE id = $hero", ("$hero", hero))!;

    private sealed record Wait(
        Func<TimeSpan> Length,
        Func<TownPlayer, int, long> Left,
        Action<SqliteTransaction, int, long, long, long> Start
    );
}
