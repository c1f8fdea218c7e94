using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// An order's one group: five slots of its own heroes, friends' heroes and computer heroes, its rune, the share time
/// during which its members may change freely, the errand it is away on, and the counts of the server's day.
/// </summary>
/// <param name="Ids">The slots as the client names them: "uid:cid", "-1:row" for a computer hero, "0:0" when empty.</param>
/// <param name="ShareUntil">When the share time ends; at or before now it has run out.</param>
/// <param name="RequestId">The kingdom request the group is away on, 0 at home.</param>
public sealed record KnightsGroup(
    string Ids,
    Rune Rune,
    DateTimeOffset ShareUntil,
    string FreeShareDay,
    int RequestId,
    DateTimeOffset RequestStart,
    string CountDay,
    int KingdomCount,
    int PointsToday
)
{
    public bool IsAway => RequestId != 0;

    public bool IsSharing(DateTimeOffset now) => ShareUntil > now;

    public bool CanFreeShare(string today) => FreeShareDay != today;

    public string[] Slots => Ids.Split(',');
}

/// <summary>The groups of the orders, each made empty with its order and kept in one row.</summary>
public static class KnightsGroups
{
    /// <summary>How long a share lets the group's members change without another share.</summary>
    public static readonly TimeSpan ShareTime = TimeSpan.FromHours(24);

    public const string EmptySlot = "0:0";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS knights_groups (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    ids TEXT NOT NULL,
                    rune INTEGER NOT NULL DEFAULT 0,
                    share_until INTEGER NOT NULL DEFAULT 0,
                    free_share_day TEXT NOT NULL DEFAULT '',
                    request_id INTEGER NOT NULL DEFAULT 0,
                    request_start INTEGER NOT NULL DEFAULT 0,
                    count_day TEXT NOT NULL DEFAULT '',
                    kingdom_count INTEGER NOT NULL DEFAULT 0,
                    points_today INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    /// <summary>A knights group whose every slot is empty.</summary>
    public static string EmptyGroup { get; } =
        string.Join(',', Enumerable.Repeat(EmptySlot, KnightsInfoPacket.GroupSize));

    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The account's group as of today: the day's counts start again on a new day, and a group whose share time has
    /// run out while it is at home is dissolved, as the client dissolves it.
    /// </summary>
    public static KnightsGroup Of(SqliteTransaction data, long accountId, DateTimeOffset now, DateOnly today)
    {
        data.Execute(
            "INSERT OR IGNORE INTO knights_groups (account, ids) VALUES ($account, $ids)",
            ("$account", accountId),
            ("$ids", EmptyGroup)
        );
        var group = Read(data, accountId);
        var day = DayKey(today);
        if (group.CountDay != day)
            group = group with { CountDay = day, KingdomCount = 0, PointsToday = 0 };

        if (!group.IsSharing(now) && !group.IsAway && group.Ids != EmptyGroup)
            group = group with { Ids = EmptyGroup };

        Save(data, accountId, group);
        return group;
    }

    public static void Save(SqliteTransaction data, long accountId, KnightsGroup group) =>
        data.Execute(
            """
            UPDATE knights_groups SET ids = $ids, rune = $rune, share_until = $shareUntil,
                free_share_day = $freeShareDay, request_id = $requestId, request_start = $requestStart,
                count_day = $countDay, kingdom_count = $kingdomCount, points_today = $pointsToday
            WHERE account = $account
            """,
            ("$ids", group.Ids),
            ("$rune", (int)group.Rune),
            ("$shareUntil", group.ShareUntil.ToUnixTimeMilliseconds()),
            ("$freeShareDay", group.FreeShareDay),
            ("$requestId", group.RequestId),
            ("$requestStart", group.RequestStart.ToUnixTimeMilliseconds()),
            ("$countDay", group.CountDay),
            ("$kingdomCount", group.KingdomCount),
            ("$pointsToday", group.PointsToday),
            ("$account", accountId)
        );

    /// <summary>Whether either hero serves in the standing group of the other's account.</summary>
    public static bool ServeEachOther(SqliteTransaction data, Hero hero, Hero other, DateTimeOffset now) =>
        IsSeated(data, hero.AccountId, other, now) || IsSeated(data, other.AccountId, hero, now);

    /// <summary>Whether the hero stands in the account's group while it shares or is away.</summary>
    private static bool IsSeated(SqliteTransaction data, long accountId, Hero hero, DateTimeOffset now) =>
        data.Scalar(
            """
            SELECT 1 FROM knights_groups
            WHERE account = $account AND (',' || ids || ',') LIKE $slot AND (share_until > $now OR request_id <> 0)
            """,
            ("$account", accountId),
            ("$slot", $"%,{hero.AccountId}:{hero.Id},%"),
            ("$now", now.ToUnixTimeMilliseconds())
        )
            is not null;

    /// <summary>Whether a friend's hero already serves in the standing group of another account.</summary>
    public static bool ServesElsewhere(SqliteTransaction data, long accountId, string slot, DateTimeOffset now) =>
        data.Scalar(
            """
            SELECT 1 FROM knights_groups
            WHERE account <> $account AND (',' || ids || ',') LIKE $slot AND (share_until > $now OR request_id <> 0)
            """,
            ("$account", accountId),
            ("$slot", $"%,{slot},%"),
            ("$now", now.ToUnixTimeMilliseconds())
        )
            is not null;

    private static KnightsGroup Read(SqliteTransaction data, long accountId) =>
        data.Row(
            """
            SELECT ids, rune, share_until, free_share_day, request_id, request_start, count_day, kingdom_count,
                points_today
            FROM knights_groups WHERE account = $account
            """,
            row => new KnightsGroup(
                row.GetString(0),
                (Rune)row.GetInt32(1),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(2)),
                row.GetString(3),
                row.GetInt32(4),
                DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(5)),
                row.GetString(6),
                row.GetInt32(7),
                row.GetInt32(8)
            ),
            ("$account", accountId)
        )!;
}
