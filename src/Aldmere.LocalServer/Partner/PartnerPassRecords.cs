using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's partner pass in a season: the experience earned with MVP points, the lines of each step taken, and the
/// season's licence, which opens the special line and is kept beside the experience.
/// </summary>
public static class PartnerPassRecords
{
    public static readonly PassRecordStore Store = new("hero_partner_pass", "hero_partner_pass_claims");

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
            Store.ClaimsSchema,
        ];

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
}
