using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How long an account has been in the game today, by the server's day: the time that the save keeps for the day, and
/// the joined hero's time since it was last counted. It is counted into the save whenever it is asked for, at each
/// ping of the hero's connection and when the hero leaves the game, so a restart of the game or of the server goes on
/// from it; a server stopped at once loses only the time since the last count. A day's count begins at its midnight.
/// </summary>
public static class OnlineTime
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS online_time (
            account INTEGER PRIMARY KEY REFERENCES accounts (id),
            day TEXT NOT NULL,
            milliseconds INTEGER NOT NULL,
            counted_at INTEGER NOT NULL)
        """;

    private const int MillisecondsASecond = 1000;

    /// <summary>
    /// Counts a joined hero's time up to now into the account's time today, and gives today's time in whole seconds;
    /// with no hero joined, the time kept for today.
    /// </summary>
    /// <param name="joined">The account's hero in the game on the connection that asks, or null.</param>
    public static int Count(
        SqliteTransaction data,
        long accountId,
        Lobby.Member? joined,
        ServerCalendar calendar,
        DateTimeOffset now
    )
    {
        var today = calendar.DayOf(now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // An account with no time kept reads as a day of none, counted never.
        var kept = data.Row(
            "SELECT day, milliseconds, counted_at FROM online_time WHERE account = $account",
            row => (Day: row.GetString(0), Milliseconds: row.GetInt64(1), CountedAt: row.GetInt64(2)),
            ("$account", accountId)
        );
        var milliseconds = kept.Day == today ? kept.Milliseconds : 0;
        if (joined is null)
            return (int)(milliseconds / MillisecondsASecond);

        var midnight = calendar.NextMidnight(now).AddDays(-1).ToUnixTimeMilliseconds();
        var since = Math.Max(Math.Max(joined.JoinedAt.ToUnixTimeMilliseconds(), midnight), kept.CountedAt);
        var nowMilliseconds = now.ToUnixTimeMilliseconds();
        milliseconds += Math.Max(nowMilliseconds - since, 0);
        data.Execute(
            """
            INSERT INTO online_time (account, day, milliseconds, counted_at) VALUES ($account, $day, $ms, $now)
            ON CONFLICT (account) DO UPDATE SET
                day = excluded.day, milliseconds = excluded.milliseconds, counted_at = excluded.counted_at
            """,
            ("$account", accountId),
            ("$day", today),
            ("$ms", milliseconds),
            ("$now", nowMilliseconds)
        );
        return (int)Math.Min(milliseconds / MillisecondsASecond, int.MaxValue);
    }

    /// <summary>
    /// Counts a joined hero's time in a transaction of its own, only while no other program holds the database, and
    /// without waiting for it: a count left out is made at the hero's next ping, request or leave.
    /// </summary>
    public static void CountWhileFree(
        Database database,
        long accountId,
        Lobby.Member? joined,
        ServerCalendar calendar,
        DateTimeOffset now
    )
    {
        if (joined is null || !database.IsFree())
            return;

        try
        {
            database.Run(data => Count(data, accountId, joined, calendar, now));
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            // Taken by another program since it was asked: the next count makes up for this one.
        }
    }

    /// <summary>Counts the time of the hero that this connection has joined with, if any, and gives today's seconds.</summary>
    public static int Count(CommandContext context, Lobby lobby, ServerCalendar calendar, DateTimeOffset now) =>
        Count(context.Data, context.Session.AccountId, JoinedOn(lobby, context.Session), calendar, now);

    /// <summary>The account's member of the lobby when it joined on this very session, else null.</summary>
    public static Lobby.Member? JoinedOn(Lobby lobby, Session session) =>
        lobby.Find(session.AccountId) is { } member && member.Session == session ? member : null;
}
