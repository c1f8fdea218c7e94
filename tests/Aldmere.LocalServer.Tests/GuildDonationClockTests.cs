using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A member's donations under a machine's clock set back or ahead between two starts of the server: each donation
/// day gives its kinds' counts once and each week its chest once, a day or week already given in keeps its counts
/// under a clock set back to it, and a day given in under a clock that ran ahead leaves the real day's and week's alone.
/// </summary>
public sealed class GuildDonationClockTests : IDisposable
{
    private readonly GuildOfTwo two = new();
    private int chests;

    public void Dispose() => two.Dispose();

    /// <summary>All the donations of a day: each kind's count of the day.</summary>
    private static int DayCap =>
        Enumerable.Range(0, GuildDonations.KindCount).Sum(kind => BasisType.MaxGuildDonationPerButton.GetInt(kind));

    /// <summary>The gold of every donation of ten days.</summary>
    private static long Purse =>
        10
        * Enumerable
            .Range(0, GuildDonations.KindCount)
            .Sum(kind =>
                (long)BasisType.DonationGoldPerButton.GetInt(kind) * BasisType.MaxGuildDonationPerButton.GetInt(kind)
            );

    private static TimeSpan ResetHour => TimeSpan.FromHours(BasisType.GuildDonationResetTime.GetInt());

    private DateTimeOffset Now => two.Clock.GetUtcNow();

    public static TheoryData<string> Moves() =>
        [HourBackOverDayStart, HourBackOverWeekStart, DayBack, YearBack, YearAheadAndBack];

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachDonationDayGivesItsCountsOnce_AndEachWeekItsChestOnce(string move)
    {
        two.Found(0);
        SetGold(Purse);
        var weekStart = NextWeekStart(Now);
        var firstDay = move == HourBackOverWeekStart ? weekStart - Day : weekStart;
        two.Server.Jump(DonationDayStartOf(firstDay) + Moment - Now);
        var given = new List<int> { DonateAll() };
        var nextDay = move == HourBackOverWeekStart ? weekStart : DonationDayStartOf(firstDay + Day);
        two.Server.Jump(Later(nextDay, DonationDayStartOf(nextDay)) + Moment - Now);
        given.Add(DonateAll());
        two.MoveClock(move, Now, () => given.Add(DonateAll()));

        two.Server.Jump(DonationDayStartOf(Now + Day) + Moment - Now);
        given.Add(DonateAll());
        given.Add(DonateAll());

        var elsewhen = IsElsewhen(move) ? DayCap : 0;
        Assert.Equal([DayCap, DayCap, elsewhen, 0, DayCap, 0], given);
        var realWeekDays = move == HourBackOverWeekStart ? 2 : 3;
        Assert.Equal(DayCap * realWeekDays, WeekCount());
        Assert.Equal(1, chests);
    }

    /// <summary>
    /// A save of an earlier server, which kept only each member's last donation day and week: the counts of that day
    /// and week stay given, and a later day's are kept beside them.
    /// </summary>
    [Fact]
    public void CountsGivenUnderAnEarlierServerStayGiven()
    {
        two.Found(0);
        SetGold(Purse);
        Assert.Equal(DayCap, DonateAll());
        var firstDay = Now;

        two.Restart(firstDay, whileDown: KeepCountsAsAnEarlierServer);
        Assert.Equal(0, DonateAll());
        Assert.Equal(DayCap, WeekCount());

        two.Server.Jump(DonationDayStartOf(Now + Day) + Moment - Now);
        Assert.Equal(DayCap, DonateAll());
        two.Restart(firstDay);
        Assert.Equal(0, DonateAll());
    }

    /// <summary>Gives each kind until the day's count refuses it; the donations taken.</summary>
    private int DonateAll()
    {
        var given = 0;
        for (var kind = 0; kind < GuildDonations.KindCount; kind++)
        {
            for (var tries = 0; tries <= BasisType.MaxGuildDonationPerButton.GetInt(kind); tries++)
            {
                var reply = two.Member.Ask(Protocol.GUILD_MEMBER_DONATE, new() { ["1"] = kind });
                var code = reply.GetInt(Response.ResultCodeKey);
                if (code != ResultCode.SUCCESS.Key)
                {
                    Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, code);
                    break;
                }

                given++;
                if (reply.GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"))
                    chests++;
            }
        }

        return given;
    }

    private int WeekCount() => two.Member.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!.GetInt("19");

    /// <summary>When the donation day that holds the day's midnight begins: the reset hour of that day.</summary>
    private static DateTimeOffset DonationDayStartOf(DateTimeOffset moment) =>
        new DateTimeOffset(moment.UtcDateTime.Date, TimeSpan.Zero) + ResetHour;

    private static DateTimeOffset Later(DateTimeOffset first, DateTimeOffset second) => first > second ? first : second;

    private void SetGold(long gold) =>
        BesideTheServer.Write(
            two.Data.Path,
            write =>
                write.Execute("UPDATE heroes SET gold = $gold WHERE id = $id", ("$gold", gold), ("$id", two.MemberHero))
        );

    /// <summary>Moves each member's latest day and week into the one row that an earlier server kept of them.</summary>
    private void KeepCountsAsAnEarlierServer() =>
        BesideTheServer.Write(
            two.Data.Path,
            write =>
            {
                write.Execute(
                    """
                    INSERT INTO guild_donations (hero, day, count_0, count_1, count_2, week, week_count)
                    SELECT d.hero, d.day, d.count_0, d.count_1, d.count_2, w.week, w.count
                    FROM guild_donation_days d JOIN guild_donation_weeks w ON w.hero = d.hero
                    """
                );
                write.Execute("DELETE FROM guild_donation_days");
                write.Execute("DELETE FROM guild_donation_weeks");
            }
        );
}
