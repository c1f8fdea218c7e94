using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The entries a hero has used today of a content that gives a few free ones a day and sells a few more. They are
/// counted for the server's day, which changes at its midnight, so a new day finds them all unused. Each day's count is
/// kept, not only the last day's, so a clock set back to a day already played finds that day's entries used; a day is
/// forgotten as long after as a shop's daily count.
/// </summary>
public static class DailyEntries
{
    /// <summary>
    /// The table of each day's entries, and the table of an earlier server, which kept only the last day's, read for
    /// that day while the day has no row of its own.
    /// </summary>
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS daily_entry_days (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                content TEXT NOT NULL,
                day INTEGER NOT NULL,
                free_used INTEGER NOT NULL DEFAULT 0,
                paid_used INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (hero, content, day)) WITHOUT ROWID
            """,
        """
            CREATE TABLE IF NOT EXISTS daily_entries (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                content TEXT NOT NULL,
                day INTEGER NOT NULL,
                free_used INTEGER NOT NULL DEFAULT 0,
                paid_used INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (hero, content))
            """,
    ];

    public sealed record Used(int Free, int Paid);

    /// <summary>The server's day: whole days since the epoch, in UTC.</summary>
    public static long DayOf(DateTimeOffset moment) =>
        moment.ToUnixTimeSeconds() / (long)TimeSpan.FromDays(1).TotalSeconds;

    public static Used Of(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        UsedIn(data, "daily_entry_days", heroId, content, calendar)
        ?? UsedIn(data, "daily_entries", heroId, content, calendar)
        ?? new Used(0, 0);

    private static Used? UsedIn(
        SqliteTransaction data,
        string table,
        int heroId,
        string content,
        ServerCalendar calendar
    ) =>
        data.Row(
            $"SELECT free_used, paid_used FROM {table} WHERE hero = $hero AND content = $content AND day = $day",
            row => new Used(row.GetInt32(0), row.GetInt32(1)),
            ("$hero", heroId),
            ("$content", content),
            ("$day", calendar.Today.DayNumber)
        );

    public static void CountFree(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(1, 0));

    public static void CountPaid(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(0, 1));

    /// <summary>Gives back an entry counted today, as a run that came to nothing does; never below none.</summary>
    public static void GiveBackFree(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(-1, 0));

    public static void GiveBackPaid(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(0, -1));

    // A day without a row starts from nothing.
    private static void Count(SqliteTransaction data, int heroId, string content, ServerCalendar calendar, Used more)
    {
        var before = Of(data, heroId, content, calendar);
        data.Execute(
            """
            INSERT INTO daily_entry_days (hero, content, day, free_used, paid_used)
            VALUES ($hero, $content, $day, $free, $paid)
            ON CONFLICT (hero, content, day) DO UPDATE SET free_used = $free, paid_used = $paid
            """,
            ("$hero", heroId),
            ("$content", content),
            ("$day", calendar.Today.DayNumber),
            ("$free", Math.Max(0, before.Free + more.Free)),
            ("$paid", Math.Max(0, before.Paid + more.Paid))
        );
        data.Execute(
            "DELETE FROM daily_entry_days WHERE hero = $hero AND content = $content AND day < $oldest",
            ("$hero", heroId),
            ("$content", content),
            ("$oldest", calendar.Today.DayNumber - ShopCounts.KeptDays)
        );
    }
}
