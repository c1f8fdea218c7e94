using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the server saw of each knights raid beside the run book's entry: the account and day it counts against, the
/// group that entered, the damage it judged, the raid skills' cool times and the attack boon, and once settled, the
/// knights points it paid, so that a repeated finish is answered with the same outcome.
/// </summary>
public static class KnightsRaidRuns
{
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS knights_raid_runs (
                token TEXT PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts (id),
                hero INTEGER NOT NULL REFERENCES heroes (id),
                raid INTEGER NOT NULL,
                day TEXT NOT NULL,
                ids TEXT NOT NULL,
                damage INTEGER NOT NULL DEFAULT 0,
                hits INTEGER NOT NULL DEFAULT 0,
                boon_until INTEGER NOT NULL DEFAULT 0,
                boon_percent INTEGER NOT NULL DEFAULT 0,
                settled INTEGER NOT NULL DEFAULT 0,
                points INTEGER NOT NULL DEFAULT 0)
            """,
        """
            CREATE TABLE IF NOT EXISTS knights_raid_cools (
                token TEXT NOT NULL,
                line INTEGER NOT NULL,
                ready_at INTEGER NOT NULL,
                PRIMARY KEY (token, line))
            """,
    ];

    /// <summary>One run: the raid row, the group's slots as it entered, and what the server has counted of it.</summary>
    public sealed record Run(
        string Token,
        int HeroId,
        int RaidId,
        string Ids,
        long Damage,
        int Hits,
        DateTimeOffset BoonUntil,
        int BoonPercent,
        bool IsSettled,
        int Points
    )
    {
        public string[] Slots => Ids.Split(',');

        public bool IsBoosted(DateTimeOffset moment) => moment < BoonUntil;
    }

    private const string Columns = "token, hero, raid, ids, damage, hits, boon_until, boon_percent, settled, points";

    /// <summary>Opens a run's record; the records of earlier days go, as their entries no longer count.</summary>
    public static void Open(SqliteTransaction data, string token, Hero hero, int raidId, string day, string ids)
    {
        data.Execute(
            "DELETE FROM knights_raid_cools WHERE token IN (SELECT token FROM knights_raid_runs WHERE day <> $day)",
            ("$day", day)
        );
        data.Execute("DELETE FROM knights_raid_runs WHERE day <> $day", ("$day", day));
        data.Execute(
            """
            INSERT INTO knights_raid_runs (token, account, hero, raid, day, ids)
            VALUES ($token, $account, $hero, $raid, $day, $ids)
            """,
            ("$token", token),
            ("$account", hero.AccountId),
            ("$hero", hero.Id),
            ("$raid", raidId),
            ("$day", day),
            ("$ids", ids)
        );
    }

    /// <summary>The raids that the account entered on a day: each entry counts, finished or not.</summary>
    public static int EntriesOf(SqliteTransaction data, long accountId, string day) =>
        (int)(
            data.Scalar(
                "SELECT COUNT(*) FROM knights_raid_runs WHERE account = $account AND day = $day",
                ("$account", accountId),
                ("$day", day)
            )
                is long count
                ? count
                : 0
        );

    public static Run? Of(SqliteTransaction data, string token) =>
        data.Row($"SELECT {Columns} FROM knights_raid_runs WHERE token = $token", Read, ("$token", token));

    /// <summary>The hero's newest run that has been settled, whose outcome a repeated finish is answered with.</summary>
    public static Run? LastSettledOf(SqliteTransaction data, int heroId) =>
        data.Row(
            $"SELECT {Columns} FROM knights_raid_runs WHERE hero = $hero AND settled = 1 ORDER BY rowid DESC LIMIT 1",
            Read,
            ("$hero", heroId)
        );

    public static void AddHit(SqliteTransaction data, string token, long damage) =>
        data.Execute(
            "UPDATE knights_raid_runs SET damage = damage + $damage, hits = hits + 1 WHERE token = $token",
            ("$token", token),
            ("$damage", damage)
        );

    public static void Settle(SqliteTransaction data, string token, int points) =>
        data.Execute(
            "UPDATE knights_raid_runs SET settled = 1, points = $points WHERE token = $token",
            ("$token", token),
            ("$points", points)
        );

    /// <summary>When the skill line may be used again in the run; never used, at once.</summary>
    public static DateTimeOffset ReadyAt(SqliteTransaction data, string token, int line) =>
        data.Scalar(
            "SELECT ready_at FROM knights_raid_cools WHERE token = $token AND line = $line",
            ("$token", token),
            ("$line", line)
        )
            is long ready
            ? DateTimeOffset.FromUnixTimeMilliseconds(ready)
            : DateTimeOffset.MinValue;

    public static void Cool(SqliteTransaction data, string token, int line, DateTimeOffset readyAt) =>
        data.Execute(
            "INSERT OR REPLACE INTO knights_raid_cools (token, line, ready_at) VALUES ($token, $line, $ready)",
            ("$token", token),
            ("$line", line),
            ("$ready", readyAt.ToUnixTimeMilliseconds())
        );

    /// <summary>Every hit until then is raised by the percentage, as the attack skill's boon.</summary>
    public static void Boost(SqliteTransaction data, string token, DateTimeOffset until, int percent) =>
        data.Execute(
            "UPDATE knights_raid_runs SET boon_until = $until, boon_percent = $percent WHERE token = $token",
            ("$token", token),
            ("$until", until.ToUnixTimeMilliseconds()),
            ("$percent", percent)
        );

    private static Run Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetInt32(1),
            row.GetInt32(2),
            row.GetString(3),
            row.GetInt64(4),
            row.GetInt32(5),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(6)),
            row.GetInt32(7),
            row.GetInt32(8) != 0,
            row.GetInt32(9)
        );
}
