/*
 * Drives a local server through two connected players and checks how it answers guild requests, by
 * result code, reply and pushed notice. Each test starts from the two heroes the constructor puts
 * in town, then either founds a guild with Found or turns to the residents' guilds. Levels and
 * funds are written straight into the server's database through BesideTheServer, and time is moved
 * with server.Jump. Make, Id and Grade build the requests by their numbered keys, while Grades and
 * IdsOf turn list replies into plain collections that an assert can compare.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Founding and joining guilds, and every right of a grade, as the server judges them.</summary>
public sealed class GuildTests : BuiltTablesTest
{
    /// <summary>
    /// Grades travel as plain numbers, so they are held as ints and compared directly with what
    /// GetInt reads.
    /// </summary>
    private const int Master = (int)GuildMemberPositionType.Master;
    private const int SubMaster = (int)GuildMemberPositionType.SubMaster;
    private const int Member = (int)GuildMemberPositionType.Member;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the clock and the folder exist by
    /// the time the server is built on them.
    /// </summary>
    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder, server
    /// and heroes, and no guild founded in one test is seen by another.
    /// </summary>
    public GuildTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        host = new TownPlayer(server.Address, "device-master");
        guest = new TownPlayer(server.Address, "device-member");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
    }

    /// <summary>
    /// The order is the reverse of the building: the players leave before their server stops, and
    /// the server stops before the folder holding its database is removed.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void FoundingAsksItsLevelAFreeNameAndItsRubies_AndMakesTheFounderMaster()
    {
        // The name is a good one, accepted further down, so the hero's level alone is what refuses
        // it here.
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, host.CodeOf(Protocol.GUILD_MAKE, Make("Stonewake")));
        BesideTheServer.SetLevel(data.Path, hostHero, BasisType.GuildMakeLv.GetInt());
        // With the level now met, the name is what is judged: a single letter is refused, and so
        // is a leading space, though the same name without the space is accepted below.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.GUILD_MAKE, Make("S")));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.GUILD_MAKE, Make(" Stonewake")));
        // Nobody has founded a guild in this test yet, so this name is one that a fresh server
        // already holds.
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, host.CodeOf(Protocol.GUILD_MAKE, Make("HEARTHFIRE")));

        var made = host.Ask(Protocol.GUILD_MAKE, Make("Stonewake"));
        Assert.Equal(ResultCode.SUCCESS.Key, made.GetInt(Response.ResultCodeKey));
        // One price is taken off the starting rubies although four attempts were refused before,
        // which shows that a refused founding costs nothing.
        var rubies = StartingKit.Rubies - BasisType.GuildMakeRuby.GetInt();
        Assert.Equal(rubies, made.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
        host.WaitFor(Protocol.NOTI_LOBBY_GUILD_INFO);
        // Single checks two things at once: that the badge was pushed, and that it was pushed
        // once.
        var badge = host.Received(Protocol.NOTI_LOBBY_GUILD_INFO).Single();
        Assert.Equal((hostHero, "Stonewake", Master), (badge.GetInt("5"), badge.GetUtfString("2"), badge.GetInt("6")));
        Assert.Equal("Stonewake", host.HeroInfo().GetSFSObject("38")?.GetUtfString("3"));
        // A different, free name is used so that the refusal can come from the founder's
        // membership and not from the name.
        Assert.Equal(ResultCode.ALREADY_OTHER_GUILD_MEMBER.Key, host.CodeOf(Protocol.GUILD_MAKE, Make("Stonewake2")));
    }

    [Fact]
    public void OnlyOfficersAnswerRequests_AndASubMasterCannotTouchTheTopGrades()
    {
        var guild = Found();
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, guest.CodeOf(Protocol.GUILD_JOIN, Id(guild)));
        BesideTheServer.SetLevel(data.Path, guestHero, BasisType.JoinGuildLv.GetInt());
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.GUILD_JOIN, Id(guild)));
        Assert.Equal(ResultCode.ALREADY_REQUEST_JOIN.Key, guest.CodeOf(Protocol.GUILD_JOIN, Id(guild)));
        // The guest has asked to join but is not yet a member, so requests that need a guild of
        // one's own find none, even one to let itself in.
        Assert.Equal(ResultCode.CHAR_GUILD_NOT_FOUND.Key, guest.CodeOf(Protocol.GUILD_JOIN_WAITING_LIST));
        Assert.Equal(ResultCode.CHAR_GUILD_NOT_FOUND.Key, guest.CodeOf(Protocol.GUILD_ALLOW_JOIN, Id(guestHero)));
        // The refused second request left no second entry: the waiting list under "1" holds the
        // guest once, with the hero's id under "2" of the entry.
        Assert.Equal([guestHero], IdsOf(host.Ask(Protocol.GUILD_JOIN_WAITING_LIST), "1", "2"));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_ALLOW_JOIN, Id(guestHero)));
        // Allowing a hero uses up its request, so the same answer given again finds nothing to
        // allow.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.GUILD_ALLOW_JOIN, Id(guestHero)));
        guest.WaitFor(Protocol.NOTI_NEW_GUILD_MEMBER_JOIN);
        Assert.True(guest.Received(Protocol.NOTI_NEW_GUILD_MEMBER_JOIN).Single().GetBool("3"));
        Assert.Contains(guest.Received(Protocol.NOTI_LOBBY_GUILD_INFO), badge => badge.GetInt("1") == guild);
        Assert.Equal(Member, guest.HeroInfo().GetSFSObject("38")?.GetInt("4"));

        // A plain member holds no right; a sub-master none over the master's and sub-masters' grades.
        Assert.Equal(
            ResultCode.NOT_GUILD_MANAGER.Key,
            guest.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, Grade(hostHero, Member))
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            host.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, Grade(guestHero, SubMaster))
        );
        host.WaitFor(Protocol.NOTI_GUILD_MEMBER_POSITION_UPDATE);
        Assert.Equal(SubMaster, host.Received(Protocol.NOTI_GUILD_MEMBER_POSITION_UPDATE).Single().GetInt("2"));
        guest.WaitFor(Protocol.NOTI_GUILD_MEMBER_POSITION_UPDATE);
        Assert.Equal(
            ResultCode.NOT_GUILD_MANAGER.Key,
            guest.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, Grade(hostHero, Member))
        );
        // Here the guest names itself, not the master, so it is the grade asked for that is out of
        // a sub-master's reach.
        Assert.Equal(
            ResultCode.NOT_GUILD_MANAGER.Key,
            guest.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, Grade(guestHero, Master))
        );
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, guest.CodeOf(Protocol.GUILD_MEMBER_EXPULSION, Id(hostHero)));
        // Read back from the server after the refusals, the master's grade must still be what it
        // was.
        Assert.Equal(Master, Grades(host)[hostHero]);

        // Expelled, the member hears why, and may not come back at once.
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_MEMBER_EXPULSION, Id(guestHero)));
        guest.WaitFor(Protocol.NOTI_GUILD_MEMBER_OUT);
        Assert.Equal((int)GuildOutReason.Expelled, guest.Received(Protocol.NOTI_GUILD_MEMBER_OUT).Single().GetInt("2"));
        Assert.Equal(ResultCode.NOT_YET_JOINTIME.Key, guest.CodeOf(Protocol.GUILD_JOIN, Id(guild)));
        var state = guest.Ask(Protocol.GUILD_STATE);
        // No Jump comes between the expulsion and this question, so the whole waiting time is
        // still left and can be compared exactly.
        Assert.Equal(BasisType.SAME_GUILD_WAITING_AFTER_PURGED.GetLong(), state.GetLong("3"));
        Assert.Equal(guild, state.GetInt("5"));
        // A hero without a guild may have no guild part at all or one with id 0; the fallback lets
        // both count as none.
        Assert.Equal(0, guest.HeroInfo().GetSFSObject("38")?.GetInt("1") ?? 0);
    }

    [Fact]
    public void TheMasterHandsOver_AndALevelUpIsToldOnlyToTheOthers()
    {
        var guild = Found();
        JoinAndAllow(guild);
        BesideTheServer.Write(
            data.Path,
            write => write.Execute("UPDATE guilds SET funds = 1000000 WHERE id = $id", ("$id", guild))
        );
        // The funds are already there, so the refusal concerns the member's grade and not the
        // price.
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, guest.CodeOf(Protocol.GUILD_LEVEL_UP));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, Grade(guestHero, Master)));
        // One request changes two grades: raising the guest to master brings the old master down
        // to plain member, so the guild keeps a single master.
        Assert.Equal(Member, Grades(host)[hostHero]);
        Assert.Equal(Master, Grades(host)[guestHero]);
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, host.CodeOf(Protocol.GUILD_LEVEL_UP));

        var raised = guest.Ask(Protocol.GUILD_LEVEL_UP);
        Assert.Equal(2, raised.GetInt("2"));
        // The price is looked up under level 1, the level the guild leaves, not under level 2,
        // which it reaches.
        Assert.Equal(1000000 - GuildLvDataManager.Instance.Get(1)!.guild_lvup_need_gold, raised.GetLong("1"));
        host.WaitFor(Protocol.NOTI_GUILD_LEVEL_UP);
        Assert.Single(host.Received(Protocol.NOTI_GUILD_LEVEL_UP));
        // The guest learns of the new level from its own reply. Its list is checked after the
        // host's notice has arrived, when a stray one would have been sent as well.
        Assert.Empty(guest.Received(Protocol.NOTI_GUILD_LEVEL_UP));

        // A master may not leave while another member remains. Once the host has gone the same
        // request succeeds, and the guild ends with its last member, so asking for its info finds
        // nothing.
        Assert.Equal(ResultCode.NOT_FINISHED.Key, guest.CodeOf(Protocol.GUILD_WITHDRAWAL));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_WITHDRAWAL));
        guest.WaitFor(Protocol.NOTI_GUILD_MEMBER_OUT);
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.GUILD_WITHDRAWAL));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, guest.CodeOf(Protocol.GUILD_INFO, Id(guild)));
    }

    [Fact]
    public void TheResidentGuildsAdmitAtOnce_AfterAMinute_OrNotAtAll()
    {
        // The ids are looked up in the database by roster place, so the test depends on no fixed
        // number; a guild missing from it fails the test at .Value.
        using var read = new Database(data.Path, []);
        var (open, slow, full) = read.Run(r =>
            (
                Residents.GuildAt(r, ResidentRoster.OpenGuild)!.Value,
                Residents.GuildAt(r, ResidentRoster.SlowGuild)!.Value,
                Residents.GuildAt(r, ResidentRoster.FullGuild)!.Value
            )
        );
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, host.CodeOf(Protocol.GUILD_JOIN, Id(full)));
        // Neither hero's level is raised in this test, yet the residents' guild takes the guest,
        // where a founded guild answers BELOW_LEVEL.
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.GUILD_JOIN, Id(open)));
        Assert.Equal(open, guest.HeroInfo().GetSFSObject("38")?.GetInt("1"));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_JOIN, Id(slow)));
        // SUCCESS meant just that the request was taken: it stands on the host's own list, and
        // membership comes later by the clock.
        Assert.Equal([slow], IdsOf(host.Ask(Protocol.GUILD_JOIN_STATUS), "1", "1"));
        // The wait is split to test its edge: one second short the host still has no guild, and
        // the last second brings it exactly to the moment of admission.
        server.Jump(ResidentRoster.SlowAcceptance - TimeSpan.FromSeconds(1));
        Assert.Equal(0, host.HeroInfo().GetSFSObject("38")?.GetInt("1") ?? 0);
        server.Jump(TimeSpan.FromSeconds(1));
        host.WaitFor(Protocol.NOTI_NEW_GUILD_MEMBER_JOIN);
        Assert.Equal(slow, host.HeroInfo().GetSFSObject("38")?.GetInt("1"));
    }

    [Fact]
    public void AMemberReadsItsOwnRecordAndTheGuildsBuffs_AndOnlyAMember()
    {
        Assert.Equal(ResultCode.CHAR_GUILD_NOT_FOUND.Key, guest.CodeOf(Protocol.GUILD_MEMBER_DONATE_STATE));
        Assert.Equal(
            ResultCode.CHAR_GUILD_NOT_FOUND.Key,
            guest.CodeOf(Protocol.REQUEST_GUILD_PET_INFO, new WireObject { ["1"] = 1 })
        );

        var guild = Found();
        var own = host.Ask(Protocol.GUILD_MEMBER_DONATE_STATE).GetSFSObject("1")!;
        Assert.Equal((guild, hostHero, Master), (own.GetInt("1"), own.GetInt("3"), own.GetInt("7")));
        var buffs = host.Ask(Protocol.REQUEST_GUILD_PET_INFO, new WireObject { ["1"] = 1 });
        Assert.Equal(ResultCode.SUCCESS.Key, buffs.GetInt(Response.ResultCodeKey));
        Assert.NotNull(buffs.GetSFSObject("1"));
    }

    /// <summary>
    /// Raises the host to the founding level, founds the guild and returns its id from the guild
    /// object in the reply. It can serve once in a test, since a hero already in a guild is refused
    /// another.
    /// </summary>
    private int Found()
    {
        BesideTheServer.SetLevel(data.Path, hostHero, BasisType.GuildMakeLv.GetInt());
        return host.Ask(Protocol.GUILD_MAKE, Make("Stonewake")).GetSFSObject("1")!.GetInt("1");
    }

    /// <summary>
    /// The host must be the guild's master when this is called. The reply to the join request is
    /// not checked, because allowing a hero who has no request fails the assert that follows.
    /// </summary>
    private void JoinAndAllow(int guild)
    {
        BesideTheServer.SetLevel(data.Path, guestHero, BasisType.JoinGuildLv.GetInt());
        guest.Ask(Protocol.GUILD_JOIN, Id(guild));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.GUILD_ALLOW_JOIN, Id(guestHero)));
    }

    /// <summary>
    /// Asks the server anew at each call and maps hero id to grade. ToDictionary throws on a
    /// repeated key, so a member listed twice fails the test.
    /// </summary>
    private static Dictionary<int, int> Grades(TownPlayer player)
    {
        var members = player.Ask(Protocol.GUILD_STATE).GetSFSArray("2")!;
        return Enumerable
            .Range(0, members.Count)
            .Select(i => members.GetSFSObject(i)!)
            .ToDictionary(m => m.GetInt("2"), m => m.GetInt("6"));
    }

    /// <summary>
    /// A reply without the list counts as an empty list, so a missing key shows up as a difference
    /// in the caller's comparison instead of a null error.
    /// </summary>
    private static List<int> IdsOf(ISFSObject reply, string listKey, string idKey) =>
        reply.GetSFSArray(listKey) is { } list
            ? [.. Enumerable.Range(0, list.Count).Select(i => list.GetSFSObject(i)!.GetInt(idKey))]
            : [];

    private static WireObject Make(string name) => new() { ["1"] = name, ["2"] = "Hello" };

    private static WireObject Id(int id) => new() { ["1"] = id };

    private static WireObject Grade(int hero, int grade) => new() { ["1"] = hero, ["2"] = grade };
}
