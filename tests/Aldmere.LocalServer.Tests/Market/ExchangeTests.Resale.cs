namespace Aldmere.LocalServer.Tests.Market;

// The residents as buyers cannot be turned into gold: they pay no more than they sell for, and buy nothing back soon.
public sealed partial class ExchangeTests
{
    /// <summary>
    /// A piece bought from a resident and listed again, dearer or at the very price, is not bought back within the
    /// resale window, so no gold comes from nothing, nor is another of the same item from that account; a piece of
    /// another player's is bought at the residents' lowest price of the day and not above it.
    /// </summary>
    [Fact]
    public void TheResidentsBuyNothingBackSoonAndNeverAboveTheirOwnPrice()
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var trader = new TownPlayer(server.Address, "device-resale");
        using var crafter = new TownPlayer(server.Address, "device-own-piece");
        var hero = trader.EnterTown("Edda");
        var crafterHero = crafter.EnterTown("Brand");
        SetMoney(hero, Rich, Rubies);
        var cheapest = Page(trader, LowPrice, 0, 0).Listings[0];
        var lowest = cheapest.unitPrice;
        Assert.True(
            new Response(trader.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = cheapest.stallItemUID })).isSuccess
        );
        var bought = Bag.Of(trader).Items.Last(item => item.ItemId == Weapon).Id;

        var resold = List(trader, bought, lowest);
        var dearer = List(trader, GivePiece(hero), lowest + 1);
        server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        Assert.Empty(EarningsMailsOf(hero));
        Assert.Equal(ResultCode.SUCCESS.Key, trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(resold)));
        Assert.Equal(ResultCode.SUCCESS.Key, trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(dearer)));

        // Another player's own piece goes at the residents' price, and not a coin above it.
        var own = List(crafter, GivePiece(crafterHero), lowest);
        var above = List(crafter, GivePiece(crafterHero), lowest + 1);
        server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        Assert.Equal([(long)lowest * (100 - MerchantCommission) / 100], EarningsMailsOf(crafterHero));
        Assert.Equal(ResultCode.INVALID_SOURCE_INDEX.Key, crafter.CodeOf(Protocol.TRADE_CANCEL, Cancel(own)));
        Assert.Equal(ResultCode.SUCCESS.Key, crafter.CodeOf(Protocol.TRADE_CANCEL, Cancel(above)));
    }
}
