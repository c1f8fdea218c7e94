using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The rewards a hero has taken: a day's or a week's mission once in its period, an accumulated mission one step at a
/// time.
/// </summary>
public static class MissionClaims
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_mission_claims (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    mission INTEGER NOT NULL,
                    kind INTEGER NOT NULL,
                    period TEXT NOT NULL,
                    steps INTEGER NOT NULL,
                    PRIMARY KEY (hero, kind, mission))
                """,
        ];

    /// <summary>The steps taken of a mission in a period: 0 or 1 for a day's or a week's, the steps of a chain.</summary>
    public static int StepsOf(SqliteTransaction data, int heroId, Missions kind, int mission, string period) =>
        data.Row(
            "SELECT period, steps FROM hero_mission_claims WHERE hero = $hero AND kind = $kind AND mission = $m",
            row => row.GetString(0) == period ? row.GetInt32(1) : 0,
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$m", mission)
        );

    public static void Save(SqliteTransaction data, int heroId, Missions kind, int mission, string period, int steps) =>
        data.Execute(
            """
            INSERT INTO hero_mission_claims (hero, mission, kind, period, steps) VALUES ($hero, $m, $kind, $p, $s)
            ON CONFLICT (hero, kind, mission) DO UPDATE SET period = $p, steps = $s
            """,
            ("$hero", heroId),
            ("$m", mission),
            ("$kind", (int)kind),
            ("$p", period),
            ("$s", steps)
        );
}
