namespace Aldmere.Tests;

/// <summary>The time that a running benefit shows, and the queue of offers that the town shows one after another.</summary>
public sealed class PeriodAndQueueTests
{
    private const long Minute = 60;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    [Theory]
    [InlineData(999 * Day, TimeFlag.Day)]
    [InlineData(Day, TimeFlag.Day)]
    [InlineData(Hour, TimeFlag.Hour | TimeFlag.Minute)]
    [InlineData(Hour - 1, TimeFlag.Minute | TimeFlag.Second)]
    [InlineData(1, TimeFlag.Minute | TimeFlag.Second)]
    public void ABenefitShowsDaysThenHoursAndMinutesThenMinutesAndSeconds(long seconds, TimeFlag shown) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds).ToRemainTimeString(shown), PeriodInfoCtrl.TimeText(seconds));

    [Fact]
    public void ABenefitBeyondNineHundredAndNinetyNineDaysShowsThatManyAndMoreAndAnEndedOneNothing()
    {
        Assert.StartsWith("999+", PeriodInfoCtrl.TimeText((999 * Day) + 1));
        Assert.Equal(PeriodInfoCtrl.TimeText(1000 * Day), PeriodInfoCtrl.TimeText(5000 * Day));
        Assert.Equal("", PeriodInfoCtrl.TimeText(0));
    }

    [Fact]
    public void TheQueueStateShowsTheFirstOfferAndKeepsTheRestForAfterIt()
    {
        var first = new ConditionalPopupData(1);
        var second = new ConditionalPopupData(2);
        var state = new SuddenPackagePopupState();

        state.SetParams(new Queue<ConditionalPopupData>([first, second]));

        Assert.Same(first, state.CurrentSuddenPackageData);
        Assert.Equal([second], state.SuddenPackageDataQueue!);

        state.SetParams(second);
        Assert.Same(second, state.CurrentSuddenPackageData);
    }
}
