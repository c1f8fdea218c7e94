using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The entries a hero has used today of a content that gives a few free ones a day and sells a few more. They are
/// counted for the server's day, which changes at its midnight, so a new day finds them all unused.
/// </summary>
public static class DailyEntries
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS daily_entries (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            content TEXT NOT NULL,
            day INTEGER NOT NULL,
            free_used INTEGER NOT NULL DEFAULT 0,
            paid_used INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (hero, content))
        """;

    public sealed record Used(int Free, int Paid);

    /// <summary>The server's day: whole days since the epoch, in UTC.</summary>
    public static long DayOf(DateTimeOffset moment) =>
        moment.ToUnixTimeSeconds() / (long)TimeSpan.FromDays(1).TotalSeconds;

    public static Used Of(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        data.Row(
            "SELECT free_used, paid_used FROM daily_entries WHERE hero = $hero AND content = $content AND day = $day",
            row => new Used(row.GetInt32(0), row.GetInt32(1)),
            ("$hero", heroId),
            ("$content", content),
            ("$day", calendar.Today.DayNumber)
        ) ?? new Used(0, 0);

    public static void CountFree(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(1, 0));

    public static void CountPaid(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(0, 1));

    /// <summary>Gives back an entry counted today, as a run that came to nothing does; never below none.</summary>
    public static void GiveBackFree(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(-1, 0));

    public static void GiveBackPaid(SqliteTransaction data, int heroId, string content, ServerCalendar calendar) =>
        Count(data, heroId, content, calendar, new Used(0, -1));

    // A row of an earlier day starts again from nothing.
    private static void Count(SqliteTransaction data, int heroId, string content, ServerCalendar calendar, Used more)
    {
        var before = Of(data, heroId, content, calendar);
        data.Execute(
            """
            INSERT INTO daily_entries (hero, content, day, free_used, paid_used) VALUES ($hero, $content, $day, $free, $paid)
            ON CONFLICT (hero, content) DO UPDATE SET day = $day, free_used = $free, paid_used = $paid
            """,
            ("$hero", heroId),
            ("$content", content),
            ("$day", calendar.Today.DayNumber),
            ("$free", Math.Max(0, before.Free + more.Free)),
            ("$paid", Math.Max(0, before.Paid + more.Paid))
        );
    }
}
