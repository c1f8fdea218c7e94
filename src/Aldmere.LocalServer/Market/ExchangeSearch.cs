namespace Aldmere.LocalServer;

/// <summary>
/// Looking on the exchange: which items of a category are on sale, an item's listings a page at a time in the
/// chosen order, and an item's price on the market.
/// </summary>
public sealed class ExchangeSearch(Lobby lobby, TimeProvider clock, ServerCalendar calendar)
{
    /// <summary>The orders that a page may ask for.</summary>
    public enum Order
    {
        HighPrice = 1,
        LowPrice = 2,
        HighLevel = 3,
        LowLevel = 4,
    }

    private const string CursorKeyKey = "1";
    private const string CursorIdKey = "2";

    /// <summary>
    /// Which items of the category are on sale: the reply names the items with listings ("1" true), so that every other
    /// item of the category, which the client knows from its own table, has none.
    /// </summary>
    public void ItemsOnSale(CommandContext context)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var parameters = context.Parameters;
        var main = (eEXCHANGE_TYPE)parameters.GetInt("1");
        var (lowest, highest) = (parameters.GetInt("5"), parameters.GetInt("6"));
        var onSale = MarketListings
            .ItemsOnSale(context.Data, Now(context), lowest, highest)
            .Where(id => ItemInfoDataManager.Instance.Get(id)?.exchange_type == main)
            .Order()
            .ToArray();
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                ["1"] = true,
                ["2"] = onSale,
            }
        );
    }

    /// <summary>
    /// One page of an item's listings after a cursor: the sort key and the id of the last listing of the page before,
    /// (0, 0) for the first. The reply carries the cursor of the next page while one follows.
    /// </summary>
    public void Page(CommandContext context)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var parameters = context.Parameters;
        var itemId = parameters.GetInt("1");
        var cursor = (Key: parameters.GetInt("2"), Id: (long)parameters.GetInt("3"));
        var order = Enum.IsDefined((Order)parameters.GetInt("4")) ? (Order)parameters.GetInt("4") : Order.HighPrice;
        var now = Now(context);
        var listings = Ordered(
            MarketListings.OnSale(context.Data, itemId, now, parameters.GetInt("5"), parameters.GetInt("6")),
            order
        );
        var after =
            cursor.Id == 0 ? listings : listings.Where(listing => IsAfter(listing, order, cursor.Key, cursor.Id));
        var size = BasisType.ItemCountsPerStallSearchPage.GetInt();
        var page = after.Take(size + 1).ToList();
        var reply = new WireObject
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            ["3"] = page.Take(size).Select(listing => ExchangePackets.Of(listing, now)).ToWire(),
        };
        if (page.Count > size)
        {
            var last = page[size - 1];
            reply[CursorKeyKey] = KeyOf(last, order);
            reply[CursorIdKey] = (int)last.Id;
        }

        context.Reply(reply);
    }

    /// <summary>The lowest and the average unit price of an item on sale, 0 for both when none is.</summary>
    public void Price(CommandContext context)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var prices = MarketListings
            .OnSale(context.Data, context.Parameters.GetInt("1"), Now(context), 0, int.MaxValue)
            .Select(listing => (long)listing.UnitPrice)
            .ToList();
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                ["1"] = prices.Count == 0 ? 0 : (int)prices.Min(),
                ["3"] = prices.Count == 0 ? 0 : (int)(prices.Sum() / prices.Count),
            }
        );
    }

    /// <summary>Listings in the order asked for, ties by the oldest listing first, so that a cursor never skips one.</summary>
    public static IEnumerable<Listing> Ordered(IEnumerable<Listing> listings, Order order) =>
        order switch
        {
            Order.LowPrice => listings.OrderBy(listing => listing.UnitPrice).ThenBy(listing => listing.Id),
            Order.HighLevel => listings.OrderByDescending(listing => listing.Level).ThenBy(listing => listing.Id),
            Order.LowLevel => listings.OrderBy(listing => listing.Level).ThenBy(listing => listing.Id),
            _ => listings.OrderByDescending(listing => listing.UnitPrice).ThenBy(listing => listing.Id),
        };

    /// <summary>Whether a listing comes after the cursor's in the order, which holds when the cursor's own has gone.</summary>
    private static bool IsAfter(Listing listing, Order order, int key, long id)
    {
        var own = KeyOf(listing, order);
        var isDescending = order is Order.HighPrice or Order.HighLevel;
        var isBeyond = isDescending ? own < key : own > key;
        return isBeyond || (own == key && listing.Id > id);
    }

    private static int KeyOf(Listing listing, Order order) =>
        order is Order.HighLevel or Order.LowLevel ? listing.Level : listing.UnitPrice;

    private long Now(CommandContext context) => MarketNow.Of(context.Data, clock, calendar).ToUnixTimeMilliseconds();
}
