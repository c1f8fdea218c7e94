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
/// The guilds' world trees and what each member did for his guild's tree: when he may give the free love and take the
/// member reward again, and the love he gave this week.
/// </summary>
public static class WorldTreeRecords
{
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
                CREATE TABLE IF NOT EXISTS guild_tree_members (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    love_until INTEGER NOT NULL DEFAULT 0,
                    reward_until INTEGER NOT NULL DEFAULT 0,
                    week TEXT NOT NULL DEFAULT '',
                    week_love INTEGER NOT NULL DEFAULT 0)
                """,
        ];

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

    /// <summary>When the hero may give the free love again; long ago when he never did.</summary>
    public static DateTimeOffset LoveUntil(SqliteTransaction data, int heroId) => Moment(data, "love_until", heroId);

    /// <summary>When the hero may take the member reward again.</summary>
    public static DateTimeOffset RewardUntil(SqliteTransaction data, int heroId) =>
        Moment(data, "reward_until", heroId);

    /// <summary>Marks the free love given until the next day, and counts it in the hero's love of the week.</summary>
    public static void GaveLove(SqliteTransaction data, int heroId, DateTimeOffset until, string week, long love)
    {
        Ensure(data, heroId);
        data.Execute(
            """
            UPDATE guild_tree_members SET love_until = $until,
                week_love = CASE WHEN week = $week THEN week_love + $love ELSE $love END, week = $week
            WHERE hero = $hero
            """,
            ("$until", until.ToUnixTimeMilliseconds()),
            ("$week", week),
            ("$love", love),
            ("$hero", heroId)
        );
    }

    /// <summary>Counts love that the hero's gifts brought in his love of the week.</summary>
    public static void AddWeekLove(SqliteTransaction data, int heroId, string week, long love)
    {
        Ensure(data, heroId);
        data.Execute(
            """
            UPDATE guild_tree_members SET
                week_love = CASE WHEN week = $week THEN week_love + $love ELSE $love END, week = $week
            WHERE hero = $hero
            """,
            ("$week", week),
            ("$love", love),
            ("$hero", heroId)
        );
    }

    /// <summary>The love that the hero gave in the week named.</summary>
    public static long WeekLoveOf(SqliteTransaction data, int heroId, string week) =>
        data.Scalar(
            "SELECT week_love FROM guild_tree_members WHERE hero = $hero AND week = $week",
            ("$hero", heroId),
            ("$week", week)
        )
            is long love
            ? love
            : 0;

    public static void TookReward(SqliteTransaction data, int heroId, DateTimeOffset until)
    {
        Ensure(data, heroId);
        data.Execute(
            "UPDATE guild_tree_members SET reward_until = $until WHERE hero = $hero",
            ("$until", until.ToUnixTimeMilliseconds()),
            ("$hero", heroId)
        );
    }

    private static void Ensure(SqliteTransaction data, int heroId) =>
        data.Execute("INSERT OR IGNORE INTO guild_tree_members (hero) VALUES ($hero)", ("$hero", heroId));

    private static DateTimeOffset Moment(SqliteTransaction data, string column, int heroId) =>
        DateTimeOffset.FromUnixTimeMilliseconds(
            data.Scalar($"SELECT {column} FROM guild_tree_members WHERE hero = $hero", ("$hero", heroId)) as long? ?? 0
        );
}
