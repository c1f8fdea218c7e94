/*
 * Checks four static helpers of the knights screen with plain values, so no panel is built. They
 * cover raid skill counts, the progress text, the bound on a shop purchase and a request's time.
 * Only the raid counts go through shared state, the static KnightsData, which the call rewrites in
 * place.
 */
namespace Aldmere.Tests;

/// <summary>The rules of the knights screen's other tabs that need no window.</summary>
public sealed class KnightsTabsTests
{
    [Fact]
    public void TheRaidInformationSetsEachLinesCountFromItsLastDigit_AndALineMissingReadsNone()
    {
        // No line below names the thief, so this old 4 has to be reset to 0 rather than kept.
        KnightsData.RaidSkillActivations[eREQUIREMENT_CLASS.THIEF] = 4;

        // 30012 ends in 2 and gives the magician 2; 130021 ends in 1 and gives the lord knight 1.
        KnightsManager.ApplyRaidSkillActivations([30012, 130021]);

        Assert.Equal(2, KnightsData.RaidSkillActivations[eREQUIREMENT_CLASS.MAGICIAN]);
        Assert.Equal(1, KnightsData.RaidSkillActivations[eREQUIREMENT_CLASS.LORDKNIGHT]);
        Assert.Equal(0, KnightsData.RaidSkillActivations[eREQUIREMENT_CLASS.THIEF]);
    }

    [Theory]
    [InlineData(150, 200, true)]
    [InlineData(200, 200, false)]
    [InlineData(201, 200, false)]
    public void AFigureThatFallsShortIsDrawnRed(int held, int needed, bool isRed)
    {
        var text = KnightsGreadUpPopupManager.Progress(held, needed);

        Assert.EndsWith($"/{needed}", text);
        Assert.Equal(isRed, text.StartsWith('['));
    }

    /// <summary>
    /// 1000 coins at 10 buy 100, and 45 at 15 buy 3. With no coins the bound still stays at 1. A
    /// limit of 5 with 3 bought leaves 2, while a limit of 1 with none bought does not lower the
    /// hundred.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, 0, 0, 100)]
    [InlineData(0, 10, 0, 0, 1)]
    [InlineData(1000, 10, 5, 3, 2)]
    [InlineData(1000, 10, 1, 0, 100)]
    [InlineData(45, 15, 0, 0, 3)]
    public void ACountIsBoundByTheCoinsAHundredAndTheLimitsRest(
        long coins,
        float price,
        int limit,
        int bought,
        int most
    )
    {
        var product = new CKnightShopInfo
        {
            m_price_type = ePRICE_TYPE.KNIGHTS_POINT,
            m_price_value = price,
            m_buy_limited_count = limit,
            m_buy_count = bought,
        };

        Assert.Equal(most, KnightShopBuyPopupState.Bound(product, 0, coins, ePRICE_TYPE.KNIGHTS_POINT));
    }

    /// <summary>
    /// Part seconds are dropped (59,999 ms is 00:59), minutes run past 59 without an hour part, and
    /// a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(600000L, "10:00")]
    [InlineData(59999L, "00:59")]
    [InlineData(3600000L, "60:00")]
    [InlineData(-5L, "00:00")]
    public void ARequestsTimeIsMinutesAndSeconds(long milliseconds, string shown) =>
        Assert.Equal(shown, KingdomTimes.MinutesSeconds(milliseconds));
}
