/*
 * Drives shop purchases against a local server over a fresh data folder, then reads the outcome
 * back through separate requests for money, bag, counts and mail. The constructor loads the rows
 * that the tests name as constants, and Dispose clears them again, so a test body runs between the
 * two. Buy sends a purchase and hands back the raw reply, refusals included; the callers compare
 * its result code. Tests about time share the clock with the server and move it with Jump, so
 * expected waits can be worked out exactly. Goods from packages and store purchases are checked
 * through the shop mail, not the bag.
 */
using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>Buying in the main shop against a real local server: prices, limits and terms, the free draw, the mailbox and the store.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Holds the server's data for one test. ItemUseRows.Give takes the same path, which is how a
    /// hero gets gold that no purchase earned.
    /// </summary>
    private readonly TempFolder data = new();

    /// <summary>Less than a day's change takes to be done, and less than the hours between any two midnights.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The server is given this same clock, so waits computed here from GetUtcNow can be compared
    /// for equality with the ones it reports.
    /// </summary>
    private readonly ManualClock clock = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the rows are loaded afresh before each
    /// body runs.
    /// </summary>
    public ShopTests() => Load();

    public void Dispose()
    {
        // The rows live in static state that outlasts this instance, so they are cleared here for
        // whatever test runs next.
        Clear();
        data.Dispose();
    }

    /// <summary>
    /// With 350 gold, four potions must be too dear and three affordable, so a whole-number
    /// PotionPrice has to lie from 88 to 116. Changing the price or the gift outside that range
    /// breaks one half of the test.
    /// </summary>
    [Fact]
    public void AConsumableIsBoughtSeveralAtOnceForItsPriceAndARefusalChangesNothing()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-shop-gold");
        var hero = player.EnterTown("Edda");
        // The gift needs the hero's index, so it comes after EnterTown.
        ItemUseRows.Give(data.Path, hero, [], gold: 350, ruby: 10);
        // Taken after the gift, so that a difference found later can come only from the purchases.
        var before = Bag.Of(player);

        (int Shop, int Count, ResultCode Code)[] refused =
        [
            (Potions, 4, ResultCode.NOT_ENOUGH_GOLD),
            (Potions, 0, ResultCode.BAD_REQUEST),
            (Potions, ShopPurchases.MostAtOnce + 1, ResultCode.BAD_REQUEST),
            (DailyPotions, 2, ResultCode.BAD_REQUEST),
            (BoxDraw, 1, ResultCode.NOT_ENOUGH_FREE_CASH),
            (Hidden, 1, ResultCode.NOT_TIME_TO_BUY),
            (Unsupported, 1, ResultCode.INVALID_PACKAGE_DATA),
            (FirstPayBonus, 1, ResultCode.NOT_TIME_TO_BUY),
            (9999, 1, ResultCode.INVALID_SHOP_INDEX),
        ];
        // One hero meets the refusals in turn. DailyPotions shows that an item with a limit is
        // turned down for a count of two as a bad request, before its limit is even reached.
        foreach (var (shop, count, code) in refused)
            Assert.Equal(code.Key, Buy(player, shop, count).GetInt(Response.ResultCodeKey));
        // One comparison after the loop covers all the refusals, since nothing in between puts
        // anything back.
        Assert.Equal(before, Bag.Of(player));

        var reply = Buy(player, Potions, 3);
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // The purchase result sits under "1", and inside it "1" is again the shop index.
        Assert.Equal(Potions, reply.GetSFSObject("1")!.GetInt("1"));
        Assert.Equal(350 - (3 * PotionPrice), Bag.Money(player).Gold);
        // Counted against the earlier holdings because a new hero already carries potions from its
        // starting kit.
        Assert.Equal(PotionsHeld(before) + 3, PotionsHeld(Bag.Of(player)));
    }

    /// <summary>
    /// The price paid is seen only as gold missing from a known 1000, so DiscountedPaid must be the
    /// amount after both discount and rounding.
    /// </summary>
    [Fact]
    public void ADiscountIsTakenOffThePriceRoundedToTheEvenWholeNumber()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-shop-discount");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [], gold: 1000);

        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, Discounted, 1).GetInt(Response.ResultCodeKey));

        Assert.Equal(1000 - DiscountedPaid, Bag.Money(player).Gold);
        // The discount must also be announced: the shop list carries the discounted items under
        // "3", apart from the purchase counts under "1".
        var list = player.Ask(Protocol.REQUEST_GET_SHOP_INFO_LIST);
        Assert.Contains(
            Discounted,
            new Response(list).GetPacketArray<ShopDiscountInfoPacket>("3")!.Select(d => d.shop_id)
        );
    }

    /// <summary>
    /// The limit starts afresh once, at the midnight of the server's own zone, wherever that falls in UTC: still
    /// reached a moment before it, open for one more day's limit a moment after.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-11)]
    [InlineData(5)]
    [InlineData(14)]
    public void ADailyLimitIsReachedThenStartsAfreshAtTheServersMidnight(int zoneHours)
    {
        // The zones put local midnight at different UTC hours: 0 at 00:00, -11 at 11:00 the same
        // day, 5 at 19:00 the day before and 14 at 10:00 the day before. A reset tied to UTC
        // midnight would pass only the first.
        using var server = new ServerFixture(data.Path, stepped: clock, timeZoneHours: zoneHours);
        using var player = new TownPlayer(server.Address, "device-shop-limit");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [], gold: 10_000);
        BuyTheDaysLimit(player);

        var untilMidnight = UntilMidnight(zoneHours);
        // The remaining time is in whole seconds; the cast drops any fraction.
        Assert.Equal((long)untilMidnight.TotalSeconds, CountOf(player, DailyPotions).remain_time);
        // Stops two seconds short of midnight, where the limit used up above must still hold.
        server.Jump(untilMidnight - Moment);
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Buy(player, DailyPotions, 1).GetInt(Response.ResultCodeKey));

        // Four seconds on from two before midnight is two seconds after it.
        server.Jump(Moment * 2);
        // The count reads zero before anything new is bought, so the list itself must notice the
        // new day rather than wait for a purchase.
        Assert.Equal(0, CountOf(player, DailyPotions).count);
        BuyTheDaysLimit(player);
        // Two seconds into the new day, 86,398 seconds remain, which shows that the next reset is
        // a full day after the last one.
        Assert.Equal((long)UntilMidnight(zoneHours).TotalSeconds, CountOf(player, DailyPotions).remain_time);
    }

    /// <summary>How long until the next midnight of a zone that many hours from UTC.</summary>
    private TimeSpan UntilMidnight(int zoneHours)
    {
        // ToOffset keeps the instant and changes only the local reading. At 22:00 UTC with an
        // offset of 5 it is 03:00 the next day, leaving 21 hours.
        var there = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(zoneHours));
        // Date drops the offset, so it is given again; otherwise the machine's own zone would be
        // used. Exactly at midnight the result is a whole day, not zero.
        var midnight = new DateTimeOffset(there.Date.AddDays(1), there.Offset);
        return midnight - there;
    }

    /// <summary>
    /// Buys the daily potions one at a time up to their limit, the last told that it reached it, and one more refused.
    /// </summary>
    private static void BuyTheDaysLimit(TownPlayer player)
    {
        // One purchase at a time, because a count above one is refused for this item.
        for (var bought = 1; bought <= DailyLimit; bought++)
        {
            var reply = Buy(player, DailyPotions, 1);
            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            // "5" is true only on the purchase that uses up the limit.
            Assert.Equal(bought == DailyLimit, reply.GetSFSObject("1")!.GetBool("5"));
            // Read back through the shop list, so the stored count is checked and not just the
            // reply.
            Assert.Equal(bought, CountOf(player, DailyPotions).count);
        }

        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Buy(player, DailyPotions, 1).GetInt(Response.ResultCodeKey));
    }

    /// <summary>
    /// The start is inclusive and the next start exclusive. Weeks begin on Monday: Sunday 7 June
    /// 2026 still belongs to the week of 1 June. Half months split after the 15th, so the second
    /// half runs to the month's end whatever its length, and the December row checks the step into
    /// a new year.
    /// </summary>
    [Theory]
    [InlineData(eBUY_TERM_TYPE.DAILY, "2026-06-03", "2026-06-03", "2026-06-04")]
    [InlineData(eBUY_TERM_TYPE.WEEKLY, "2026-06-03", "2026-06-01", "2026-06-08")]
    [InlineData(eBUY_TERM_TYPE.WEEKLY, "2026-06-07", "2026-06-01", "2026-06-08")]
    [InlineData(eBUY_TERM_TYPE.HALF_MONTH, "2026-06-15", "2026-06-01", "2026-06-16")]
    [InlineData(eBUY_TERM_TYPE.HALF_MONTH, "2026-06-30", "2026-06-16", "2026-07-01")]
    [InlineData(eBUY_TERM_TYPE.HALF_MONTH, "2026-12-20", "2026-12-16", "2027-01-01")]
    [InlineData(eBUY_TERM_TYPE.MONTH, "2026-02-28", "2026-02-01", "2026-03-01")]
    public void ATermStartsAtItsFirstDayAndEndsWhereTheNextBegins(
        eBUY_TERM_TYPE term,
        string day,
        string start,
        string next
    )
    {
        // Attribute arguments must be constants, so the dates arrive as text; the invariant
        // culture keeps parsing independent of the machine.
        var date = DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            DateOnly.Parse(start, System.Globalization.CultureInfo.InvariantCulture),
            ShopTerms.StartOf(term, date)
        );
        Assert.Equal(
            DateOnly.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            ShopTerms.NextStartOf(term, date)
        );
    }

    /// <summary>
    /// The wait is counted from the last draw, not from midnight as with the daily limit.
    /// </summary>
    [Fact]
    public void TheFreeDrawIsRefusedWithItsWaitUntilADayHasPassed()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-shop-free");
        player.EnterTown("Edda");

        var first = Buy(player, FreeDraw, 1);
        Assert.Equal(ResultCode.SUCCESS.Key, first.GetInt(Response.ResultCodeKey));
        // A successful draw tells the wait until the next one in milliseconds, here 86,400,000,
        // inside the purchase result.
        Assert.Equal((long)TimeSpan.FromDays(1).TotalMilliseconds, first.GetSFSObject("1")!.GetLong("2"));
        // The drawn card goes straight into the bag, unlike a package's goods.
        Assert.Contains(Bag.Of(player).Items, item => item.ItemId == CardId);

        server.Jump(TimeSpan.FromHours(1));
        var refused = Buy(player, FreeDraw, 1);
        Assert.Equal(ResultCode.NOT_FREECARD_TIME.Key, refused.GetInt(Response.ResultCodeKey));
        // One hour on, 23 hours or 82,800,000 milliseconds are left. A refusal carries the wait at
        // the top level under "rt", not inside "1".
        Assert.Equal((long)TimeSpan.FromHours(23).TotalMilliseconds, refused.GetLong("rt"));

        // 1 + 23 hours makes exactly one day, so the draw must open at the boundary itself, and
        // the refused try must not have restarted the wait.
        server.Jump(TimeSpan.FromHours(23));
        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, FreeDraw, 1).GetInt(Response.ResultCodeKey));
    }

    /// <summary>A package's goods wait in the shop mail, past the mail's life, until they are taken.</summary>
    [Fact]
    public void APackageWaitsInTheShopMailUntilItIsTaken()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-shop-package");
        player.EnterTown("Edda");

        var reply = Buy(player, Package, 1);
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // No gold has arrived yet although the package holds some, so the goods were not put in
        // the bag.
        Assert.Equal(0, Bag.Money(player).Gold);
        // One day beyond the life given for this mail route, so a mail that expired by that rule
        // would be gone.
        server.Jump(TimeSpan.FromMilliseconds(MailBox.LifeTime(eMAIL_ROUTE_TYPE.BUY_SHOP)) + TimeSpan.FromDays(1));
        var mails = ShopMails(player);
        // The package's goods come as two separate mails.
        Assert.Equal(2, mails.Count);
        Assert.All(ShopMailRows(player), mail => Assert.Equal(0, mail.reward_option));

        // The ids were read before the first is taken, so the loop does not depend on a list that
        // shrinks as it goes.
        foreach (var mail in mails)
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = mail }));

        // The hero had no gold before, so the whole sum comes from the mails.
        Assert.Equal(ItemUseRows.BoxGold, Bag.Money(player).Gold);
        Assert.Empty(ShopMails(player));
    }

    /// <summary>Receive-all on the shop tab takes every purchase waiting there in one command, as one by one.</summary>
    [Fact]
    public void ReceiveAllOnTheShopTabTakesEveryPurchaseWaiting()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-shop-all");
        player.EnterTown("Edda");
        Assert.Equal(ResultCode.SUCCESS.Key, Buy(player, Package, 1).GetInt(Response.ResultCodeKey));
        var mails = ShopMails(player);
        Assert.Equal(2, mails.Count);

        // "1" picks the mailbox tab to empty.
        var reply = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = (int)eMAIL_TYPE.SHOP_MAIL });

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // Both sides are sorted, as the order in which the mails are taken does not matter here.
        Assert.Equal(mails.Order(), reply.GetIntArray("1")!.Order());
        Assert.Empty(reply.GetIntArray("2")!);
        Assert.Equal(ItemUseRows.BoxGold, Bag.Money(player).Gold);
        Assert.Empty(ShopMails(player));
    }

    /// <summary>
    /// Receipts pass through three stages: refused ones leave no mail, a granted one may be
    /// repeated by its owner without a second mail, and a refused product is not remembered as
    /// granted. The mail counts at the end tell a repeated answer from a repeated grant.
    /// </summary>
    [Fact]
    public void AStoreTransactionIsGrantedOnceHoweverOftenItIsSent()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-shop-store");
        // A second account, to try an order that already belongs to the first.
        using var other = new TownPlayer(server.Address, "device-shop-store-other");
        player.EnterTown("Edda");
        other.EnterTown("Brand");

        // The check accepts a store product without a receipt, and turns down one that is sold for
        // gold.
        Assert.Equal(ResultCode.SUCCESS.Key, Check(player, StorePack));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Check(player, Potions));
        // The real purchase of the same product needs a receipt, so without one it fails.
        Assert.Equal(ResultCode.PURCHASE_VERIFY_FAIL.Key, Buy(player, StorePack, 1).GetInt(Response.ResultCodeKey));
        // A receipt that the server never issued, or issued for another product, is refused and grants nothing.
        var madeUp = $"{StandInOrders.MadeUp}-x1";
        // Issued to the right player, but for a different product than the one then bought with
        // it.
        var forAnother = StandInOrders.Issue(
            player,
            ShopInfoDataManager.Instance.Get(UnsupportedStore)!.android_product_code
        );
        Assert.Equal(
            ResultCode.PURCHASE_VERIFY_FAIL.Key,
            Buy(player, StorePack, 1, madeUp).GetInt(Response.ResultCodeKey)
        );
        Assert.Equal(
            ResultCode.PURCHASE_VERIFY_FAIL.Key,
            Buy(player, StorePack, 1, forAnother!).GetInt(Response.ResultCodeKey)
        );
        Assert.Null(StandInOrders.Issue(player, "no.such.product"));
        Assert.Empty(ShopMails(player));

        var first = Buy(player, StorePack, 1, "order-1");
        Assert.Equal(ResultCode.SUCCESS.Key, first.GetInt(Response.ResultCodeKey));
        // "2" is true for the player's first store purchase and false for order-2 below.
        Assert.True(first.GetBool("2"));
        // The resent order gets a full success with its shop index, so a client that lost the
        // first reply can finish.
        var again = Buy(player, StorePack, 1, "order-1");
        Assert.Equal(ResultCode.SUCCESS.Key, again.GetInt(Response.ResultCodeKey));
        Assert.Equal(StorePack, again.GetSFSObject("1")!.GetInt("1"));
        // The order is bound to the account that used it; another one gets a refusal, not the
        // repeated success.
        Assert.Equal(
            ResultCode.PURCHASE_VERIFY_FAIL.Key,
            Buy(other, StorePack, 1, "order-1").GetInt(Response.ResultCodeKey)
        );
        Assert.False(Buy(player, StorePack, 1, "order-2").GetBool("2"));

        // Refused before it is kept: sent again, the order is refused again rather than answered as granted.
        for (var sent = 0; sent < 2; sent++)
            Assert.Equal(
                ResultCode.INVALID_PACKAGE_DATA.Key,
                Buy(player, UnsupportedStore, 1, "order-3").GetInt(Response.ResultCodeKey)
            );

        // One mail for order-1 and one for order-2: the resend and the refusals added none.
        Assert.Equal(2, ShopMails(player).Count);
        Assert.Empty(ShopMails(other));
        Assert.All(
            ShopMailRows(player),
            mail => Assert.Equal((StorePack, 1), (mail.reward_option ?? 0, mail.reward_count ?? 0))
        );
    }

    [Fact]
    public void TheMonthsFirstStorePurchaseBringsItsBonusOnceAndTheNextMonthsAgain()
    {
        // Keys 6 and 7 name the same bonus for June and July, so both months must bring the same
        // number of goods.
        MailRows.LoadLife(
            [BasisType.FirstPayBonus.Key, 6, (int)DataUnit.Integer, $"{FirstPayBonus}"],
            [BasisType.FirstPayBonus.Key, 7, (int)DataUnit.Integer, $"{FirstPayBonus}"]
        );
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-shop-first-pay");
        player.EnterTown("Edda");
        // Measured to the first of July in UTC, and used both as the expected wait and as the jump
        // into the new month.
        var untilJuly = new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.Zero) - clock.GetUtcNow();

        var unearned = player.Ask(Protocol.MONTH_PAYMENT_BONUS_INFO);
        Assert.Equal((0, (long)untilJuly.TotalMilliseconds, FirstPayBonus), BonusOf(unearned));
        Buy(player, StorePack, 1, "order-1");
        // The purchase itself makes one mail, so the rest are the bonus. The number is measured
        // here, not written down, and reused below.
        var bonusGoods = ShopMails(player).Count - 1;
        Assert.True(bonusGoods > 0);
        Assert.Equal(1, BonusOf(player.Ask(Protocol.MONTH_PAYMENT_BONUS_INFO)).State);
        Buy(player, StorePack, 1, "order-1");
        Buy(player, StorePack, 1, "order-2");
        // Two orders make two mails and the bonus comes once; the resent order-1 adds nothing.
        Assert.Equal(2 + bonusGoods, ShopMails(player).Count);

        // The month's mails have expired by then; only the new month's are counted.
        server.Jump(untilJuly);
        // The state falls back from 1 to 0 at the month's turn, before any new purchase.
        Assert.Equal(0, BonusOf(player.Ask(Protocol.MONTH_PAYMENT_BONUS_INFO)).State);
        var kept = ShopMails(player).Count;
        Buy(player, StorePack, 1, "order-3");
        Assert.Equal(kept + 1 + bonusGoods, ShopMails(player).Count);
    }

    /// <summary>
    /// Gathers the three values so that a test can compare them at once; EndsIn is in milliseconds.
    /// </summary>
    private static (int State, long EndsIn, int Shop) BonusOf(ISFSObject reply) =>
        (reply.GetInt("1"), reply.GetLong("2"), reply.GetInt("3"));

    /// <summary>
    /// Sends one purchase and returns the reply unchecked. Leave the transaction empty for goods
    /// paid in the game's own money.
    /// </summary>
    internal static ISFSObject Buy(TownPlayer player, int shop, int count, string transaction = "")
    {
        var request = new WireObject
        {
            ["1"] = shop,
            ["2"] = count,
            ["3"] = 0,
            ["4"] = 0,
            ["7"] = false,
            ["9"] = 0,
        };
        // A receipt is added only for a named transaction, so an empty one sends a request with no
        // "6" at all.
        if (transaction.Length > 0)
            request["6"] = StandInOrders.ReceiptOf(player, shop, transaction);

        return player.Ask(Protocol.REQUEST_SHOP_PURCHASE, request);
    }

    /// <summary>
    /// Single demands exactly one entry for the shop item, so the list must report it even while
    /// its count is zero.
    /// </summary>
    internal static ShopBuyCountInfoPacket CountOf(TownPlayer player, int shop) =>
        new Response(player.Ask(Protocol.REQUEST_GET_SHOP_INFO_LIST))
            .GetPacketArray<ShopBuyCountInfoPacket>("1")!
            .Single(count => count.shop_id == shop);

    internal static List<int> ShopMails(TownPlayer player) => [.. ShopMailRows(player).Select(mail => mail.id ?? 0)];

    /// <summary>The shop mails as the mailbox lists them: a pouch of store rubies shows as one pouch.</summary>
    internal static UserMailDataPacket[] ShopMailRows(TownPlayer player) =>
        new Response(
            player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.SHOP_MAIL })
        ).GetPacketArray<UserMailDataPacket>("1")!;

    /// <summary>
    /// Differs from Buy in "7" being true and no receipt being sent: it asks whether a purchase may
    /// go ahead, and only the code matters.
    /// </summary>
    private static int Check(TownPlayer player, int shop) =>
        player.CodeOf(
            Protocol.REQUEST_SHOP_PURCHASE,
            new()
            {
                ["1"] = shop,
                ["2"] = 1,
                ["3"] = 0,
                ["4"] = 0,
                ["7"] = true,
            }
        );

    /// <summary>
    /// Sums over the stacks, so the answer does not depend on how the potions are split and is zero
    /// when none are held.
    /// </summary>
    private static int PotionsHeld(Holdings holdings) =>
        holdings.Items.Where(item => item.ItemId == StartingKit.PotionItemId).Sum(item => item.Count);
}
