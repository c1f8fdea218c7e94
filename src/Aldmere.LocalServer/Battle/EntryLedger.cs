using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What each match of a battle room took from each person to enter it, written in the transaction that takes it and
/// makes the match's row. A person's entry is spent once the match pays its result, and all of a match's entries are
/// once the match settles; an entry neither spent nor given back belongs to a match that a stopped server never ended,
/// which the server voids as it starts again (<see cref="EntryRefunds"/>).
/// </summary>
public static class EntryLedger
{
    public const string Table = "match_entries";

    public static IEnumerable<string> Schema =>
        [
            $"""
                CREATE TABLE IF NOT EXISTS {Table} (
                    book TEXT NOT NULL,
                    match INTEGER NOT NULL,
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    kind INTEGER NOT NULL,
                    item INTEGER NOT NULL,
                    amount INTEGER NOT NULL,
                    held_before INTEGER NOT NULL,
                    closed INTEGER,
                    given_back INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (book, match, hero, kind, item))
                """,
        ];

    /// <summary>Keeps one part of a person's entry; a part that took nothing is not kept.</summary>
    public static void Took(SqliteTransaction data, MatchBook book, long match, int hero, EntryPart part)
    {
        if (part.Amount <= 0)
            return;

        data.Execute(
            $"""
            INSERT INTO {Table} (book, match, hero, kind, item, amount, held_before)
            VALUES ($book, $match, $hero, $kind, $item, $amount, $before)
            """,
            ("$book", book.Name),
            ("$match", match),
            ("$hero", hero),
            ("$kind", (int)part.Kind),
            ("$item", part.Item),
            ("$amount", part.Amount),
            ("$before", part.HeldBefore)
        );
    }

    /// <summary>The match has paid the person's result: its entry was spent, and never goes back.</summary>
    public static void Spent(SqliteTransaction data, MatchBook book, long match, int hero, DateTimeOffset now) =>
        data.Execute(
            $"UPDATE {Table} SET closed = $now WHERE book = $book AND match = $match AND hero = $hero AND closed IS NULL",
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$book", book.Name),
            ("$match", match),
            ("$hero", hero)
        );

    /// <summary>
    /// The match has ended and paid what it pays: its row is settled, and every entry of it spent. False when it was
    /// settled already.
    /// </summary>
    public static bool Settle(SqliteTransaction data, MatchBook book, long match, DateTimeOffset now)
    {
        data.Execute(
            $"UPDATE {Table} SET closed = $now WHERE book = $book AND match = $match AND closed IS NULL",
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$book", book.Name),
            ("$match", match)
        );
        return book.MarkSettled(data, match, now, isVoid: false);
    }

    /// <summary>The entries of a match that it neither spent nor gave back.</summary>
    public static List<OpenEntry> OpenOf(SqliteTransaction data, MatchBook book, long match) =>
        data.Rows(
            $"""
            SELECT hero, kind, item, amount, held_before FROM {Table}
            WHERE book = $book AND match = $match AND closed IS NULL ORDER BY hero, kind, item
            """,
            row => new OpenEntry(
                row.GetInt32(0),
                new EntryPart((EntryKind)row.GetInt32(1), row.GetInt32(3), row.GetInt32(4), row.GetInt32(2))
            ),
            ("$book", book.Name),
            ("$match", match)
        );

    /// <summary>Marks the match's open entries given back; the caller gives them, in the same transaction.</summary>
    public static void GaveBack(SqliteTransaction data, MatchBook book, long match, DateTimeOffset now) =>
        data.Execute(
            $"""
            UPDATE {Table} SET closed = $now, given_back = 1
            WHERE book = $book AND match = $match AND closed IS NULL
            """,
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$book", book.Name),
            ("$match", match)
        );
}

/// <summary>What an entry takes: a counter that comes back with time, rubies, or an item.</summary>
public enum EntryKind
{
    /// <summary>The arena's entry points.</summary>
    EntryPoints = 1,

    /// <summary>The scuffle's tickets.</summary>
    Tickets = 2,

    Rubies = 3,
    ActionPoints = 4,

    /// <summary>A stack of an item, such as a raid's ticket.</summary>
    Item = 5,
}

/// <summary>One part of a person's entry: how much of what it took, and how much of it the person held just before.</summary>
public readonly record struct EntryPart(EntryKind Kind, int Amount, int HeldBefore, int Item = 0);

/// <summary>A part of an entry that its match never spent, with whose it is.</summary>
public readonly record struct OpenEntry(int Hero, EntryPart Part);

/// <summary>
/// The matches of a mode that charge an entry, as a table of rows with when each was settled and whether as void.
/// </summary>
public sealed record MatchBook(string Name, string MatchTable)
{
    public static readonly MatchBook Arena = new("arena", "pvp_matches");
    public static readonly MatchBook Scuffle = new("scuffle", "scuffle_matches");
    public static readonly MatchBook Raid = new("raid", "raid_matches");

    public static IReadOnlyList<MatchBook> All { get; } = [Arena, Scuffle, Raid];

    /// <summary>The columns that a book's match rows carry besides their own: added to a table made before them.</summary>
    public static readonly IReadOnlyList<(string Column, string Definition)> SettlingColumns =
    [
        ("settled", "INTEGER"),
        ("voided", "INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>The matches never settled, oldest first.</summary>
    public List<long> Unsettled(SqliteTransaction data) =>
        data.Rows($"SELECT id FROM {MatchTable} WHERE settled IS NULL ORDER BY id", row => row.GetInt64(0));

    /// <summary>Settles a match's row; false when it was settled already, which changes nothing.</summary>
    public bool MarkSettled(SqliteTransaction data, long match, DateTimeOffset now, bool isVoid) =>
        data.Execute(
            $"UPDATE {MatchTable} SET settled = $now, voided = $void WHERE id = $match AND settled IS NULL",
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$void", isVoid),
            ("$match", match)
        ) == 1;
}
