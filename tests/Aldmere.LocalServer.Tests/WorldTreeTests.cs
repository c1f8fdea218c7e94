/*
 * Plays a guild's world tree through two connected players, a master and a member, and checks the
 * server's replies, the pushes to the other player and the stored state. Most tests found the
 * guild and buy the tree through GuildWithTree, then move the server's clock with Jump instead of
 * waiting for a day or a yield. Levels, funds and gear that would take long to earn are written
 * straight into the server's database between requests. Expected amounts are read from the game's
 * content tables, so a change of content moves both sides of a comparison.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>A guild's world tree as the server keeps it: bought, loved, fed, yielding prisms and paying its members.</summary>
public sealed class WorldTreeTests : IDisposable
{
    private const string GuildPointsKey = "62";
    /// <summary>
    /// The class value is part of the id, and the gift test looks its love up under this id, so it
    /// has to name an item that the content holds.
    /// </summary>
    private const int IronHelm = 110000 + ((int)eREQUIREMENT_CLASS.SWORDMAN * 100) + 1;

    /// <summary>
    /// xUnit builds a new instance for each test, so no guild, clock or database carries over from
    /// one test to the next. The fields below are shortcuts to parts of this object, which is why
    /// Dispose releases it alone.
    /// </summary>
    private readonly GuildOfTwo two = new();
    private readonly TownPlayer master;
    private readonly TownPlayer member;
    private readonly int masterHero;
    private readonly int memberHero;
    private readonly ServerFixture server;
    private readonly ManualClock clock;
    private readonly TempFolder data;

    public WorldTreeTests()
    {
        master = two.Master;
        member = two.Member;
        masterHero = two.MasterHero;
        memberHero = two.MemberHero;
        server = two.Server;
        clock = two.Clock;
        data = two.Data;
    }

    public void Dispose() => two.Dispose();

    /// <summary>
    /// A grade and level without a row would give null here and fail only where the row is used.
    /// </summary>
    private static WorldtreeInfoData Row(int grade, int level) => WorldTreeGrowth.RowOf(grade, level)!;

    [Fact]
    public void AnOfficerBuysTheTreeFromTheFunds_AndEveryMemberHearsOfIt()
    {
        var guild = two.Found(0);
        var price = Row(1, 1).worldtree_gradeup_gold;
        Assert.Equal(ResultCode.NOT_EXISTS.Key, member.CodeOf(Protocol.GUILD_TREE_STATE, Guild(guild)));
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, member.CodeOf(Protocol.GUILD_TREE_RECEIVE));
        // One gold short is the nearest refusal. The later price + 5 leaves exactly 5 in the
        // funds, which shows that the price was taken once although the purchase was asked for
        // twice.
        two.SetFunds(guild, price - 1);
        Assert.Equal(ResultCode.NOT_ENOUGH_GOLD.Key, master.CodeOf(Protocol.GUILD_TREE_RECEIVE));

        two.SetFunds(guild, price + 5);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_TREE_RECEIVE));
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, master.CodeOf(Protocol.GUILD_TREE_RECEIVE));
        Assert.Equal(5, master.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetLong("10"));
        // The push reaches the member apart from the master's reply, so it has to be awaited
        // before it is read. Single then fails if the refused second purchase had been announced
        // as well.
        member.WaitFor(Protocol.NOTI_GUILD_TREE_GRADE_UP);
        var push = member.Received(Protocol.NOTI_GUILD_TREE_GRADE_UP).Single();
        Assert.Equal((1, price), (push.GetInt("1"), push.GetInt("2")));
        var state = member.Ask(Protocol.GUILD_STATE);
        Assert.Equal((1, 1), (state.GetInt("6"), state.GetInt("7")));
    }

    [Fact]
    public void TheFreeLoveComesOnceAServerDay_AndGiftsOfGearOnlyAfterIt()
    {
        var guild = GuildWithTree();
        var helm = GiveGear(memberHero, IronHelm);
        var worn = WornWeaponOf(memberHero);
        // The helm itself is a valid gift, as its acceptance further down shows; only the missing
        // free love of the day stands in the way here.
        Assert.Equal(ResultCode.NOT_FINISHED.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_ITEM, Items(helm)));

        var love = member.Ask(Protocol.GUILD_TREE_GIVE_LOVE);
        Assert.Equal(ResultCode.SUCCESS.Key, love.GetInt(Response.ResultCodeKey));
        // The reply carries whole seconds until midnight, and the match is exact only while the
        // clock stands still between the request and this line.
        Assert.Equal((int)(two.NextMidnight - clock.GetUtcNow()).TotalSeconds, love.GetInt("99"));
        Assert.Equal(ResultCode.ALREADY_GET.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_LOVE));
        master.WaitFor(Protocol.NOTI_GUILD_TREE_GIVE_LOVE);
        var heard = master.Received(Protocol.NOTI_GUILD_TREE_GIVE_LOVE).Single();
        var points = BasisType.WorldTreePointBase.GetInt();
        Assert.Equal((points, WorldTreeGrowth.LevelAt(1, points)), (heard.GetInt("1"), heard.GetInt("2")));

        // Three gifts that must be refused after the love is given: a weapon being worn, an id
        // that the bag does not hold, and a list of eleven ids. The last is a malformed request
        // rather than a wrong item, hence its other code.
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_ITEM, Items(worn)));
        Assert.Equal(
            ResultCode.INVALID_SOURCE_ITEM.Key,
            member.CodeOf(Protocol.GUILD_TREE_GIVE_ITEM, Items(helm + 1000))
        );
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            member.CodeOf(Protocol.GUILD_TREE_GIVE_ITEM, Items([.. Enumerable.Repeat(helm, 11)]))
        );
        // The same helm is still accepted, so none of the refusals above used it up.
        var gift = member.Ask(Protocol.GUILD_TREE_GIVE_ITEM, Items(helm));
        Assert.Equal(ResultCode.SUCCESS.Key, gift.GetInt(Response.ResultCodeKey));
        var tree = member.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        var helmLove = ItemInfoDataManager.Instance.Get(IronHelm)!.worldtree_Point_Prey;
        Assert.Equal(points + helmLove, tree.GetLong("3"));
        var members = member.Ask(Protocol.GUILD_STATE).GetSFSArray("2")!;
        var own = Enumerable
            .Range(0, members.Count)
            .Select(at => members.GetSFSObject(at)!)
            .Single(row => row.GetInt("2") == memberHero);
        // The member's card keeps free love and gift love apart, while the tree's own total is
        // their sum.
        Assert.Equal((points, helmLove), (own.GetInt("98"), own.GetInt("99")));
        // Giving the helm consumed it, so its id no longer names anything in the bag.
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_ITEM, Items(helm)));

        // Lands exactly on midnight, which must already count as the new day.
        server.Jump(two.NextMidnight - clock.GetUtcNow());
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_LOVE));
    }

    [Fact]
    public void TheTreeStopsAtItsGradesLastLevel_UntilAnOfficerGradesItUpFromTheFunds()
    {
        var guild = GuildWithTree();
        // Level 9 is not the last of grade 1, so grading up is refused even before gold matters.
        SetTree(guild, level: 9, love: Row(1, 9).worldtree_levelup_point);
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, master.CodeOf(Protocol.GUILD_TREE_GRADE_UP));
        // One point below the last level's threshold, the free love reaches it. The total is then
        // expected to equal that threshold, so whatever the love gives beyond the one missing
        // point is dropped.
        SetTree(guild, level: 9, love: Row(1, 10).worldtree_levelup_point - 1);
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_TREE_GIVE_LOVE));
        var tree = member.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        Assert.Equal((10, (long)Row(1, 10).worldtree_levelup_point), (tree.GetInt("2"), tree.GetLong("3")));
        // The master has given no love today, so this refusal comes from the full tree and not
        // from the daily limit.
        Assert.Equal(ResultCode.ALREADY_MAX.Key, master.CodeOf(Protocol.GUILD_TREE_GIVE_LOVE));

        var price = Row(2, 1).worldtree_gradeup_gold;
        two.SetFunds(guild, price - 1);
        Assert.Equal(ResultCode.NOT_ENOUGH_GOLD.Key, master.CodeOf(Protocol.GUILD_TREE_GRADE_UP));
        // The funds are still one gold short here, so the member's rank is reported ahead of the
        // missing gold.
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, member.CodeOf(Protocol.GUILD_TREE_GRADE_UP));
        two.SetFunds(guild, price);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_TREE_GRADE_UP));
        tree = member.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        Assert.Equal((2, 1), (tree.GetInt("1"), tree.GetInt("2")));
    }

    [Fact]
    public void PrismsYieldOnTheClockUpToTheirCap_AndOfficersHandOutTheWholeToMembersOnly()
    {
        var guild = GuildWithTree();
        var row = Row(1, 1);
        // Three periods of six hours. The jump ends right on the third yield, so the wait for the
        // next is a whole period, 21600 seconds.
        server.Jump(TimeSpan.FromHours(6 * 3));
        // A yield's size depends on how many came before it, so the sum runs over 0, 1 and 2
        // earlier yields.
        var expected = Enumerable.Range(0, 3).Sum(yields => row.YieldAfter(yields));
        var tree = master.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        Assert.Equal((expected, 3), ((int)tree.GetLong("7"), tree.GetInt("8")));
        Assert.Equal(6 * 3600, tree.GetInt("10"));

        // Ten days are forty more periods, enough to reach the cap; a full tree then reports a
        // wait of 0.
        server.Jump(TimeSpan.FromDays(10));
        tree = master.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        var full = Enumerable.Range(0, WorldTreeGrowth.MostYields).Sum(yields => row.YieldAfter(yields));
        Assert.Equal(
            (full, WorldTreeGrowth.MostYields, 0),
            ((int)tree.GetLong("7"), tree.GetInt("8"), tree.GetInt("10"))
        );

        var stranger = new TownPlayer(server.Address, "device-stranger");
        var strangerHero = stranger.EnterTown("Quill", eREQUIREMENT_CLASS.THIEF);
        // Apart from the member's own attempt, each case breaks the split in one way: a prism left
        // over, a negative share hidden in a correct total, a hero outside the guild, a hero
        // listed twice, and two counts whose 32-bit sum would wrap to -2. None may hand anything
        // out.
        ResultCode[] refusals =
        [
            Code(member, (masterHero, full)),
            Code(master, (masterHero, full - 1)),
            Code(master, (masterHero, full + 1), (memberHero, -1)),
            Code(master, (masterHero, full - 1), (strangerHero, 1)),
            Code(master, (masterHero, 1), (masterHero, full - 1)),
            Code(master, (masterHero, int.MaxValue), (memberHero, int.MaxValue)),
        ];
        Assert.Equal<ResultCode>(
            [
                ResultCode.NOT_GUILD_MANAGER,
                ResultCode.BAD_REQUEST,
                ResultCode.BAD_REQUEST,
                ResultCode.BAD_REQUEST,
                ResultCode.BAD_REQUEST,
                ResultCode.BAD_REQUEST,
            ],
            refusals
        );
        stranger.Dispose();

        // Succeeds only if the six refusals left the whole store in place, since the shares must
        // add up to it.
        Assert.Equal(ResultCode.SUCCESS, Code(master, (masterHero, full - 3), (memberHero, 3)));
        member.WaitFor(Protocol.NOTI_GUILD_TREE_PRISM_DISTRIBUTE);
        // The push tells the whole amount handed out, not the member's share of 3.
        Assert.Equal(full, member.Received(Protocol.NOTI_GUILD_TREE_PRISM_DISTRIBUTE).Single().GetInt("1"));
        tree = master.Ask(Protocol.GUILD_TREE_STATE, Guild(guild)).GetSFSObject("1")!;
        // Handing out empties the store and starts a new period at that moment, although the full
        // tree had stopped counting.
        Assert.Equal((0, 0, 6 * 3600), ((int)tree.GetLong("7"), tree.GetInt("8"), tree.GetInt("10")));
        // A share of 0 does add up to the empty store, yet an empty tree has its own refusal.
        Assert.Equal(ResultCode.NOT_ENOUGH_COUNT, Code(master, (masterHero, 0)));
        Assert.Equal(
            (1, 1),
            (BesideTheServer.MailsOf(data.Path, memberHero), BesideTheServer.MailsOf(data.Path, masterHero))
        );
        var history = master.Ask(Protocol.GUILD_HISTORY_LIST).GetSFSArray("1")!.GetSFSObject(0)!;
        Assert.Equal((5, full), (history.GetInt("1"), history.GetInt("5")));
    }

    [Fact]
    public void EachMemberTakesTheTreesRewardOnceAServerDay_EarningGuildPoints()
    {
        GuildWithTree();
        // Single requires the row to hold exactly one guild point reward, so the expected total
        // needs no summing.
        var points = Row(1, 1)
            .guildmember_reward_group.Single(reward => reward.rewardType == (int)eREWARD_TYPE.GUILD_POINT);
        var reward = member.Ask(Protocol.GUILD_TREE_MEMBER_REWARD);
        Assert.Equal(ResultCode.SUCCESS.Key, reward.GetInt(Response.ResultCodeKey));
        // This wait is in milliseconds, unlike the seconds in the reply to the free love.
        Assert.Equal((long)(two.NextMidnight - clock.GetUtcNow()).TotalMilliseconds, reward.GetLong("1"));
        Assert.Equal(points.rewardCount, reward.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("29"));
        Assert.Equal(points.rewardCount, member.HeroInfo().GetInt(GuildPointsKey));
        Assert.Equal(ResultCode.ALREADY_GET.Key, member.CodeOf(Protocol.GUILD_TREE_MEMBER_REWARD));
        // The refused second request must leave the points as they were.
        Assert.Equal(points.rewardCount, member.HeroInfo().GetInt(GuildPointsKey));

        server.Jump(two.NextMidnight - clock.GetUtcNow());
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_TREE_MEMBER_REWARD));
        Assert.Equal(points.rewardCount * 2, member.HeroInfo().GetInt(GuildPointsKey));
    }

    /// <summary>
    /// Sends one hand-out with the shares in the given order, repeats included, and turns the
    /// numeric reply back into its ResultCode.
    /// </summary>
    private ResultCode Code(TownPlayer player, params (int Hero, int Count)[] shares)
    {
        var array = WireArray.Of(
            shares.Select(share => (ISFSObject)new WireObject { ["1"] = share.Hero, ["2"] = share.Count })
        );
        return ResultCode.GetByKey(player.CodeOf(Protocol.GUILD_TREE_PRISM_DISTRIBUTE, new() { ["1"] = array }));
    }

    /// <summary>
    /// Funds are set to exactly the price, so buying leaves them empty and a test that spends more
    /// must set them again.
    /// </summary>
    private int GuildWithTree()
    {
        var guild = two.Found(0);
        two.SetFunds(guild, Row(1, 1).worldtree_gradeup_gold);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_TREE_RECEIVE));
        return guild;
    }

    /// <summary>
    /// Changes level and love but not the grade. The tree must already be bought, because an update
    /// that matches no row changes nothing and raises no error.
    /// </summary>
    private void SetTree(int guild, int level, long love) =>
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE guild_trees SET level = $level, love = $love WHERE guild = $id",
                    ("$level", level),
                    ("$love", love),
                    ("$id", guild)
                )
        );

    /// <summary>A piece of gear in the hero's bag, as a reward would leave it; its unique id.</summary>
    private long GiveGear(int hero, int item)
    {
        long id = 0;
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                write.Execute(
                    "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $slot)",
                    ("$hero", hero),
                    ("$item", item),
                    ("$slot", HeroPurse.InBag)
                );
                // SQLite keeps the last row id per connection, so it has to be read in the same
                // callback as the insert.
                id = (long)write.Scalar("SELECT last_insert_rowid()")!;
            }
        );
        return id;
    }

    /// <summary>
    /// Counts on the hero already wearing a weapon; without one there is no id to cast and the call
    /// throws.
    /// </summary>
    private long WornWeaponOf(int hero)
    {
        long id = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                id = (long)
                    read.Scalar(
                        "SELECT unique_id FROM hero_items WHERE hero = $hero AND slot = $slot",
                        ("$hero", hero),
                        ("$slot", (int)eEQUIP_SLOT.WEAPON)
                    )!
        );
        return id;
    }

    private static WireObject Guild(int guild) => new() { ["1"] = guild };

    /// <summary>
    /// These are the unique ids of single pieces in hero_items, not item numbers such as IronHelm.
    /// </summary>
    private static WireObject Items(params long[] ids) => new() { ["1"] = ids };
}
