using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// What a hero who has played a while carries, which a new one lacks: written into the server's store while the
/// server is down, after which the game is launched again and back in the town.
/// </summary>
internal static class HeroStock
{
    /// <summary>A stack of an item and the place that it goes to: the bag, the card bag or a worn slot.</summary>
    internal readonly record struct Stock(int Item, int Count, int Slot);

    /// <summary>A stack for the bag.</summary>
    public static Stock InBag(int item, int count) => new(item, count, LocalServer.HeroPurse.InBag);

    /// <summary>A card for the card bag; cards lie there one to a record.</summary>
    public static Stock InCardBag(int card) => new(card, 1, LocalServer.HeroCards.InCardBag);

    /// <summary>
    /// Gives the hero of that name the stacks and, when they are named, that gold, level, experience and rubies, and
    /// writes whatever else the caller writes while the server is down.
    /// </summary>
    public static void Give(
        Journey journey,
        string hero,
        long? gold,
        IEnumerable<Stock> stocks,
        int? level = null,
        int? rubies = null,
        IEnumerable<int>? minted = null,
        int? exp = null,
        Action<SqliteConnection>? alsoWrite = null
    )
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile};Pooling=False"))
        {
            connection.Open();
            foreach (var stock in stocks)
                Insert(connection, hero, stock);

            foreach (var item in minted ?? [])
                Mint(connection, hero, item);

            if (gold is { } amount)
                Set(connection, hero, "gold", amount);
            if (level is { } reached)
                Set(connection, hero, "level", reached);
            if (rubies is { } held)
                Set(connection, hero, "ruby", held);
            if (exp is { } total)
                Set(connection, hero, "exp", total);

            alsoWrite?.Invoke(connection);
        }

        journey.Server.Restart();
        journey.Launch();
        EnterTown(journey);
    }

    /// <summary>From a launch, through the server list and the hero's choice, to the town.</summary>
    public static void EnterTown(Journey journey)
    {
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
    }

    private static void Insert(SqliteConnection connection, string hero, Stock stock)
    {
        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO hero_items (hero, item_id, count, slot)
            SELECT id, $item, $count, $slot FROM heroes WHERE name = $name
            """;
        insert.Parameters.AddWithValue("$item", stock.Item);
        insert.Parameters.AddWithValue("$count", stock.Count);
        insert.Parameters.AddWithValue("$slot", stock.Slot);
        insert.Parameters.AddWithValue("$name", hero);
        insert.ExecuteNonQuery();
    }

    /// <summary>Turns the hero's stacks of an item into minted tokens, each with an id of its own.</summary>
    private static void Mint(SqliteConnection connection, string hero, int item)
    {
        using var mint = connection.CreateCommand();
        mint.CommandText = """
            INSERT INTO hero_gear (unique_id, card_slots, mint_type, nft_id)
            SELECT i.unique_id, 0, $minted, 'kept-' || i.unique_id FROM hero_items i JOIN heroes h ON h.id = i.hero
            WHERE h.name = $name AND i.item_id = $item
            ON CONFLICT (unique_id) DO UPDATE SET mint_type = $minted
            """;
        mint.Parameters.AddWithValue("$minted", (int)eMINT_TYPE.NFT);
        mint.Parameters.AddWithValue("$name", hero);
        mint.Parameters.AddWithValue("$item", item);
        mint.ExecuteNonQuery();
    }

    private static void Set(SqliteConnection connection, string hero, string column, long value)
    {
        using var update = connection.CreateCommand();
        update.CommandText = $"UPDATE heroes SET {column} = $value WHERE name = $name";
        update.Parameters.AddWithValue("$value", value);
        update.Parameters.AddWithValue("$name", hero);
        update.ExecuteNonQuery();
    }
}
