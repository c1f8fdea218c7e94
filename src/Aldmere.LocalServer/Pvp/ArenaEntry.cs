using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What the arena's ranked matches cost a hero to enter: its entry points, else rubies.</summary>
public static class ArenaEntry
{
    /// <summary>What a match of the row costs the hero now; none when it can pay neither.</summary>
    public static DuelPrice? Price(
        SqliteTransaction data,
        Hero hero,
        PvpInfoData row,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        if (row.play_need_point <= 0)
            return new DuelPrice(0, 0);

        var standing = DuelStandings.Of(data, hero.Id, now, weekStart);
        if (standing.EntryPoints >= row.play_need_point)
            return new DuelPrice(row.play_need_point, 0);

        return hero.Ruby >= row.free_ruby_cost ? new DuelPrice(0, row.free_ruby_cost) : null;
    }

    /// <summary>
    /// Takes the entry from the hero, in the transaction that makes the room and the match's row, and keeps what it
    /// took in the match's ledger; a free match takes nothing.
    /// </summary>
    public static CharacterUpdateDataPacket Charge(
        SqliteTransaction data,
        Hero hero,
        PvpInfoData row,
        long match,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        var update = new CharacterUpdateDataPacket();
        if (Price(data, hero, row, now, weekStart) is not { } price || (price.EntryPoints == 0 && price.Rubies == 0))
            return update;

        var standing = DuelStandings.Of(data, hero.Id, now, weekStart);
        var paid = standing with { EntryPoints = standing.EntryPoints - price.EntryPoints };
        DuelStandings.Store(data, paid);
        update.pvp_ticket = paid.EntryPoints;
        var points = new EntryPart(EntryKind.EntryPoints, price.EntryPoints, standing.EntryPoints);
        EntryLedger.Took(data, MatchBook.Arena, match, hero.Id, points);
        if (price.Rubies > 0)
        {
            var rubies = new EntryPart(EntryKind.Rubies, price.Rubies, hero.Ruby);
            HeroPurse.AddRuby(data, hero, -price.Rubies, update);
            EntryLedger.Took(data, MatchBook.Arena, match, hero.Id, rubies);
        }

        return update;
    }
}
