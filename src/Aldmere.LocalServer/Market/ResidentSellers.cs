using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents sell at their stalls in the town rooms, so that the exchange is never empty: each server day they
/// set out a fresh stock of every item that the market trades, priced between the item's lowest and highest exchange
/// price, and take back what they did not sell. Those who keep a stall in the town sell there, so that a buyer can
/// walk to it; the others sell from merchant stalls of their own. A day's stock is the same on every server, so a run
/// repeats exactly.
/// </summary>
public static class ResidentSellers
{
    /// <summary>How many listings of an item of the lowest rarity are set out a day; rarer items have fewer.</summary>
    public const int MostListings = 12;

    /// <summary>The highest growth level of the gear on sale.</summary>
    public const int HighestGearLevel = 3;

    private const int FewestListings = 2;
    private const int FewerPerRarity = 3;
    private const int MostOfAStack = 5;
    private const int DaySeed = 7919;

    /// <summary>How long a day's listing stays on sale.</summary>
    public static readonly TimeSpan SaleTime = TimeSpan.FromHours(24);

    public static IEnumerable<string> Schema => ["CREATE TABLE IF NOT EXISTS market_stock (day INTEGER NOT NULL)"];

    /// <summary>Sets out the day's stock unless it is out already.</summary>
    public static void EnsureStocked(SqliteTransaction data, DateOnly day, DateTimeOffset now)
    {
        if (data.Scalar("SELECT day FROM market_stock") is long stocked && stocked == day.DayNumber)
            return;

        Restock(data, day, now);
    }

    /// <summary>Takes back the residents' unsold listings and sets out the day's.</summary>
    public static void Restock(SqliteTransaction data, DateOnly day, DateTimeOffset now)
    {
        ResidentStalls.Seed(data, now);
        var sellers = Sellers(data);
        data.Execute("DELETE FROM market_stock");
        data.Execute("INSERT INTO market_stock (day) VALUES ($day)", ("$day", day.DayNumber));
        if (sellers.Count == 0)
            return;

        MarketListings.DropUnsoldOf(data, sellers.Select(seller => seller.Hero.AccountId));
        var sellEnd = (now + SaleTime).ToUnixTimeMilliseconds();
        var turn = 0;
        foreach (var row in Traded())
        {
            var dice = DiceOf(row, day);
            for (var listing = 0; listing < ListingsOf(row); listing++)
            {
                var seller = sellers[turn % sellers.Count];
                turn++;
                MarketListings.Add(data, Stock(row, seller, dice, sellEnd));
            }
        }
    }

    /// <summary>The items that the market trades: tradable, in a category of the exchange, with a price range.</summary>
    public static IEnumerable<ItemInfoData> Traded() =>
        ItemInfoDataManager.Instance.EntireItems.Where(IsTraded).OrderBy(row => row.index);

    public static bool IsTraded(ItemInfoData row) =>
        row.exchange_Bool
        && row.exchange_type != eEXCHANGE_TYPE.NONE
        && row.exchange_Price_Max >= row.exchange_Price_Min
        && row.exchange_Price_Min > 0
        && ItemInfoDataManager.Instance.IsUsableItem.GetValueOrDefault(row.requirement_Class);

    public static int ListingsOf(ItemInfoData row) =>
        Math.Max(FewestListings, MostListings - (FewerPerRarity * Math.Max(0, (int)row.rarity - 1)));

    private static Random DiceOf(ItemInfoData row, DateOnly day) => new((day.DayNumber * DaySeed) ^ row.index);

    /// <summary>One listing's price, growth and count, drawn in that order from the item's dice of the day.</summary>
    private static (int Price, int Level, int Count) Draw(ItemInfoData row, Random dice)
    {
        var price = dice.Next(row.exchange_Price_Min, row.exchange_Price_Max + 1);
        var isGear = row.main_Type == eITEM_MAIN_TYPE.EQUIP;
        var level = isGear ? dice.Next(0, HighestGearLevel + 1) : 0;
        var count = row.stack_Bool ? dice.Next(1, MostOfAStack + 1) : 1;
        return (price, level, count);
    }

    private static Listing Stock(ItemInfoData row, Seller seller, Random dice, long sellEnd)
    {
        var (price, level, count) = Draw(row, dice);
        return new Listing(
            0,
            seller.StallUid,
            seller.Hero.AccountId,
            seller.Hero.Id,
            row.index,
            count,
            price,
            level,
            seller.Room,
            sellEnd,
            eSTALL_SELL_STATE.ON_SALE
        );
    }

    /// <summary>A resident who sells: at its stall in the town when it keeps one, else at a merchant stall of its own.</summary>
    private sealed record Seller(Hero Hero, int StallUid, int Room);

    private static List<Seller> Sellers(SqliteTransaction data)
    {
        var residents = Residents.HeroIds(data).Select(id => Heroes.Find(data, id)).OfType<Hero>().ToList();
        var keepers = residents
            .Select(hero => (Hero: hero, Stall: StallStore.Find(data, hero.AccountId, isTicket: true)))
            .Where(entry => entry.Stall is not null)
            .Select(entry => new Seller(entry.Hero, -(int)entry.Hero.AccountId, entry.Stall!.Room))
            .ToList();
        if (keepers.Count > 0)
            return keepers;

        return [.. residents.Select((hero, seat) => new Seller(hero, (int)hero.AccountId, seat % Lobby.RoomCount))];
    }
}
