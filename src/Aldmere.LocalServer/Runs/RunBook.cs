using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The runs that the server has handed out, of any mode that a client plays by itself: when each was entered and
/// started by the server's clock, the revivals that it paid for, the gold that its reported kills could drop, and
/// whether its result has been settled. A run never settled is dropped a day after it was entered, and an account
/// holds at most <see cref="MostOpenPerAccount"/> unsettled runs: a new entry closes the oldest past them, unsettled,
/// so that entries never settled cannot grow the database.
/// </summary>
public static class RunBook
{
    /// <summary>The most runs of all its heroes that an account may have entered and not settled.</summary>
    public const int MostOpenPerAccount = 4;

    /// <summary>How long an unsettled run is kept before the next entry prunes it.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(1);

    private const int TokenBytes = 16;

    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS judged_runs (
                token TEXT PRIMARY KEY,
                hero INTEGER NOT NULL REFERENCES heroes (id),
                mode TEXT NOT NULL,
                episode INTEGER NOT NULL,
                place INTEGER NOT NULL,
                entered_at INTEGER NOT NULL,
                started_at INTEGER,
                revived INTEGER NOT NULL DEFAULT 0,
                kill_gold INTEGER NOT NULL DEFAULT 0,
                settled INTEGER NOT NULL DEFAULT 0)
            """,
        "CREATE INDEX IF NOT EXISTS judged_runs_by_hero ON judged_runs (hero, mode, settled)",
    ];

    /// <summary>
    /// Opens a run of a mode (<see cref="RunModes"/>) at a place of it (a chapter, a floor, a dungeon), within an
    /// episode where the mode has them (else 0), and gives its token. Runs older than a day go first.
    /// </summary>
    public static string Open(
        SqliteTransaction data,
        TimeProvider clock,
        int heroId,
        string mode,
        int episode,
        int place
    )
    {
        var now = clock.GetUtcNow();
        Prune(data, now);
        CloseOldestOpen(data, heroId);
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes));
        data.Execute(
            """
            INSERT INTO judged_runs (token, hero, mode, episode, place, entered_at)
            VALUES ($token, $hero, $mode, $episode, $place, $now)
            """,
            ("$token", token),
            ("$hero", heroId),
            ("$mode", mode),
            ("$episode", episode),
            ("$place", place),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return token;
    }

    /// <summary>The hero's newest run of the mode that has not been settled.</summary>
    public static JudgedRun? OpenRunOf(SqliteTransaction data, int heroId, string mode) =>
        data.Row(
            $"""
            SELECT {Columns} FROM judged_runs
            WHERE hero = $hero AND mode = $mode AND settled = 0 ORDER BY rowid DESC LIMIT 1
            """,
            Read,
            ("$hero", heroId),
            ("$mode", mode)
        );

    /// <summary>The hero's newest started run of any mode that has not been settled: the one a kill belongs to.</summary>
    public static JudgedRun? RunningOf(SqliteTransaction data, int heroId) =>
        data.Row(
            $"""
            SELECT {Columns} FROM judged_runs
            WHERE hero = $hero AND settled = 0 AND started_at IS NOT NULL ORDER BY rowid DESC LIMIT 1
            """,
            Read,
            ("$hero", heroId)
        );

    public static JudgedRun? Find(SqliteTransaction data, string token) =>
        data.Row($"SELECT {Columns} FROM judged_runs WHERE token = $token", Read, ("$token", token));

    /// <summary>The battle has begun: the server's clock for the run runs from here. A second start changes nothing.</summary>
    public static void MarkStarted(SqliteTransaction data, TimeProvider clock, string token) =>
        data.Execute(
            "UPDATE judged_runs SET started_at = $now WHERE token = $token AND started_at IS NULL",
            ("$token", token),
            ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds())
        );

    /// <summary>
    /// The run as started no later than now: one that stands started after now, under a clock that ran ahead or has
    /// since been set back, counts as started now, and is kept so, so that it runs no longer from now than its time.
    /// </summary>
    public static JudgedRun StartedByNow(SqliteTransaction data, JudgedRun run, DateTimeOffset now)
    {
        if (run.StartedAt is not { } started || started <= now)
            return run;

        data.Execute(
            "UPDATE judged_runs SET started_at = $now WHERE token = $token",
            ("$token", run.Token),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return run with { StartedAt = now };
    }

    /// <summary>A revival that the server took payment for.</summary>
    public static void CountRevival(SqliteTransaction data, string token) =>
        data.Execute("UPDATE judged_runs SET revived = revived + 1 WHERE token = $token", ("$token", token));

    /// <summary>A reported kill of a monster that may drop up to this much gold.</summary>
    public static void CountKill(SqliteTransaction data, string token, int mostGold) =>
        data.Execute(
            "UPDATE judged_runs SET kill_gold = kill_gold + $gold WHERE token = $token",
            ("$token", token),
            ("$gold", Math.Max(mostGold, 0))
        );

    public static void MarkSettled(SqliteTransaction data, string token) =>
        data.Execute("UPDATE judged_runs SET settled = 1 WHERE token = $token", ("$token", token));

    /// <summary>
    /// Closes the account's oldest unsettled runs, leaving room for one more within its limit; their tokens are
    /// refused from then on.
    /// </summary>
    private static void CloseOldestOpen(SqliteTransaction data, int heroId) =>
        data.Execute(
            """
            DELETE FROM judged_runs WHERE token IN (
                SELECT token FROM judged_runs
                WHERE settled = 0
                  AND hero IN (SELECT id FROM heroes WHERE account = (SELECT account FROM heroes WHERE id = $hero))
                ORDER BY rowid DESC LIMIT -1 OFFSET $kept)
            """,
            ("$hero", heroId),
            ("$kept", MostOpenPerAccount - 1)
        );

    /// <summary>Drops the runs entered a day or more ago, settled or not; their tokens are refused from then on.</summary>
    public static int Prune(SqliteTransaction data, DateTimeOffset now) =>
        data.Execute(
            "DELETE FROM judged_runs WHERE entered_at <= $oldest",
            ("$oldest", (now - KeptFor).ToUnixTimeMilliseconds())
        );

    private const string Columns =
        "token, hero, mode, episode, place, entered_at, started_at, revived, kill_gold, settled";

    private static JudgedRun Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetInt32(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetInt32(4),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(5)),
            row.IsDBNull(6) ? null : DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(6)),
            row.GetInt32(7),
            row.GetInt64(8),
            row.GetInt32(9) != 0
        );
}

/// <summary>One run as the server saw it.</summary>
public sealed record JudgedRun(
    string Token,
    int Hero,
    string Mode,
    int Episode,
    int Place,
    DateTimeOffset EnteredAt,
    DateTimeOffset? StartedAt,
    int Revives,
    long KillGold,
    bool Settled
);

/// <summary>The names under which modes keep their runs.</summary>
public static class RunModes
{
    public const string Chapter = "chapter";

    /// <summary>A floor of the Tower of Trials: the run's episode is the tower, its place the floor.</summary>
    public const string Tower = "tower";

    /// <summary>A run of the daily dungeon: the run's episode is the weekday, its place the level.</summary>
    public const string Daily = "daily";

    /// <summary>A run against the world boss: the run's episode is the season's boss, its place 0.</summary>
    public const string WorldBoss = "worldboss";

    /// <summary>A run against a guild's dungeon boss: the run's episode is the guild, its place the dungeon.</summary>
    public const string GuildDungeon = "guilddungeon";

    /// <summary>A knights raid of an order's group: the run's episode is the raid's stage, its place 0.</summary>
    public const string KnightsRaid = "knightsraid";
}
