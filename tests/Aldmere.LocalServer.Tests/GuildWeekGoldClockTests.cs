using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A member's gold given in each week under a machine's clock set back or ahead between two starts of the server: a
/// week given in under a clock set back or ahead keeps its own gold, and the real week's gold is found again when the
/// clock comes back.
/// </summary>
public sealed class GuildWeekGoldClockTests : IDisposable
{
    /// <summary>The reset by which an earlier server began each member's weekly gold afresh.</summary>
    private const string EarlierWeekReset = "guild-donation-week";

    private readonly GuildOfTwo two = new();

    public void Dispose() => two.Dispose();

    /// <summary>The gold of the smallest donation.</summary>
    private static int Gift => BasisType.DonationGoldPerButton.GetInt(0);

    private DateTimeOffset Now => two.Clock.GetUtcNow();

    public static TheoryData<string> Moves() => [HourBackOverWeekStart, DayBack, YearBack, YearAheadAndBack];

    /// <summary>
    /// Two gifts in the real week, then one under the moved clock and one with it back: the moved clock's week holds its
    /// gift alone, and the real week its three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void EachWeekKeepsItsOwnGold(string move)
    {
        two.Found(0);
        SetGold(Gift * 10L);
        two.Server.Jump(NextWeekStart(Now) + Moment - Now);
        Give();
        Give();
        Assert.Equal(Gift * 2, WeekGold());
        List<int> seen = [];
        two.MoveClock(
            move,
            Now,
            () =>
            {
                Give();
                seen.Add(WeekGold());
            }
        );

        Assert.Equal([Gift, Gift * 3], seen);
    }

    /// <summary>
    /// A save of an earlier server, which kept each member's gold of the week in its row and began it afresh by a
    /// weekly reset: the gold stays that of the week of the last such reset, shown in that week and not in a later one.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 0)]
    public void GoldGivenUnderAnEarlierServerStaysItsWeeks(int daysLater, int giftsShown)
    {
        two.Found(0);
        SetGold(Gift * 10L);
        var weekStart = NextWeekStart(Now);
        two.Server.Jump(weekStart + Moment - Now);
        Give();
        Give();

        two.Restart(Now + TimeSpan.FromDays(daysLater), whileDown: () => KeepGoldAsAnEarlierServer(weekStart));

        Assert.Equal(Gift * giftsShown, WeekGold());
        Give();
        Assert.Equal(Gift * (giftsShown + 1), WeekGold());
    }

    private void Give()
    {
        var reply = two.Member.Ask(Protocol.GUILD_MEMBER_DONATE, new() { ["1"] = 0 });
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
    }

    /// <summary>The member's gold of the week, as its own record and the guild's member list tell it alike.</summary>
    private int WeekGold()
    {
        var own = two.Member.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!.GetInt("9");
        var listed = two.Member.Ask(Protocol.GUILD_STATE).GetSFSArray("2")!;
        var card = Enumerable
            .Range(0, listed.Count)
            .Select(index => listed.GetSFSObject(index)!)
            .Single(member => member.GetInt("2") == two.MemberHero);
        Assert.Equal(own, card.GetInt("8"));
        return own;
    }

    private void SetGold(long gold) =>
        BesideTheServer.Write(
            two.Data.Path,
            write =>
                write.Execute("UPDATE heroes SET gold = $gold WHERE id = $id", ("$gold", gold), ("$id", two.MemberHero))
        );

    /// <summary>Moves each member's gold of its weeks into its row, as an earlier server kept it, with that week's reset.</summary>
    private void KeepGoldAsAnEarlierServer(DateTimeOffset weekStart) =>
        BesideTheServer.Write(
            two.Data.Path,
            write =>
            {
                write.Execute(
                    """
                    UPDATE guild_members SET week_donated =
                        (SELECT COALESCE(SUM(gold), 0) FROM guild_donation_week_gold g WHERE g.hero = guild_members.hero)
                    """
                );
                write.Execute("DELETE FROM guild_donation_week_gold");
                write.Execute(
                    "INSERT OR IGNORE INTO calendar_reset_days (reset, day) VALUES ($reset, $day)",
                    ("$reset", EarlierWeekReset),
                    ("$day", DateOnly.FromDateTime(weekStart.UtcDateTime).DayNumber)
                );
            }
        );
}
