/*
 * Checks the exchange's client rules, mostly by calling static helpers with plain values. The
 * growth range, the category items and their listed marks live in the shared ExchangeStateManager,
 * so those cases set what they need there before they read it back. The money cases write balances
 * into State.UserData and table values through Constants and Details first, since the code under
 * test looks them up itself. The sale popup is put together by hand from three labels.
 */
namespace Aldmere.Tests.UI.Market;

/// <summary>
/// The trade exchange's rules on the client: its growth range, the orders it asks for, the names it highlights, the
/// path it writes, which items it marks on sale, and what it shows of money.
/// </summary>
public class ExchangeRulesTests : PlayerStateTest
{
    private const int Plain = 1;
    private const int Rare = 2;
    private const int Epic = 3;

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    /// <summary>
    /// The two ends give way differently. Raising the lowest past the highest pulls the highest
    /// along: 0 to 3 with 5 chosen becomes 5 to 5. A highest chosen below the lowest is held at the
    /// lowest instead: 4 to 9 with 2 chosen becomes 4 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, true, 5, 5)]
    [InlineData(4, 9, 2, false, 4, 4)]
    [InlineData(1, 6, 3, true, 3, 6)]
    [InlineData(1, 2, 6, false, 1, 6)]
    public void TheGrowthRangeNeverTurnsOver(int min, int max, int chosen, bool isLowest, int wantMin, int wantMax)
    {
        // The lowest goes in first, since a highest set while an older, greater lowest still
        // stands would be held up to that one.
        Exchange.BuyGrowthMinIndex = min;
        Exchange.BuyGrowthMaxIndex = max;
        if (isLowest)
            Exchange.BuyGrowthMinIndex = chosen;
        else
            Exchange.BuyGrowthMaxIndex = chosen;

        Assert.Equal((wantMin, wantMax), (Exchange.BuyGrowthMinIndex, Exchange.BuyGrowthMaxIndex));
    }

    /// <summary>
    /// A value outside the named orders is sent as 1, the number of the highest price.
    /// </summary>
    [Theory]
    [InlineData(ExchangeSortType.HighPrice, 1)]
    [InlineData(ExchangeSortType.LowPrice, 2)]
    [InlineData(ExchangeSortType.HighLevel, 3)]
    [InlineData(ExchangeSortType.LowLevel, 4)]
    [InlineData((ExchangeSortType)0, 1)]
    public void AnOrderIsSentAsItsNumber(ExchangeSortType order, int sent) =>
        Assert.Equal(sent, ExchangeStateManager.getBuySortType(order));

    [Fact]
    public void TheGrowthPickersOfferGearFromNoughtAndCardsFromOne()
    {
        Constants((BasisType.CardGrowthLevelMax, DataUnit.Integer, "6"));
        Exchange.BuyGrowthMinIndex = 0;
        Exchange.BuyGrowthMaxIndex = 0;

        // The pickers for the lowest growth stop at the chosen highest, here 0. Gear starts at 0
        // and so has one entry; cards start at 1 and have none. The picker for the highest card
        // growth runs on to the constant, 6.
        Assert.Equal(["+0"], Exchange.GetGrowthMinItemData().Select(entry => entry.StrName));
        Assert.Empty(Exchange.GetGrowthMinCardData());
        Assert.Equal([1, 2, 3, 4, 5, 6], Exchange.GetGrowthMaxCardData().Select(entry => entry.Count));
    }

    /// <summary>
    /// The match ignores case but keeps the name's own letters, and only the first one is coloured.
    /// A match at the very start leaves an empty coloured pair before it. The last two cases would
    /// break if the typed text were used as a regular expression: "(o" is not a valid pattern and
    /// "." would match any letter.
    /// </summary>
    [Theory]
    [InlineData("Red Potion", "o", "[F8E7CC]Red P[-][CE820A]o[-][F8E7CC]tion[-]")]
    [InlineData("Red Potion", "RED", "[F8E7CC][-][CE820A]Red[-][F8E7CC] Potion[-]")]
    [InlineData("Red Potion", "x", "[F8E7CC]Red Potion[-]")]
    [InlineData("Cap (old)", "(o", "[F8E7CC]Cap [-][CE820A](o[-][F8E7CC]ld)[-]")]
    [InlineData("Cap [old]", ".", "[F8E7CC]Cap [old][-]")]
    public void ANameShowsTheFirstMatchOfTheTypedTextAsPlainText(string name, string typed, string shown) =>
        Assert.Equal(shown, ExchangeSearchManager.SetTextColor(name, typed));

    [Theory]
    [InlineData(3, 222)]
    [InlineData(10, 365)]
    public void TheDropDownGrowsWithItsNamesFromItsLeastHeight(int names, int height) =>
        Assert.Equal(height, ExchangeSearchManager.DropHeight(names));

