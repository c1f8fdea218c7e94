using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A guild's world tree under a machine's clock set back or ahead between two starts of the server: each server day
/// gives a member the free love and the member reward once, each week keeps the love given in it, and a clock set back
/// never makes the next prism yield wait longer than its period.
/// </summary>
public sealed class WorldTreeClockTests : IDisposable
{
    private const string HourBack = "an hour back";
    private const string FreeLoveKey = "98";

    /// <summary>How often a tree yields on a server whose content sets no period of its own.</summary>
    private static readonly TimeSpan YieldEvery = GuildEconomyRules.Default.PrismYieldEvery;

    private readonly GuildOfTwo two = new();
    private int guild;

    public void Dispose() => two.Dispose();

    private DateTimeOffset Now => two.Clock.GetUtcNow();

    public static TheoryData<string> DayMoves() =>
        [HourBackOverMidnight, HourBackOverWeekStart, DayBack, YearBack, YearAheadAndBack];

    [Theory]
    [MemberData(nameof(DayMoves))]
    public void EachServerDayGivesTheFreeLoveAndTheRewardOnce_AndEachWeekKeepsItsLove(string move)
    {
        GuildWithTree();
        var weekStart = NextWeekStart(Now);
        var firstDay = move == HourBackOverWeekStart ? weekStart - Day : weekStart;
        two.Server.Jump(firstDay + Moment - Now);
        var taken = new List<(int Love, int Reward)> { TakeTheDay() };
        two.Server.Jump(firstDay + Day + Moment - Now);
        taken.Add(TakeTheDay());
        two.MoveClock(move, Now, () => taken.Add(TakeTheDay()));

        two.Server.Jump(two.NextMidnight + Moment - Now);
        taken.Add(TakeTheDay());
        taken.Add(TakeTheDay());

        var elsewhen = IsElsewhen(move) ? (1, 1) : (0, 0);
        Assert.Equal([(1, 1), (1, 1), elsewhen, (0, 0), (1, 1), (0, 0)], taken);
        var realWeekDays = move == HourBackOverWeekStart ? 2 : 3;
        Assert.Equal(BasisType.WorldTreePointBase.GetInt() * realWeekDays, OwnCard().GetInt(FreeLoveKey));
    }

    public static TheoryData<string> YieldMoves() => [HourBack, DayBack, YearBack, YearAheadAndBack];

    /// <summary>
    /// A clock set back leaves the next yield no further off than its period, and one that ran ahead, whose yields
    /// were handed out there, leaves it a period from the moment the clock is back; the yield then comes once.
    /// </summary>
    [Theory]
    [MemberData(nameof(YieldMoves))]
    public void TheNextYieldIsNeverFurtherOffThanItsPeriod(string move)
    {
        GuildWithTree();
        two.Server.Jump(YieldEvery / 2);
        var realNow = Now;
        var back = move switch
        {
            HourBack => TimeSpan.FromHours(1),
            DayBack => Day,
            YearBack => Year,
            _ => TimeSpan.Zero,
        };

        if (move == YearAheadAndBack)
        {
            two.Restart(realNow + Year);
            var full = (int)TreeState().GetLong("7");
            Assert.Equal(ResultCode.SUCCESS.Key, HandOut(full));
            two.Restart(realNow + Moment);
        }
        else
        {
            two.Restart(realNow - back);
        }

        var expectedWait = move == HourBack ? (YieldEvery / 2) + back : YieldEvery;
        var tree = TreeState();
        Assert.Equal((expectedWait.TotalSeconds, 0), (tree.GetInt("10"), tree.GetInt("8")));
        two.Server.Jump(expectedWait - TimeSpan.FromSeconds(1));
        Assert.Equal(0, TreeState().GetInt("8"));
        two.Server.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(1, TreeState().GetInt("8"));
    }

    /// <summary>
    /// A save of an earlier server, which kept only the moments until which a member's last loved day, rewarded day and
    /// week ran: that day stays loved and rewarded and that week keeps its love.
    /// </summary>
    [Fact]
    public void ADayTakenUnderAnEarlierServerStaysTaken()
    {
        GuildWithTree();
        Assert.Equal((1, 1), TakeTheDay());

        two.Restart(Now, whileDown: KeepMomentsAsAnEarlierServer);

        Assert.Equal((0, 0), TakeTheDay());
        Assert.Equal(BasisType.WorldTreePointBase.GetInt(), OwnCard().GetInt(FreeLoveKey));
        two.Server.Jump(two.NextMidnight + Moment - Now);
        Assert.Equal((1, 1), TakeTheDay());
    }

    /// <summary>Gives the free love and takes the member reward; 1 for each that came and 0 for one the day had given.</summary>
    private (int Love, int Reward) TakeTheDay()
    {
        var love = two.Member.CodeOf(Protocol.GUILD_TREE_GIVE_LOVE);
        var reward = two.Member.CodeOf(Protocol.GUILD_TREE_MEMBER_REWARD);
        Assert.Contains(love, new[] { ResultCode.SUCCESS.Key, ResultCode.ALREADY_GET.Key });
        Assert.Contains(reward, new[] { ResultCode.SUCCESS.Key, ResultCode.ALREADY_GET.Key });
        return (love == ResultCode.SUCCESS.Key ? 1 : 0, reward == ResultCode.SUCCESS.Key ? 1 : 0);
    }

    private void GuildWithTree()
    {
        guild = two.Found(0);
        two.SetFunds(guild, WorldTreeGrowth.RowOf(1, 1)!.worldtree_gradeup_gold);
        Assert.Equal(ResultCode.SUCCESS.Key, two.Master.CodeOf(Protocol.GUILD_TREE_RECEIVE));
    }

    private ISFSObject TreeState() =>
        two.Master.Ask(Protocol.GUILD_TREE_STATE, new() { ["1"] = guild }).GetSFSObject("1")!;

    /// <summary>Hands every prism to the master.</summary>
    private int HandOut(int prisms)
    {
        var share = new WireObject { ["1"] = two.MasterHero, ["2"] = prisms };
        var shares = WireArray.Of([share]);
        return two.Master.CodeOf(Protocol.GUILD_TREE_PRISM_DISTRIBUTE, new() { ["1"] = shares });
    }

    /// <summary>The member's own card in the guild's list.</summary>
    private ISFSObject OwnCard()
    {
        var members = two.Member.Ask(Protocol.GUILD_STATE).GetSFSArray("2")!;
        return Enumerable
            .Range(0, members.Count)
            .Select(at => members.GetSFSObject(at)!)
            .Single(row => row.GetInt("2") == two.MemberHero);
    }

    /// <summary>Moves each member's latest days and week into the one row that an earlier server kept of them.</summary>
    private void KeepMomentsAsAnEarlierServer() =>
        BesideTheServer.Write(
            two.Data.Path,
            write =>
            {
                write.Execute(
                    """
                    INSERT INTO guild_tree_members (hero, love_until, reward_until, week_until, free_love, gift_love)
                    SELECT w.hero,
                        (SELECT MAX(ends_at) FROM guild_tree_days d WHERE d.hero = w.hero AND d.kind = 'love'),
                        (SELECT MAX(ends_at) FROM guild_tree_days d WHERE d.hero = w.hero AND d.kind = 'reward'),
                        w.ends_at, w.free_love, w.gift_love
                    FROM guild_tree_weeks w
                    """
                );
                write.Execute("DELETE FROM guild_tree_days");
                write.Execute("DELETE FROM guild_tree_weeks");
            }
        );
}
