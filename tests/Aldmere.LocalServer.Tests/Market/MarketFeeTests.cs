namespace Aldmere.LocalServer.Tests.Market;

/// <summary>A sale's total splits into the seller's share, rounded down to whole gold, and the market's fee.</summary>
public sealed class MarketFeeTests
{
    [Theory]
    [InlineData(1000, 3, 970, 30)]
    [InlineData(3000, 5, 2850, 150)]
    [InlineData(999, 10, 899, 100)]
    [InlineData(1, 5, 0, 1)]
    [InlineData(99_999_999L * 999, 5, 94_904_999_050L, 4_994_999_951L)]
    public void TheSellersShareAndTheFeeMakeTheTotal(long total, int commission, long share, long fee)
    {
        Assert.Equal(share, MarketFees.Earnings(total, commission));
        Assert.Equal(fee, MarketFees.Fee(total, commission));
        Assert.Equal(total, MarketFees.Earnings(total, commission) + MarketFees.Fee(total, commission));
    }
}
