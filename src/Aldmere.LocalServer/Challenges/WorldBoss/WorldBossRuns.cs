using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the server saw of a world boss run, beside the run book's entry: the damage of every hit it judged, the time
/// that bonus boxes added, the fever window of a fever box, and the boxes it offered with the moments they were taken.
/// </summary>
public static class WorldBossRuns
{
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS world_boss_runs (
                token TEXT PRIMARY KEY,
                hero INTEGER NOT NULL REFERENCES heroes (id),
                damage INTEGER NOT NULL DEFAULT 0,
                hits INTEGER NOT NULL DEFAULT 0,
                bonus_seconds INTEGER NOT NULL DEFAULT 0,
                fever_from INTEGER NOT NULL DEFAULT 0,
                fever_until INTEGER NOT NULL DEFAULT 0,
                fever_percent INTEGER NOT NULL DEFAULT 0)
            """,
        """
            CREATE TABLE IF NOT EXISTS world_boss_boxes (
                token TEXT NOT NULL,
                slot INTEGER NOT NULL,
                box INTEGER NOT NULL,
                taken_at INTEGER,
                PRIMARY KEY (token, slot))
            """,
    ];

    /// <summary>A run's record: the judged damage and what the boxes that were taken changed.</summary>
    public sealed record Record(
        string Token,
        long Damage,
        int Hits,
        int BonusSeconds,
        DateTimeOffset FeverFrom,
        DateTimeOffset FeverUntil,
        int FeverPercent
    )
    {
        public bool IsFever(DateTimeOffset moment) => moment >= FeverFrom && moment < FeverUntil;
    }

    /// <summary>A box the run offered at a slot of its schedule, and when it was taken, if it was.</summary>
    public sealed record OfferedBox(int Slot, int Box, DateTimeOffset? TakenAt);

    /// <summary>Starts a run's record; the records of runs that the run book has let go of go with them.</summary>
    public static void Open(SqliteTransaction data, string token, int heroId)
    {
        data.Execute("DELETE FROM world_boss_runs WHERE token NOT IN (SELECT token FROM judged_runs)");
        data.Execute("DELETE FROM world_boss_boxes WHERE token NOT IN (SELECT token FROM judged_runs)");
        data.Execute(
            "INSERT INTO world_boss_runs (token, hero) VALUES ($token, $hero)",
            ("$token", token),
            ("$hero", heroId)
        );
    }

    public static Record? Of(SqliteTransaction data, string token) =>
        data.Row(
            """
            SELECT token, damage, hits, bonus_seconds, fever_from, fever_until, fever_percent
            FROM world_boss_runs WHERE token = $token
            """,
            row => new Record(
                row.GetString(0),
                row.GetInt64(1),
                row.GetInt32(2),
                row.GetInt32(3),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(5)),
                row.GetInt32(6)
            ),
            ("$token", token)
        );

    /// <summary>
    /// The run's record with its fever opened no later than now: a window that a box opened under a clock that ran
    /// ahead, or one since set back, opens now for its length, and is kept so.
    /// </summary>
    public static Record FeverByNow(SqliteTransaction data, Record record, DateTimeOffset now)
    {
        if (record.FeverFrom <= now)
            return record;

        var opened = record with { FeverFrom = now, FeverUntil = now + (record.FeverUntil - record.FeverFrom) };
        data.Execute(
            "UPDATE world_boss_runs SET fever_from = $from, fever_until = $until WHERE token = $token",
            ("$token", record.Token),
            ("$from", opened.FeverFrom.ToUnixTimeMilliseconds()),
            ("$until", opened.FeverUntil.ToUnixTimeMilliseconds())
        );
        return opened;
    }

    /// <summary>Adds one judged hit's damage to the run.</summary>
    public static void AddHit(SqliteTransaction data, string token, long damage) =>
        data.Execute(
            "UPDATE world_boss_runs SET damage = damage + $damage, hits = hits + 1 WHERE token = $token",
            ("$token", token),
            ("$damage", damage)
        );

    public static void Offer(SqliteTransaction data, string token, IReadOnlyList<int> boxes)
    {
        for (var slot = 0; slot < boxes.Count; slot++)
            data.Execute(
                "INSERT INTO world_boss_boxes (token, slot, box) VALUES ($token, $slot, $box)",
                ("$token", token),
                ("$slot", slot),
                ("$box", boxes[slot])
            );
    }

    public static List<OfferedBox> BoxesOf(SqliteTransaction data, string token) =>
        data.Rows(
            "SELECT slot, box, taken_at FROM world_boss_boxes WHERE token = $token ORDER BY slot",
            row => new OfferedBox(
                row.GetInt32(0),
                row.GetInt32(1),
                row.IsDBNull(2) ? null : DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(2))
            ),
            ("$token", token)
        );

    /// <summary>Marks a box taken, and writes what it changes in the run's own reckoning of time and damage.</summary>
    public static void Take(
        SqliteTransaction data,
        string token,
        OfferedBox box,
        WorldBossRandomboxSetData row,
        DateTimeOffset now
    )
    {
        data.Execute(
            "UPDATE world_boss_boxes SET taken_at = $now WHERE token = $token AND slot = $slot",
            ("$token", token),
            ("$slot", box.Slot),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        switch ((eBOX_EFFECT_TYPE)row.box_effect_type)
        {
            case eBOX_EFFECT_TYPE.BONUS_TIME:
                data.Execute(
                    "UPDATE world_boss_runs SET bonus_seconds = bonus_seconds + $seconds WHERE token = $token",
                    ("$token", token),
                    ("$seconds", row.effect_time)
                );
                break;
            case eBOX_EFFECT_TYPE.FEVER:
                data.Execute(
                    """
                    UPDATE world_boss_runs SET fever_from = $from, fever_until = $until, fever_percent = $percent
                    WHERE token = $token
                    """,
                    ("$token", token),
                    ("$from", now.ToUnixTimeMilliseconds()),
                    ("$until", (now + TimeSpan.FromSeconds(row.effect_time)).ToUnixTimeMilliseconds()),
                    ("$percent", row.effect_value)
                );
                break;
        }
    }
}
