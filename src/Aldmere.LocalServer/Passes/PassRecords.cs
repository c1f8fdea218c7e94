using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A hero's adventure pass in a season: the experience earned or bought, and the lines of each step taken.</summary>
public static class PassRecords
{
    public const int NormalLine = 1;
    public const int SpecialLine = 2;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_pass_exp (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    exp INTEGER NOT NULL,
                    PRIMARY KEY (hero, season))
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_pass_claims (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    line INTEGER NOT NULL,
                    PRIMARY KEY (hero, season, level, line))
                """,
        ];

    public static int ExpOf(SqliteTransaction data, int heroId, PassSeason season) =>
        data.Row(
            "SELECT exp FROM hero_pass_exp WHERE hero = $hero AND season = $season",
            row => row.GetInt32(0),
            ("$hero", heroId),
            ("$season", season.Number)
        );

    /// <summary>The level that an amount of experience reaches, never past the season's last step.</summary>
    public static int LevelOf(PassSeason season, int exp) =>
        Math.Min(exp / Math.Max(season.Schedule.NeedExp, 1), StepCount(season));

    /// <summary>The most experience that counts: enough for the last step.</summary>
    public static int MostExp(PassSeason season) => StepCount(season) * Math.Max(season.Schedule.NeedExp, 1);

    public static int StepCount(PassSeason season)
    {
        var steps = Math.Max(
            AdventureEventSeasonRewardDataManager.Instance.GetCount(season.Schedule.advr_reward_type),
            0
        );
        return season.Schedule.MaxLevel > 0 ? Math.Min(steps, season.Schedule.MaxLevel) : steps;
    }

    public static void AddExp(SqliteTransaction data, int heroId, PassSeason season, int amount)
    {
        var exp = Math.Min(ExpOf(data, heroId, season) + Math.Max(amount, 0), MostExp(season));
        data.Execute(
            """
            INSERT INTO hero_pass_exp (hero, season, exp) VALUES ($hero, $season, $exp)
            ON CONFLICT (hero, season) DO UPDATE SET exp = $exp
            """,
            ("$hero", heroId),
            ("$season", season.Number),
            ("$exp", exp)
        );
    }

    public static HashSet<(int Level, int Line)> ClaimsOf(SqliteTransaction data, int heroId, PassSeason season) =>
        data.Rows(
                "SELECT level, line FROM hero_pass_claims WHERE hero = $hero AND season = $season",
                row => (row.GetInt32(0), row.GetInt32(1)),
                ("$hero", heroId),
                ("$season", season.Number)
            )
            .ToHashSet();

    public static void SaveClaim(SqliteTransaction data, int heroId, PassSeason season, int level, int line) =>
        data.Execute(
            "INSERT INTO hero_pass_claims (hero, season, level, line) VALUES ($hero, $season, $level, $line)",
            ("$hero", heroId),
            ("$season", season.Number),
            ("$level", level),
            ("$line", line)
        );
}
