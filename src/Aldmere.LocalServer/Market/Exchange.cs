/*
 * Binds each trade command of the game zone to a handler built from the lobby and clock, and some
 * from the calendar too. A request then goes straight to its handler, which works on the data of
 * its command context. Registration ends by starting the resident buyers and adding the daily
 * restocking of the residents' stalls.
 */
namespace Aldmere.LocalServer;

/// <summary>
/// The trade exchange: searching the listings of the market's stalls, buying one by quick delivery or at its stall
/// into the trade mail, and the history of an account's trades. The residents' stalls keep it stocked.
/// </summary>
public sealed class Exchange : IFeature
{
    public IEnumerable<string> Schema =>
        [
            .. MarketListings.Schema,
            .. ListedPieces.Schema,
            .. TradeHistory.Schema,
            .. ResidentSellers.Schema,
            .. StallPurchases.Schema,
            ResidentBuyers.Schema,
        ];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var search = new ExchangeSearch(setup.Lobby, setup.Clock, setup.Calendar);
        var delivery = new QuickDelivery(setup.Lobby, setup.Clock, setup.Calendar);
        commands.Add(Protocol.SELLING_TRADE_ITEM_ID_LIST, search.ItemsOnSale);
        commands.Add(Protocol.TRADE_LIST, search.Page);
        commands.Add(Protocol.TRADE_ITEM_PRICE_PARAM, search.Price);
        commands.Add(Protocol.QUICK_DELIVERY, delivery.Buy);
        var purchases = new StallPurchases(setup.Lobby, setup.Clock, setup.Calendar);
        commands.Add(Protocol.TRADE_ITEM_BUY, purchases.Buy);
        commands.Add(Protocol.TRADE_MAIL_GET, purchases.ReceiveMail);
        var buyers = new ResidentBuyers(setup);
        // Selling needs the very buyers started below, because it calls their Expect once new
        // listings are in.
        var selling = new ExchangeSelling(setup.Lobby, setup.Clock, buyers);
        // Check and Register must share one object: the check keeps the accepted offers in its
        // memory by account, and Register removes them from there or answers BAD_REQUEST.
        commands.Add(Protocol.TRADE_REGISTRATION_CHECK, selling.Check);
        commands.Add(Protocol.TRADE_REGISTRATION, selling.Register);
        commands.Add(Protocol.TRADE_CANCEL, selling.Cancel);
        commands.Add(Protocol.HERO_TRADE_INVENTORY_LIST, new OwnListings(setup.Lobby, setup.Clock).List);
        commands.Add(Protocol.MY_TRADE_ITEM_GET_ALL, new MarketCollection(setup.Lobby, setup.Clock).CollectAll);
        commands.Add(Protocol.TRADE_HISTORY_LIST, context => TradeHistory.List(context, setup.Lobby));
        buyers.Start();
        // The clock is read when the job runs, not at registration.
        setup.Calendar.EveryDay(
            "resident-stock",
            (data, day) => ResidentSellers.EnsureStocked(data, day, setup.Clock.GetUtcNow())
        );
    }
}
