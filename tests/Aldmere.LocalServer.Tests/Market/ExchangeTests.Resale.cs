namespace Aldmere.LocalServer.Tests.Market;

// The residents as buyers cannot be turned into gold: they pay only the bottom of an item's range, and buy nothing back
// soon.
public sealed partial class ExchangeTests
{
    private const int LoopDays = 30;
    private const int BuyingDays = 4;
    private const int Percent = 100;

    /// <summary>
    /// A piece bought from a resident and listed again, even at the bottom of the range, is not bought back within the
    /// resale window; a piece of another player's is bought at the bottom of its range and not a coin above it, which
    /// no resident undersells.
    /// </summary>
    [Fact]
    public void TheResidentsBuyNothingBackSoonAndPayOnlyTheBottomOfTheRange()
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var trader = new TownPlayer(server.Address, "device-resale");
        using var crafter = new TownPlayer(server.Address, "device-own-piece");
        var hero = trader.EnterTown("Edda");
        var crafterHero = crafter.EnterTown("Brand");
        SetMoney(hero, Rich, Rubies);
        var cheapest = Page(trader, LowPrice, 0, 0).Listings[0];
        Assert.InRange(cheapest.unitPrice, LowestPrice, HighestPrice);
        Assert.True(
            new Response(trader.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = cheapest.stallItemUID })).isSuccess
        );
        var bought = Bag.Of(trader).Items.Last(item => item.ItemId == Weapon).Id;

        var resold = List(trader, bought, LowestPrice);
        var another = List(trader, GivePiece(hero), LowestPrice);
        server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        Assert.Empty(EarningsMailsOf(hero));
        Assert.Equal(ResultCode.SUCCESS.Key, trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(resold)));
        Assert.Equal(ResultCode.SUCCESS.Key, trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(another)));

        var own = List(crafter, GivePiece(crafterHero), LowestPrice);
        var above = List(crafter, GivePiece(crafterHero), LowestPrice + 1);
        server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        Assert.Equal([(long)LowestPrice * (Percent - MerchantCommission) / Percent], EarningsMailsOf(crafterHero));
        Assert.Equal(ResultCode.INVALID_SOURCE_INDEX.Key, crafter.CodeOf(Protocol.TRADE_CANCEL, Cancel(own)));
        Assert.Equal(ResultCode.SUCCESS.Key, crafter.CodeOf(Protocol.TRADE_CANCEL, Cancel(above)));
    }

    /// <summary>
    /// A trader plays the loop for thirty server days: in the first four it buys the residents' cheapest piece
    /// whenever it is the cheapest yet, and each day it takes its earnings and offers every piece it holds at that day's cheapest price, the
    /// most the residents could be asked, wherever that beats what it paid after the market's cut. It ends with no more gold than it began with, even counting
    /// the pieces still held at what they cost.
    /// </summary>
    [Fact]
    public void ABuyWaitAndResellLoopOverThirtyDaysMakesNoGold()
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var trader = new TownPlayer(server.Address, "device-loop");
        var hero = trader.EnterTown("Edda");
        SetMoney(hero, Rich, Rubies);
        var paid = new Dictionary<long, int>();
        var listed = new Dictionary<long, long>();
        for (var day = 0; day < LoopDays; day++)
        {
            foreach (var (piece, listing) in listed)
            {
                if (trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(listing)) == ResultCode.INVALID_SOURCE_INDEX.Key)
                    paid.Remove(piece);
            }

            listed.Clear();
            Assert.True(
                new Response(trader.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess
            );
            var cheapest = Page(trader, LowPrice, 0, 0).Listings[0];
            var isCheapestYet = paid.Count == 0 || cheapest.unitPrice < paid.Values.Min();
            if (day < BuyingDays && isCheapestYet)
            {
                var delivery = new Response(
                    trader.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = cheapest.stallItemUID })
                );
                Assert.True(delivery.isSuccess);
                paid[Bag.Of(trader).Items.Last(item => item.ItemId == Weapon).Id] = cheapest.unitPrice;
            }

            var asked = cheapest.unitPrice;
            var worthIt = paid.Where(held => (long)asked * (Percent - MerchantCommission) / Percent > held.Value);
            foreach (var (piece, _) in worthIt.Take(ListingLimit).ToList())
                listed[piece] = List(trader, piece, asked);

            server.Jump(TimeSpan.FromDays(1));
        }

        foreach (var listing in listed.Values)
            trader.CodeOf(Protocol.TRADE_CANCEL, Cancel(listing));
        trader.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND));
        var gold = Bag.Of(trader).Gold;
        var stillHeld = Bag.Of(trader).Items.Where(item => paid.ContainsKey(item.Id)).Sum(item => paid[item.Id]);
        Assert.True(gold + stillHeld <= Rich, $"the loop ended with {gold} gold and pieces that cost {stillHeld}");
    }
}
