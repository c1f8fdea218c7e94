using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The battle rooms live in memory alone, so a server stopped in the middle of a match loses its fight but keeps what
/// the match's entry took. As the server starts, before it answers anyone, every match that never settled is settled
/// as void, and each entry that it neither spent nor gave back goes back to its person, with a notice in the mailbox:
/// each match in one transaction, so that a server stopped again meanwhile has given back either all of a match's
/// entries, its row settled, or none of them. Rubies that would pass their ceiling, bought meanwhile, go back as far
/// as they fit, and the rest waits in that person's mail of the match, which carries them as goods, as a mail past a
/// cap keeps its goods: one entry that cannot go back whole never stops a start nor anyone else's giving back.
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
    public static int Restored(int held, int amount, int ceiling) =>
        (int)Math.Max(held, Math.Min((long)held + amount, ceiling));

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
        catch (Exception error) when (error is SqliteException or RefusedChange or InvalidOperationException)
        {
            setup.Log.Write(
                $"The {book.Name} match {match} could not be voided, and waits for the next start: {error.Message}"
            );
        }
    }

    private static string Told(List<Returned> given) =>
        given.Count == 0 ? "its entry took nothing" : string.Join(", ", given.Select(Told));

    private static string Told(Returned back)
    {
        var (hero, part) = back.Entry;
        var why = part.Kind == EntryKind.Item ? "that found no room in the bag" : "past the ceiling";
        return back.Kept == 0
            ? $"hero {hero} got back {back.Given} {part.Kind}"
            : $"hero {hero} got back {back.Given} of {part.Amount} {part.Kind}, and the {back.Kept} {why} wait in the mail";
    }

    /// <summary>
    /// Gives back every open entry of the match, tells each person who got something back, and settles the row as
    /// void, in the caller's one transaction. Gives what went back.
    /// </summary>
    private List<Returned> Void(SqliteTransaction data, MatchBook book, long match, DateTimeOffset now)
    {
        List<Returned> given = [];
        foreach (var entry in EntryLedger.OpenOf(data, book, match))
        {
            if (Heroes.Find(data, entry.Hero) is not { } hero)
                continue;

            var back = GiveBack(data, hero, entry, now);
            if (back.Given > 0 || back.Kept > 0)
                given.Add(back);
        }

        EntryLedger.GaveBack(data, book, match, now);
        foreach (var person in given.GroupBy(back => back.Entry.Hero))
        {
            var rubiesKept = person.Where(back => back.Entry.Part.Kind == EntryKind.Rubies).Sum(back => back.Kept);
            MailBox.Send(data, person.Key, LetterOf(rubiesKept), now);
        }

        if (!book.MarkSettled(data, match, now, isVoid: true))
            throw new InvalidOperationException($"The {book.Name} match {match} was settled while it was voided.");

        return given;
    }

    /// <summary>
    /// The person's one mail of the voided match: a notice, or, when rubies of the entry did not fit under their
    /// ceiling, a mail of the same title that carries them, kept until they fit as any mail past a cap is.
    /// </summary>
    private static Letter LetterOf(int rubiesKept) =>
        rubiesKept > 0
            ? Letter.Owed(eMAIL_ROUTE_TYPE.CMS, NoticeTitle, new RewardData(eREWARD_TYPE.RUBY, 0, rubiesKept, 0))
            : Letter.Notice(NoticeTitle);

    /// <summary>Gives one part of an entry back, by its kind's own rule; gives how much came back and how much waits.</summary>
    private Returned GiveBack(SqliteTransaction data, Hero hero, OpenEntry entry, DateTimeOffset now)
    {
        var part = entry.Part;
        var update = new CharacterUpdateDataPacket();
        var weekStart = setup.Calendar.NextWeek(now).AddDays(-7);
        switch (part.Kind)
        {
            case EntryKind.EntryPoints:
                return new(entry, DuelStandings.GiveBack(data, hero.Id, part.Amount, part.HeldBefore, now, weekStart));
            case EntryKind.Tickets when Scuffles.Row is { } row:
                var tickets = ScuffleStandings.GiveBack(
                    data,
                    hero.Id,
                    row,
                    part.Amount,
                    part.HeldBefore,
                    now,
                    weekStart
                );
                return new(entry, tickets);
            case EntryKind.ActionPoints:
                return new(entry, ActionPoints.GiveBack(data, hero, setup.Clock, part.Amount, part.HeldBefore));
            case EntryKind.Rubies:
                return GiveRubiesBack(data, hero, entry, update);
            case EntryKind.Item:
                // An item that finds no place in a full bag comes in a mail of its own, which waits as the rubies' does.
                var mailed = HeroPurse.AddItem(data, hero, part.Item, part.Amount, update);
                return new(entry, part.Amount - mailed, mailed);
            default:
                setup.Log.Write(
                    $"Hero {hero.Id} could not get back {part.Amount} {part.Kind}: the table that counts them is missing."
                );
                return new(entry, 0);
        }
    }

    /// <summary>
    /// Gives back the rubies that fit under their ceiling, which a purchase since the entry may have brought the hero
    /// near; the rest is kept for the person's mail of the match.
    /// </summary>
    private static Returned GiveRubiesBack(
        SqliteTransaction data,
        Hero hero,
        OpenEntry entry,
        CharacterUpdateDataPacket update
    )
    {
        var held = Heroes.Find(data, hero.Id)!.Ruby;
        var fits = Restored(held, entry.Part.Amount, (int)Currencies.RubyCeiling) - held;
        if (fits > 0)
            HeroPurse.AddRuby(data, hero, fits, update);

        return new(entry, fits, entry.Part.Amount - fits);
    }

    /// <summary>What went back of one part of an entry, and what did not fit and waits in the person's mail.</summary>
    private readonly record struct Returned(OpenEntry Entry, int Given, int Kept = 0);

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
