using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How far an account has come in one event: its step (days stamped, spins made) and the server day it last moved.
/// </summary>
public sealed record EventProgress(int Step, DateOnly? LastDay)
{
    private const string DayFormat = "yyyy-MM-dd";

    public static readonly EventProgress None = new(0, null);

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_event_plans (
            account INTEGER NOT NULL REFERENCES accounts (id),
            event INTEGER NOT NULL,
            step INTEGER NOT NULL,
            last_day TEXT NOT NULL,
            PRIMARY KEY (account, event))
        """;

    public bool MovedOn(DateOnly day) => LastDay == day;

    public static EventProgress Of(SqliteTransaction data, long accountId, int eventId) =>
        data.Row(
            "SELECT step, last_day FROM account_event_plans WHERE account = $account AND event = $event",
            row => new EventProgress(row.GetInt32(0), ParseDay(row.GetString(1))),
            ("$account", accountId),
            ("$event", eventId)
        ) ?? None;

    /// <summary>Whether the account has ever moved in the event: one that has not sees it marked new.</summary>
    public static bool IsKnown(SqliteTransaction data, long accountId, int eventId) =>
        Of(data, accountId, eventId) != None;

    /// <summary>Moves the account one step on, on that day.</summary>
    public static EventProgress Advance(SqliteTransaction data, long accountId, int eventId, DateOnly day)
    {
        var next = new EventProgress(Of(data, accountId, eventId).Step + 1, day);
        data.Execute(
            """
            INSERT INTO account_event_plans (account, event, step, last_day)
            VALUES ($account, $event, $step, $day)
            ON CONFLICT (account, event) DO UPDATE SET step = excluded.step, last_day = excluded.last_day
            """,
            ("$account", accountId),
            ("$event", eventId),
            ("$step", next.Step),
            ("$day", day.ToString(DayFormat, CultureInfo.InvariantCulture))
        );
        return next;
    }

    private static DateOnly? ParseDay(string text) =>
        DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : null;
}