    /// <summary>
    /// The colour is closed just before the deepest level, after the last separator. A single level
    /// therefore leaves the coloured part empty, and an empty path gives the opening tag alone.
    /// </summary>
    [Fact]
    public void ThePathColoursEveryLevelButTheDeepest()
    {
        Assert.Equal("[CBD7FF]", ExchangeBuyWnd.PathOf([]));
        Assert.Equal("[CBD7FF][-]Other", ExchangeBuyWnd.PathOf(["Other"]));
        Assert.Equal("[CBD7FF]Weapons > Mage > [-]Rare", ExchangeBuyWnd.PathOf(["Weapons", "Mage", "Rare"]));
    }

    /// <summary>
    /// Main, Middle, Small and Add stand for levels 0 to 3; the number after Tab is the place and
    /// may have two digits.
    /// </summary>
    [Theory]
    [InlineData("OnClickMainTab1", 0, 1)]
    [InlineData("OnClickMiddleTab3", 1, 3)]
    [InlineData("OnClickSmallTab6", 2, 6)]
    [InlineData("OnClickAddTab12", 3, 12)]
    public void ATabsEventNamesItsLevelAndPlace(string name, int level, int place) =>
        Assert.Equal((level, place), ExchangeBuyState.NumberedTab(name));

    /// <summary>
    /// These fail in turn by a letter where the number should be, a word that is no level, and a
    /// missing number.
    /// </summary>
    [Theory]
    [InlineData("OnClickMainTabs")]
    [InlineData("OnClickCancelTab")]
    [InlineData("OnClickMiddleTab")]
    public void OtherEventsNameNoTab(string name) => Assert.Null(ExchangeBuyState.NumberedTab(name));

    /// <summary>
    /// A name that matches no kind gives 99.
    /// </summary>
    [Theory]
    [InlineData("MATERIAL", 6)]
    [InlineData("ALL", 0)]
    [InlineData("Gemstones", 99)]
    public void AnOtherItemsKindIsFoundByItsName(string name, int kind) =>
        Assert.Equal(kind, ExchangeBuyState.GetETCTypeIndex(name));

    /// <summary>
    /// An unknown caption falls back to the highest price, as an unknown order does when it is
    /// sent.
    /// </summary>
    [Theory]
    [InlineData("Descending", ExchangeSortType.HighPrice)]
    [InlineData("Ascending", ExchangeSortType.LowPrice)]
    [InlineData("HighLevel", ExchangeSortType.HighLevel)]
    [InlineData("LowLevel", ExchangeSortType.LowLevel)]
    [InlineData("Sideways", ExchangeSortType.HighPrice)]
    public void AnOrderIsFoundByItsCaption(string caption, ExchangeSortType order) =>
        Assert.Equal(order, ExchangeBuyState.GetExchangeSortType(caption));

    [Fact]
    public void ListedItemsComeFirstThenTheRarerWhicheverWayTheServerNamesThem()
    {
        Exchange.CategoryItemData = [Row(Plain, eRARITY.NORMAL), Row(Rare, eRARITY.RARE), Row(Epic, eRARITY.EPIC)];
        // The flag says whether the ids name the listed items or the unlisted ones. Here only
        // Plain is listed, so it leads in spite of its low rarity.
        NetworkManager.MarkListed(namesListed: true, [Plain]);
        Assert.Equal([Plain, Epic, Rare], Exchange.CategoryItemData.Select(item => item.index));
        // The stored mark is true for an item that is not listed, so the leading Plain reads
        // false.
        Assert.Equal(
            [false, true, true],
            Exchange.CategoryItemData.Select(item => Exchange.SvrCategoryItemData![item.index])
        );

        // Now Epic is named as the one not listed: it drops to the end, and the other two count as
        // listed with the rarer first.
        NetworkManager.MarkListed(namesListed: false, [Epic]);
        Assert.Equal([Rare, Plain, Epic], Exchange.CategoryItemData.Select(item => item.index));

        // Naming no listed item marks all three as unlisted, which leaves rarity alone to order
        // them.
        NetworkManager.MarkListed(namesListed: true, []);
        Assert.All(Exchange.SvrCategoryItemData!.Values, Assert.True);
        Assert.Equal([Epic, Rare, Plain], Exchange.CategoryItemData.Select(item => item.index));
    }

    /// <summary>
    /// A seller's share is worked out in whole numbers, as the server pays it: in single precision 1,000 less 3 in
    /// commission would show 969.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 970)]
    [InlineData(3000, 5, 2850)]
    [InlineData(999, 10, 899)]
    [InlineData(99_999_999L * 999, 3, 96_902_999_030L)]
    public void ASellersShareIsRoundedDownInWholeGold(long total, int commission, long share) =>
        Assert.Equal(share, ExchangeUtill.SellerShare(total, commission));

