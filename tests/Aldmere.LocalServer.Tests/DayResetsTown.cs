using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A stepped town with a hero who holds a pass of the tables, whose goods come each day, and the counts that show a
/// day's resets: the pass's mails and the guilds' funds, which the residents fill at every midnight.
/// </summary>
internal sealed class DayResetsTown : IDisposable
{
    /// <summary>Less than any reset takes to be done, more than a look of the calendar at a held file.</summary>
    public static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    /// <param name="passDays">How long the pass runs from the town's first moment.</param>
    public DayResetsTown(int passDays = 30)
    {
        Hero = Town.HeroOf(Town.Player("Edda"));
        GivePass(passDays);
    }

    public SteppedTown Town { get; } = new();

    public int Hero { get; }

    public string DataFolder => Town.Data.Path;

    public IReadOnlyList<string> Log => Town.Server.Host.Log.Recent;

    public void Dispose() => Town.Dispose();

    /// <summary>Crosses the next midnight and gives the counts a moment after it.</summary>
    public DayCounts Day()
    {
        Town.Jump(UntilMidnight() + Moment);
        return Counts();
    }

    /// <summary>
    /// Crosses the next midnight with the file held over it, and lets it go without moving the clock on, so that the
    /// calendar has not looked again.
    /// </summary>
    public void HeldOverMidnight(string hold)
    {
        Town.Jump(UntilMidnight() - Moment);
        using var holder = HeldFile.Hold(DataFolder, hold);
        Town.Jump(Moment * 2);
    }

    public TimeSpan UntilMidnight() => Town.Now.UtcDateTime.Date.AddDays(1) - Town.Now.UtcDateTime;

    /// <summary>The server's day now.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Town.Now.UtcDateTime);

    public DayCounts Counts() =>
        Read(read => new DayCounts(
            (long)
                read.Scalar(
                    "SELECT COUNT(*) FROM mails WHERE hero = $hero AND route = $route",
                    ("$hero", Hero),
                    ("$route", (int)eMAIL_ROUTE_TYPE.BUY_SHOP)
                )!,
            (long)read.Scalar("SELECT SUM(funds) FROM guilds")!
        ));

    /// <summary>The gold that the guilds' members have given this week.</summary>
    public long DonatedThisWeek() =>
        Read(read =>
            (long)
                read.Scalar(
                    """
                    SELECT COALESCE(SUM(gold), 0) FROM guild_donation_week_gold
                    WHERE ends_at > $now AND ends_at <= $now + $week
                    """,
                    ("$now", Town.Now.ToUnixTimeMilliseconds()),
                    ("$week", (long)TimeSpan.FromDays(7).TotalMilliseconds)
                )!
        );

    /// <summary>The ranking seasons settled, by their months.</summary>
    public List<int> Seasons() =>
        Read(read => read.Rows("SELECT season FROM rank_seasons_settled ORDER BY season", row => row.GetInt32(0)));

    public T Read<T>(Func<SqliteTransaction, T> read) => BesideTheServer.Read(DataFolder, read);

    /// <summary>A pass of the tables, running for the hero from now for that many days, whose goods come each day.</summary>
    private void GivePass(int days)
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
                    ("$hero", Hero),
                    ("$kind", (int)PeriodBenefits.Kind.Premium),
                    ("$id", pass.id),
                    ("$ends", Town.Now.AddDays(days).ToUnixTimeMilliseconds())
                )
        );
    }
}

/// <summary>What a day's resets give: the pass's mails of the hero and the guilds' funds.</summary>
internal sealed record DayCounts(long PassMails, long Funds)
{
    public static DayCounts operator +(DayCounts left, DayCounts right) =>
        new(left.PassMails + right.PassMails, left.Funds + right.Funds);

    public static DayCounts operator -(DayCounts left, DayCounts right) =>
        new(left.PassMails - right.PassMails, left.Funds - right.Funds);

    public static DayCounts operator *(DayCounts counts, int days) => new(counts.PassMails * days, counts.Funds * days);
}
