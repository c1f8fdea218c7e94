namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Midnights that meet the database held by another program, on the built tables and a stepped clock: the day's,
/// week's and month's resets wait, without a fault in the log, and are each done once the file is free, once, even
/// when the server stops between.
/// </summary>
public sealed class HeldMidnightTests : IDisposable
{
    private static readonly TimeSpan Moment = DayResetsTown.Moment;

    private readonly DayResetsTown resets = new();

    public void Dispose() => resets.Dispose();

    private SteppedTown Town => resets.Town;

    /// <summary>
    /// A pass's goods and the residents' donations of a day held at its midnight come once the file is free, as much as
    /// on a day that was not held; the next day comes as ever.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void ADayBegunWhileTheFileIsHeldIsResetOnceItIsFree(string hold)
    {
        var first = resets.Day();
        var oneDay = resets.Day() - first;
        Assert.True(oneDay.PassMails > 0 && oneDay.Funds > 0, $"a day gives nothing to see: {oneDay}");

        resets.HeldOverMidnight(hold);
        Assert.Equal(first + oneDay, resets.Counts());
        Assert.Single(resets.Log, line => line.StartsWith("The resets of ", StringComparison.Ordinal));
        Assert.DoesNotContain(resets.Log, line => line.StartsWith("A reset of ", StringComparison.Ordinal));

        Town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, resets.Counts());
        Assert.Equal(first + oneDay * 3, resets.Day());
        Assert.False(File.Exists(Path.Combine(resets.DataFolder, OwedResetsFile.FileName)));
    }

    /// <summary>
    /// A Monday's and a month's first midnight held: the week's donations start afresh, holding the residents'
    /// donations of that Monday alone, and June is ranked.
    /// </summary>
    [Fact]
    public void AWeekAndAMonthBegunWhileTheFileIsHeldAreResetOnceItIsFree()
    {
        var monday = new DateTimeOffset(2026, 6, 8, 0, 0, 0, TimeSpan.Zero);
        Town.Jump(monday - Moment - Town.Now);
        var lastWeek = resets.DonatedThisWeek();
        var fundsBefore = resets.Counts().Funds;
        resets.HeldOverMidnight("BEGIN EXCLUSIVE");
        Town.Jump(Moment);
        var mondaysGifts = resets.Counts().Funds - fundsBefore;
        Assert.True(mondaysGifts > 0 && lastWeek > mondaysGifts, $"no week to see: {lastWeek}, {mondaysGifts}");
        Assert.Equal(mondaysGifts, resets.DonatedThisWeek());

        var july = new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.Zero);
        Town.Jump(july - Moment - Town.Now);
        resets.HeldOverMidnight("BEGIN IMMEDIATE");
        Assert.Empty(resets.Seasons());
        Town.Jump(Moment);
        Assert.Equal([202606], resets.Seasons());
    }

    /// <summary>
    /// A server stopped while its resets wait does them at its next start, once; and a start that finds a reset listed
    /// that was done before it stopped does not do it again.
    /// </summary>
    [Fact]
    public void AStopBetweenNeitherLosesNorDoublesADaysResets()
    {
        var first = resets.Day();
        var oneDay = resets.Day() - first;
        Town.Jump(resets.UntilMidnight() - Moment);
        var holder = HeldFile.Hold(resets.DataFolder, "BEGIN EXCLUSIVE");
        Town.Jump(Moment * 2);
        Town.Restart(whileDown: _ => holder.Dispose());
        Town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, resets.Counts());
        Assert.Contains(resets.Log, line => line.Contains("resets owed since", StringComparison.Ordinal));

        var today = resets.Today;
        Town.Restart(whileDown: folder =>
            File.WriteAllText(
                Path.Combine(folder, OwedResetsFile.FileName),
                $"guild-resident-donations {today:yyyy-MM-dd}\n"
            )
        );
        Town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, resets.Counts());
        Assert.Equal(first + oneDay * 3, resets.Day());
    }
}
