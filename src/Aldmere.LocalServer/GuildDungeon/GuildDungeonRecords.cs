using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the guild dungeon keeps for a season: each guild's bosses with the health they have left and when they fell,
/// the damage that each member dealt to each of them with the rewards that member took, and the runs under way.
/// </summary>
public static class GuildDungeonRecords
{
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_bosses (
                season INTEGER NOT NULL,
                guild INTEGER NOT NULL,
                dungeon INTEGER NOT NULL,
                hp INTEGER NOT NULL,
                cleared_at INTEGER,
                PRIMARY KEY (season, guild, dungeon))
            """,
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_damage (
                season INTEGER NOT NULL,
                guild INTEGER NOT NULL,
                dungeon INTEGER NOT NULL,
                hero INTEGER NOT NULL REFERENCES heroes (id),
                damage INTEGER NOT NULL DEFAULT 0,
                clear_reward INTEGER NOT NULL DEFAULT 0,
                rank_reward_taken INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (season, guild, dungeon, hero))
            """,
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_runs (
                token TEXT PRIMARY KEY,
                season INTEGER NOT NULL,
                guild INTEGER NOT NULL,
                dungeon INTEGER NOT NULL,
                damage INTEGER NOT NULL DEFAULT 0,
                hits INTEGER NOT NULL DEFAULT 0,
                rubies_paid INTEGER NOT NULL DEFAULT 0)
            """,
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_season_rewards (
                season INTEGER NOT NULL,
                hero INTEGER NOT NULL REFERENCES heroes (id),
                rank INTEGER NOT NULL,
                PRIMARY KEY (season, hero))
            """,
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_season_funds (
                season INTEGER NOT NULL,
                guild INTEGER NOT NULL,
                PRIMARY KEY (season, guild))
            """,
    ];

    /// <summary>One guild's boss of a dungeon in a season.</summary>
    public sealed record Boss(int Dungeon, long Hp, bool IsCleared);

    /// <summary>What one member did to one boss, and which of its rewards it took.</summary>
    public sealed record Share(int Hero, long Damage, RewardStatus ClearReward, bool IsRankRewardTaken);

    /// <summary>A run under way, beside the run book's entry: where it fights and what it dealt.</summary>
    public sealed record Run(string Token, int Season, int Guild, int Dungeon, long Damage, int Hits, int RubiesPaid);

    /// <summary>The guild's boss of a dungeon; one not yet fought stands at its monster row's full health.</summary>
    public static Boss BossOf(SqliteTransaction data, int season, int guildId, GuildDungeonData dungeon) =>
        data.Row(
            "SELECT hp, cleared_at FROM guild_dungeon_bosses WHERE season = $season AND guild = $guild AND dungeon = $dungeon",
            row => new Boss(dungeon.id, row.GetInt64(0), !row.IsDBNull(1)),
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon.id)
        ) ?? new Boss(dungeon.id, FullHp(dungeon), false);

    /// <summary>The boss's full health, the monster row's, which the client's bar divides by.</summary>
    public static long FullHp(GuildDungeonData dungeon) => MobDataManager.Instance.Get(dungeon.monster_name)?.hp ?? 0;

    /// <summary>Takes damage off a boss, never below nothing, and gives the health left.</summary>
    public static long Wound(SqliteTransaction data, int season, int guildId, GuildDungeonData dungeon, long damage)
    {
        var left = Math.Max(0, BossOf(data, season, guildId, dungeon).Hp - damage);
        data.Execute(
            """
            INSERT INTO guild_dungeon_bosses (season, guild, dungeon, hp) VALUES ($season, $guild, $dungeon, $hp)
            ON CONFLICT (season, guild, dungeon) DO UPDATE SET hp = $hp
            """,
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon.id),
            ("$hp", left)
        );
        return left;
    }

    /// <summary>The boss fell: every member who dealt it damage may now take the clear reward.</summary>
    public static void MarkCleared(SqliteTransaction data, int season, int guildId, int dungeon, DateTimeOffset at)
    {
        data.Execute(
            "UPDATE guild_dungeon_bosses SET cleared_at = $at WHERE season = $season AND guild = $guild AND dungeon = $dungeon",
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon),
            ("$at", at.ToUnixTimeMilliseconds())
        );
        data.Execute(
            """
            UPDATE guild_dungeon_damage SET clear_reward = $can
            WHERE season = $season AND guild = $guild AND dungeon = $dungeon AND damage > 0
            """,
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon),
            ("$can", (int)RewardStatus.CanGetReward)
        );
    }

    public static void AddShare(SqliteTransaction data, Run run, int heroId, long damage) =>
        data.Execute(
            """
            INSERT INTO guild_dungeon_damage (season, guild, dungeon, hero, damage) VALUES ($season, $guild, $dungeon, $hero, $damage)
            ON CONFLICT (season, guild, dungeon, hero) DO UPDATE SET damage = damage + $damage
            """,
            ("$season", run.Season),
            ("$guild", run.Guild),
            ("$dungeon", run.Dungeon),
            ("$hero", heroId),
            ("$damage", damage)
        );

    /// <summary>The members' shares of a boss, the largest first; equal ones in the order they first struck.</summary>
    public static List<Share> SharesOf(SqliteTransaction data, int season, int guildId, int dungeon) =>
        data.Rows(
            """
            SELECT hero, damage, clear_reward, rank_reward_taken FROM guild_dungeon_damage
            WHERE season = $season AND guild = $guild AND dungeon = $dungeon AND damage > 0
            ORDER BY damage DESC, rowid
            """,
            row => new Share(row.GetInt32(0), row.GetInt64(1), (RewardStatus)row.GetInt32(2), row.GetInt32(3) != 0),
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon)
        );

    public static void MarkClearRewardTaken(SqliteTransaction data, int season, int guildId, int dungeon, int heroId) =>
        data.Execute(
            """
            UPDATE guild_dungeon_damage SET clear_reward = $got
            WHERE season = $season AND guild = $guild AND dungeon = $dungeon AND hero = $hero
            """,
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon),
            ("$hero", heroId),
            ("$got", (int)RewardStatus.GotReward)
        );

    public static void MarkRankRewardTaken(SqliteTransaction data, int season, int guildId, int dungeon, int heroId) =>
        data.Execute(
            """
            UPDATE guild_dungeon_damage SET rank_reward_taken = 1
            WHERE season = $season AND guild = $guild AND dungeon = $dungeon AND hero = $hero
            """,
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon),
            ("$hero", heroId)
        );

    /// <summary>Every guild's damage over a season, the largest first.</summary>
    public static List<(int Guild, long Damage)> GuildTotals(SqliteTransaction data, int season) =>
        data.Rows(
            """
            SELECT guild, SUM(damage) AS total FROM guild_dungeon_damage WHERE season = $season
            GROUP BY guild HAVING total > 0 ORDER BY total DESC, MIN(rowid)
            """,
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$season", season)
        );

    /// <summary>Each member's damage over a season within its guild, the largest first.</summary>
    public static List<(int Hero, long Damage)> MemberTotals(SqliteTransaction data, int season, int guildId) =>
        data.Rows(
            """
            SELECT hero, SUM(damage) AS total FROM guild_dungeon_damage WHERE season = $season AND guild = $guild
            GROUP BY hero HAVING total > 0 ORDER BY total DESC, MIN(rowid)
            """,
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$season", season),
            ("$guild", guildId)
        );

    /// <summary>The guild for which a hero dealt damage in a season; none for a hero who dealt none.</summary>
    public static int? GuildStruckFor(SqliteTransaction data, int season, int heroId) =>
        data.Scalar(
            """
            SELECT guild FROM guild_dungeon_damage WHERE season = $season AND hero = $hero AND damage > 0
            GROUP BY guild ORDER BY SUM(damage) DESC LIMIT 1
            """,
            ("$season", season),
            ("$hero", heroId)
        )
            is long guild
            ? (int)guild
            : null;

    public static void OpenRun(SqliteTransaction data, string token, int season, int guildId, int dungeon, int rubies)
    {
        data.Execute("DELETE FROM guild_dungeon_runs WHERE token NOT IN (SELECT token FROM judged_runs)");
        data.Execute(
            """
            INSERT INTO guild_dungeon_runs (token, season, guild, dungeon, rubies_paid)
            VALUES ($token, $season, $guild, $dungeon, $rubies)
            """,
            ("$token", token),
            ("$season", season),
            ("$guild", guildId),
            ("$dungeon", dungeon),
            ("$rubies", rubies)
        );
    }

    public static Run? RunOf(SqliteTransaction data, string token) =>
        data.Row(
            "SELECT token, season, guild, dungeon, damage, hits, rubies_paid FROM guild_dungeon_runs WHERE token = $token",
            row => new Run(
                row.GetString(0),
                row.GetInt32(1),
                row.GetInt32(2),
                row.GetInt32(3),
                row.GetInt64(4),
                row.GetInt32(5),
                row.GetInt32(6)
            ),
            ("$token", token)
        );

    public static void AddHit(SqliteTransaction data, string token, long damage) =>
        data.Execute(
            "UPDATE guild_dungeon_runs SET damage = damage + $damage, hits = hits + 1 WHERE token = $token",
            ("$token", token),
            ("$damage", damage)
        );

    /// <summary>The rank a hero's guild ended a season on, once that season's reward is the hero's; 0 for none.</summary>
    public static int SeasonRewardRank(SqliteTransaction data, int season, int heroId) =>
        Convert.ToInt32(
            data.Scalar(
                "SELECT rank FROM guild_dungeon_season_rewards WHERE season = $season AND hero = $hero",
                ("$season", season),
                ("$hero", heroId)
            ) ?? 0L
        );

    public static bool IsSeasonRewarded(SqliteTransaction data, int season, int heroId) =>
        data.Scalar(
            "SELECT 1 FROM guild_dungeon_season_rewards WHERE season = $season AND hero = $hero",
            ("$season", season),
            ("$hero", heroId)
        )
            is not null;

    public static void MarkSeasonRewarded(SqliteTransaction data, int season, int heroId, int rank) =>
        data.Execute(
            "INSERT INTO guild_dungeon_season_rewards (season, hero, rank) VALUES ($season, $hero, $rank)",
            ("$season", season),
            ("$hero", heroId),
            ("$rank", rank)
        );

    /// <summary>Marks a guild's share of a season's reward paid; false when it was paid already.</summary>
    public static bool TryMarkFundsPaid(SqliteTransaction data, int season, int guildId) =>
        data.Execute(
            "INSERT OR IGNORE INTO guild_dungeon_season_funds (season, guild) VALUES ($season, $guild)",
            ("$season", season),
            ("$guild", guildId)
        ) > 0;
}
