using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Friendships, friend requests, blocks, the gifts of each day and the daily counts of requests. A friendship is kept
/// once for each side, so that either hero's friends are one look-up. Every other feature reads them through these
/// look-ups; only the friend commands change them.
/// </summary>
public sealed class FriendRecords : IFeature
{
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS friends (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    friend INTEGER NOT NULL REFERENCES heroes (id),
                    since INTEGER NOT NULL,
                    PRIMARY KEY (hero, friend))
                """,
            """
                CREATE TABLE IF NOT EXISTS friend_requests (
                    from_hero INTEGER NOT NULL REFERENCES heroes (id),
                    to_hero INTEGER NOT NULL REFERENCES heroes (id),
                    asked_at INTEGER NOT NULL,
                    PRIMARY KEY (from_hero, to_hero))
                """,
            """
                CREATE TABLE IF NOT EXISTS friend_blocks (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    blocked INTEGER NOT NULL REFERENCES heroes (id),
                    since INTEGER NOT NULL,
                    PRIMARY KEY (hero, blocked))
                """,
            """
                CREATE TABLE IF NOT EXISTS friend_gifts (
                    from_hero INTEGER NOT NULL REFERENCES heroes (id),
                    to_hero INTEGER NOT NULL REFERENCES heroes (id),
                    day TEXT NOT NULL,
                    sent_at INTEGER NOT NULL,
                    PRIMARY KEY (from_hero, to_hero, day))
                """,
            """
                CREATE TABLE IF NOT EXISTS friend_daily_counts (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    day TEXT NOT NULL,
                    kind INTEGER NOT NULL,
                    count INTEGER NOT NULL,
                    PRIMARY KEY (hero, day, kind))
                """,
        ];

    public void Register(ServerSetup setup) { }

    public static bool AreFriends(SqliteTransaction data, int heroId, int otherId) =>
        data.Scalar(
            "SELECT 1 FROM friends WHERE hero = $hero AND friend = $other",
            ("$hero", heroId),
            ("$other", otherId)
        )
            is not null;

    /// <summary>The hero's friends, the oldest friendship first.</summary>
    public static List<int> FriendsOf(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT friend FROM friends WHERE hero = $hero ORDER BY since, friend",
            row => row.GetInt32(0),
            ("$hero", heroId)
        );

    public static int CountOf(SqliteTransaction data, int heroId) =>
        (int)(long)data.Scalar("SELECT COUNT(*) FROM friends WHERE hero = $hero", ("$hero", heroId))!;

    /// <summary>Makes the two heroes friends and drops the requests between them, either way.</summary>
    public static void Befriend(SqliteTransaction data, int heroId, int otherId, DateTimeOffset at)
    {
        foreach (var (one, other) in new[] { (heroId, otherId), (otherId, heroId) })
        {
            data.Execute(
                "INSERT OR IGNORE INTO friends (hero, friend, since) VALUES ($hero, $friend, $at)",
                ("$hero", one),
                ("$friend", other),
                ("$at", at.ToUnixTimeMilliseconds())
            );
            RemoveRequest(data, one, other);
        }
    }

    public static void Unfriend(SqliteTransaction data, int heroId, int otherId) =>
        data.Execute(
            """
            DELETE FROM friends WHERE (hero = $hero AND friend = $other) OR (hero = $other AND friend = $hero)
            """,
            ("$hero", heroId),
            ("$other", otherId)
        );

    public static bool HasRequest(SqliteTransaction data, int fromId, int toId) =>
        data.Scalar(
            "SELECT 1 FROM friend_requests WHERE from_hero = $from AND to_hero = $to",
            ("$from", fromId),
            ("$to", toId)
        )
            is not null;

    public static void AddRequest(SqliteTransaction data, int fromId, int toId, DateTimeOffset at) =>
        data.Execute(
            "INSERT OR IGNORE INTO friend_requests (from_hero, to_hero, asked_at) VALUES ($from, $to, $at)",
            ("$from", fromId),
            ("$to", toId),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    /// <summary>Drops the request from one hero to the other; gives whether there was one.</summary>
    public static bool RemoveRequest(SqliteTransaction data, int fromId, int toId) =>
        data.Execute(
            "DELETE FROM friend_requests WHERE from_hero = $from AND to_hero = $to",
            ("$from", fromId),
            ("$to", toId)
        ) > 0;

    /// <summary>The heroes who asked this one, the earliest first.</summary>
    public static List<int> RequestsTo(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT from_hero FROM friend_requests WHERE to_hero = $hero ORDER BY asked_at, from_hero",
            row => row.GetInt32(0),
            ("$hero", heroId)
        );

    /// <summary>The heroes whom this one asked, the earliest first.</summary>
    public static List<int> RequestsFrom(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT to_hero FROM friend_requests WHERE from_hero = $hero ORDER BY asked_at, to_hero",
            row => row.GetInt32(0),
            ("$hero", heroId)
        );

    public static bool IsBlocked(SqliteTransaction data, int heroId, int otherId) =>
        data.Scalar(
            "SELECT 1 FROM friend_blocks WHERE hero = $hero AND blocked = $other",
            ("$hero", heroId),
            ("$other", otherId)
        )
            is not null;

    /// <summary>The heroes whom this one blocked, the earliest first.</summary>
    public static List<int> BlockedBy(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT blocked FROM friend_blocks WHERE hero = $hero ORDER BY since, blocked",
            row => row.GetInt32(0),
            ("$hero", heroId)
        );

    public static void Block(SqliteTransaction data, int heroId, int otherId, DateTimeOffset at) =>
        data.Execute(
            "INSERT OR IGNORE INTO friend_blocks (hero, blocked, since) VALUES ($hero, $other, $at)",
            ("$hero", heroId),
            ("$other", otherId),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    public static bool Unblock(SqliteTransaction data, int heroId, int otherId) =>
        data.Execute(
            "DELETE FROM friend_blocks WHERE hero = $hero AND blocked = $other",
            ("$hero", heroId),
            ("$other", otherId)
        ) > 0;

    /// <summary>
    /// When the one hero last sent the other a gift, or null for never. A gift sent under a clock that ran ahead counts
    /// as sent now, and is kept so, so that the wait for the next is never longer from now than its length.
    /// </summary>
    public static DateTimeOffset? LastGift(SqliteTransaction data, int fromId, int toId, DateTimeOffset now)
    {
        data.Execute(
            "UPDATE friend_gifts SET sent_at = $now WHERE from_hero = $from AND to_hero = $to AND sent_at > $now",
            ("$from", fromId),
            ("$to", toId),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        var last = data.Scalar(
            "SELECT MAX(sent_at) FROM friend_gifts WHERE from_hero = $from AND to_hero = $to",
            ("$from", fromId),
            ("$to", toId)
        );
        return last is long at ? DateTimeOffset.FromUnixTimeMilliseconds(at) : null;
    }

    public static bool HasGiftedOn(SqliteTransaction data, int fromId, int toId, string day) =>
        data.Scalar(
            "SELECT 1 FROM friend_gifts WHERE from_hero = $from AND to_hero = $to AND day = $day",
            ("$from", fromId),
            ("$to", toId),
            ("$day", day)
        )
            is not null;

    public static int GiftsSentOn(SqliteTransaction data, int fromId, string day) =>
        (int)
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM friend_gifts WHERE from_hero = $from AND day = $day",
                    ("$from", fromId),
                    ("$day", day)
                )!;

    /// <summary>How the daily records name a server day.</summary>
    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static void RecordGift(SqliteTransaction data, int fromId, int toId, string day, DateTimeOffset at) =>
        data.Execute(
            "INSERT INTO friend_gifts (from_hero, to_hero, day, sent_at) VALUES ($from, $to, $day, $at)",
            ("$from", fromId),
            ("$to", toId),
            ("$day", day),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    /// <summary>How many times the hero did or met something of this kind on the day.</summary>
    public static int DailyCount(SqliteTransaction data, int heroId, FriendDailyKind kind, string day) =>
        data.Scalar(
            "SELECT count FROM friend_daily_counts WHERE hero = $hero AND day = $day AND kind = $kind",
            ("$hero", heroId),
            ("$day", day),
            ("$kind", (int)kind)
        )
            is long count
            ? (int)count
            : 0;

    public static void CountDaily(SqliteTransaction data, int heroId, FriendDailyKind kind, string day) =>
        data.Execute(
            """
            INSERT INTO friend_daily_counts (hero, day, kind, count) VALUES ($hero, $day, $kind, 1)
            ON CONFLICT (hero, day, kind) DO UPDATE SET count = count + 1
            """,
            ("$hero", heroId),
            ("$day", day),
            ("$kind", (int)kind)
        );
}

/// <summary>What a hero's daily friend counts count.</summary>
public enum FriendDailyKind
{
    /// <summary>Friend requests that the hero sent.</summary>
    RequestsSent = 1,

    /// <summary>Friend requests that the hero received.</summary>
    RequestsReceived = 2,
}
