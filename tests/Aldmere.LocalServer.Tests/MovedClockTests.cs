namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A machine's clock set ahead for a midnight and then back, across restarts: each day's resets are done once for that
/// day. A day done under the clock that ran ahead is not done again when it comes, and every real day that it did not
/// do is still done at its midnight.
/// </summary>
public sealed class MovedClockTests
{
    private static readonly TimeSpan Moment = DayResetsTown.Moment;

    /// <param name="daysAhead">How far ahead the clock is set, the night before the midnight that it crosses.</param>
    /// <param name="daysDone">How many of the real days after the clock came back were done while it ran ahead.</param>
    /// <param name="passDays">How long the pass runs: one of thirty days has ended by a clock a year ahead.</param>
    [Theory]
    [InlineData(2, 3, 30)]
    [InlineData(364, 0, 30)]
    [InlineData(364, 0, 400)]
    public void AClockSetAheadForAMidnightAndBackDoesEachRealDayOnce(int daysAhead, int daysDone, int passDays)
    {
        using var resets = new DayResetsTown(passDays);
        var town = resets.Town;
        var first = resets.Day();
        var oneDay = resets.Day() - first;
        var realNow = town.Now;

        var aheadNight = town.Now.Date.AddDays(daysAhead + 1) - Moment;
        var beforeAhead = resets.Counts().Funds;
        town.Restart(clockAt: new DateTimeOffset(aheadNight, TimeSpan.Zero));
        town.Jump(Moment * 2);
        var aheadDay = resets.Today;
        // The start owes the days that its clock says have passed, at most a month of them, and the midnight its own.
        var daysAheadDone = Math.Min(daysAhead, ResetLedger.MostDaysOwed) + 1;
        Assert.Equal(oneDay.Funds * daysAheadDone, resets.Counts().Funds - beforeAhead);
        town.Restart(clockAt: realNow);
        town.Jump(Moment);
        var back = resets.Counts();

        for (var day = 1; day <= daysDone; day++)
            Assert.Equal(back, resets.Day());

        Assert.Equal(back + oneDay, resets.Day());
        Assert.Equal(back + oneDay * 2, resets.Day());
        Assert.True(resets.Read(data => ResetLedger.HasDone(data, "period-benefits", aheadDay)));
    }

    /// <summary>
    /// A save of the earlier server, which kept only each reset's last day, that a clock a year ahead left at a day to
    /// come: the next real midnight is reset as any other, once, and the day to come stays done.
    /// </summary>
    [Fact]
    public void AnEarlierSaveLeftAtADayToComeIsResetAtTheNextRealMidnight()
    {
        using var resets = new DayResetsTown();
        var first = resets.Day();
        var oneDay = resets.Day() - first;
        var yearOn = resets.Today.AddDays(364);
        resets.Town.Restart(whileDown: _ => WriteEarlierLedger(resets.DataFolder, yearOn));
        resets.Town.Jump(Moment);
        Assert.Equal(first + oneDay, resets.Counts());

        Assert.Equal(first + oneDay * 2, resets.Day());
        Assert.Equal(first + oneDay * 3, resets.Day());
        Assert.True(resets.Read(data => ResetLedger.HasDone(data, "period-benefits", yearOn)));
    }

    /// <summary>The ledger as the earlier server kept it, every reset's last day the one given, and the pass paid to it.</summary>
    private static void WriteEarlierLedger(string folder, DateOnly last) =>
        BesideTheServer.Write(
            folder,
            data =>
            {
                data.Execute("CREATE TABLE calendar_resets (reset TEXT PRIMARY KEY, last_day INTEGER NOT NULL)");
                data.Execute(
                    """
                    INSERT INTO calendar_resets
                    SELECT DISTINCT reset, $last FROM calendar_reset_days WHERE reset NOT LIKE '(%'
                    """,
                    ("$last", last.DayNumber)
                );
                data.Execute("DROP TABLE calendar_reset_days");
                data.Execute("UPDATE hero_period_benefits SET paid_on = $last", ("$last", last.ToString("O")));
            }
        );
}
