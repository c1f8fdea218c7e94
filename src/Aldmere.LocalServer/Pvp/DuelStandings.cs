using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's standing in the duel: entry points that come back over time, duel points that make its grade, this
/// week's and last week's score, wins, losses and the winning streak with the last one broken. Weeks begin on the
/// server's Monday midnight; each week's season reset is done for every hero before any standing is read, once for
/// each hero and week, whatever the clock says. The row's week is the one the hero began in, which has no reset of its
/// own; its old score columns are those of an earlier server, moved into the weeks' scores at a start.
/// </summary>
public static class DuelStandings
{
    public const string Table = "pvp_heroes";

    public const string Schema = $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            entry_points INTEGER NOT NULL,
            entry_counted_at INTEGER NOT NULL,
            pvp_exp INTEGER NOT NULL DEFAULT 0,
            week_start INTEGER NOT NULL,
            week_points INTEGER NOT NULL DEFAULT 0,
            last_week_points INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0,
            streak INTEGER NOT NULL DEFAULT 0,
            broken_streak INTEGER NOT NULL DEFAULT 0,
            broken_mode INTEGER NOT NULL DEFAULT 0)
        """;

    /// <summary>The weeks whose season reset each hero has had.</summary>
    public const string ResetWeeksSchema = """
        CREATE TABLE IF NOT EXISTS pvp_season_resets (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            week_start INTEGER NOT NULL,
            PRIMARY KEY (hero, week_start)) WITHOUT ROWID
        """;

    private const string Columns =
        "entry_points, entry_counted_at, pvp_exp, wins, losses, streak, broken_streak, broken_mode";

    public static int MostEntryPoints => Math.Max(BasisType.MaxPvpApPoint.GetInt(), 0);

    private static long RecoveryMilliseconds => Math.Max(BasisType.PvpPointRecoveryTime.GetInt(), 1);

    /// <summary>
    /// Does the week's season reset for every hero that began before the week and has not had it: each hero's duel
    /// points come down to what the reset table gives their range. A week reset under a clock set back or ahead stays
    /// reset, and a later week is reset when it comes, so that no week lowers the points twice or never.
    /// </summary>
    public static void RollWeek(SqliteTransaction data, DateTimeOffset weekStart)
    {
        var current = weekStart.ToUnixTimeMilliseconds();
        foreach (var tier in PvpTierDataManager.Instance.EntireItems)
            data.Execute(
                """
                UPDATE pvp_heroes SET pvp_exp = $tier
                WHERE week_start < $current AND pvp_exp BETWEEN $min AND $max
                    AND hero NOT IN (SELECT hero FROM pvp_season_resets WHERE week_start = $current)
                """,
                ("$tier", tier.tier_point),
                ("$current", current),
                ("$min", tier.pvp_point_min),
                ("$max", tier.pvp_point_max)
            );

        data.Execute(
            """
            INSERT OR IGNORE INTO pvp_season_resets (hero, week_start)
            SELECT hero, $current FROM pvp_heroes WHERE week_start < $current
            """,
            ("$current", current)
        );
        data.Execute(
            "DELETE FROM pvp_season_resets WHERE week_start < $oldest",
            ("$oldest", current - (long)TimeSpan.FromDays(ShopCounts.KeptDays).TotalMilliseconds)
        );
    }

    /// <summary>The hero's standing now, made full on first use, with its entry points counted up to now.</summary>
    public static DuelStanding Of(SqliteTransaction data, int heroId, DateTimeOffset now, DateTimeOffset weekStart)
    {
        RollWeek(data, weekStart);
        data.Execute(
            """
            INSERT INTO pvp_heroes (hero, entry_points, entry_counted_at, week_start) VALUES ($hero, $most, $now, $week)
            ON CONFLICT (hero) DO NOTHING
            """,
            ("$hero", heroId),
            ("$most", MostEntryPoints),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$week", weekStart.ToUnixTimeMilliseconds())
        );
        var stored = Stored(data, heroId, now)! with
        {
            WeekStart = weekStart,
            WeekPoints = WeekScores.PointsOf(data, Table, heroId, weekStart),
            LastWeekPoints = WeekScores.PointsOf(data, Table, heroId, WeekScores.LastWeekOf(weekStart)),
        };
        return Counted(stored, now.ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// The hero's standing as joining the game tells it, counted up to now without writing but for a count begun after
    /// now: a hero who has never fought has its full entry points and no duel points. It holds no week's score.
    /// </summary>
    public static DuelStanding Peek(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        Counted(
            Stored(data, heroId, now)
                ?? new DuelStanding(heroId, MostEntryPoints, 0, 0, 0, 0, 0, 0, 0, 0, default, default),
            now.ToUnixTimeMilliseconds()
        );

    /// <summary>
    /// The standing as it is kept. A count of entry points that stands after now was begun under a clock that ran
    /// ahead or that has since been set back: it starts again from now, so that the next point comes one recovery
    /// time later.
    /// </summary>
    private static DuelStanding? Stored(SqliteTransaction data, int heroId, DateTimeOffset now)
    {
        var stored = Read(data, heroId);
        var at = now.ToUnixTimeMilliseconds();
        if (stored is null || stored.EntryCountedAt <= at)
            return stored;

        data.Execute("UPDATE pvp_heroes SET entry_counted_at = $at WHERE hero = $hero", ("$at", at), ("$hero", heroId));
        return stored with { EntryCountedAt = at };
    }

    private static DuelStanding? Read(SqliteTransaction data, int heroId) =>
        data.Row(
            $"SELECT {Columns} FROM pvp_heroes WHERE hero = $hero",
            row => new DuelStanding(
                heroId,
                row.GetInt32(0),
                row.GetInt64(1),
                row.GetInt32(2),
                0,
                0,
                row.GetInt32(3),
                row.GetInt32(4),
                row.GetInt32(5),
                row.GetInt32(6),
                (ePVP_MODE_TYPE)row.GetInt32(7),
                default
            ),
            ("$hero", heroId)
        );

    /// <summary>
    /// Writes a standing back, its entry points counted from the moment it gives and its score as that of the week it
    /// was read in.
    /// </summary>
    public static void Store(SqliteTransaction data, DuelStanding standing)
    {
        data.Execute(
            """
            UPDATE pvp_heroes SET entry_points = $points, entry_counted_at = $at, pvp_exp = $exp,
                wins = $wins, losses = $losses, streak = $streak,
                broken_streak = $broken, broken_mode = $mode
            WHERE hero = $hero
            """,
            ("$points", standing.EntryPoints),
            ("$at", standing.EntryCountedAt),
            ("$exp", standing.PvpExp),
            ("$wins", standing.Wins),
            ("$losses", standing.Losses),
            ("$streak", standing.Streak),
            ("$broken", standing.BrokenStreak),
            ("$mode", (int)standing.BrokenMode),
            ("$hero", standing.HeroId)
        );
        WeekScores.Store(data, Table, standing.HeroId, standing.WeekStart, standing.WeekPoints);
    }

    /// <summary>
    /// Gives back entry points that a match took and never spent, as though it had never taken them: up to the most,
    /// or to what the hero held before when that was more; the recharge under way goes on, and stops once full.
    /// Gives how many came back.
    /// </summary>
    public static int GiveBack(
        SqliteTransaction data,
        int heroId,
        int points,
        int heldBefore,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        var standing = Of(data, heroId, now, weekStart);
        var after = EntryRefunds.Restored(standing.EntryPoints, points, Math.Max(MostEntryPoints, heldBefore));
        var countedAt = after >= MostEntryPoints ? now.ToUnixTimeMilliseconds() : standing.EntryCountedAt;
        Store(data, standing with { EntryPoints = after, EntryCountedAt = countedAt });
        return after - standing.EntryPoints;
    }

    /// <summary>The seconds until the next entry point comes back; 0 when the hero is full.</summary>
    public static int SecondsToNextPoint(DuelStanding standing, DateTimeOffset now)
    {
        if (standing.EntryPoints >= MostEntryPoints)
            return 0;

        var since = now.ToUnixTimeMilliseconds() - standing.EntryCountedAt;
        return (int)Math.Ceiling((RecoveryMilliseconds - since) / 1000.0);
    }

    /// <summary>
    /// The rank of a score among the week's that began then, or the week before's: one more than the heroes above it;
    /// 0 without a score.
    /// </summary>
    public static long RankOf(SqliteTransaction data, int heroId, DateTimeOffset weekStart, bool lastWeek) =>
        WeekScores.RankOf(data, Table, heroId, weekStart, lastWeek);

    /// <summary>Counts the entry points that have come back since they were last counted.</summary>
    private static DuelStanding Counted(DuelStanding stored, long now)
    {
        if (stored.EntryPoints >= MostEntryPoints)
            return stored with { EntryCountedAt = now };

        var elapsed = Math.Max(0, now - stored.EntryCountedAt);
        var gained = (int)(elapsed / RecoveryMilliseconds);
        var points = Math.Min(MostEntryPoints, stored.EntryPoints + gained);
        var countedAt = points >= MostEntryPoints ? now : stored.EntryCountedAt + (gained * RecoveryMilliseconds);
        return stored with { EntryPoints = points, EntryCountedAt = countedAt };
    }
}

/// <summary>A hero's duel standing as it is kept, with the scores of the week that began at its week start and the one before.</summary>
public sealed record DuelStanding(
    int HeroId,
    int EntryPoints,
    long EntryCountedAt,
    int PvpExp,
    int WeekPoints,
    int LastWeekPoints,
    int Wins,
    int Losses,
    int Streak,
    int BrokenStreak,
    ePVP_MODE_TYPE BrokenMode,
    DateTimeOffset WeekStart
)
{
    /// <summary>The duel's own record in the standing.</summary>
    public MatchRecord Record => new(Wins, Losses, Streak, WeekPoints, LastWeekPoints);

    /// <summary>The highest grade whose points the hero has reached; 1 is the first.</summary>
    public int Grade =>
        PvpGradeDataManager
            .Instance.EntireItems.Where(row => row.ui_grade_point <= PvpExp)
            .OrderByDescending(row => row.ui_grade_point)
            .Select(row => row.id)
            .FirstOrDefault(1);
}
