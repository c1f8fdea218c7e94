/*
 * Follows single cards through the exchange by comparing bags, the seller's own listings and the
 * earnings mails around each command. GiveCard writes a card straight into the database, and the
 * unique id it returns identifies that card while it is listed, sold or taken back. Registration
 * takes two requests, a check that carries the offer and then a registration without arguments, so
 * a refused check must leave nothing to register.
 */
namespace Aldmere.LocalServer.Tests.Market;

// Cards on the exchange: one leaves the card bag while listed, comes back into it when taken back, and goes whole into
// the buyer's card bag, the seller paid once.
public sealed partial class ExchangeTests
{
    [Fact]
    public void AListedCardLeavesTheCardBagAndGoesWholeToOneBuyer_TheSellerPaidOnce()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-card-seller");
        using var buyer = new TownPlayer(server.Address, "device-card-buyer");
        using var late = new TownPlayer(server.Address, "device-card-late");
        var hero = seller.EnterTown("Edda");
        var buyerHero = buyer.EnterTown("Brand");
        // Both buyers can afford the card, so the late one can be refused only because the listing
        // is gone.
        SetMoney(buyerHero, Rich, Rubies);
        SetMoney(late.EnterTown("Corin"), Rich, Rubies);
        var card = GiveCard(hero);

        var listing = List(seller, card, AskedPrice);
        Assert.DoesNotContain(Bag.Of(seller).Items, item => item.Id == card);
        var own = Assert.Single(OwnList(seller));
        Assert.Equal((listing, eSTALL_SELL_STATE.ON_SALE), own);
        // Taken before the sale, so that the difference later is what the sale alone added.
        var earningsBefore = EarningsMailsOf(hero);

        Assert.True(new Response(buyer.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = listing })).isSuccess);
        // The buyer's card has the seller's unique id: the card itself moves, and no copy is made.
        var bought = Assert.Single(Bag.Of(buyer).Items, item => item.Id == card);
        Assert.Equal(eINVENTORY.INVEN_CARD, bought.Place);
        Assert.Equal(ResultCode.NOT_EXISTS.Key, late.CodeOf(Protocol.QUICK_DELIVERY, new() { ["1"] = listing }));

        // Multiplied as long before dividing, so it rounds down without overflow: a price of 999
        // at 5 percent commission gives 94905 / 100 = 949.
        var net = (long)AskedPrice * (100 - MerchantCommission) / 100;
        Assert.Equal([net], EarningsMailsOf(hero).Except(earningsBefore));
        var gold = Bag.Of(seller).Gold;
        // The second collection succeeds too but must add nothing.
        for (var collect = 0; collect < 2; collect++)
            Assert.True(
                new Response(seller.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess
            );
        // Collecting takes the earlier earnings mails along with this one, so their sum belongs in
        // the expected gold.
        Assert.Equal(gold + earningsBefore.Sum() + net, Bag.Of(seller).Gold);
    }

    [Fact]
    public void ACardTakenBackReturnsToTheCardBagOnlyWhileItHasRoom()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-card-back");
        var hero = seller.EnterTown("Edda");
        var card = GiveCard(hero);
        // Taken with the card still in the bag, so the final comparison shows that it came back
        // unchanged.
        var before = Bag.Of(seller);
        var listing = List(seller, card, AskedPrice);
        // Counted while the card is listed, so the filler takes its old place as well: with 2
        // cards held and room for 50, 48 are added.
        var cardsHeld = Bag.Of(seller).Items.Count(item => item.Place == eINVENTORY.INVEN_CARD);
        var filler = Enumerable.Range(0, BagSizes.Cards - cardsHeld).Select(_ => GiveCard(hero)).ToList();
        var full = Bag.Of(seller);

        Assert.Equal(ResultCode.FULL_CARD_INVENTORY.Key, seller.CodeOf(Protocol.TRADE_CANCEL, Cancel(listing)));
        // A refused return must change neither side: the bag stays as it was and the listing stays
        // on sale.
        Assert.Equal(full, Bag.Of(seller));
        Assert.Equal([(listing, eSTALL_SELL_STATE.ON_SALE)], OwnList(seller));

        foreach (var extra in filler)
            Sql("DELETE FROM hero_items WHERE unique_id = $a", extra);
        Assert.True(new Response(seller.Ask(Protocol.TRADE_CANCEL, Cancel(listing))).isSuccess);
        Assert.Equal(before, Bag.Of(seller));
        Assert.Empty(OwnList(seller));
    }

    [Fact]
    public void ACardOnAPageOrGrownOrPricedOutOfItsRangeIsNotListed()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-card-refused");
        var hero = seller.EnterTown("Edda");
        var placed = GiveCard(hero);
        Sql("INSERT INTO hero_card_places (unique_id, page, place) VALUES ($a, $b, 0)", placed, HeroCards.FirstPage);
        var levelled = GiveCard(hero);
        // This card differs only in level and the next only in experience, so each kind of growth
        // must be refused by itself.
        Sql("INSERT INTO hero_card_growth (unique_id, level, exp, bonus_ability) VALUES ($a, 2, 0, 0)", levelled);
        var fed = GiveCard(hero);
        Sql("INSERT INTO hero_card_growth (unique_id, level, exp, bonus_ability) VALUES ($a, 1, 5, 0)", fed);
        var plain = GiveCard(hero);
        // The plain card has nothing against it, so its two rows test the price alone, one step
        // outside each end of the range.
        var cases = new (long Card, int Price, ResultCode Code)[]
        {
            (placed, AskedPrice, ResultCode.INVALID_SOURCE_ITEM),
            (levelled, AskedPrice, ResultCode.INVALID_SOURCE_ITEM),
            (fed, AskedPrice, ResultCode.INVALID_SOURCE_ITEM),
            (plain, LowestPrice - 1, ResultCode.BAD_REQUEST),
            (plain, HighestPrice + 1, ResultCode.BAD_REQUEST),
        };
        var before = Bag.Of(seller);

        foreach (var (offered, price, code) in cases)
        {
            Assert.Equal(code.Key, seller.CodeOf(Protocol.TRADE_REGISTRATION_CHECK, Offer(offered, price)));
            // The registration names no card and relies on an accepted check, so after a refused
            // one it must fail too.
            Assert.Equal(ResultCode.BAD_REQUEST.Key, seller.CodeOf(Protocol.TRADE_REGISTRATION));
        }

        Assert.Equal(before, Bag.Of(seller));
        Assert.Empty(OwnList(seller));
    }

    /// <summary>
    /// Inserts directly, without a check for room, and returns the id that the database gave the
    /// row.
    /// </summary>
    private long GiveCard(int hero) =>
        Sql(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($a, $b, 1, $c) RETURNING unique_id",
            hero,
            Card,
            HeroCards.InCardBag
        );
}
