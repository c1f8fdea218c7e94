using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Midnights that meet the database held by another program, on the built tables and a stepped clock: the day's,
/// week's and month's resets wait, without a fault in the log, and are each done once the file is free, once, even
/// when the server stops between.
/// </summary>
public sealed class HeldMidnightTests : IDisposable
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    private readonly SteppedTown town = new();
    private readonly int hero;

    public HeldMidnightTests()
    {
        hero = town.HeroOf(town.Player("Edda"));
        GivePass();
    }

    public void Dispose() => town.Dispose();

    private string DataFolder => town.Data.Path;

    /// <summary>
    /// A pass's goods and the residents' donations of a day held at its midnight come once the file is free, as much as
    /// on a day that was not held; the next day comes as ever.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void ADayBegunWhileTheFileIsHeldIsResetOnceItIsFree(string hold)
    {
        var first = Day();
        var oneDay = Day() - first;
        Assert.True(oneDay.PassMails > 0 && oneDay.Funds > 0, $"a day gives nothing to see: {oneDay}");

        HeldOverMidnight(hold);
        Assert.Equal(first + oneDay, Counts());
        Assert.Single(town.Server.Host.Log.Recent, line => line.StartsWith("The resets of ", StringComparison.Ordinal));
        Assert.DoesNotContain(
            town.Server.Host.Log.Recent,
            line => line.StartsWith("A reset of ", StringComparison.Ordinal)
        );

        town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, Counts());
        Assert.Equal(first + oneDay * 3, Day());
        Assert.False(File.Exists(Path.Combine(DataFolder, ResetLedger.OwedFileName)));
    }

    /// <summary>
    /// A Monday's and a month's first midnight held: the week's donations start afresh, holding the residents'
    /// donations of that Monday alone, and June is ranked.
    /// </summary>
    [Fact]
    public void AWeekAndAMonthBegunWhileTheFileIsHeldAreResetOnceItIsFree()
    {
        var monday = new DateTimeOffset(2026, 6, 8, 0, 0, 0, TimeSpan.Zero);
        town.Jump(monday - Moment - town.Now);
        var lastWeek = DonatedThisWeek();
        var fundsBefore = Counts().Funds;
        HeldOverMidnight("BEGIN EXCLUSIVE");
        town.Jump(Moment);
        var mondaysGifts = Counts().Funds - fundsBefore;
        Assert.True(mondaysGifts > 0 && lastWeek > mondaysGifts, $"no week to see: {lastWeek}, {mondaysGifts}");
        Assert.Equal(mondaysGifts, DonatedThisWeek());

        var july = new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.Zero);
        town.Jump(july - Moment - town.Now);
        HeldOverMidnight("BEGIN IMMEDIATE");
        Assert.Empty(Seasons());
        town.Jump(Moment);
        Assert.Equal([202606], Seasons());
    }

    /// <summary>
    /// A server stopped while its resets wait does them at its next start, once; and a start that finds a reset listed
    /// that was done before it stopped does not do it again.
    /// </summary>
    [Fact]
    public void AStopBetweenNeitherLosesNorDoublesADaysResets()
    {
        var first = Day();
        var oneDay = Day() - first;
        town.Jump(UntilMidnight() - Moment);
        var holder = HeldFile.Hold(DataFolder, "BEGIN EXCLUSIVE");
        town.Jump(Moment * 2);
        town.Restart(whileDown: _ => holder.Dispose());
        town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, Counts());
        Assert.Contains(
            town.Server.Host.Log.Recent,
            line => line.Contains("resets owed since", StringComparison.Ordinal)
        );

        var today = DateOnly.FromDateTime(town.Now.UtcDateTime);
        town.Restart(whileDown: folder =>
            File.WriteAllText(
                Path.Combine(folder, ResetLedger.OwedFileName),
                $"guild-resident-donations {today:yyyy-MM-dd}\n"
            )
        );
        town.Jump(Moment);
        Assert.Equal(first + oneDay * 2, Counts());
        Assert.Equal(first + oneDay * 3, Day());
    }

    /// <summary>Crosses the next midnight and gives the counts a moment after it.</summary>
    private DayCounts Day()
    {
        town.Jump(UntilMidnight() + Moment);
        return Counts();
    }

    /// <summary>
    /// Crosses the next midnight with the file held over it, and lets it go without moving the clock on, so that the
    /// calendar has not looked again.
    /// </summary>
    private void HeldOverMidnight(string hold)
    {
        town.Jump(UntilMidnight() - Moment);
        using var holder = HeldFile.Hold(DataFolder, hold);
        town.Jump(Moment * 2);
    }

    private TimeSpan UntilMidnight() => town.Now.UtcDateTime.Date.AddDays(1) - town.Now.UtcDateTime;

    private DayCounts Counts() =>
        Read(read => new DayCounts(
            (long)
                read.Scalar(
                    "SELECT COUNT(*) FROM mails WHERE hero = $hero AND route = $route",
                    ("$hero", hero),
                    ("$route", (int)eMAIL_ROUTE_TYPE.BUY_SHOP)
                )!,
            (long)read.Scalar("SELECT SUM(funds) FROM guilds")!
        ));

    /// <summary>The gold that the guilds' members have given this week.</summary>
    private long DonatedThisWeek() =>
        Read(read => (long)read.Scalar("SELECT COALESCE(SUM(week_donated), 0) FROM guild_members")!);

    private List<int> Seasons() =>
        Read(read => read.Rows("SELECT season FROM rank_seasons_settled", row => row.GetInt32(0)));

    /// <summary>A thirty-day pass of the tables, running for the hero from now, whose goods come each day.</summary>
    private void GivePass()
    {
        var pass = PremiumDataManager.Instance.EntireItems.First(row => row.daily_reward_count > 0);
        BesideTheServer.Write(
            DataFolder,
            write =>
                write.Execute(
                    """
                    INSERT INTO hero_period_benefits (hero, kind, benefit, ends_at, paid_on)
                    VALUES ($hero, $kind, $id, $ends, '')
                    """,
                    ("$hero", hero),
                    ("$kind", (int)PeriodBenefits.Kind.Premium),
                    ("$id", pass.id),
                    ("$ends", town.Now.AddDays(30).ToUnixTimeMilliseconds())
                )
        );
    }

    private T Read<T>(Func<SqliteTransaction, T> read)
    {
        T value = default!;
        BesideTheServer.Write(DataFolder, data => value = read(data));
        return value;
    }

    private sealed record DayCounts(long PassMails, long Funds)
    {
        public static DayCounts operator +(DayCounts left, DayCounts right) =>
            new(left.PassMails + right.PassMails, left.Funds + right.Funds);

        public static DayCounts operator -(DayCounts left, DayCounts right) =>
            new(left.PassMails - right.PassMails, left.Funds - right.Funds);

        public static DayCounts operator *(DayCounts counts, int days) =>
            new(counts.PassMails * days, counts.Funds * days);
    }
}
