using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Each week's score of a kind of match, kept by hero and by the moment its week began, on the board named after the
/// kind's standings table. Every week keeps its own score, not only this one and the last, so that a clock set back to
/// a week scored in finds that week's score, one that ran ahead leaves the real week's alone, and no week is rolled
/// over twice or never; a week is forgotten as long after as a shop's count.
/// </summary>
public static class WeekScores
{
    public const string Table = "pvp_week_scores";

    public const string Schema = $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            board TEXT NOT NULL,
            hero INTEGER NOT NULL REFERENCES heroes (id),
            week_start INTEGER NOT NULL,
            points INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (board, hero, week_start)) WITHOUT ROWID
        """;

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>The week before the one that began then.</summary>
    public static DateTimeOffset LastWeekOf(DateTimeOffset weekStart) => weekStart - Week;

    /// <summary>The hero's score of the week that began then; 0 for a week it did not score in.</summary>
    public static int PointsOf(SqliteTransaction data, string board, int heroId, DateTimeOffset weekStart) =>
        data.Scalar(
            $"SELECT points FROM {Table} WHERE board = $board AND hero = $hero AND week_start = $week",
            ("$board", board),
            ("$hero", heroId),
            ("$week", weekStart.ToUnixTimeMilliseconds())
        )
            is long points
            ? (int)points
            : 0;

    /// <summary>Writes the hero's score of the week that began then, and forgets its weeks that ended long before.</summary>
    public static void Store(SqliteTransaction data, string board, int heroId, DateTimeOffset weekStart, int points)
    {
        var week = weekStart.ToUnixTimeMilliseconds();
        data.Execute(
            $"""
            INSERT INTO {Table} (board, hero, week_start, points) VALUES ($board, $hero, $week, $points)
            ON CONFLICT (board, hero, week_start) DO UPDATE SET points = $points
            """,
            ("$board", board),
            ("$hero", heroId),
            ("$week", week),
            ("$points", points)
        );
        data.Execute(
            $"DELETE FROM {Table} WHERE board = $board AND hero = $hero AND week_start < $oldest",
            ("$board", board),
            ("$hero", heroId),
            ("$oldest", week - (long)TimeSpan.FromDays(ShopCounts.KeptDays).TotalMilliseconds)
        );
    }

    /// <summary>
    /// The rank of the hero's score among the week's, of the week that began then or the one before: one more than the
    /// heroes above it; 0 without a score.
    /// </summary>
    public static long RankOf(SqliteTransaction data, string board, int heroId, DateTimeOffset weekStart, bool lastWeek)
    {
        var week = lastWeek ? LastWeekOf(weekStart) : weekStart;
        var points = PointsOf(data, board, heroId, week);
        if (points <= 0)
            return 0;

        var above = (long)
            data.Scalar(
                $"""
                SELECT COUNT(*) FROM {Table}
                WHERE board = $board AND week_start = $week AND (points > $points OR (points = $points AND hero < $hero))
                """,
                ("$board", board),
                ("$week", week.ToUnixTimeMilliseconds()),
                ("$points", points),
                ("$hero", heroId)
            )!;
        return above + 1;
    }

    /// <summary>
    /// Moves the scores that an earlier server kept in each hero's row of the board, this week's and the last, into
    /// the weeks they were scored in, and clears them there. The row's week is taken as the week of the server's
    /// calendar that begins nearest it, since an earlier server kept the weekly reset's week by UTC.
    /// </summary>
    public static void MoveEarlier(SqliteTransaction data, string board, ServerCalendar calendar)
    {
        var kept = data.Rows(
            $"""
            SELECT hero, week_start, week_points, last_week_points FROM {board}
            WHERE week_points <> 0 OR last_week_points <> 0
            """,
            row => (Hero: row.GetInt32(0), Week: row.GetInt64(1), Points: row.GetInt32(2), Last: row.GetInt32(3))
        );
        foreach (var (hero, stored, points, last) in kept)
        {
            var week = NearestWeekStart(calendar, DateTimeOffset.FromUnixTimeMilliseconds(stored));
            StoreIfUnscored(data, board, hero, week, points);
            StoreIfUnscored(data, board, hero, LastWeekOf(week), last);
            data.Execute(
                $"UPDATE {board} SET week_start = $week, week_points = 0, last_week_points = 0 WHERE hero = $hero",
                ("$week", week.ToUnixTimeMilliseconds()),
                ("$hero", hero)
            );
        }
    }

    private static DateTimeOffset NearestWeekStart(ServerCalendar calendar, DateTimeOffset moment) =>
        calendar.NextWeek(moment - (Week / 2));

    private static void StoreIfUnscored(
        SqliteTransaction data,
        string board,
        int heroId,
        DateTimeOffset week,
        int points
    )
    {
        if (points != 0 && PointsOf(data, board, heroId, week) == 0)
            Store(data, board, heroId, week, points);
    }
}
