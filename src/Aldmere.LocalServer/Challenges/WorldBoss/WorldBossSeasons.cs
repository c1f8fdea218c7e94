using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's world boss season: the runs tried, the sum and the best of the judged scores. A season is the server's
/// week, from Monday's midnight; a record of an earlier week counts as a new season's empty one.
/// </summary>
public static class WorldBossSeasons
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS world_boss_heroes (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            season INTEGER NOT NULL,
            tries INTEGER NOT NULL DEFAULT 0,
            total INTEGER NOT NULL DEFAULT 0,
            best INTEGER NOT NULL DEFAULT 0)
        """;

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

    /// <summary>The heroes of a season by their sums, highest first, the earlier hero first among equals.</summary>
    public static List<(int Hero, long Total)> Standings(SqliteTransaction data, int season) =>
        data.Rows(
            "SELECT hero, total FROM world_boss_heroes WHERE season = $season AND total > 0 ORDER BY total DESC, hero",
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$season", season)
        );

    private static void Write(SqliteTransaction data, int heroId, int season, Season values) =>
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
