using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The rewards a hero has taken: a day's or a week's mission once in its period, an accumulated mission one step at a
/// time. The latest claim of each mission is kept with its steps, and every period in which a day's, a week's or an
/// event's mission was claimed is kept beside it, so that a clock set back to a period already claimed finds it
/// claimed, and a period claimed under a clock that ran ahead keeps nothing of the real one's.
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
            """
                CREATE TABLE IF NOT EXISTS hero_mission_claimed_periods (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    kind INTEGER NOT NULL,
                    mission INTEGER NOT NULL,
                    period TEXT NOT NULL,
                    PRIMARY KEY (hero, kind, mission, period)) WITHOUT ROWID
                """,
        ];

    /// <summary>The steps taken of a mission in a period: 0 or 1 for a day's or a week's, the steps of a chain.</summary>
    public static int StepsOf(SqliteTransaction data, int heroId, Missions kind, int mission, string period)
    {
        var latest = data.Row(
            "SELECT period, steps FROM hero_mission_claims WHERE hero = $hero AND kind = $kind AND mission = $m",
            row => (Period: row.GetString(0), Steps: row.GetInt32(1)),
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$m", mission)
        );
        if (latest != default && latest.Period == period)
            return latest.Steps;

        return IsClaimedIn(data, heroId, kind, mission, period) ? 1 : 0;
    }

    public static void Save(SqliteTransaction data, int heroId, Missions kind, int mission, string period, int steps)
    {
        KeepLatestPeriod(data, heroId, kind, mission);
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
        MarkClaimed(data, heroId, kind, mission, period);
    }

    private static bool IsClaimedIn(SqliteTransaction data, int heroId, Missions kind, int mission, string period) =>
        period.Length > 0
        && data.Scalar(
            """
            SELECT 1 FROM hero_mission_claimed_periods
            WHERE hero = $hero AND kind = $kind AND mission = $m AND period = $p
            """,
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$m", mission),
            ("$p", period)
        )
            is not null;

    /// <summary>
    /// Keeps the period of the claim that the new one takes the place of, which a save of an earlier server holds only
    /// there.
    /// </summary>
    private static void KeepLatestPeriod(SqliteTransaction data, int heroId, Missions kind, int mission)
    {
        var period = data.Scalar(
            "SELECT period FROM hero_mission_claims WHERE hero = $hero AND kind = $kind AND mission = $m AND steps > 0",
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$m", mission)
        );
        if (period is string latest)
            MarkClaimed(data, heroId, kind, mission, latest);
    }

    private static void MarkClaimed(SqliteTransaction data, int heroId, Missions kind, int mission, string period)
    {
        if (period.Length == 0)
            return;

        data.Execute(
            """
            INSERT OR IGNORE INTO hero_mission_claimed_periods (hero, kind, mission, period)
            VALUES ($hero, $kind, $m, $p)
            """,
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$m", mission),
            ("$p", period)
        );
    }
}
