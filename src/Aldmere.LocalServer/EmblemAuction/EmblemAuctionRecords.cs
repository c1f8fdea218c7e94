using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A guild's standing in one week's auction once the week is settled.</summary>
/// <param name="Grade">The row of <see cref="GuildEmblemRankData"/> that its place won.</param>
public sealed record EmblemResult(int GuildId, long Gold, int Rank, int Percent, int Grade, bool IsRewardTaken);

/// <summary>A guild's bid in a week, with when it last bid.</summary>
public sealed record EmblemBid(int GuildId, long Gold, DateTimeOffset LastAt);

/// <summary>The emblem auction's bids of each week, and each settled week's results.</summary>
public static class EmblemAuctionRecords
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS emblem_bids (
                    week INTEGER NOT NULL,
                    guild INTEGER NOT NULL REFERENCES guilds (id),
                    gold INTEGER NOT NULL,
                    last_at INTEGER NOT NULL,
                    PRIMARY KEY (week, guild))
                """,
            """
                CREATE TABLE IF NOT EXISTS emblem_results (
                    week INTEGER NOT NULL,
                    guild INTEGER NOT NULL,
                    gold INTEGER NOT NULL,
                    rank INTEGER NOT NULL,
                    percent INTEGER NOT NULL,
                    grade INTEGER NOT NULL,
                    reward_taken INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (week, guild))
                """,
            "CREATE TABLE IF NOT EXISTS emblem_weeks (week INTEGER PRIMARY KEY, residents_bid INTEGER NOT NULL DEFAULT 0, settled INTEGER NOT NULL DEFAULT 0)",
        ];

    public static void AddBid(SqliteTransaction data, int week, int guildId, long gold, DateTimeOffset at) =>
        data.Execute(
            """
            INSERT INTO emblem_bids (week, guild, gold, last_at) VALUES ($week, $guild, $gold, $at)
            ON CONFLICT (week, guild) DO UPDATE SET gold = gold + $gold, last_at = $at
            """,
            ("$week", week),
            ("$guild", guildId),
            ("$gold", gold),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    /// <summary>
    /// Brings the players' bids of every week that the server will not settle into the week given, the one it settles
    /// next: a week not settled that lies before the one before it, or after it, is one that a clock a year away bid
    /// into. Each guild's gold of those weeks adds to its bid of the week, as its latest bid at the latest by now. The
    /// residents' guilds, which bid their fixed amounts into every week, keep theirs where they are.
    /// </summary>
    public static void BringIntoWeek(
        SqliteTransaction data,
        int week,
        IEnumerable<int> residentGuilds,
        DateTimeOffset now
    )
    {
        var residents = string.Join(",", residentGuilds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        var stray = $"""
            (week < $week - 1 OR week > $week)
            AND week NOT IN (SELECT week FROM emblem_weeks WHERE settled = 1)
            AND guild NOT IN ({residents})
            """;
        data.Execute(
            $"""
            INSERT INTO emblem_bids (week, guild, gold, last_at)
            SELECT $week, guild, SUM(gold), MIN(MAX(last_at), $now) FROM emblem_bids WHERE {stray} GROUP BY guild
            ON CONFLICT (week, guild) DO UPDATE SET gold = gold + excluded.gold, last_at = MAX(last_at, excluded.last_at)
            """,
            ("$week", week),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        data.Execute($"DELETE FROM emblem_bids WHERE {stray}", ("$week", week));
    }

    /// <summary>The week's bids, the highest first, then the latest to bid, as the ranking lists them.</summary>
    public static List<EmblemBid> BidsOf(SqliteTransaction data, int week) =>
        data.Rows(
            """
            SELECT b.guild, b.gold, b.last_at FROM emblem_bids b JOIN guilds g ON g.id = b.guild
            WHERE b.week = $week ORDER BY b.gold DESC, b.last_at DESC, b.guild
            """,
            row => new EmblemBid(
                row.GetInt32(0),
                row.GetInt64(1),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(2))
            ),
            ("$week", week)
        );

    public static List<EmblemResult> ResultsOf(SqliteTransaction data, int week) =>
        data.Rows(
            """
            SELECT guild, gold, rank, percent, grade, reward_taken FROM emblem_results
            WHERE week = $week ORDER BY rank, guild
            """,
            ReadResult,
            ("$week", week)
        );

    public static EmblemResult? ResultOf(SqliteTransaction data, int week, int guildId) =>
        data.Row(
            """
            SELECT guild, gold, rank, percent, grade, reward_taken FROM emblem_results
            WHERE week = $week AND guild = $guild
            """,
            ReadResult,
            ("$week", week),
            ("$guild", guildId)
        );

    public static void SaveResult(SqliteTransaction data, int week, EmblemResult result) =>
        data.Execute(
            """
            INSERT OR REPLACE INTO emblem_results (week, guild, gold, rank, percent, grade, reward_taken)
            VALUES ($week, $guild, $gold, $rank, $percent, $grade, $taken)
            """,
            ("$week", week),
            ("$guild", result.GuildId),
            ("$gold", result.Gold),
            ("$rank", result.Rank),
            ("$percent", result.Percent),
            ("$grade", result.Grade),
            ("$taken", result.IsRewardTaken)
        );

    /// <summary>Marks the guild's reward of the week taken; false when it was taken already.</summary>
    public static bool TryTakeReward(SqliteTransaction data, int week, int guildId) =>
        data.Execute(
            "UPDATE emblem_results SET reward_taken = 1 WHERE week = $week AND guild = $guild AND reward_taken = 0",
            ("$week", week),
            ("$guild", guildId)
        ) == 1;

    /// <summary>Whether the week has been settled, so that it takes no more bids.</summary>
    public static bool IsSettled(SqliteTransaction data, int week) =>
        data.Scalar("SELECT settled FROM emblem_weeks WHERE week = $week", ("$week", week)) is long settled
        && settled != 0;

    /// <summary>
    /// Gives every guild the emblem grade that the settled week's results give it, or none, changing only the guilds
    /// that wear another.
    /// </summary>
    public static void Wear(SqliteTransaction data, int week) =>
        data.Execute(
            """
            UPDATE guilds SET emblem = COALESCE(
                (SELECT grade FROM emblem_results r WHERE r.week = $week AND r.guild = guilds.id), 0)
            WHERE emblem <> COALESCE((SELECT grade FROM emblem_results r WHERE r.week = $week AND r.guild = guilds.id), 0)
            """,
            ("$week", week)
        );

    /// <summary>Marks a step of the week done; false when it was done before.</summary>
    public static bool TryMark(SqliteTransaction data, int week, string step)
    {
        data.Execute("INSERT OR IGNORE INTO emblem_weeks (week) VALUES ($week)", ("$week", week));
        return data.Execute($"UPDATE emblem_weeks SET {step} = 1 WHERE week = $week AND {step} = 0", ("$week", week))
            == 1;
    }

    private static EmblemResult ReadResult(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt64(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4), row.GetBoolean(5));
}
