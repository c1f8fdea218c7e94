using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A guild's world tree as the server keeps it.</summary>
/// <param name="Love">All the love it was ever given; its level follows from it.</param>
/// <param name="Yields">The prism yields since the last distribution.</param>
/// <param name="NextYieldAt">When the next yield falls due.</param>
public sealed record WorldTree(
    int GuildId,
    int Grade,
    int Level,
    long Love,
    int Prisms,
    int Yields,
    DateTimeOffset NextYieldAt
);

/// <summary>
/// The guilds' world trees and what each member did for his guild's tree: the server days in which he gave the free love
/// and took the member reward, and the love he gave in each week, free and by gifts. Each day and week is kept by the
/// moment at which it ends, every one of them and not only the last, so that a clock set back to a day already loved
/// finds it loved, and one that ran ahead for a while leaves the real day's and week's alone.
/// </summary>
public static class WorldTreeRecords
{
    private const string LoveKind = "love";
    private const string RewardKind = "reward";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>
    /// The trees, each member's days and weeks, and the one row of each member in which an earlier server kept only
    /// the moments until which his last day and week ran, whose days and weeks the start moves over.
    /// </summary>
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS guild_trees (
                    guild INTEGER PRIMARY KEY REFERENCES guilds (id),
                    grade INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    love INTEGER NOT NULL DEFAULT 0,
                    prisms INTEGER NOT NULL DEFAULT 0,
                    yields INTEGER NOT NULL DEFAULT 0,
                    next_yield_at INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_tree_days (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    kind TEXT NOT NULL,
                    ends_at INTEGER NOT NULL,
                    PRIMARY KEY (hero, kind, ends_at)) WITHOUT ROWID
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_tree_weeks (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    ends_at INTEGER NOT NULL,
                    free_love INTEGER NOT NULL DEFAULT 0,
                    gift_love INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, ends_at)) WITHOUT ROWID
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_tree_members (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    love_until INTEGER NOT NULL DEFAULT 0,
                    reward_until INTEGER NOT NULL DEFAULT 0,
                    week_until INTEGER NOT NULL DEFAULT 0,
                    free_love INTEGER NOT NULL DEFAULT 0,
                    gift_love INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    /// <summary>Moves each member's last day and week that an earlier server kept into the tables of every one.</summary>
    public static void MoveEarlierDays(SqliteTransaction data)
    {
        foreach (var (kind, column) in new[] { (LoveKind, "love_until"), (RewardKind, "reward_until") })
        {
            data.Execute(
                $"""
                INSERT OR IGNORE INTO guild_tree_days (hero, kind, ends_at)
                SELECT hero, '{kind}', {column} FROM guild_tree_members WHERE {column} <> 0
                """
            );
        }

        data.Execute(
            """
            INSERT OR IGNORE INTO guild_tree_weeks (hero, ends_at, free_love, gift_love)
            SELECT hero, week_until, free_love, gift_love FROM guild_tree_members WHERE week_until <> 0
            """
        );
        data.Execute("DELETE FROM guild_tree_members");
    }

    public static WorldTree? Find(SqliteTransaction data, int guildId) =>
        data.Row(
            "SELECT guild, grade, level, love, prisms, yields, next_yield_at FROM guild_trees WHERE guild = $guild",
            row => new WorldTree(
                row.GetInt32(0),
                row.GetInt32(1),
                row.GetInt32(2),
                row.GetInt64(3),
                row.GetInt32(4),
                row.GetInt32(5),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(6))
            ),
            ("$guild", guildId)
        );

    public static void Save(SqliteTransaction data, WorldTree tree) =>
        data.Execute(
            """
            INSERT INTO guild_trees (guild, grade, level, love, prisms, yields, next_yield_at)
            VALUES ($guild, $grade, $level, $love, $prisms, $yields, $next)
            ON CONFLICT (guild) DO UPDATE SET grade = $grade, level = $level, love = $love, prisms = $prisms,
                yields = $yields, next_yield_at = $next
            """,
            ("$guild", tree.GuildId),
            ("$grade", tree.Grade),
            ("$level", tree.Level),
            ("$love", tree.Love),
            ("$prisms", tree.Prisms),
            ("$yields", tree.Yields),
            ("$next", tree.NextYieldAt.ToUnixTimeMilliseconds())
        );

