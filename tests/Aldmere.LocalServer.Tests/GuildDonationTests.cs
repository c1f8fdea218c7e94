namespace Aldmere.LocalServer.Tests;

/// <summary>Members' gold given to their guild: the day's counts, the purse, the funds and the week's chest.</summary>
public sealed class GuildDonationTests : IDisposable
{
    private const int Largest = 2;
    private const long Purse = 500_000;

    private readonly GuildOfTwo two = new();
    private readonly TempFolder data;
    private readonly ServerFixture server;
    private readonly TownPlayer master;
    private readonly TownPlayer member;
    private readonly int memberHero;

    public GuildDonationTests()
    {
        data = two.Data;
        server = two.Server;
        master = two.Master;
        member = two.Member;
        memberHero = two.MemberHero;
    }

    public void Dispose() => two.Dispose();

    [Fact]
    public void ADonationMovesItsGoldOnceWithinTheDaysCount_AndOnlyTheOthersHearOfIt()
    {
        Assert.Equal(ResultCode.CHAR_GUILD_NOT_FOUND.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(0)));
        var guild = two.Found(0);
        var gold = BasisType.DonationGoldPerButton.GetInt(Largest);
        SetGold(memberHero, gold + 1);

        var reply = member.Ask(Protocol.GUILD_MEMBER_DONATE, Kind(Largest));
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(1, reply.GetSFSObject(Response.CharacterUpdateKey)!.GetLong("1"));
        Assert.True(reply.GetLong("1") > 0);
        master.WaitFor(Protocol.NOTI_GUILD_MEMBER_DONATE);
        Assert.Equal(gold, master.Received(Protocol.NOTI_GUILD_MEMBER_DONATE).Single().GetInt("1"));
        Assert.Empty(member.Received(Protocol.NOTI_GUILD_MEMBER_DONATE));

