/*
 * Writes the cards that the client holds in memory and those in the server's SQLite file as text
 * of one form, so that a single equality covers bag, storage, gold and rubies. ClientBag and
 * ServerBag must keep the same fields, order and separators: a field added to one has to be added
 * to the other. Relaunch also takes ClientBag alone, before and after, to see that nothing
 * changed.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The card bag as the server stores it, beside the client's.
internal static partial class CardGrowthJourney
{
    /// <summary>
    /// Every card of the client's bag and card storage, with its level, experience, pages and lock, is the server's,
    /// and no more.
    /// </summary>
    private static void AssertBagIsServers(Journey journey)
    {
        // The file is read once, with no retry, so both sides have to be settled by then.
        journey.Wait(0.2f);
        Assert.Equal(ServerBag(journey), ClientBag());
    }

    private static string ClientBag()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        var held = (inventory.CurCardInvenList ?? []).Select(card => (Place: LocalServer.HeroCards.InCardBag, card));
        var stored = (inventory.CardStorageList ?? []).Select(card =>
            (Place: LocalServer.HeroCards.InCardStorage, card)
        );
        // Ordered by unique id as the query is; the bag's and the storage's own orders play no
        // part.
        var cards = held.Concat(stored)
            .OrderBy(entry => entry.card.CardInfo.m_uniqueID)
            .Select(entry =>
            {
                var card = entry.card.CardInfo;
                // Ten fields, matching the query's ten columns one for one. The lock is written as
                // 1 or 0 because EXISTS gives a number.
                return $"{card.m_uniqueID}:{card.m_templateID}:{entry.Place}:{card.m_level}:{card.m_exp}:"
                    + $"{card.m_quickslot_index1}:{card.m_quickslot_index2}:{card.m_quickslot_index3}:"
                    + $"{card.m_quickslot_index4}:{(card.m_isLock ? 1 : 0)}";
            });
        return string.Join(",", cards) + $" gold {VData.Instance.UserData.Gold} rubies {VData.Instance.UserData.Ruby}";
    }

    private static string ServerBag(Journey journey)
    {
        // Read-only, so the check can't alter the server's data; without pooling the file is let
        // go when the connection is disposed.
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = journey.Server.DataFile,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // A card without a growth row counts as level 1 with experience 0. On a page where it has
        // no place, max gives null and coalesce makes it -1, which the client's quickslot index
        // must equal.
        command.CommandText = """
            SELECT i.unique_id, i.item_id, i.slot, coalesce(g.level, 1), coalesce(g.exp, 0),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 1),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 2),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 3),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 4),
                EXISTS (SELECT 1 FROM hero_item_locks l WHERE l.unique_id = i.unique_id)
            FROM hero_items i LEFT JOIN hero_card_growth g ON g.unique_id = i.unique_id
            WHERE i.slot IN ($bag, $storage) AND i.hero = (SELECT id FROM heroes WHERE name = $name)
            ORDER BY i.unique_id
            """;
        command.Parameters.AddWithValue("$bag", LocalServer.HeroCards.InCardBag);
        command.Parameters.AddWithValue("$storage", LocalServer.HeroCards.InCardStorage);
        command.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        List<string> cards = [];
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                cards.Add(string.Join(":", Enumerable.Range(0, 10).Select(column => reader.GetInt64(column))));
        }

        using var gold = connection.CreateCommand();
        gold.CommandText = "SELECT gold, ruby FROM heroes WHERE name = $name";
        gold.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        using var purse = gold.ExecuteReader();
        purse.Read();
        return string.Join(",", cards) + $" gold {purse.GetInt64(0)} rubies {purse.GetInt64(1)}";
    }
}
