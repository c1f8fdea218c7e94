/*
 * Calls static helpers of the shop with small entries made by hand, so no scene or player state
 * has to be set up. Several cases pin down the value that stands for nothing: null for a tab
 * without entries or a text without a picture, and -1 for an offer place that was not bought.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The shop's rules that hold without a screen: prices, counts, signs, the tabs' marks and whose click buys.</summary>
public sealed class ShopRulesTests
{
    [Fact]
    public void OnlyTheStateThatOpenedTheBuyPopupTurnsItsClickIntoAPurchase()
    {
        var opener = new object();
        var other = new object();
        // A click travels as an array: place 0 holds the count and place 1 the state that opened
        // the popup.
        var click = ShopBuyClicks.Of(3, null);
        click[1] = opener;

        Assert.True(ShopBuyClicks.IsFor(click, opener));
        Assert.False(ShopBuyClicks.IsFor(click, other));
        Assert.False(ShopBuyClicks.IsFor([3], opener));
        Assert.False(ShopBuyClicks.IsFor(null, opener));
        Assert.Equal(3, ShopBuyClicks.CountOf(click));
        // A missing array counts as one, but an array whose first place is not a number counts as
        // 0.
        Assert.Equal(1, ShopBuyClicks.CountOf((object?[]?)null));
        Assert.Equal(0, ShopBuyClicks.CountOf(["three", 3]));
    }

    /// <summary>
    /// A backslash is shown as the fullwidth won sign, and other signs stay as they are. The two
    /// spaces before the price remain even when the sign is empty.
    /// </summary>
    [Theory]
    [InlineData("\\", "\uFFE6  4,900")]
    [InlineData("$", "$  4,900")]
    [InlineData("", "  4,900")]
    public void TheStoresSignIsShownAsTheShopShowsItEverywhere(string sign, string shown)
    {
        var entry = new CShopInfo
        {
            m_priceType = (int)ePRICE_TYPE.MONEY,
            m_androidMoneySign = sign,
            m_priceValue = 4900,
        };

        Assert.Equal(shown, ShopButton.StorePrice(entry, "4,900"));
        Assert.Equal(shown.Split("  ")[0], ShopButton.ShownMoneySign(entry));
    }

    /// <summary>
    /// Discounts are in ten-thousandths: 125 less 10% is 112.5, which goes to the even 112, and
    /// half of 333 is 166.5, which goes to 166.
    /// </summary>
    [Theory]
    [InlineData(125, 1000, true, 112)]
    [InlineData(1000, 1500, true, 850)]
    [InlineData(1000, 1500, false, 1000)]
    [InlineData(333, 5000, true, 166)]
    public void ADiscountedPriceIsRoundedHalfToEven(float price, int discount, bool isSale, float paid) =>
        Assert.Equal(
            paid,
            ShopBuyItemPopup.UnitPrice(new CShopInfo { m_priceValue = price, m_dcPercent = discount }, isSale)
        );

    [Theory]
    [InlineData(2500, "25%")]
    [InlineData(1000, "10%")]
    [InlineData(333, "3%")]
    public void ADiscountBadgeWritesItsShareAsTheOtherBadgesDo(int discount, string shown) =>
        Assert.Equal(shown, ShopButton.DiscountText(discount));

    /// <summary>
    /// A mark of 0 means none and gives way to any other: 3, 0 and 2 give 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 3, 0, 2 }, 2)]
    [InlineData(new[] { 1, 3 }, 1)]
    public void ATabShowsTheSmallestMarkThatItsEntriesWear(int[] marks, int shown) =>
        Assert.Equal(shown, ShopTabMarks.Chosen(marks.Select(mark => new CShopInfo { m_markType = mark })));

    [Fact]
    public void ATabWithoutEntriesShowsNoMark() => Assert.Null(ShopTabMarks.Chosen([]));

    /// <summary>
    /// A tag needs its closing #, so a lone %# gives null.
    /// </summary>
    [Theory]
    [InlineData("%#icon_coin#", "%#icon_coin#")]
    [InlineData("Pay %#icon_ruby# rubies", "%#icon_ruby#")]
    [InlineData("No mark here", null)]
    [InlineData("Half %# mark", null)]
    public void ADescriptionCarriesOneInlinePicture(string description, string? tag) =>
        Assert.Equal(tag, ShopDescriptions.TagOf(description));

    /// <summary>
    /// The place is kept only if the answer's shop index equals the pending entry's template id, as
    /// with 202 and 202.
    /// </summary>
    [Theory]
    [InlineData(1, 202, 202, 1)]
    [InlineData(1, 202, 801, -1)]
    [InlineData(-1, 202, 202, -1)]
    public void AnOffersGoodIsMarkedBoughtOnlyByTheAnswerForThatGood(int place, int pending, int answered, int marked)
    {
        var entry = new CShopInfo { m_templateID = pending };
        var bought = new CShopBuyInfo { m_shopIndex = answered };

        Assert.Equal(marked, SuddenOfferState.PlaceBoughtBy(place, entry, bought));
        Assert.Equal(-1, SuddenOfferState.PlaceBoughtBy(place, null, bought));
    }
}
