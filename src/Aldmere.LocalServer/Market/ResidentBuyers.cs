using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents buy what players list: once a player's listing has waited long enough on the market and is priced
/// within its item's exchange range, one of them buys it on the server's clock, and its seller is paid as for any
/// sale. A round runs when a listing falls due, and once at start for what fell due while the server was down.
/// </summary>
public sealed class ResidentBuyers(ServerSetup setup)
{
    /// <summary>How long a listing waits on the market before a resident buys it.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(10);

    public void Start() => setup.Timers.After(TimeSpan.Zero, BuyRound);

    /// <summary>Comes back for a listing set out now once it has waited.</summary>
    public void Expect() => setup.Timers.After(Wait, BuyRound);

    /// <summary>Buys what is due, tells the sellers who are in the game, and comes back for the next listing due.</summary>
    private void BuyRound()
    {
        var now = setup.Clock.GetUtcNow();
        var (sales, nextEnd) = setup.Database.Run(data =>
            (Buy(data, now), MarketListings.NextPlayerSaleEnd(data, now))
        );
        foreach (var (sold, seller) in sales)
        {
            if (setup.Lobby.FindHero(seller) is { } member)
                member.Session.Peer.Send(Protocol.NOTI_TRADE_ITEM_SOLD.Key, SellerPayment.SoldNotice(sold));
        }

        if (nextEnd is { } end)
            setup.Timers.At(DateTimeOffset.FromUnixTimeMilliseconds(end) - ExchangeSelling.SaleTime + Wait, BuyRound);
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