        // The largest kind's count of one is spent; a kind that does not exist or a purse too light changes nothing.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(Largest)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(3)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(-1)));
        Assert.Equal(ResultCode.NOT_ENOUGH_GOLD.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(0)));

        var state = master.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!;
        Assert.Equal(gold, state.GetLong("10"));
        var own = member.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!;
        Assert.Equal((0, 0, 1, 1), (own.GetInt("12"), own.GetInt("14"), own.GetInt("16"), own.GetInt("19")));
        Assert.Equal(gold, own.GetLong("8"));
        Assert.Equal(guild, own.GetInt("1"));
    }

    [Fact]
    public void TheWeeksFifteenthDonationPaysTheChestOnce_AndANewDayOpensTheKindsAgain()
    {
        two.Found(0);
        SetGold(memberHero, Purse);
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(Largest)));
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE guild_donation_weeks SET count = $count WHERE hero = $hero",
                    ("$count", GuildDonations.WeeklyGoal - 1),
                    ("$hero", memberHero)
                )
        );

        var rubies = StartingKit.Rubies;
        var fifteenth = member.Ask(Protocol.GUILD_MEMBER_DONATE, Kind(0)).GetSFSObject(Response.CharacterUpdateKey)!;
        var chestRubies = RewardsOf(BasisType.GuildDonationWeekReward, eREWARD_TYPE.RUBY);
        Assert.Equal(rubies + chestRubies, fifteenth.GetInt("2"));
        var sixteenth = member.Ask(Protocol.GUILD_MEMBER_DONATE, Kind(0)).GetSFSObject(Response.CharacterUpdateKey)!;
        Assert.False(sixteenth.ContainsKey("2"));

        server.Jump(TimeSpan.FromDays(1));
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(Largest)));
        var own = member.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!;
        Assert.Equal((0, 1, GuildDonations.WeeklyGoal + 2), (own.GetInt("12"), own.GetInt("16"), own.GetInt("19")));
    }

    /// <summary>
    /// The week's fifteenth donation of a hero at the rubies' ceiling is taken, and its chest's rubies wait in the mail,
    /// owed, named in the reply as sent by mail; the chest's other goods come at once.
    /// </summary>
    [Fact]
    public void TheWeeksChestAtTheRubyCeilingIsOwedByMail_AndTheDonationIsTaken()
    {
        var guild = two.Found(0);
        SetGold(memberHero, Purse);
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                write.Execute(
                    "UPDATE heroes SET ruby = $most WHERE id = $id",
                    ("$most", int.MaxValue),
                    ("$id", memberHero)
                );
                write.Execute(
                    "INSERT OR REPLACE INTO guild_donation_weeks (hero, week, count) VALUES ($hero, $week, $count)",
                    ("$hero", memberHero),
                    ("$week", ThisWeek()),
                    ("$count", GuildDonations.WeeklyGoal - 1)
                );
            }
        );
        var chestRubies = RewardsOf(BasisType.GuildDonationWeekReward, eREWARD_TYPE.RUBY);
        Assert.True(chestRubies > 0, "the chest holds no rubies");

        var reply = member.Ask(Protocol.GUILD_MEMBER_DONATE, Kind(0));

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(BasisType.DonationGoldPerButton.GetInt(0), Funds(guild));
        var update = new Response(reply).GetCUD();
        var mailed = update.rewards!.Single(reward => reward.reward_type == eREWARD_TYPE.RUBY);
        Assert.True(mailed.is_send_mail, "the chest's rubies are not named as sent by mail");
        Assert.Equal(int.MaxValue, Rubies(memberHero));
        Assert.Equal([chestRubies], OwedRubies(memberHero));
    }

    /// <summary>
    /// A donation that the funds cannot hold under their ceiling is refused, charging nothing and counting nothing; one
    /// that fits to the last coin is taken, and the funds and every total stay whole numbers.
    /// </summary>
    [Fact]
    public void ADonationPastTheFundsCeilingIsRefusedWhole_AndTheFundsStayWholeNumbers()
    {
        var guild = two.Found(0);
        var gold = BasisType.DonationGoldPerButton.GetInt(0);
        SetGold(memberHero, Purse);
        var room = long.MaxValue - gold;
        two.SetFunds(guild, room + 1);
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                write.Execute("UPDATE guilds SET total_donated = $most", ("$most", long.MaxValue));
                write.Execute("UPDATE guild_members SET total_donated = $most", ("$most", long.MaxValue));
            }
        );

        Assert.Equal(ResultCode.ALREADY_MAX.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(0)));
        Assert.Equal((Purse, room + 1), (HeroGold(memberHero), Funds(guild)));
        // Refused as it is judged, before any gold moves: no change was begun that its transaction had to take back.
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("was refused", StringComparison.Ordinal));
        var own = member.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!;
        Assert.Equal((0, 0), (own.GetInt("12"), own.GetInt("19")));

        two.SetFunds(guild, room);
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_MEMBER_DONATE, Kind(0)));
        Assert.Equal((Purse - gold, long.MaxValue), (HeroGold(memberHero), Funds(guild)));
        Assert.Equal(["integer"], StoredKinds());
    }

    /// <summary>
    /// At midnight each resident in a guild gives the smallest donation; a guild whose funds cannot take it is passed
    /// over, and the residents of the other guilds give as ever.
    /// </summary>
    [Fact]
    public void AResidentsGuildAtTheFundsCeilingIsPassedOver_AndTheOtherResidentsGive()
    {
        var gold = BasisType.DonationGoldPerButton.GetInt(0);
        var guilds = ResidentGuilds();
        Assert.True(guilds.Count > 1, "the residents hold fewer than two guilds");
        var full = guilds[0].Guild;
        two.SetFunds(full, long.MaxValue - gold + 1);
        var before = guilds.ToDictionary(guild => guild.Guild, guild => Funds(guild.Guild));

        server.Jump(two.NextMidnight - two.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));

        Assert.Equal(long.MaxValue - gold + 1, Funds(full));
        foreach (var (guild, residents) in guilds.Skip(1))
            Assert.Equal(before[guild] + (gold * residents), Funds(guild));
    }

    /// <summary>The guilds that residents belong to, with how many of them each holds, in the order of their ids.</summary>
    private List<(int Guild, int Residents)> ResidentGuilds()
    {
        List<(int, int)> guilds = [];
        BesideTheServer.Write(
            data.Path,
            read =>
            {
                var residents = LocalServer.Residents.HeroIds(read).ToHashSet();
                guilds = read.Rows("SELECT guild, hero FROM guild_members", row => (row.GetInt32(0), row.GetInt32(1)))
                    .Where(member => residents.Contains(member.Item2))
                    .GroupBy(member => member.Item1)
                    .OrderBy(group => group.Key)
                    .Select(group => (group.Key, group.Count()))
                    .ToList();
            }
        );
        return guilds;
    }

    /// <summary>The week as the donations count it: the day number of its Monday.</summary>
    private int ThisWeek()
    {
        var today = DateOnly.FromDateTime(two.Clock.GetUtcNow().UtcDateTime);
        return today.AddDays(-(((int)today.DayOfWeek + 6) % 7)).DayNumber;
    }

    private long Rubies(int heroId)
    {
        long rubies = 0;
        BesideTheServer.Write(data.Path, read => rubies = LocalServer.Heroes.Find(read, heroId)!.Ruby);
        return rubies;
    }

    /// <summary>The rubies of each owed mail of the hero, oldest first.</summary>
    private List<int> OwedRubies(int heroId)
    {
        List<int> counts = [];
        BesideTheServer.Write(
            data.Path,
            read =>
                counts = read.Rows(
                    """
                    SELECT reward_count FROM mails JOIN owed_mails ON owed_mails.mail = mails.id
                    WHERE mails.hero = $hero AND reward_type = $ruby ORDER BY mails.id
                    """,
                    row => row.GetInt32(0),
                    ("$hero", heroId),
                    ("$ruby", (int)eREWARD_TYPE.RUBY)
                )
        );
        return counts;
    }

    private long HeroGold(int heroId)
    {
        long gold = 0;
        BesideTheServer.Write(data.Path, read => gold = LocalServer.Heroes.Find(read, heroId)!.Gold);
        return gold;
    }

    private long Funds(int guild)
    {
        long funds = 0;
        BesideTheServer.Write(data.Path, read => funds = GuildRecords.Find(read, guild)!.Funds);
        return funds;
    }

    /// <summary>The kinds of value that the funds and the totals are stored as, each named once.</summary>
    private List<string> StoredKinds()
    {
        List<string> kinds = [];
        BesideTheServer.Write(
            data.Path,
            read =>
                kinds = read.Rows(
                    """
                    SELECT typeof(funds) FROM guilds UNION SELECT typeof(total_donated) FROM guilds
                    UNION SELECT typeof(total_donated) FROM guild_members
                    UNION SELECT typeof(gold) FROM guild_donation_week_gold
                    """,
                    row => row.GetString(0)
                )
        );
        return kinds;
    }

    private void SetGold(int heroId, long gold) =>
        BesideTheServer.Write(
            data.Path,
            write => write.Execute("UPDATE heroes SET gold = $gold WHERE id = $id", ("$gold", gold), ("$id", heroId))
        );

    private static int RewardsOf(BasisType constant, eREWARD_TYPE type) =>
        constant
            .GetKeyList()
            .Select(key => FriendInviteRewards.Parse(constant.GetString(key)))
            .Where(reward => reward.rewardType == (int)type)
            .Sum(reward => reward.rewardCount);

    private static WireObject Kind(int kind) => new() { ["1"] = kind };
}
