using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Where a stall is in its life: its spot is held while it is set up, then it opens, then it stops.</summary>
public enum StallPhase
{
    Preparing = 0,
    Open = 1,
    Stopped = 2,
}

/// <summary>
/// One street stall of an account. An account holds at most one stall of each kind: the one opened with a licence
/// (<see cref="IsTicket"/>) and the merchant's own.
/// </summary>
public sealed record Stall(
    long Account,
    bool IsTicket,
    int HeroId,
    int Room,
    float X,
    float Z,
    StallPhase Phase,
    string Name,
    long ExpiresAt,
    long OpenedAt,
    int SkinId = 0,
    bool IsSale = false
)
{
    /// <summary>Whether visitors find it open: opened and not yet run out.</summary>
    public bool IsOpenAt(long now) => Phase == StallPhase.Open && now < ExpiresAt;

    /// <summary>The owner's hero as the stall's key names it: the merchant's hero, none for a hired keeper.</summary>
    public int OwnerCid => IsTicket ? 0 : HeroId;
}

/// <summary>
/// The street stalls and the items they show. An item on display stays in its owner's bag, marked as shown, until
/// its stall stops; the exchange finds a stall's room and spot here too.
/// </summary>
public static class StallStore
{
    private const string Columns = "account, ticket, hero, room, x, z, phase, name, expires_at, opened_at, skin";

    /// <summary>The columns that a stall is read from: its own and whether it sells for a price.</summary>
    private const string ReadColumns =
        Columns
        + ", EXISTS (SELECT 1 FROM stall_sales WHERE stall_sales.account = stalls.account"
        + " AND stall_sales.ticket = stalls.ticket)";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS stalls (
                    account INTEGER NOT NULL,
                    ticket INTEGER NOT NULL,
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    room INTEGER NOT NULL,
                    x REAL NOT NULL,
                    z REAL NOT NULL,
                    phase INTEGER NOT NULL,
                    name TEXT NOT NULL DEFAULT '',
                    expires_at INTEGER NOT NULL DEFAULT 0,
                    opened_at INTEGER NOT NULL DEFAULT 0,
                    skin INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (account, ticket))
                """,
            """
                CREATE TABLE IF NOT EXISTS stall_sales (
                    account INTEGER NOT NULL,
                    ticket INTEGER NOT NULL,
                    PRIMARY KEY (account, ticket))
                """,
            """
                CREATE TABLE IF NOT EXISTS stall_displays (
                    unique_id INTEGER PRIMARY KEY REFERENCES hero_items (unique_id),
                    account INTEGER NOT NULL,
                    ticket INTEGER NOT NULL)
                """,
        ];

    public static Stall? Find(SqliteTransaction data, long account, bool isTicket) =>
        data.Row(
            $"SELECT {ReadColumns} FROM stalls WHERE account = $account AND ticket = $ticket",
            Read,
            ("$account", account),
            ("$ticket", isTicket)
        );

    /// <summary>
    /// An open stall runs no longer from now than it was opened for: one opened under a clock that ran ahead, or that a
    /// clock set back would stretch, counts as opened now, its likes with it, and runs out that long from now, and so
    /// does the sale of what it sells.
    /// </summary>
    public static void KeepWithinOpenings(SqliteTransaction data, long now)
    {
        var stretched = data.Rows(
            $"SELECT {ReadColumns} FROM stalls WHERE phase = $open AND opened_at > $now",
            Read,
            ("$open", (int)StallPhase.Open),
            ("$now", now)
        );
        foreach (var stall in stretched)
        {
            var opening = stall with { OpenedAt = now, ExpiresAt = now + (stall.ExpiresAt - stall.OpenedAt) };
            Write(data, opening);
            StallLikes.MoveOpening(data, stall, now);
            MarketListings.EndSaleAt(data, Stalls.StallUidOf(stall), opening.ExpiresAt);
        }
    }

    /// <summary>Every stall of a town room that holds a spot there, open or being set up.</summary>
    public static List<Stall> InRoom(SqliteTransaction data, int room) =>
        data.Rows(
            $"SELECT {ReadColumns} FROM stalls WHERE room = $room ORDER BY opened_at, account",
            Read,
            ("$room", room)
        );

    public static void Write(SqliteTransaction data, Stall stall) =>
        data.Execute(
            $"""
            INSERT INTO stalls ({Columns})
            VALUES ($account, $ticket, $hero, $room, $x, $z, $phase, $name, $expires, $opened, $skin)
            ON CONFLICT (account, ticket) DO UPDATE SET hero = $hero, room = $room, x = $x, z = $z, phase = $phase,
                name = $name, expires_at = $expires, opened_at = $opened, skin = $skin
            """,
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket),
            ("$hero", stall.HeroId),
            ("$room", stall.Room),
            ("$x", stall.X),
            ("$z", stall.Z),
            ("$phase", (int)stall.Phase),
            ("$name", stall.Name),
            ("$expires", stall.ExpiresAt),
            ("$opened", stall.OpenedAt),
            ("$skin", stall.SkinId)
        );

    /// <summary>Marks a stall as one that sells its items for a price rather than shows them.</summary>
    public static void MarkSale(SqliteTransaction data, Stall stall) =>
        data.Execute(
            "INSERT OR IGNORE INTO stall_sales (account, ticket) VALUES ($account, $ticket)",
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket)
        );

    public static void Delete(SqliteTransaction data, Stall stall)
    {
        EndDisplay(data, stall);
        data.Execute(
            "DELETE FROM stall_sales WHERE account = $account AND ticket = $ticket",
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket)
        );
        data.Execute(
            "DELETE FROM stalls WHERE account = $account AND ticket = $ticket",
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket)
        );
    }

    /// <summary>The unique ids of the items that a stall shows, in the order they were put out.</summary>
    public static List<long> DisplayedBy(SqliteTransaction data, long account, bool isTicket) =>
        data.Rows(
            "SELECT unique_id FROM stall_displays WHERE account = $account AND ticket = $ticket ORDER BY rowid",
            row => row.GetInt64(0),
            ("$account", account),
            ("$ticket", isTicket)
        );

    public static bool IsDisplayed(SqliteTransaction data, long uniqueId) =>
        data.Scalar("SELECT 1 FROM stall_displays WHERE unique_id = $id", ("$id", uniqueId)) is not null;

    /// <summary>Puts these items out in place of those the stall showed.</summary>
    public static void Display(SqliteTransaction data, Stall stall, IEnumerable<long> uniqueIds)
    {
        EndDisplay(data, stall);
        foreach (var id in uniqueIds)
        {
            data.Execute(
                "INSERT INTO stall_displays (unique_id, account, ticket) VALUES ($id, $account, $ticket)",
                ("$id", id),
                ("$account", stall.Account),
                ("$ticket", stall.IsTicket)
            );
        }
    }

    /// <summary>Gives a stall's items back to the bag they never left.</summary>
    public static void EndDisplay(SqliteTransaction data, Stall stall) =>
        data.Execute(
            "DELETE FROM stall_displays WHERE account = $account AND ticket = $ticket",
            ("$account", stall.Account),
            ("$ticket", stall.IsTicket)
        );

    private static Stall Read(SqliteDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetBoolean(1),
            row.GetInt32(2),
            row.GetInt32(3),
            row.GetFloat(4),
            row.GetFloat(5),
            (StallPhase)row.GetInt32(6),
            row.GetString(7),
            row.GetInt64(8),
            row.GetInt64(9),
            row.GetInt32(10),
            row.GetBoolean(11)
        );
}
