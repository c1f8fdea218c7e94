using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The battle rooms live in memory alone, so a server stopped in the middle of a match loses its fight but keeps what
/// the match's entry took. As the server starts, before it answers anyone, every match that never settled is settled
/// as void, and each entry that it neither spent nor gave back goes back to its person, with a notice in the mailbox:
/// each match in one transaction, so that a server stopped again meanwhile has given back either all of a match's
/// entries, its row settled, or none of them.
/// </summary>
public sealed class EntryRefunds : IFeature
{
    /// <summary>The notice's title, a text of the game's own.</summary>
    public const string NoticeTitle = "{0}<T>100771010";

    private ServerSetup setup = null!;

    public IEnumerable<string> Schema => EntryLedger.Schema;

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        setup.Database.Run(AddSettlingColumns);
        var now = setup.Clock.GetUtcNow();
        foreach (var book in MatchBook.All)
        {
            foreach (var match in setup.Database.Run(book.Unsettled))
                VoidLogged(book, match, now);
        }
    }

    /// <summary>
    /// What a counter comes to when an amount is given back: never past the ceiling, and never below what it holds.
    /// </summary>
    public static int Restored(int held, int amount, int ceiling) => Math.Max(held, Math.Min(held + amount, ceiling));

    /// <summary>
    /// Voids one match and logs what went back. A match whose giving back fails stays unsettled, for the next start:
    /// nothing of it was given.
    /// </summary>
    private void VoidLogged(MatchBook book, long match, DateTimeOffset now)
    {
        try
        {
            var given = setup.Database.Run(data => Void(data, book, match, now));
            setup.Log.Write($"The {book.Name} match {match} never ended, and is void: {Told(given)}.");
        }
        catch (SqliteException error)
        {
            setup.Log.Write(
                $"The {book.Name} match {match} could not be voided, and waits for the next start: {error.Message}"
            );
        }
    }

    private static string Told(List<OpenEntry> given) =>
        given.Count == 0
            ? "its entry took nothing"
            : string.Join(
                ", ",
                given.Select(entry => $"hero {entry.Hero} got back {entry.Part.Amount} {entry.Part.Kind}")
            );

    /// <summary>
    /// Gives back every open entry of the match, tells each person who got something back, and settles the row as
    /// void, in the caller's one transaction. Gives what went back.
    /// </summary>
    private List<OpenEntry> Void(SqliteTransaction data, MatchBook book, long match, DateTimeOffset now)
    {
        List<OpenEntry> given = [];
        foreach (var entry in EntryLedger.OpenOf(data, book, match))
        {
            if (Heroes.Find(data, entry.Hero) is not { } hero)
                continue;

            var back = GiveBack(data, hero, entry.Part, now);
            if (back > 0)
                given.Add(entry with { Part = entry.Part with { Amount = back } });
        }

        EntryLedger.GaveBack(data, book, match, now);
        foreach (var hero in given.Select(entry => entry.Hero).Distinct())
            MailBox.Send(data, hero, Letter.Notice(NoticeTitle), now);

        if (!book.MarkSettled(data, match, now, isVoid: true))
            throw new InvalidOperationException($"The {book.Name} match {match} was settled while it was voided.");

        return given;
    }

    /// <summary>Gives one part of an entry back, by its kind's own rule; gives how much came back.</summary>
    private int GiveBack(SqliteTransaction data, Hero hero, EntryPart part, DateTimeOffset now)
    {
        var update = new CharacterUpdateDataPacket();
        var weekStart = setup.Calendar.NextWeek(now).AddDays(-7);
        switch (part.Kind)
        {
            case EntryKind.EntryPoints:
                return DuelStandings.GiveBack(data, hero.Id, part.Amount, part.HeldBefore, now, weekStart);
            case EntryKind.Tickets when Scuffles.Row is { } row:
                return ScuffleStandings.GiveBack(data, hero.Id, row, part.Amount, part.HeldBefore, now, weekStart);
            case EntryKind.ActionPoints:
                return ActionPoints.GiveBack(data, hero, setup.Clock, part.Amount, part.HeldBefore);
            case EntryKind.Rubies:
                HeroPurse.AddRuby(data, hero, part.Amount, update);
                return part.Amount;
            case EntryKind.Item:
                HeroPurse.AddItem(data, hero, part.Item, part.Amount, update);
                return part.Amount;
            default:
                setup.Log.Write(
                    $"Hero {hero.Id} could not get back {part.Amount} {part.Kind}: the table that counts them is missing."
                );
                return 0;
        }
    }

    /// <summary>A book's match table made before its rows were settled gets the columns that settling writes.</summary>
    private static void AddSettlingColumns(SqliteTransaction data)
    {
        foreach (var book in MatchBook.All)
        {
            var columns = SchemaKeys.ColumnsOf(data, book.MatchTable);
            var missing = MatchBook.SettlingColumns.Where(one => !columns.Contains(one.Column)).ToList();
            foreach (var (column, definition) in missing)
                data.Execute($"ALTER TABLE {book.MatchTable} ADD COLUMN {column} {definition}");

            // The matches before the ledger kept no entry to give back: they count as settled when they ended.
            if (missing.Count > 0)
                data.Execute($"UPDATE {book.MatchTable} SET settled = started WHERE settled IS NULL");
        }
    }
}