    public static void Forget(SqliteTransaction data, int guildId) =>
        data.Execute("DELETE FROM guild_trees WHERE guild = $guild", ("$guild", guildId));

    /// <summary>Whether the hero gave the free love in the server day that holds the moment.</summary>
    public static bool LovedIn(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        DidIn(data, heroId, LoveKind, now);

    /// <summary>Whether the hero took the member reward in the server day that holds the moment.</summary>
    public static bool RewardedIn(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        DidIn(data, heroId, RewardKind, now);

    /// <summary>Marks the free love given in the day that ends then, and counts it in the hero's free love of the week.</summary>
    public static void GaveLove(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset dayEnd,
        DateTimeOffset weekEnd,
        long love
    )
    {
        AddWeekLove(data, heroId, weekEnd, "free_love", love);
        Mark(data, heroId, LoveKind, dayEnd);
    }

    /// <summary>Counts the love that the hero's gifts of gear brought in his gift love of the week.</summary>
    public static void GaveGifts(SqliteTransaction data, int heroId, DateTimeOffset weekEnd, long love) =>
        AddWeekLove(data, heroId, weekEnd, "gift_love", love);

    /// <summary>Marks the member reward taken in the day that ends then.</summary>
    public static void TookReward(SqliteTransaction data, int heroId, DateTimeOffset dayEnd) =>
        Mark(data, heroId, RewardKind, dayEnd);

    /// <summary>The free love and the gift love that the hero gave in the week running at that moment.</summary>
    public static (int Free, int Gifts) WeekLoveOf(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        data.Row(
            """
            SELECT free_love, gift_love FROM guild_tree_weeks
            WHERE hero = $hero AND ends_at > $now AND ends_at <= $now + $week
            """,
            row => ((int)Math.Min(int.MaxValue, row.GetInt64(0)), (int)Math.Min(int.MaxValue, row.GetInt64(1))),
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$week", (long)Week.TotalMilliseconds)
        );

    /// <summary>
    /// Whether the hero did it in the day that holds the moment: the one day kept that ends after it, and no more than a
    /// day after it.
    /// </summary>
    private static bool DidIn(SqliteTransaction data, int heroId, string kind, DateTimeOffset now) =>
        data.Scalar(
            """
            SELECT 1 FROM guild_tree_days
            WHERE hero = $hero AND kind = $kind AND ends_at > $now AND ends_at <= $now + $day
            """,
            ("$hero", heroId),
            ("$kind", kind),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$day", (long)Day.TotalMilliseconds)
        )
            is not null;

    /// <summary>Marks the day that ends then done, and forgets the hero's days of that kind that ended long before.</summary>
    private static void Mark(SqliteTransaction data, int heroId, string kind, DateTimeOffset dayEnd)
    {
        data.Execute(
            "INSERT OR IGNORE INTO guild_tree_days (hero, kind, ends_at) VALUES ($hero, $kind, $end)",
            ("$hero", heroId),
            ("$kind", kind),
            ("$end", dayEnd.ToUnixTimeMilliseconds())
        );
        data.Execute(
            "DELETE FROM guild_tree_days WHERE hero = $hero AND kind = $kind AND ends_at < $oldest",
            ("$hero", heroId),
            ("$kind", kind),
            ("$oldest", Oldest(dayEnd))
        );
    }

    /// <summary>Adds love to one count of the week that ends then, and forgets the hero's weeks that ended long before.</summary>
    private static void AddWeekLove(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset weekEnd,
        string column,
        long love
    )
    {
        data.Execute(
            $"""
            INSERT INTO guild_tree_weeks (hero, ends_at, {column}) VALUES ($hero, $end, $love)
            ON CONFLICT (hero, ends_at) DO UPDATE SET {column} = {column} + $love
            """,
            ("$hero", heroId),
            ("$end", weekEnd.ToUnixTimeMilliseconds()),
            ("$love", love)
        );
        data.Execute(
            "DELETE FROM guild_tree_weeks WHERE hero = $hero AND ends_at < $oldest",
            ("$hero", heroId),
            ("$oldest", Oldest(weekEnd))
        );
    }

    /// <summary>The end before which a day or week is forgotten: as long before as a shop's count is kept.</summary>
    private static long Oldest(DateTimeOffset end) =>
        (end - TimeSpan.FromDays(ShopCounts.KeptDays)).ToUnixTimeMilliseconds();
}
