namespace Aldmere.LocalServer.Tests.Market;

// A seller whose account closes: what it sold still reaches its buyer, what it had on sale leaves the market, and
// what it bought and never received goes with it, its seller paid all the same.
public sealed partial class ExchangeTests
{
    [Fact]
    public void AClosedSellersBuyersGetTheirGoodsAndItsUnsoldListingsLeaveTheMarket()
    {
        using var server = new ServerFixture(data.Path, stepped: new ManualClock());
        using var seller = new PassportPlayer(server);
        using var buyer = new TownPlayer(server.Address, "device-closing-buyer");
        var sellerHero = seller.Town.EnterTown("Edda");
        var buyerHero = buyer.EnterTown("Brand");
        SetMoney(sellerHero, Rich, Rubies);
        SetMoney(buyerHero, Rich, Rubies);
        var sold = GivePiece(sellerHero);
        var unsold = List(seller.Town, GivePiece(sellerHero), AskedPrice);
        var soldListing = List(seller.Town, sold, AskedPrice);
        Assert.True(new Response(buyer.Ask(Protocol.TRADE_ITEM_BUY, new() { ["1"] = soldListing })).isSuccess);
        var boughtBack = List(buyer, GivePiece(buyerHero), AskedPrice);
        Assert.True(new Response(seller.Town.Ask(Protocol.TRADE_ITEM_BUY, new() { ["1"] = boughtBack })).isSuccess);
        var buyersEarnings = EarningsMailsOf(buyerHero);

        seller.Town.Raw.Send(Protocol.USER_DELETE);
        server.Jump(ClosingRules.Default.Delay);

        Assert.Equal(0, Sql("SELECT COUNT(*) FROM heroes WHERE id = $a", sellerHero));
        Assert.DoesNotContain(AllListingsShown(buyer), row => row.stallItemUID == unsold);
        Assert.Equal(0, Sql("SELECT COUNT(*) FROM market_listings WHERE id = $a", unsold));
        // The very piece waits for its buyer: the trade mail hands it over rather than making one anew.
        Assert.Equal(buyerHero, Sql("SELECT hero FROM hero_items WHERE unique_id = $a", sold));
        Assert.True(new Response(buyer.Ask(Protocol.TRADE_MAIL_GET, new() { ["1"] = soldListing })).isSuccess);
        Assert.Contains(Bag.Of(buyer).Items, item => item.Id == sold);
        Assert.Equal(buyersEarnings, EarningsMailsOf(buyerHero));
        Assert.Equal(0, Sql("SELECT COUNT(*) FROM market_trade_mail WHERE listing = $a", boughtBack));
        Assert.Equal(0, Sql("SELECT COUNT(*) FROM hero_items WHERE hero = $a", sellerHero));
    }
}
