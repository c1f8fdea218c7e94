using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Likes of exhibitions: a visitor likes an opening of a stall once, gives at most the day's count, and waits
/// between two likes. A stall's count is of its present opening.
/// </summary>
public static class StallLikes
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS stall_likes (
                    account INTEGER NOT NULL,
                    ticket INTEGER NOT NULL,
                    opened_at INTEGER NOT NULL,
                    visitor INTEGER NOT NULL,
                    day INTEGER NOT NULL,
                    cooldown_ends INTEGER NOT NULL,
                    PRIMARY KEY (account, ticket, opened_at, visitor))
                """,
        ];

    public static int CountOf(SqliteTransaction data, Stall stall) =>
        Convert.ToInt32(
            data.Scalar(
                "SELECT COUNT(*) FROM stall_likes WHERE account = $account AND ticket = $ticket AND opened_at = $opened",
                ("$account", stall.Account),
                ("$ticket", stall.IsTicket),
                ("$opened", stall.OpenedAt)
            )
        );

    /// <summary>
    /// The likes that a visitor gave on a server day: how many, and when the wait after the last ends. The wait is never
    /// longer from now than its length, so one that a clock set back would stretch ends that length from now.
    /// </summary>
    public static (int Count, long CooldownEnds) GivenBy(SqliteTransaction data, long visitor, DateOnly day, long now)
    {
        data.Execute(
            "UPDATE stall_likes SET cooldown_ends = $latest WHERE visitor = $visitor AND cooldown_ends > $latest",
            ("$visitor", visitor),
            ("$latest", now + BasisType.DisplayLikeCooltime.GetLong())
        );
        return data.Row(
            "SELECT COUNT(*), COALESCE(MAX(cooldown_ends), 0) FROM stall_likes WHERE visitor = $visitor AND day = $day",
            row => (row.GetInt32(0), row.GetInt64(1)),
            ("$visitor", visitor),
            ("$day", day.DayNumber)
        );
    }

    /// <summary>The likes a visitor has left today, and the milliseconds until it may give the next.</summary>
    public static (int Left, long Wait) AllowanceOf(SqliteTransaction data, long visitor, DateOnly day, long now)
    {
        var given = GivenBy(data, visitor, day, now);
        var left = Math.Max(0, BasisType.DisplayLikeCountPerDay.GetInt() - given.Count);
        return (left, Math.Max(0, given.CooldownEnds - now));
    }

    public static ResultCode? RefusalToLike(
        SqliteTransaction data,
        Stall stall,
        long visitor,
        (int Count, long CooldownEnds) given,
        long now
    )
    {
        var isLiked =
            data.Scalar(
                """
                SELECT 1 FROM stall_likes
                WHERE account = $account AND ticket = $ticket AND opened_at = $opened AND visitor = $visitor
                """,
                ("$account", stall.Account),
                ("$ticket", stall.IsTicket),
                ("$opened", stall.OpenedAt),
                ("$visitor", visitor)
            )
            is not null;
        if (isLiked)
            return ResultCode.ALREADY_DONE;

        if (given.Count >= BasisType.DisplayLikeCountPerDay.GetInt())
            return ResultCode.OVER_MAX_COUNT;

        return now < given.CooldownEnds ? ResultCode.DISPLAY_LIKE_COOL : null;
    }

    /// <summary>The likes of a stall's opening go with it to the moment that it counts as opened.</summary>
    public static void MoveOpening(SqliteTransaction data, Stall stall, long openedAt) =>
        data.Execute(
            """
            UPDATE stall_likes SET opened_at = $moved
            WHERE account = $account AND ticket = $ticket AND opened_at = $opened
            """,
            ("$moved", openedAt),
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket),
            ("$opened", stall.OpenedAt)
        );

    public static void Give(SqliteTransaction data, Stall stall, long visitor, DateOnly day, long cooldownEnds) =>
        data.Execute(
            """
            INSERT INTO stall_likes (account, ticket, opened_at, visitor, day, cooldown_ends)
            VALUES ($account, $ticket, $opened, $visitor, $day, $ends)
            """,
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket),
            ("$opened", stall.OpenedAt),
            ("$visitor", visitor),
            ("$day", day.DayNumber),
            ("$ends", cooldownEnds)
        );
}
