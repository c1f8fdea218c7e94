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
/// member reward again, and the love he gave this week, free and by gifts.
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
                    week_until INTEGER NOT NULL DEFAULT 0,
                    free_love INTEGER NOT NULL DEFAULT 0,
                    gift_love INTEGER NOT NULL DEFAULT 0)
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

    /// <summary>Marks the free love given until the next day, and counts it in the hero's free love of the week.</summary>
    public static void GaveLove(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset until,
        DateTimeOffset weekEnd,
        long love
    )
    {
        AddWeekLove(data, heroId, weekEnd, "free_love", love);
        data.Execute(
            "UPDATE guild_tree_members SET love_until = $until WHERE hero = $hero",
            ("$until", until.ToUnixTimeMilliseconds()),
            ("$hero", heroId)
        );
    }

    /// <summary>Counts the love that the hero's gifts of gear brought in his gift love of the week.</summary>
    public static void GaveGifts(SqliteTransaction data, int heroId, DateTimeOffset weekEnd, long love) =>
        AddWeekLove(data, heroId, weekEnd, "gift_love", love);

    /// <summary>The free love and the gift love that the hero gave in the week running at that moment.</summary>
    public static (int Free, int Gifts) WeekLoveOf(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        data.Row(
            "SELECT free_love, gift_love FROM guild_tree_members WHERE hero = $hero AND week_until > $now",
            row => ((int)Math.Min(int.MaxValue, row.GetInt64(0)), (int)Math.Min(int.MaxValue, row.GetInt64(1))),
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds())
        );

    /// <summary>Adds love to one count of the week that ends then, starting both afresh in a new week.</summary>
    private static void AddWeekLove(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset weekEnd,
        string column,
        long love
    )
    {
        Ensure(data, heroId);
        var end = weekEnd.ToUnixTimeMilliseconds();
        data.Execute(
            "UPDATE guild_tree_members SET free_love = 0, gift_love = 0, week_until = $end WHERE hero = $hero AND week_until <> $end",
            ("$end", end),
            ("$hero", heroId)
        );
        data.Execute(
            $"UPDATE guild_tree_members SET {column} = {column} + $love WHERE hero = $hero",
            ("$love", love),
            ("$hero", heroId)
        );
    }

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
