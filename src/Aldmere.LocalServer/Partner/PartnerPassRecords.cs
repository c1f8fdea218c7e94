using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's partner pass in a season: the experience earned with MVP points, the lines of each step taken, and the
/// season's licence, which opens the special line.
/// </summary>
public static class PartnerPassRecords
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_partner_pass (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    exp INTEGER NOT NULL DEFAULT 0,
                    licensed INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, season))
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_partner_pass_claims (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    line INTEGER NOT NULL,
                    PRIMARY KEY (hero, season, level, line))
                """,
        ];

    public static int ExpOf(SqliteTransaction data, int heroId, PartnerSeason season) =>
        data.Row(
            "SELECT exp FROM hero_partner_pass WHERE hero = $hero AND season = $season",
            row => row.GetInt32(0),
            ("$hero", heroId),
            ("$season", season.Number)
        );

    /// <summary>The level that the hero's experience reaches, never past the season's last step.</summary>
    public static int LevelOf(SqliteTransaction data, int heroId, PartnerSeason season) =>
        Math.Min(ExpOf(data, heroId, season) / season.NeedExp, season.StepCount);

    /// <summary>Adds experience, no more than the last step needs.</summary>
    public static void AddExp(SqliteTransaction data, int heroId, PartnerSeason season, int amount)
    {
        var most = (long)season.StepCount * season.NeedExp;
        var exp = Math.Min((long)ExpOf(data, heroId, season) + Math.Max(amount, 0), most);
        data.Execute(
            """
            INSERT INTO hero_partner_pass (hero, season, exp) VALUES ($hero, $season, $exp)
            ON CONFLICT (hero, season) DO UPDATE SET exp = $exp
            """,
            ("$hero", heroId),
            ("$season", season.Number),
            ("$exp", exp)
        );
    }

    public static bool HoldsLicence(SqliteTransaction data, int heroId, PartnerSeason season) =>
        data.Row(
            "SELECT licensed FROM hero_partner_pass WHERE hero = $hero AND season = $season",
            row => row.GetBoolean(0),
            ("$hero", heroId),
            ("$season", season.Number)
        );

    public static void GrantLicence(SqliteTransaction data, int heroId, PartnerSeason season) =>
        data.Execute(
            """
            INSERT INTO hero_partner_pass (hero, season, licensed) VALUES ($hero, $season, 1)
            ON CONFLICT (hero, season) DO UPDATE SET licensed = 1
            """,
            ("$hero", heroId),
            ("$season", season.Number)
        );

    public static HashSet<(int Level, int Line)> ClaimsOf(SqliteTransaction data, int heroId, PartnerSeason season) =>
        data.Rows(
                "SELECT level, line FROM hero_partner_pass_claims WHERE hero = $hero AND season = $season",
                row => (row.GetInt32(0), row.GetInt32(1)),
                ("$hero", heroId),
                ("$season", season.Number)
            )
            .ToHashSet();

    public static void SaveClaim(SqliteTransaction data, int heroId, PartnerSeason season, int level, int line) =>
        data.Execute(
            "INSERT INTO hero_partner_pass_claims (hero, season, level, line) VALUES ($hero, $season, $level, $line)",
            ("$hero", heroId),
            ("$season", season.Number),
            ("$level", level),
            ("$line", line)
        );
}
