/*
 * Runs a stall through its life: Edda prepares and opens it, Wenna or a resident buys, and goods
 * and earnings are fetched afterwards. OpenSale holds the required order: Prepare, then the
 * opening check, then the opening itself. The helpers build the numbered request fields, while
 * Give and Sql write straight into the database the server is using, to supply items, gold and
 * shifted times. A listing's id links the steps, as the same id names the item on the stall and in
 * the buyer's trade mail. Time moves only when a test jumps the server's clock.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A stall that sells: opened with items priced, seen and bought by a visitor into the trade mail, received into the
/// bag, its earnings collected and its unsold items recalled by the owner.
/// </summary>
public sealed class StallSaleTests : BuiltTablesTest
{
    private const int DayLicence = 70201;
    /// <summary>
    /// The id is built from the class value: a class numbered 2 would give 100000 + 200 + 1 =
    /// 100201.
    /// </summary>
    private const int PlainWeapon = 100000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 1;
    private const int Price = 100;
    private const int ResidentsPrice = 60;
    private const int Rich = 100_000;
    private const int TicketCommission = 5;
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly TownPlayer edda;
    private readonly TownPlayer wenna;
    private readonly TownPlayer brand;
    private readonly int eddaHero;
    private readonly int wennaHero;
    private readonly int brandHero;

    /// <summary>
    /// The server must run before the players connect, and the heroes must exist before any test
    /// can give them items or gold by id.
    /// </summary>
    public StallSaleTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        edda = new TownPlayer(server.Address, "device-sale-edda");
        wenna = new TownPlayer(server.Address, "device-sale-wenna");
        brand = new TownPlayer(server.Address, "device-sale-brand");
        eddaHero = edda.EnterTown("Edda");
        wennaHero = wenna.EnterTown("Wenna");
        brandHero = brand.EnterTown("Brand");
    }

    /// <summary>
    /// Players close before the server and the server before its folder; the base class cleans up
    /// last, as it was set up first.
    /// </summary>
    public override void Dispose()
    {
        edda.Dispose();
        wenna.Dispose();
        brand.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AStallSellsToOneVisitorIntoTheTradeMailAndItsOwnerCollectsAndRecalls()
    {
        // Both pieces are the same weapon, so only their unique ids tell the sold one from the
        // unsold one.
        var (sold, unsold) = (Give(eddaHero, PlainWeapon), Give(eddaHero, PlainWeapon));
        OpenSale(sold, unsold);
        // The push reaches another player in town, who has not asked for anything yet.
        wenna.WaitFor(Protocol.NOTI_LOBBY_ALBA_OPEN);
        var opened = wenna.Received(Protocol.NOTI_LOBBY_ALBA_OPEN).Single();
        var info = new Response(opened).GetPacket<StallInfoPacket>("1")!;
        Assert.Equal(2, info.openType);

        var shown = Listings(wenna.Ask(Protocol.SELLER_TRADE_LIST, VisitOf(edda)));
        Assert.Equal(2, shown.Count);
        // The listings come in the order in which the pieces were offered, so the first is the
        // piece held in sold; the bag checks further down rely on it.
        var bought = shown[0];
        // Both visitors get the same gold, so that Brand's refusal below cannot be for lack of
        // money.
        Sql("UPDATE heroes SET gold = $b WHERE id = $a", wennaHero, Rich);
        Sql("UPDATE heroes SET gold = $b WHERE id = $a", brandHero, Rich);
        var rubies = Bag.Money(wenna).Ruby;

        var reply = new Response(wenna.Ask(Protocol.TRADE_ITEM_BUY, Listing(bought.stallItemUID)));
        Assert.True(reply.isSuccess);
        // The price is taken in gold, 100,000 − 100 = 99,900, and the rubies stay as they were.
        Assert.Equal((Rich - (long)Price, rubies), (Bag.Money(wenna).Gold, Bag.Money(wenna).Ruby));
        // The listing is gone once bought, so a second buyer is refused and keeps all the gold.
        // The owner is refused on the other listing, which is still on sale.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, brand.CodeOf(Protocol.TRADE_ITEM_BUY, Listing(bought.stallItemUID)));
        Assert.Equal(Rich, Bag.Money(brand).Gold);
        Assert.Equal(ResultCode.INVALID_UID.Key, edda.CodeOf(Protocol.TRADE_ITEM_BUY, Listing(shown[1].stallItemUID)));

        var mail = Listings(wenna.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.TRADE_MAIL }));
        Assert.Equal([bought.stallItemUID], mail.Select(entry => entry.stallItemUID));
        // Buying alone does not put the piece into the bag; it waits in the trade mail until it is
        // received.
        Assert.DoesNotContain(Bag.Of(wenna).Items, item => item.Id == sold);
        var receive = Listing(bought.stallItemUID);
        Assert.True(new Response(wenna.Ask(Protocol.TRADE_MAIL_GET, receive)).isSuccess);
        Assert.Contains(Bag.Of(wenna).Items, item => item.Id == sold);
        // Receiving uses up the mail, so the same request cannot deliver the piece twice.
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, wenna.CodeOf(Protocol.TRADE_MAIL_GET, receive));

        var own = Listings(edda.Ask(Protocol.MY_TRADE_LIST, Ticket()));
        // The state is a set of flags: sold, and received by the buyer. The second flag is there
        // only because Wenna has already taken the piece out of the mail.
        Assert.Equal(
            [eSTALL_SELL_STATE.SOLD_OUT | eSTALL_SELL_STATE.BUYER_REWARDED, eSTALL_SELL_STATE.ON_SALE],
            own.Select(entry => entry.sellState)
        );
        var gold = Bag.Money(edda).Gold;
        // Despite the name of this kind, the earnings it collects are paid in gold, as the next
        // check shows.
        Assert.True(new Response(edda.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess);
        Assert.Equal(gold + MarketFees.Earnings(Price, TicketCommission), Bag.Money(edda).Gold);
        // Collecting again succeeds but adds nothing, so the gold is compared with the same sum as
        // before.
        Assert.True(new Response(edda.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess);
        Assert.Equal(gold + MarketFees.Earnings(Price, TicketCommission), Bag.Money(edda).Gold);

        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_CLOSE, Ticket()));
        // The stall is closed, but an unsold piece still lies in it, so the trade cannot end.
        // After the recall the same request succeeds.
        Assert.Equal(ResultCode.LOBBY_ALBA_STATUS_FAIL.Key, edda.CodeOf(Protocol.TRADE_END, Ticket()));
        Assert.True(
            new Response(edda.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.RECALL_UNSOLD))).isSuccess
        );
        Assert.Contains(Bag.Of(edda).Items, item => item.Id == unsold);
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.TRADE_END, Ticket()));
    }

    [Fact]
    public void AResidentBuysWhatAStallSetsOutFairlyPricedOnceItHasWaited()
    {
        OpenSale((Give(eddaHero, PlainWeapon), ResidentsPrice));
        // One minute short of the wait nothing may have been bought. The next jump of two minutes
        // lands one minute past it.
        server.Jump(ResidentBuyers.Wait - TimeSpan.FromMinutes(1));
        Assert.Equal([eSTALL_SELL_STATE.ON_SALE], OwnStates());

        server.Jump(TimeSpan.FromMinutes(2));
        // A resident has no mail to empty, so the state is plain SOLD_OUT without the buyer's
        // flag.
        Assert.Equal([eSTALL_SELL_STATE.SOLD_OUT], OwnStates());
        var gold = Bag.Money(edda).Gold;
        Assert.True(new Response(edda.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess);
        Assert.Equal(gold + MarketFees.Earnings(ResidentsPrice, TicketCommission), Bag.Money(edda).Gold);
        // A sold listing leaves the owner's list once its earnings are collected.
        Assert.Empty(OwnStates());
    }

    /// <summary>
    /// The residents' round that falls due while another program holds the database says so in one line, without a
    /// trace, and buys once the file is free, paying the seller once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void AResidentsRoundThatMeetsTheFileHeldBuysOnceItIsFree(string hold)
    {
        OpenSale((Give(eddaHero, PlainWeapon), ResidentsPrice));
        // The database is held only during this jump, which takes the clock past the wait, so the
        // round falls due while it cannot write.
        using (HeldFile.Hold(data.Path, hold))
            server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));

        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        // Single fails on none as well as on two, so the delay must be logged exactly once.
        var said = Assert.Single(
            server.Host.Log.Recent,
            line => line.StartsWith("The residents' market round ", StringComparison.Ordinal)
        );
        Assert.Contains("waits: another program holds the database (SQLite Error 5: ", said);
        // The held round bought nothing, and the listing is still whole for the next try.
        Assert.Equal([eSTALL_SELL_STATE.ON_SALE], OwnStates());

        // The file is free by now, and moving on by the retry time lets the round run again.
        server.Jump(ServerCalendar.HeldRetry);
        Assert.Equal([eSTALL_SELL_STATE.SOLD_OUT], OwnStates());
        var gold = Bag.Money(edda).Gold;
        Assert.True(new Response(edda.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess);
        Assert.Equal(gold + MarketFees.Earnings(ResidentsPrice, TicketCommission), Bag.Money(edda).Gold);
    }

    [Fact]
    public void ATradeMailWaitsWholeWhileTheBagIsFull()
    {
        var piece = Give(eddaHero, PlainWeapon);
        OpenSale(piece);
        var listing = Listings(wenna.Ask(Protocol.SELLER_TRADE_LIST, VisitOf(edda))).Single();
        Sql("UPDATE heroes SET gold = $b WHERE id = $a", wennaHero, Rich);
        Assert.True(new Response(wenna.Ask(Protocol.TRADE_ITEM_BUY, Listing(listing.stallItemUID))).isSuccess);
        var before = Bag.Of(wenna);
        // Counted after the purchase, which went to the mail and took no place. Each Give then
        // adds one piece, so the loop fills the bag exactly.
        var free = before.Capacity - before.ItemsInBag;
        for (var filled = 0; filled < free; filled++)
            Give(wennaHero, PlainWeapon);

        var full = Bag.Of(wenna);
        var collect = Collect(eSTALL_GET_TYPE.PURCHASE);
        // The mail can be emptied in two ways, all at once here and singly below. Both must refuse
        // a full bag and leave it unchanged.
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, wenna.CodeOf(Protocol.MY_TRADE_ITEM_GET_ALL, collect));
        Assert.Equal(full, Bag.Of(wenna));
        var receive = Listing(listing.stallItemUID);
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, wenna.CodeOf(Protocol.TRADE_MAIL_GET, receive));
        Assert.Equal(full, Bag.Of(wenna));
        var mail = Listings(wenna.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.TRADE_MAIL }));
        // The mail is still there after both refusals, so the paid piece is not lost.
        Assert.Single(mail);
    }

    /// <summary>
    /// A stall that stands opened after now, as a clock set back an hour after its opening leaves it, sells no longer
    /// than it was opened for from a visitor's look at it: its listings run out with it.
    /// </summary>
    [Fact]
    public void AStallOpenedAfterNowSellsNoLongerThanItWasOpenedFor()
    {
        OpenSale(Give(eddaHero, PlainWeapon));
        // The condition holds for every row and only gives both parameters a use; the one listing
        // of this test is what it finds.
        var listing = Sql("SELECT id FROM market_listings WHERE $a = $a AND $b = $b", 0, 0);
        // The length is read before the times are shifted; it is in milliseconds, the unit in
        // which remainTime is compared below.
        var openFor = Sql("SELECT expires_at - opened_at FROM stalls WHERE hero = $a AND $b = $b", eddaHero, 0);
        var hour = (long)TimeSpan.FromHours(1).TotalMilliseconds;
        // Start and end move together by an hour, so the length stays the same while the opening
        // lies after now. The listing's end is moved alongside to match.
        Sql(
            "UPDATE stalls SET opened_at = opened_at + $b, expires_at = expires_at + $b WHERE hero = $a",
            eddaHero,
            hour
        );
        Sql("UPDATE market_listings SET sell_end = sell_end + $b WHERE id = $a", listing, hour);

        // This look has to come before the jump, as the time the stall may still sell is counted
        // from it.
        var seen = Listings(wenna.Ask(Protocol.SELLER_TRADE_LIST, VisitOf(edda))).Single();
        // Without the limit the time left would be the length plus an hour.
        Assert.Equal((listing, openFor), (seen.stallItemUID, seen.remainTime));
        // After exactly the opened length the listing has run out, although the end written above
        // lay an hour later. The gold is given so that only the expiry can refuse the purchase.
        server.Jump(TimeSpan.FromMilliseconds(openFor));
        Sql("UPDATE heroes SET gold = $b WHERE id = $a", wennaHero, Rich);
        Assert.Equal(ResultCode.EXPIRED_DATA.Key, wenna.CodeOf(Protocol.TRADE_ITEM_BUY, Listing(listing)));
    }

    [Fact]
    public void AStallThatMixesPricedAndShownItemsDoesNotOpen()
    {
        var (priced, shown) = (Give(eddaHero, PlainWeapon), Give(eddaHero, PlainWeapon));
        Prepare();
        var items = new WireArray();
        items.AddSFSObject(Offer(priced));
        // This entry has no price field, which makes it an item only shown, next to one for sale.
        items.AddSFSObject(new WireObject { ["1"] = shown });
        var opening = OpeningOf(items);
        Assert.Equal(ResultCode.BAD_REQUEST.Key, edda.CodeOf(Protocol.LOBBY_ALBA_OPEN_CHECK, opening));
        // The opening depends on a passed check, so after the failed one it is refused too.
        Assert.Equal(ResultCode.LOBBY_ALBA_OPEN_FAIL.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_OPEN));
    }

    [Fact]
    public void NoItemGrantsATradingOrderSoUsingOrCompletingOneIsRefusedAndChangesNothing()
    {
        // An ordinary weapon stands in for the order item. The bag is compared as a whole
        // afterwards, so a use that took the piece would be noticed.
        var piece = Give(eddaHero, PlainWeapon);
        var before = Bag.Of(edda);
        var use = new WireObject { ["1"] = piece, ["2"] = 1 };
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, edda.CodeOf(Protocol.USING_TRADING_ORDER_ITEM, use));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, edda.CodeOf(Protocol.COMPLETE_TRADING_ORDER, Listing(1)));
        Assert.Equal(before, Bag.Of(edda));
    }

    /// <summary>
    /// Offers every piece at the usual price of 100; the overload with tuples sets a price for
    /// each.
    /// </summary>
    private void OpenSale(params long[] pieces) => OpenSale([.. pieces.Select(piece => (piece, Price))]);

    private void OpenSale(params (long Piece, int Price)[] offers)
    {
        Prepare();
        var items = new WireArray();
        foreach (var (piece, price) in offers)
            items.AddSFSObject(Offer(piece, price));
        var pieces = offers.Select(offer => offer.Piece);
        // The check carries the whole offer, and the opening sends no fields of its own, so it
        // relies on the check just before it.
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.LOBBY_ALBA_OPEN_CHECK, OpeningOf(items)));
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_OPEN));
        // Opening takes the pieces out of the owner's bag, so they cannot be used or offered twice
        // while on sale.
        Assert.All(pieces, piece => Assert.DoesNotContain(Bag.Of(edda).Items, item => item.Id == piece));
    }

    private void Prepare()
    {
        // The licence and level 5 are in place before the stall is made ready. The licence is the
        // one OpeningOf names, so the two must change together.
        Give(eddaHero, DayLicence);
        Sql("UPDATE heroes SET level = $b WHERE id = $a", eddaHero, 5);
        var prepare = new WireObject
        {
            ["1"] = 0f,
            ["2"] = 0f,
            ["3"] = true,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY, prepare));
    }

    /// <summary>
    /// Count 1 fits the single pieces Give makes. The price defaults to 100.
    /// </summary>
    private static WireObject Offer(long piece, int price = Price) =>
        new()
        {
            ["1"] = piece,
            ["2"] = 1,
            ["3"] = price,
        };

    private List<eSTALL_SELL_STATE> OwnStates() =>
        [.. Listings(edda.Ask(Protocol.MY_TRADE_LIST, Ticket())).Select(entry => entry.sellState)];

    private static WireObject OpeningOf(WireArray items) =>
        new()
        {
            ["1"] = 1,
            ["2"] = DayLicence,
            ["4"] = new[] { 1, 0, 0 },
            ["3"] = "Edda's Wares",
            ["6"] = items,
        };

    /// <summary>
    /// A reply without the array gives an empty list, so a stall with nothing left reads as empty.
    /// Stall lists and trade mails share this packet, and so this helper.
    /// </summary>
    private static List<TradeItemDataPacket> Listings(ISFSObject reply) =>
        [.. new Response(reply).GetPacketArray<TradeItemDataPacket>("1") ?? []];

    /// <summary>
    /// Serves buying and receiving alike, since the trade mail goes by the id of the listing.
    /// </summary>
    private static WireObject Listing(long id) => new() { ["1"] = id };

    private static WireObject Ticket() => new() { ["1"] = true };

    private static WireObject Collect(eSTALL_GET_TYPE kind) => new() { ["1"] = (int)kind, ["2"] = true };

    /// <summary>
    /// A stall is visited by its owner's account and not by the hero, so the account is looked up
    /// first. The second condition is true for every row and only uses up the spare parameter.
    /// </summary>
    private WireObject VisitOf(TownPlayer owner) =>
        new()
        {
            ["1"] = (int)Sql("SELECT account FROM heroes WHERE id = $a AND $b = $b", HeroOf(owner), 0),
            ["2"] = 0,
            ["3"] = 0,
        };

    /// <summary>
    /// Any player other than Edda or Wenna is taken for Brand, so a fourth player needs a branch
    /// here.
    /// </summary>
    private int HeroOf(TownPlayer player) =>
        player == edda ? eddaHero
        : player == wenna ? wennaHero
        : brandHero;

    /// <summary>
    /// Writes the item past the server and returns its new unique id, by which offers and bag
    /// checks name the piece. Each call makes a separate row with a count of 1.
    /// </summary>
    private long Give(int hero, int itemId) =>
        Sql(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($a, $b, 1, -1) RETURNING unique_id",
            hero,
            itemId
        );

    private long Sql(string sql, object a, object b)
    {
        // Without pooling, disposing the connection really closes the file, so no handle on the
        // database outlives the call.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$a", a);
        command.Parameters.AddWithValue("$b", b);
        // Integers arrive as long. A plain UPDATE returns no row and a query may find none; both
        // give 0, so 0 does not tell whether anything matched.
        return command.ExecuteScalar() is long value ? value : 0;
    }
}
