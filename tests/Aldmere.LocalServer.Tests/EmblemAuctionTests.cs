/*
 * Drives a guild of two, a master and a member, through the emblem auction: bids paid from the
 * guild's funds, the settling at the start of the next week, the grade the guild then wears and
 * the reward for it. GuildOfTwo owns the server, its clock and both players. Time is moved either
 * by a jump of the running server or by a restart at another time, and the answers to both players
 * show what the server made of it.
 */
using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>The weekly emblem auction as the server keeps it: the master's bids, the week's settling and its reward.</summary>
public sealed class EmblemAuctionTests : IDisposable
{
    /// <summary>
    /// Owns all that the fields below point to, so disposing it is enough. The tests that restart
    /// the server ask for the players through it again instead of using the fields set in the
    /// constructor.
    /// </summary>
    private readonly GuildOfTwo two = new();
    private readonly TownPlayer master;
    private readonly TownPlayer member;
    private readonly int masterHero;
    private readonly ServerFixture server;
    private readonly ManualClock clock;
    private readonly TempFolder data;

    public EmblemAuctionTests()
    {
        master = two.Master;
        member = two.Member;
        masterHero = two.MasterHero;
        server = two.Server;
        clock = two.Clock;
        data = two.Data;
    }

    public void Dispose() => two.Dispose();

