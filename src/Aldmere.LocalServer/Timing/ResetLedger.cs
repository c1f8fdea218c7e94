using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Which days each of the calendar's resets has done, so that each reset of each day is done once, whatever stops the
/// server, holds its database or moves its clock. The database keeps every day that each reset has done, written in
/// the reset's own transaction: a day done under a clock that ran ahead stays done and is not done again when it comes,
/// and every day before it that was not done is still done when it comes. The ledger's last day is the latest it has
/// done at or before today; a start owes each reset the days after it, up to today.
/// </summary>
public sealed class ResetLedger : IFeature
{
    /// <summary>The most days that a start takes up, the latest ones: a server down for longer owes only those.</summary>
    public const int MostDaysOwed = 31;

    /// <summary>
    /// The ledger's mark of the day it began from, on a save that had done no day by then: nothing before it is owed.
    /// No reset has that name, since the owed file's names have no space.
    /// </summary>
    private const string BegunMark = "(ledger begun)";

    /// <summary>The table of an earlier server, which kept only the last day that each reset had done.</summary>
    private const string LastDayTable = "calendar_resets";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS calendar_reset_days (
                    reset TEXT NOT NULL,
                    day INTEGER NOT NULL,
                    PRIMARY KEY (reset, day)) WITHOUT ROWID
                """,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>Whether the reset has done that very day.</summary>
    public static bool HasDone(SqliteTransaction data, string reset, DateOnly day) =>
        data.Scalar(
            "SELECT 1 FROM calendar_reset_days WHERE reset = $reset AND day = $day",
            ("$reset", reset),
            ("$day", day.DayNumber)
        )
            is not null;

    /// <summary>Writes that the reset has done the day, in the transaction that did it.</summary>
    public static void MarkDone(SqliteTransaction data, string reset, DateOnly day) =>
        data.Execute(
            "INSERT OR IGNORE INTO calendar_reset_days (reset, day) VALUES ($reset, $day)",
            ("$reset", reset),
            ("$day", day.DayNumber)
        );

    /// <summary>
    /// Begins the ledger on a start and gives its last day. A save of an earlier server, which kept each reset's last
    /// day alone, has those days done; a save that has done no day by today begins the ledger today, so that no day
    /// before it is owed. Days long past the last are forgotten, since none can be owed again.
    /// </summary>
    public static DateOnly Begin(SqliteTransaction data, DateOnly today)
    {
        TakeOverLastDays(data);
        if (LastDay(data, today) is { } last)
        {
            data.Execute(
                "DELETE FROM calendar_reset_days WHERE day < $oldest",
                ("$oldest", last.AddDays(-MostDaysOwed).DayNumber)
            );
            return last;
        }

        MarkDone(data, BegunMark, today);
        return today;
    }

    private static DateOnly? LastDay(SqliteTransaction data, DateOnly today) =>
        data.Scalar("SELECT MAX(day) FROM calendar_reset_days WHERE day <= $today", ("$today", today.DayNumber))
            is long last
            ? DateOnly.FromDayNumber((int)last)
            : null;

    private static void TakeOverLastDays(SqliteTransaction data)
    {
        var isThere =
            data.Scalar("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = $name", ("$name", LastDayTable))
            is not null;
        if (!isThere)
            return;

        data.Execute(
            $"INSERT OR IGNORE INTO calendar_reset_days (reset, day) SELECT reset, last_day FROM {LastDayTable}"
        );
        data.Execute($"DROP TABLE {LastDayTable}");
    }
}
