namespace Aldmere.Tests;

/// <summary>How much a trading order lets the player take: what the holding pays for, within both limits.</summary>
public sealed class TradingOrderTests
{
    [Theory]
    [InlineData(250, 100, 5, 20, 2)] // the holding pays for two
    [InlineData(5000, 100, 5, 20, 5)] // today's limit
    [InlineData(5000, 100, 30, 3, 3)] // this month's limit
    [InlineData(99, 100, 5, 20, 0)] // not enough for one
    [InlineData(250, 0, 5, 20, 0)] // an order without a ratio trades nothing
    [InlineData(250, 100, 0, 20, 0)] // today's limit used up
    public void TheMostIsWhatTheHoldingPaysForWithinTheLimits(
        int holding,
        int ratio,
        int dayLeft,
        int monthLeft,
        int most
    ) => Assert.Equal(most, TradingOrders.MostCount(holding, ratio, dayLeft, monthLeft));

    [Theory]
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.5f, 5, 2)]
    [InlineData(1f, 5, 5)]
    public void TheSliderRoundsHalvesToTheEvenAmount(float value, int most, int amount) =>
        Assert.Equal(amount, ItemCraftManager.CountAt(value, most));
}
