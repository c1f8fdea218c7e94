using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's world boss season: the runs tried, the sum and the best of the judged scores. A season is the server's
/// week, from Monday's midnight; a record of an earlier week counts as a new season's empty one, and the sum it held
/// is kept among the finished seasons, so that a finished season's standings stay whole.
/// </summary>
public static class WorldBossSeasons
{
    /// <summary>The days of a season.</summary>
    public const int Length = 7;

    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS world_boss_heroes (
                hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                season INTEGER NOT NULL,
                tries INTEGER NOT NULL DEFAULT 0,
                total INTEGER NOT NULL DEFAULT 0,
                best INTEGER NOT NULL DEFAULT 0)
            """,
        """
            CREATE TABLE IF NOT EXISTS world_boss_finished (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                season INTEGER NOT NULL,
                total INTEGER NOT NULL,
                rewarded INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (hero, season))
            """,
    ];

    public sealed record Season(int Tries, long Total, long Best);

    /// <summary>The season of a day: the day number of its week's Monday.</summary>
    public static int SeasonOf(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)).DayNumber;

    public static Season Of(SqliteTransaction data, int heroId, int season) =>
        data.Row(
            "SELECT tries, total, best FROM world_boss_heroes WHERE hero = $hero AND season = $season",
            row => new Season(row.GetInt32(0), row.GetInt64(1), row.GetInt64(2)),
            ("$hero", heroId),
            ("$season", season)
        ) ?? new Season(0, 0, 0);

    public static void CountTry(SqliteTransaction data, int heroId, int season)
    {
        var now = Of(data, heroId, season);
        Write(data, heroId, season, now with { Tries = now.Tries + 1 });
    }

    /// <summary>Adds a run's judged score to the season's sum, and keeps the best.</summary>
    public static void AddScore(SqliteTransaction data, int heroId, int season, long score)
    {
        var now = Of(data, heroId, season);
        Write(data, heroId, season, now with { Total = now.Total + score, Best = Math.Max(now.Best, score) });
    }

    /// <summary>
    /// The heroes of a season by their sums, highest first, the earlier hero first among equals: the running season's
    /// from the heroes' records, a finished one's from what each record held or was moved on from.
    /// </summary>
    public static List<(int Hero, long Total)> Standings(SqliteTransaction data, int season) =>
        data.Rows(
            """
            SELECT hero, total FROM world_boss_heroes WHERE season = $season AND total > 0
                AND hero NOT IN (SELECT hero FROM world_boss_finished WHERE season = $season)
            UNION ALL SELECT hero, total FROM world_boss_finished WHERE season = $season AND total > 0
            ORDER BY 2 DESC, 1
            """,
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$season", season)
        );

    /// <summary>A hero's place in a season's standings, from 1; 0 for a hero who scored nothing in it.</summary>
    public static int RankIn(SqliteTransaction data, int heroId, int season) =>
        Standings(data, season).FindIndex(entry => entry.Hero == heroId) + 1;

    /// <summary>Whether the reward of a finished season has been paid to the hero.</summary>
    public static bool IsRewarded(SqliteTransaction data, int heroId, int season) =>
        data.Scalar(
            "SELECT rewarded FROM world_boss_finished WHERE hero = $hero AND season = $season",
            ("$hero", heroId),
            ("$season", season)
        )
            is long rewarded
        && rewarded != 0;

    /// <summary>Marks a finished season's reward paid, moving the hero's record of it aside first if need be.</summary>
    public static void MarkRewarded(SqliteTransaction data, int heroId, int season)
    {
        KeepFinished(data, heroId, season + Length);
        data.Execute(
            """
            INSERT INTO world_boss_finished (hero, season, total, rewarded) VALUES ($hero, $season, 0, 1)
            ON CONFLICT (hero, season) DO UPDATE SET rewarded = 1
            """,
            ("$hero", heroId),
            ("$season", season)
        );
    }

    // A record of an earlier season than the one being written keeps its sum among the finished seasons.
    private static void KeepFinished(SqliteTransaction data, int heroId, int season) =>
        data.Execute(
            """
            INSERT OR IGNORE INTO world_boss_finished (hero, season, total)
            SELECT hero, season, total FROM world_boss_heroes WHERE hero = $hero AND season < $season
            """,
            ("$hero", heroId),
            ("$season", season)
        );

    private static void Write(SqliteTransaction data, int heroId, int season, Season values)
    {
        KeepFinished(data, heroId, season);
        data.Execute(
            """
            INSERT INTO world_boss_heroes (hero, season, tries, total, best) VALUES ($hero, $season, $tries, $total, $best)
            ON CONFLICT (hero) DO UPDATE SET season = $season, tries = $tries, total = $total, best = $best
            """,
            ("$hero", heroId),
            ("$season", season),
            ("$tries", values.Tries),
            ("$total", values.Total),
            ("$best", values.Best)
        );
    }
}
