/*
 * Covers the two texts that PeriodInfoCtrl builds, the remaining time and the stat line, and how
 * SuddenPackagePopupState takes its parameters. The unit cases are compared with
 * ToRemainTimeString, so they fix which units are chosen and not how they are worded. The state is
 * given a queue first and then a single offer, since SetParams accepts both.
 */
namespace Aldmere.Tests;

/// <summary>The time that a running benefit shows, and the queue of offers that the town shows one after another.</summary>
public sealed class PeriodAndQueueTests : PlayerStateTest
{
    private const long Minute = 60;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;
    private const int StatLineText = 100033008;

    /// <summary>
    /// One day up to 999 days shows days alone, exactly 3600 seconds shows hours and minutes, and
    /// 3599 shows minutes and seconds.
    /// </summary>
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
        // Both values lie past the cap, so the text no longer depends on the time.
        Assert.Equal(PeriodInfoCtrl.TimeText(1000 * Day), PeriodInfoCtrl.TimeText(5000 * Day));
        Assert.Equal("", PeriodInfoCtrl.TimeText(0));
    }

    /// <summary>
    /// Rates are held in hundredths of a percent: 1234 gives 12.34%, and 300 gives 3% without
    /// trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(eOPTION_LIST.ability_attack_power, 120, "120")]
    [InlineData(eOPTION_LIST.bonus_ability_hp_percent, 300, "3%")]
    [InlineData(eOPTION_LIST.final_defence_percent, 1234, "12.34%")]
    [InlineData(eOPTION_LIST.ability_critical_hit_rate, 500, "")]
    public void AStatLineShowsWholeStatsAsNumbersAndRatesInPercentAndNoLineForOtherOptions(
        eOPTION_LIST option,
        int value,
        string shown
    )
    {
        Fill(LanguageDataManager.Instance, new { id = StatLineText, english = "{0} +{1}" });
        var line = PeriodInfoCtrl.GetStatBuffDesc(new OptionData { option_list = option, ability_Value = value });

        if (shown.Length == 0)
            Assert.Equal("", line);
        else
            Assert.Contains(shown, line);
    }

    [Fact]
    public void TheQueueStateShowsTheFirstOfferAndKeepsTheRestForAfterIt()
    {
        var first = new ConditionalPopupData(1);
        var second = new ConditionalPopupData(2);
        var state = new SuddenPackagePopupState();

        state.SetParams(new Queue<ConditionalPopupData>([first, second]));

        Assert.Same(first, state.CurrentSuddenPackageData);
        // The current offer has left the queue, so it does not come up a second time.
        Assert.Equal([second], state.SuddenPackageDataQueue!);

        state.SetParams(second);
        Assert.Same(second, state.CurrentSuddenPackageData);
    }
}
