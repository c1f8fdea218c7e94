using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents buy what players list: on each round of the server's clock, every player's listing that has waited
/// long enough on the market and is priced within its item's exchange range is bought by one of them, and its seller
/// is paid as for any sale.
/// </summary>
public static class ResidentBuyers
{
    /// <summary>How often the residents look over the market.</summary>
    public static readonly TimeSpan Round = TimeSpan.FromMinutes(5);

    /// <summary>How long a listing waits on the market before a resident buys it.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(10);

    public static void Register(ServerSetup setup) =>
        setup.Timers.Every(Round, () => BuyRound(setup.Database, setup.Lobby, setup.Clock.GetUtcNow()));

    /// <summary>Buys what is due and tells the sellers who are in the game.</summary>
    public static void BuyRound(Database database, Lobby lobby, DateTimeOffset now)
    {
        var sales = database.Run(data => Buy(data, now));
        foreach (var (sold, seller) in sales)
        {
            if (lobby.FindHero(seller) is { } member)
                member.Session.Peer.Send(Protocol.NOTI_TRADE_ITEM_SOLD.Key, SellerPayment.SoldNotice(sold));
        }
    }

    private static List<(Listing Sold, int Seller)> Buy(SqliteTransaction data, DateTimeOffset now)
    {
        var residents = Residents.HeroIds(data).Select(id => Heroes.Find(data, id)).OfType<Hero>().ToList();
        if (residents.Count == 0)
            return [];

        var latestEnd = (now - Wait + ExchangeSelling.SaleTime).ToUnixTimeMilliseconds();
        var due = MarketListings.PlayersOnSale(
            data,
            residents.Select(hero => hero.AccountId),
            now.ToUnixTimeMilliseconds(),
            latestEnd
        );
        var sales = new List<(Listing, int)>();
        foreach (var listing in due.Where(IsWithinRange))
        {
            if (!MarketListings.MarkSold(data, listing.Id))
                continue;

            if (ListedPieces.PieceOf(data, listing.Id) is { } piece)
                ListedPieces.Drop(data, listing.Id, piece);
            var buyer = residents[(int)(listing.Id % residents.Count)];
            if (SellerPayment.Settle(data, listing, buyer.AccountId, now) is { } seller)
                sales.Add((listing, seller));
        }

        return sales;
    }

    private static bool IsWithinRange(Listing listing) =>
        listing.Row is { exchange_Price_Max: > 0 } row
        && listing.UnitPrice >= row.exchange_Price_Min
        && listing.UnitPrice <= row.exchange_Price_Max;
}