    [Fact]
    public void OnlyTheMasterBidsFromTheFunds_AndEveryMemberHearsThemFall()
    {
        var guild = two.Found(25_000);
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, member.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(10_000)));
        // The refusals stand at the edges: one gold under the accepted 10,000, a negative bid, and
        // one gold more than the funds. None of them may take gold, or the 15,000 left after the
        // real bid would not add up.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(9_999)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(-10_000)));
        Assert.Equal(ResultCode.NOT_ENOUGH_GOLD.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(25_001)));

        var bid = master.Ask(Protocol.GUILD_EMBLEM_AUCTION, Gold(10_000));
        var residents = LocalServer.ResidentRoster.Guilds.Count;
        // The guild comes after all the residents' guilds, so it is last and its percentage is
        // 100: with 9 of them it would be 10th of 10.
        Assert.Equal((residents + 1, 100), (bid.GetInt("1"), bid.GetInt("2")));
        Assert.Equal(15_000, master.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetLong("10"));
        foreach (var player in new[] { master, member })
        {
            // The notice is pushed and not an answer to a request, so it has to be waited for.
            // Single then also fails if it came twice.
            player.WaitFor(Protocol.NOTI_GUILD_EMBLEM_BIDDING);
            Assert.Equal(10_000, player.Received(Protocol.NOTI_GUILD_EMBLEM_BIDDING).Single().GetLong("1"));
        }

        var list = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_LIST);
        Assert.Equal(residents + 1, list.GetInt("1"));
        var ranking = list.GetSFSArray("2")!;
        Assert.Equal(residents + 1, ranking.Count);
        Assert.Equal(
            (guild, 10_000L),
            (ranking.GetSFSObject(residents)!.GetInt("1"), ranking.GetSFSObject(residents)!.GetLong("2"))
        );

        var week = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("2")!;
        Assert.Equal((10_000L, (int)EmblemAuctionState.ING), (week.GetLong("2"), week.GetInt("4")));
        // Lands at Sunday noon, twelve hours before the week ends, when the auction has gone blind
        // and the list of bids comes back empty.
        server.Jump(NextMonday() - clock.GetUtcNow() - TimeSpan.FromHours(12));
        Assert.Empty(member.Ask(Protocol.GUILD_EMBLEM_AUCTION_LIST).GetSFSArray("2")!);
        week = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("2")!;
        Assert.Equal((int)EmblemAuctionState.BLIND, week.GetInt("4"));
    }

    [Fact]
    public void TheWeeksEndSettlesEachGuildsEmblem_WhoseRewardAnOfficerClaimsOnce()
    {
        var guild = two.Found(10_000);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(10_000)));
        // Kept in a variable because NextMonday, asked again after the jump, would give the Monday
        // a week later.
        var monday = NextMonday();
        // Ten seconds into Monday the week is still being counted. That lasts until 00:01, the
        // time given under "3", and bids are refused meanwhile. The next jump, to 00:01:10, is
        // past it.
        server.Jump(monday - clock.GetUtcNow() + TimeSpan.FromSeconds(10));
        var counting = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO);
        Assert.Equal(ResultCode.IN_CALC_SEASON_RANK.Key, counting.GetInt(Response.ResultCodeKey));
        Assert.Equal(monday.AddMinutes(1).ToUnixTimeMilliseconds(), counting.GetLong("3"));
        Assert.Equal(ResultCode.IN_CALC_SEASON_RANK.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(10_000)));

        server.Jump(TimeSpan.FromMinutes(1));
        var residents = LocalServer.ResidentRoster.Guilds.Count;
        var grade = Guilds.GradeOf(residents + 1, 100);
        var last = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("3")!;
        Assert.Equal(
            (10_000L, residents + 1, grade, (int)EmblemAuctionRewardState.REWARD),
            (last.GetLong("2"), last.GetInt("3"), last.GetInt("4"), last.GetInt("5"))
        );
        Assert.Equal(grade, member.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetInt("13"));
        Assert.Equal(residents + 1, member.Ask(Protocol.GUILD_EMBLEM_AUCTION_LIST).GetSFSArray("3")!.Count);

        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, member.CodeOf(Protocol.GUILD_EMBLEM_AUCTION_REWARD));
        // Counted before the claims, so the single mail added below shows that the second, refused
        // claim sent nothing.
        var mails = BesideTheServer.MailsOf(data.Path, masterHero);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION_REWARD));
        Assert.Equal(ResultCode.ALREADY_GET.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION_REWARD));
        Assert.Equal(mails + 1, BesideTheServer.MailsOf(data.Path, masterHero));
        last = member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("3")!;
        Assert.Equal((int)EmblemAuctionRewardState.REWARD_END, last.GetInt("5"));

        // Another week passes without a bid, so the guild wears no grade, and the reward now asked
        // for does not exist.
        server.Jump(TimeSpan.FromDays(7));
        Assert.Equal(0, member.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetInt("13"));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION_REWARD));
        _ = guild;
    }

    /// <summary>
    /// Up to place 10 the place decides, so 10th is grade 2 even at 40 percent. From 11th on the
    /// percentage does: 30 gives grade 3 and 31 gives grade 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(10, 40, 2)]
    [InlineData(11, 30, 3)]
    [InlineData(11, 31, 4)]
    [InlineData(40, 100, 5)]
    public void APlaceGivesTheGradeOfItsBand(int rank, int percent, int grade) =>
        Assert.Equal(grade, Guilds.GradeOf(rank, percent));

    public static TheoryData<string> Moves() => [HourBackOverWeekStart, DayBack, YearBack, YearAheadAndBack];

    /// <summary>
    /// A guild wears the grade of the week before the one its clock is in: a clock set back into a week settled already
    /// finds its bidding over, so no gold goes into a week that is never settled again, and a clock back from another
    /// year finds the grade that the real week gave, whatever that year's weeks settled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void AGuildWearsItsRealWeeksGrade_AndASettledWeekTakesNoBids(string move)
    {
        const long Bid = 10_000;
        // Enough for three bids: one in the week that gets settled, one under the moved clock if
        // it is taken, and one when the clock is back.
        var guild = two.Found(3 * Bid);
        Assert.Equal(ResultCode.SUCCESS.Key, two.Master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(Bid)));
        two.Server.Jump(NextWeekStart(clock.GetUtcNow()) + Moment - clock.GetUtcNow());
        var grade = Guilds.GradeOf(LocalServer.ResidentRoster.Guilds.Count + 1, 100);
        Assert.Equal(grade, Worn());

        var seen = new List<(int Bid, int Worn)>();
        two.MoveClock(
            move,
            clock.GetUtcNow(),
            () => seen.Add((two.Master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(Bid)), Worn()))
        );

        var success = ResultCode.SUCCESS.Key;
        // The first look is under the moved clock. A year away the week is still open and takes
        // the bid; an hour or a day back lies in the settled week, whose time is over. The guild
        // wears no grade in either.
        var elsewhen = IsElsewhen(move) ? (success, 0) : (ResultCode.TIME_OVER.Key, 0);
        Assert.Equal([elsewhen, (success, grade)], seen);
        // Where the moved clock's bid was refused, its gold must still be in the funds: two bids
        // spent of three leave 10,000, and three leave nothing.
        var spent = IsElsewhen(move) ? 3 : 2;
        Assert.Equal((3 - spent) * Bid, two.Master.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetLong("10"));
        _ = guild;
    }

    public static TheoryData<string> MovesElsewhen() => [YearBack, YearAheadAndBack];

    /// <summary>
    /// A bid made under a clock a year away goes into the week that the server settles next once the clock is back,
    /// and the guild's place at that week's end counts it.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovesElsewhen))]
    public void ABidMadeUnderAClockAYearAwayIsSettledWithTheRealWeek(string move)
    {
        const long Bid = 10_000;
        two.Found(Bid);
        // Taken before the restarts, which move the clock, so that the second one can return to
        // just after this moment.
        var realNow = clock.GetUtcNow();
        two.Restart(move == YearBack ? realNow - Year : realNow + Year);
        Assert.Equal(ResultCode.SUCCESS.Key, two.Master.CodeOf(Protocol.GUILD_EMBLEM_AUCTION, Gold(Bid)));
        two.Restart(realNow + Moment);

        var week = two.Member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("2")!;
        // The funds held exactly one bid, so the gold shown for the real week can only be what was
        // given under the other year's clock.
        Assert.Equal(Bid, week.GetLong("2"));
        two.Server.Jump(NextWeekStart(clock.GetUtcNow()) + Moment - clock.GetUtcNow());
        var last = two.Member.Ask(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO).GetSFSObject("3")!;
        var residents = LocalServer.ResidentRoster.Guilds.Count;
        Assert.Equal((Bid, residents + 1), (last.GetLong("2"), last.GetInt("3")));
        Assert.Equal(Guilds.GradeOf(residents + 1, 100), Worn());
    }

    private int Worn() => two.Member.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetInt("13");

    /// <summary>
    /// The search starts from tomorrow, so on a Monday it gives the one seven days later. The
    /// result is midnight in UTC.
    /// </summary>
    private DateTimeOffset NextMonday()
    {
        var day = clock.GetUtcNow().Date.AddDays(1);
        while (day.DayOfWeek != DayOfWeek.Monday)
            day = day.AddDays(1);

        return new DateTimeOffset(day, TimeSpan.Zero);
    }

    private static WireObject Gold(long gold) => new() { ["1"] = gold };
}
