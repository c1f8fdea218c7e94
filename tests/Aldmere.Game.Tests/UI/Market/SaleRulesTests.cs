/*
 * Checks the selling side's static rules with values made in place: time left, list order, stall
 * states and the shopkeeper's idle clips. No panel is built and no player data is set. Where a
 * rule would draw at random, the test passes its own picker, so the draw's bounds can be read and
 * the result is fixed.
 */
namespace Aldmere.Tests.UI.Market;

/// <summary>
/// The selling side's rules on the client: how long a listing has left, the order of the own listings, what a stall
/// store shows a visitor and its owner, and its owner's earnings by the market's one rule.
/// </summary>
public class SaleRulesTests : PlayerStateTest
{
    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second; the hours do not wrap into days at 24.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void ARemainingTimeShowsItsWholeHoursUnwrapped(long seconds, string shown) =>
        Assert.Equal(shown, ExchangeSellListItem.GetRemainTimeStr(seconds));

    /// <summary>
    /// On sale, 100 - 10 leaves 90 seconds. A kept listing counts from its keeping time instead,
    /// 200 - 10 = 190. Once more time has passed than was left, the result stays at zero.
    /// </summary>
    [Theory]
    [InlineData(eTRADE_STATE.ON_SALE, 100, 10, "00:01:30")]
    [InlineData(eTRADE_STATE.KEEPING, 100, 10, "00:03:10")]
    [InlineData(eTRADE_STATE.ON_SALE, 5, 10, "00:00:00")]
    public void AListingCountsDownItsSaleOrItsKeeping(eTRADE_STATE state, double sale, float elapsed, string shown)
    {
        var listing = new CTradeInventory
        {
            m_sellState = (int)state,
            m_sellEndRemainSec = sale,
            m_keepEndRemainSec = sale + 100,
        };
        Assert.Equal(shown, ExchangeSellListItem.RemainTimeOf(listing, elapsed));
    }

    [Fact]
    public void TheOwnListingsSortOnSaleThenKeptThenSoldEachByTheLeastTimeLeft()
    {
        CTradeInventory Of(eTRADE_STATE state, double left) =>
            new() { m_sellState = (int)state, m_sellEndRemainSec = left };
        List<CTradeInventory> listings =
        [
            Of(eTRADE_STATE.KEEPING, 50),
            Of(eTRADE_STATE.ON_SALE, 10),
            Of(eTRADE_STATE.SOLD_OUT, 5),
            Of(eTRADE_STATE.ON_SALE, 5),
        ];
        // State outranks time: the sold listing has only 5 seconds left and still comes last.
        listings.Sort(ExchangeUtill.SellListSorting);
        Assert.Equal(
            [(1, 5d), (1, 10d), (2, 50d), (3, 5d)],
            listings.Select(listing => (listing.m_sellState, listing.m_sellEndRemainSec))
        );
    }

    /// <summary>
    /// The states are flags and may be combined. A sold listing waits for its gold until either the
    /// rewarded or the ended flag joins it, and being sold hides it from visitors even while the
    /// on-sale flag is still set.
    /// </summary>
    [Theory]
    [InlineData(eSTALL_SELL_STATE.ON_SALE, false, false, true)]
    [InlineData(eSTALL_SELL_STATE.ON_SALE | eSTALL_SELL_STATE.SOLD_OUT, true, false, false)]
    [InlineData(eSTALL_SELL_STATE.SOLD_OUT | eSTALL_SELL_STATE.SELLER_REWARDED, false, true, false)]
    [InlineData(eSTALL_SELL_STATE.SOLD_OUT | eSTALL_SELL_STATE.TRADE_END, false, true, false)]
    [InlineData(eSTALL_SELL_STATE.KEEPING, false, false, false)]
    public void AStallStoreTellsWhatWaitsAndWhatAVisitorSees(
        eSTALL_SELL_STATE state,
        bool waitsForGold,
        bool isSettled,
        bool isForVisitors
    )
    {
        Assert.Equal(waitsForGold, StallStorePopup.IsSoldOutNotRewarded(state));
        Assert.Equal(isSettled, StallStorePopup.IsSoldOutAndRewarded(state));
        Assert.Equal(isForVisitors, StallStorePopup.CanVisitorShow(state));
    }

    /// <summary>A keeper with clips A, B, C, D and one start clip plays D first, then loops A and varies with B or C.</summary>
    [Fact]
    public void AKeepersLastClipsStartItsCycleAndTheOthersVaryItsIdle()
    {
        var (idles, starts) = AlbaRandomEmotion.Split(["A", "B", "C", "D"], 1);
        Assert.Equal(["A", "B", "C"], idles);
        Assert.Equal(["D"], starts);
        var bounds = new List<(int Low, int High)>();
        var next = AlbaRandomEmotion.NextIdle(
            4,
            idles.Count,
            (low, high) =>
            {
                // The bounds are places in the idle list: 1 and 2 are B and C, and 0 is left out
                // because A is the clip that loops.
                bounds.Add((low, high));
                return high;
            }
        );
        Assert.Equal([(1, 2)], bounds);
        Assert.Equal(2, next);
    }

    /// <summary>
    /// The picker throws, which proves that nothing is drawn with so few clips. The answer is
    /// always 1: the second clip when there are two, and a place past the end when there is one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void AKeeperWithFewClipsVariesWithItsSecondOrNone(int clips, int idles) =>
        Assert.Equal(1, AlbaRandomEmotion.NextIdle(clips, idles, (_, _) => throw new InvalidOperationException()));
}