    /// <summary>
    /// The popup's fee is what the market keeps of the sale and its share what the server pays the seller, so the two
    /// make the total: 240 at 3% keeps 8 and pays 232 (not a fee of a fifth, 48, that nothing takes); the fee is in
    /// the warning colour while the player holds less gold than that.
    /// </summary>
    [Theory]
    [InlineData(240, 3, 19_886, 8, 232, false)]
    [InlineData(999, 10, 99, 100, 899, true)]
    [InlineData(1000, 3, 30, 30, 970, false)]
    [InlineData(999, 0, 0, 0, 999, false)]
    public void TheSaleFeeAndTheSellersShareMakeTheTotal(
        int price,
        int commission,
        long gold,
        long fee,
        long share,
        bool isWarned
    )
    {
        Constants((BasisType.ExchangeMoneyType, DataUnit.Integer, "0"));
        // The expected figures come from the entry at 0. Were the 5 at entry 1 used, 240 would pay
        // 228 instead of 232.
        Details((BasisType.StallCommision, 0, $"{commission}"), (BasisType.StallCommision, 1, "5"));
        State.UserData.Gold = gold;
        var popup = new GameObject("Sell").AddComponent<ExchangeSellPopup>();
        popup.LabelTotalPrice = new GameObject("Total").AddComponent<Label>();
        popup.LabelRegisterCommission = new GameObject("Fee").AddComponent<Label>();
        popup.LabelNetPrice = new GameObject("Net").AddComponent<Label>();

        popup.SetExchangeSellPrice(price, price);

        Assert.Equal(price.ToStringWithComma(), popup.LabelTotalPrice.Text);
        Assert.Equal(fee.ToStringWithComma(), popup.LabelRegisterCommission.Text);
        Assert.Equal(share.ToStringWithComma(), popup.LabelNetPrice.Text);
        // Any colour but white counts as the warning. Holding exactly the fee, 30 against 30, is
        // enough to avoid it, while 99 against 100 is not.
        Assert.Equal(isWarned, popup.LabelRegisterCommission.Color != Color.White);
    }

    [Fact]
    public void APriceInDiamondsIsMatchedWithTheDiamondsHeld()
    {
        // Three different amounts, so that reading the wrong balance cannot pass by chance.
        State.UserData.Diamond = 40;
        State.UserData.Gold = 900;
        State.UserData.Ruby = 12;

        Assert.Equal(40, ExchangeUtill.GetPlayerValueWithPriceType(eEXCHANGE_MONEY_TYPE.DIAMOND));
        Assert.Equal(900, ExchangeUtill.GetPlayerValueWithPriceType(eEXCHANGE_MONEY_TYPE.GOLD));
        Assert.Equal(12, ExchangeUtill.GetPlayerValueWithPriceType(eEXCHANGE_MONEY_TYPE.RUBY));
    }

    [Fact]
    public void QuickDeliveryTellsTheFirstCurrencyThatFallsShort()
    {
        // The purchase needs 5 rubies for delivery, 1000 x 3 = 3000 gold and 2 blue mirel. The
        // blue mirel fee is taken once, not for each piece.
        Constants((BasisType.StallDeliveryFee, DataUnit.Integer, "5"));
        var listing = new TradeItemDataPacket { unitPrice = 1000, count = 3 };
        var row = new ItemInfoData { buyer_stall_fee = 2 };
        var user = State.UserData;

        (user.Ruby, user.Gold, user.BlueMirel) = (5, 3000, 2);
        // Exact amounts are enough and give null.
        Assert.Null(ExchangeBuyPopup.ShortageOf(listing, row, user));
        (user.Ruby, user.Gold, user.BlueMirel) = (4, 2999, 1);
        // All three fall short here and the ruby is told first; the next two calls cover one
        // currency more each time, which shows gold checked before blue mirel.
        Assert.Equal(30000190, ExchangeBuyPopup.ShortageOf(listing, row, user));
        (user.Ruby, user.Gold, user.BlueMirel) = (5, 2999, 1);
        Assert.Equal(30000188, ExchangeBuyPopup.ShortageOf(listing, row, user));
        (user.Ruby, user.Gold, user.BlueMirel) = (5, 3000, 1);
        Assert.Equal(30000186, ExchangeBuyPopup.ShortageOf(listing, row, user));
    }

    /// <summary>
    /// Only the seller's id is matched with the account, so a trade with 7 on both sides is a sale.
    /// </summary>
    [Fact]
    public void ATradeIsASaleWhenThePlayerSoldItEvenToItself()
    {
        State.UserData.AccountIndex = 7;

        Assert.True(ExchangeHistoryListItem.IsSale(new TradeHistoryListDataPacket { sellerUID = 7, buyerUID = 7 }));
        Assert.False(ExchangeHistoryListItem.IsSale(new TradeHistoryListDataPacket { sellerUID = 3, buyerUID = 7 }));
    }

    private static ItemInfoData Row(int index, eRARITY rarity) => new() { index = index, rarity = rarity };
}
