using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The card bag as the server stores it, beside the client's.
internal static partial class CardGrowthJourney
{
    private const int InCardBag = -3;

    /// <summary>Every card of the client's bag, with its level, experience and pages, is the server's, and no more.</summary>
    private static void AssertBagIsServers(Journey journey)
    {
        journey.Wait(0.2f);
        Assert.Equal(ServerBag(journey), ClientBag());
    }

    private static string ClientBag()
    {
        var cards = Cards()
            .Select(card => card.CardInfo)
            .OrderBy(card => card.m_uniqueID)
            .Select(card =>
                $"{card.m_uniqueID}:{card.m_templateID}:{card.m_level}:{card.m_exp}:"
                + $"{card.m_quickslot_index1}:{card.m_quickslot_index2}:{card.m_quickslot_index3}:{card.m_quickslot_index4}"
            );
        return string.Join(",", cards) + $" gold {VData.Instance.UserData.Gold}";
    }

    private static string ServerBag(Journey journey)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = journey.Server.DataFile,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT i.unique_id, i.item_id, coalesce(g.level, 1), coalesce(g.exp, 0),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 1),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 2),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 3),
                (SELECT coalesce(max(place), -1) FROM hero_card_places p WHERE p.unique_id = i.unique_id AND page = 4)
            FROM hero_items i LEFT JOIN hero_card_growth g ON g.unique_id = i.unique_id
            WHERE i.slot = $bag AND i.hero = (SELECT id FROM heroes WHERE name = $name)
            ORDER BY i.unique_id
            """;
        command.Parameters.AddWithValue("$bag", InCardBag);
        command.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        List<string> cards = [];
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                cards.Add(string.Join(":", Enumerable.Range(0, 8).Select(column => reader.GetInt64(column))));
        }

        using var gold = connection.CreateCommand();
        gold.CommandText = "SELECT gold FROM heroes WHERE name = $name";
        gold.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        return string.Join(",", cards) + $" gold {gold.ExecuteScalar()}";
    }
}
