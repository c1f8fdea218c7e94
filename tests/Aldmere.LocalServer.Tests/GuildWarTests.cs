/*
 * Plays guild wars from declaration to settlement against a local server on a stepped clock,
 * checking replies, notices, log lines and the guilds' rows in the database. The fixture in the
 * field two supplies the server, the clock and both players; the method GuildOfTwo then founds
 * their guild and plants its tree. A test sets level and funds, picks a target, declares, reads
 * from the notice how long remains until the start, and jumps the clock to the phase it needs.
 * KnockDownTowers fights a battlefield out step by step, and the helpers at the end read and write
 * funds and stones beside the server.
 */
using AldNet.GuildWar;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Guild wars on the server: the resident guilds as targets, the master's declaration and its price taken once, the
/// war's states on the stepped clock, the war's room and a battlefield, and the settlement, which moves the price's
/// gold to the defender once.
/// </summary>
public sealed class GuildWarTests : IDisposable
{
    /// <summary>
    /// What the attacking guild holds just before it declares. Several tests work out the price
    /// paid as this amount less what is left, so it must cover the price of the target they choose.
    /// </summary>
    private const long Funds = 100_000;

    /// <summary>
    /// The fixture owns everything the fields below refer to; they are shortcuts to its parts,
    /// filled in by the constructor.
    /// </summary>
    private readonly GuildOfTwo two = new();
    private readonly ManualClock clock;
    private readonly TempFolder data;
    private readonly ServerFixture server;
    private readonly TownPlayer master;
    private readonly TownPlayer member;

    public GuildWarTests()
    {
        clock = two.Clock;
        data = two.Data;
        server = two.Server;
        master = two.Master;
        member = two.Member;
    }

    /// <summary>
    /// Disposing the fixture is enough, as the other fields are borrowed from it. Players a test
    /// makes for itself are released by that test.
    /// </summary>
    public void Dispose() => two.Dispose();

    [Fact]
    public void TheMasterDeclaresOnAResidentGuild_PayingThePriceOnce_AndBothHearOfTheWar()
    {
        // Level 1 and empty funds fail two conditions at once. The first refusal names the level,
        // which shows that it is judged before the gold.
        var guild = GuildOfTwo(level: 1);
        var targets = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!;
        var stones = Enumerable.Range(0, targets.Size()).Select(at => targets.GetSFSObject(at)!.GetInt("2")).ToList();
        Assert.Equal(3, stones.Count);
        // The list must come sorted by stones, fewest first; equality with its own sorted copy
        // proves that without naming any amount.
        Assert.Equal(stones.Order(), stones);
        var target = targets.GetSFSObject(1)!;
        // The price is the target's stones times the cost of one. The cast makes the product a
        // long, to match the funds it is compared with; 40 stones at a cost of 100 would make
        // 4,000.
        var price = target.GetInt("2") * (long)BasisType.GuildWarMirelCost.GetInt();

        Assert.Equal(
            ResultCode.GUILD_DOES_NOT_QUALIFY.Key,
            master.CodeOf(Protocol.REQ_GuildWarDeclaration, Declare(target, 0))
        );
        // One gold short of the price: the nearest amount that must still be refused.
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), price - 1);
        // The gold is short here too, yet the member is told of its missing right, so the right is
        // judged before the funds.
        Assert.Equal(
            ResultCode.NOT_GUILD_MANAGER.Key,
            member.CodeOf(Protocol.REQ_GuildWarDeclaration, Declare(target, 0))
        );
        Assert.Equal(
            ResultCode.NOT_ENOUGH_GOLD.Key,
            master.CodeOf(Protocol.REQ_GuildWarDeclaration, Declare(target, 0))
        );
        // Slot 9 does not exist. The gold is still one short, so this answer also shows that the
        // slot is checked ahead of the price.
        Assert.Equal(
            ResultCode.ERROR_SPECIFYING_START_TIME.Key,
            master.CodeOf(Protocol.REQ_GuildWarDeclaration, Declare(target, 9))
        );
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);

        var reply = master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 1));
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(target.GetInt("1"), reply.GetSFSObject("1")!.GetInt("1"));
        // The price leaves the guild's funds at the declaration, days before the war is fought.
        Assert.Equal(Funds - price, FundsOf(guild));
        member.WaitFor(Protocol.NOTI_GUILDWAR_DECLARATION);
        var declared = member.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        Assert.Equal((guild, target.GetInt("1")), (declared.GetInt("1"), declared.GetInt("2")));
        Assert.Equal((int)RoomState.WAITING, declared.GetInt("3"));
        // The notice gives the start as milliseconds still to go, not as a date, so the tests can
        // add it directly to a jump of the clock.
        var startsIn = TimeSpan.FromMilliseconds(declared.GetLong("6"));
        Assert.InRange(startsIn, TimeSpan.FromDays(2), TimeSpan.FromDays(4));

        // The slot is taken, the guild is at war, and a second declaration takes nothing more.
        var taken = master.Ask(Protocol.REQ_GuildwarExceptedTimeList).GetIntArray("1")!;
        // The declaration names a slot by its index, while the list of taken times holds the
        // slot's value. Index 1 is therefore turned into the second key of GuildWarTime, and that
        // key into its value.
        Assert.Equal([BasisType.GuildWarTime.GetInt(BasisType.GuildWarTime.GetKeyList()[1])], taken);
        // Slot 2 is free and the funds are not asked about, so the war already declared is what
        // refuses this one.
        Assert.Equal(
            ResultCode.GUILD_HAS_ALREADY_BEEN_DECLARED.Key,
            master.CodeOf(Protocol.REQ_GuildWarDeclaration, Declare(target, 2))
        );
        Assert.Equal(Funds - price, FundsOf(guild));
        var others = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!;
        // Three targets were offered before; the guild now at war is no longer among them.
        Assert.Equal(2, others.Size());
        Assert.True(master.Ask(Protocol.JOIN_GAME_INIT).ContainsKey("25"));
        // A war that is declared but not yet fought leaves no last result to show.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, master.CodeOf(Protocol.REQ_GuildWarLastResultInfo));
    }

    [Fact]
    public void TheWarOpensOnTheClock_ItsMembersTakeTheBattlefield_AndTheClockSettlesItForTheDefenceOnce()
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        // GuildOfTwo leaves the guild without funds, so they are set apart, after it.
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        var startsIn = TimeSpan.FromMilliseconds(declared.GetLong("6"));
        var price = Funds - FundsOf(guild);
        // The war's room cannot be entered on the strength of the declaration; it opens when the
        // clock comes within GuildWarClock.Waiting of the start.
        Assert.Equal(ResultCode.JOIN_ROOM_FAIL.Key, master.CodeOf(Protocol.REQ_GuildWarEntrance));

        server.Jump(startsIn - GuildWarClock.Waiting);
        // The residents give to their guild every day; the war's own gold is measured from the open moment.
        var defenderFunds = FundsOf(target.GetInt("1"));
        var states = master
            .Received(Protocol.NOTI_GuildWarRoomStateChange)
            .Select(push => push.GetSFSObject("1")!.GetInt("3"));
        // A single jump runs through both changes of state, and each must have been announced, in
        // this order.
        Assert.Equal([(int)RoomState.CREATING, (int)RoomState.ACCESSIBLE], states);
        var room = master.Ask(Protocol.REQ_GuildWarEntrance);
        Assert.Equal((int)RoomState.ACCESSIBLE, room.GetInt("1"));
        Assert.Equal(guild, room.GetSFSObject("2")!.GetInt("1"));
        Assert.True(room.GetSFSObject("4")!.GetInt("3") > 0);
        // The room comes before the battlefield: the member has not entered the war's room yet, so
        // it is refused a field that the master may enter.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, member.CodeOf(Protocol.REQ_BattleFieldEntrance, Field(1)));
        // A hero is in one place at a time: the war's room holds the master from the duel, the duel's queue the member.
        Assert.Equal(ResultCode.ALREADY_IN_ROOM.Key, master.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, RankedDuel));
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, RankedDuel));
        Assert.Equal(ResultCode.PVP1_ALADY_MATCHING.Key, member.CodeOf(Protocol.REQ_GuildWarEntrance));
        // The duel's queue has to be left first, or the entrance on the next line would be refused
        // like the one above.
        member.Ask(Protocol.REQUEST_PVP1_MATCHAING_CANCEL);
        member.Ask(Protocol.REQ_GuildWarEntrance);

        var entered = master.Ask(Protocol.REQ_BattleFieldEntrance, Field(1));
        Assert.Equal((int)GuildWarData.Play.PLAYER, entered.GetInt("1"));
        // The number 4 lies outside the war's battlefields, so it is a bad request and not a full
        // or finished field.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, master.CodeOf(Protocol.REQ_BattleFieldEntrance, Field(4)));
        var loaded = master.Ask(Protocol.REQ_BattleFieldClientLoadingComplete);
        // The resident guild's residents hold the defence's camp.
        Assert.Equal(1 + BasisType.GuildWarMember.GetInt(), loaded.GetSFSArray("1")!.Size());
        var towers = loaded.GetSFSArray("2")!;
        Assert.True(towers.Size() > 0);
        // Nothing has been struck yet, so the count of towers must equal the length of the list of
        // towers.
        Assert.Equal(towers.Size(), loaded.GetSFSObject("3")!.GetInt("1"));
        member.Ask(Protocol.REQ_BattleFieldEntrance, Field(1));
        member.Ask(Protocol.REQ_BattleFieldClientLoadingComplete);
        master.WaitFor(Protocol.NOTI_BattleFieldEnterance);
        Assert.Equal(
            two.MemberHero,
            master.Received(Protocol.NOTI_BattleFieldEnterance).Single().GetSFSObject("2")!.GetInt("1")
        );
        // Stepping down is for those who watch; the member came in as a player, so there is
        // nothing to step down from.
        Assert.Equal(ResultCode.NOT_OBSERVER.Key, member.CodeOf(Protocol.REQ_BattleFieldIntrude));
        Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.REQ_BattleFieldExit));
        master.WaitFor(Protocol.NOTI_BattleFieldExit);
        Assert.Equal(two.MemberHero, master.Received(Protocol.NOTI_BattleFieldExit).Single().GetInt("1"));

        // The clock stands at the room's opening, so the waiting time and the playing time
        // together bring it to the war's end.
        server.Jump(GuildWarClock.Waiting + GuildWarClock.PlayTime);
        var field = master.Received(Protocol.NOTI_BattleFieldEnd).Single();
        Assert.Equal(two.MasterHero, field.GetSFSArray("1")!.GetSFSObject(0)!.GetInt("5"));
        var end = master.Received(Protocol.NOTI_GuildWarEndResult).Single();
        // No tower was struck, so the clock gives all three battlefields to the defence, including
        // the two that nobody entered.
        Assert.Equal(
            [(byte)Camp.DEFENSIVE, (byte)Camp.DEFENSIVE, (byte)Camp.DEFENSIVE],
            new[] { end.GetByte("1"), end.GetByte("2"), end.GetByte("3") }
        );
        Assert.Equal((price, price), (end.GetLong("5"), end.GetLong("6")));
        // The defence gains exactly what the attacker paid at the declaration.
        Assert.Equal(defenderFunds + price, FundsOf(target.GetInt("1")));

        // The war is over and paid once: the clock moves on, the last result stays, the funds stay.
        server.Jump(TimeSpan.FromMinutes(30));
        Assert.Equal(defenderFunds + price, FundsOf(target.GetInt("1")));
        // The member asks, although it left its battlefield early: the result belongs to the guild
        // and not to those who stayed to the end.
        var last = member.Ask(Protocol.REQ_GuildWarLastResultInfo);
        Assert.Equal(guild, last.GetSFSObject("1")!.GetInt("1"));
        Assert.Equal((int)Camp.DEFENSIVE, last.GetInt("3"));
        Assert.Equal(price, last.GetLong("8"));
        Assert.Contains(
            two.MasterHero,
            Enumerable
                .Range(0, last.GetSFSArray("10")!.Size())
                .Select(at => last.GetSFSArray("10")!.GetSFSObject(at)!.GetInt("5"))
        );
        // With the war settled its room is closed again, and entering it fails as it did before
        // the opening.
        Assert.Equal(ResultCode.JOIN_ROOM_FAIL.Key, master.CodeOf(Protocol.REQ_GuildWarEntrance));
    }

    /// <summary>A defence whose funds cannot take the price is paid none of it, and its war is settled all the same, once.</summary>
    [Fact]
    public void AWarWonByADefenceAtTheFundsCeilingPaysItNone_AndIsSettledAllTheSame()
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        var defender = target.GetInt("1");
        // At the greatest long there is no room for a single gold more, so adding any price would
        // overflow.
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE guilds SET funds = $most WHERE id = $id",
                    ("$most", long.MaxValue),
                    ("$id", defender)
                )
        );

        // One jump covers the wait, the whole war and a minute beyond it, so the settlement falls
        // due inside it without anyone having entered.
        server.Jump(
            TimeSpan.FromMilliseconds(declared.GetLong("6")) + GuildWarClock.PlayTime + TimeSpan.FromMinutes(1)
        );

        Assert.Equal(long.MaxValue, FundsOf(defender));
        var last = member.Ask(Protocol.REQ_GuildWarLastResultInfo);
        Assert.Equal((guild, (int)Camp.DEFENSIVE), (last.GetSFSObject("1")!.GetInt("1"), last.GetInt("3")));
        var unpaid = $"guild {defender} was paid none of its";
        // The log is searched by the defender's id. Exactly one line means the payment was given
        // up once and not tried again and again.
        Assert.Single(server.Host.Log.Recent, line => line.Contains(unpaid, StringComparison.Ordinal));
    }

    /// <summary>
    /// A war whose end falls due while another program holds the database says so in one line, without a trace, and
    /// is settled once the file is free, paying the defence once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void AWarEndThatMeetsTheFileHeldIsSettledOnceItIsFree(string hold)
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        var price = Funds - FundsOf(guild);
        var defender = target.GetInt("1");
        // The notice counts to the start, so the playing time is added to reach the end.
        var endsIn = TimeSpan.FromMilliseconds(declared.GetLong("6")) + GuildWarClock.PlayTime;
        server.Jump(endsIn - TimeSpan.FromMinutes(1));
        // Taken a minute before the end, so that gold the residents gave to their guild in the
        // days before is not mistaken for the war's.
        var defenderFunds = FundsOf(defender);
        // The jump of two minutes starts one minute before the end, so the end falls due halfway
        // through it, while the file is held.
        using (HeldFile.Hold(data.Path, hold))
            server.Jump(TimeSpan.FromMinutes(2));

        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        // The war's change and its battlefields' clocks meet the file alike: the war says so once.
        var said = Assert.Single(server.Host.Log.Recent, line => line.Contains("guild war ", StringComparison.Ordinal));
        Assert.StartsWith("The change of state of guild war ", said);
        Assert.Contains("waits: another program holds the database (SQLite Error 5: ", said);
        // During the hold the war may neither pay nor announce its result; an announcement now
        // would tell of a settlement the database does not have.
        Assert.Equal(defenderFunds, FundsOf(defender));
        Assert.Empty(master.Received(Protocol.NOTI_GuildWarEndResult));

        // One retry interval after the file is freed the settlement must go through. The two
        // further intervals below would reveal a second payment or a second notice.
        server.Jump(ServerCalendar.HeldRetry);
        master.WaitFor(Protocol.NOTI_GuildWarEndResult);
        server.Jump(ServerCalendar.HeldRetry * 2);
        Assert.Single(master.Received(Protocol.NOTI_GuildWarEndResult));
        Assert.Equal(defenderFunds + price, FundsOf(defender));
        var last = member.Ask(Protocol.REQ_GuildWarLastResultInfo);
        Assert.Equal((guild, (int)Camp.DEFENSIVE), (last.GetSFSObject("1")!.GetInt("1"), last.GetInt("3")));
    }

    /// <summary>
    /// Residents whose battlefield is decided while another program holds the database go on to the next one once the
    /// file is free, each seated once; the war, whose start falls in the hold too, says so in one line at most, without
    /// a trace.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void ResidentsWhoseBattlefieldIsDecidedUnderAHeldFileGoOnOnceItIsFree(string hold)
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        // The first target in the list is expected to be this guild; the names compared at the end
        // would differ if it were not.
        var residents = ResidentRoster.Heroes.Where(hero => hero.Guild == ResidentRoster.OpenGuild).ToList();
        using var guest = new TownPlayer(server.Address, "device-war-guest");
        guest.EnterTown(GuestName);
        // The guest joins the defending guild, which admits at once, so that it can later look
        // into the defence's camp from within.
        guest.Ask(Protocol.GUILD_JOIN, new() { ["1"] = target.GetInt("1") });
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        // This stops at the room's opening, before the start, so the start itself falls during the
        // fight and therefore under the hold.
        server.Jump(TimeSpan.FromMilliseconds(declared.GetLong("6")) - GuildWarClock.Waiting);
        guest.Ask(Protocol.REQ_GuildWarEntrance);
        master.Ask(Protocol.REQ_GuildWarEntrance);

        // The hold is handed over as a function because it must begin after the master has loaded
        // the field; held sooner, it would cover the entrance as well.
        KnockDownTowers(1, () => HeldFile.Hold(data.Path, hold));
        // The hold ended when KnockDownTowers returned, and two retry intervals give the work that
        // waited time to run.
        server.Jump(ServerCalendar.HeldRetry * 2);

        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        var said = server.Host.Log.Recent.Where(line => line.Contains("guild war ", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count <= 1, string.Join(Environment.NewLine, said));
        // This also passes when there is no line at all: the war may get by without a word, but if
        // it speaks it must be of waiting.
        Assert.All(said, line => Assert.Contains(" waits: another program holds the database", line));
        var limit = BasisType.GuildWarMember.GetInt();
        // Being made to watch is already a sign that the residents have moved on: the guest finds
        // the defence's places on the second field taken.
        Assert.Equal(
            (int)GuildWarData.Play.OBSERVER,
            guest.Ask(Protocol.REQ_BattleFieldEntrance, Field(2)).GetInt("1")
        );
        var second = guest.Ask(Protocol.REQ_BattleFieldClientLoadingComplete).GetSFSArray("1")!.Objects().ToList();
        // Both lists are sorted because the order of seating does not matter here. A resident
        // seated twice, or left out, would still make them differ.
        Assert.Equal(
            residents.Take(limit).Select(hero => hero.Name).Order(),
            second.Select(hero => hero.GetUtfString("2")).Order()
        );
    }

    [Fact]
    public void TheAttackKnocksDownTwoBattlefieldsTowers_OneHealthAHit_AndTakesItsShareOfTheDefendersStonesOnce()
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        var defender = target.GetInt("1");
        var stake = target.GetInt("2");
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        // A second past the start, so the war is already being fought when the master enters and
        // its blows count from the first.
        server.Jump(TimeSpan.FromMilliseconds(declared.GetLong("6")) + TimeSpan.FromSeconds(1));
        master.Ask(Protocol.REQ_GuildWarEntrance);
        // Read after the price was paid, to show at the end that a victory of the attack moves no
        // gold in either direction.
        var fundsBefore = (FundsOf(guild), FundsOf(defender));

        // Two battlefields of the three are enough for the attack to win; the third is left alone
        // on purpose.
        foreach (var field in new[] { 1, 2 })
        {
            var towers = KnockDownTowers(field);
            var end = master.Received(Protocol.NOTI_BattleFieldEnd).Last();
            var play = end.GetSFSArray("1")!.GetSFSObject(0)!;
            // The towers credited to the master must be as many as stood when the field was
            // loaded, since nobody else struck any.
            Assert.Equal((two.MasterHero, towers), (play.GetInt("5"), play.GetInt("10")));
            Assert.Equal(ResultCode.BATTLEFIELD_END.Key, master.CodeOf(Protocol.REQ_BattleFieldEntrance, Field(field)));
            // The master has to leave the decided field before entering the next one.
            master.Ask(Protocol.REQ_BattleFieldExit);
        }

        var counts = master.Received(Protocol.NOTI_BattleFieldObjectCount).Last();
        Assert.Equal((0, 0), (counts.GetInt("1"), counts.GetInt("2")));
        // The start is already past, so a full playing time from here leads beyond the war's end,
        // however long the two fights took.
        server.Jump(GuildWarClock.PlayTime);
        var result = master.Received(Protocol.NOTI_GuildWarEndResult).Single();
        // The bytes stand for the battlefields in order: two won by blows, and the third, where
        // nothing fell, kept by the defence.
        Assert.Equal(
            [(byte)Camp.ATTACK, (byte)Camp.ATTACK, (byte)Camp.DEFENSIVE],
            new[] { result.GetByte("1"), result.GetByte("2"), result.GetByte("3") }
        );
        // A fraction of a stone is dropped. With 25 stones at stake and a share of 0.1, 2.5
        // becomes 2 and the defender keeps 23.
        var share = (int)Math.Floor(stake * BasisType.GuildWarTex.GetFloat());
        Assert.Equal((share, share), (result.GetInt("4"), result.GetInt("7")));
        Assert.Equal((share, stake - share), (PrismsOf(guild), PrismsOf(defender)));
        Assert.Equal(fundsBefore, (FundsOf(guild), FundsOf(defender)));
        server.Jump(TimeSpan.FromMinutes(5));
        // Five minutes later the amounts are the same, so the share was moved once and not again
        // by a later tick.
        Assert.Equal((share, stake - share), (PrismsOf(guild), PrismsOf(defender)));
    }

    [Fact]
    public void AFullCampWatchesFromTheGallery_AndAWatcherStepsDownOnceAPlaceIsFree()
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var limit = BasisType.GuildWarMember.GetInt();
        List<TownPlayer> others = [];
        // One fewer than the limit, because the master takes the last place. With a limit of 5,
        // four join here, the master is the fifth, and the member comes one too many.
        for (var at = 0; at < limit - 1; at++)
        {
            var other = new TownPlayer(server.Address, $"device-war-{at}");
            var hero = other.EnterTown($"Warden{(char)('a' + at)}");
            BesideTheServer.SetLevel(data.Path, hero, BasisType.JoinGuildLv.GetInt());
            other.Ask(Protocol.GUILD_JOIN, new() { ["1"] = guild });
            master.Ask(Protocol.GUILD_ALLOW_JOIN, new() { ["1"] = hero });
            others.Add(other);
        }

        // These players are not part of the fixture, so the finally block closes them even when an
        // assert fails.
        try
        {
            var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
            master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
            var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
            server.Jump(TimeSpan.FromMilliseconds(declared.GetLong("6")) - GuildWarClock.Waiting);
            foreach (var player in others.Append(master))
            {
                player.Ask(Protocol.REQ_GuildWarEntrance);
                Assert.Equal(
                    (int)GuildWarData.Play.PLAYER,
                    player.Ask(Protocol.REQ_BattleFieldEntrance, Field(1)).GetInt("1")
                );
                player.Ask(Protocol.REQ_BattleFieldClientLoadingComplete);
            }

            member.Ask(Protocol.REQ_GuildWarEntrance);
            Assert.Equal(
                (int)GuildWarData.Play.OBSERVER,
                member.Ask(Protocol.REQ_BattleFieldEntrance, Field(1)).GetInt("1")
            );
            var watched = member.Ask(Protocol.REQ_BattleFieldClientLoadingComplete);
            // Both camps are full, the attack with players and the defence with residents. The
            // watching member is not counted among the heroes on the field.
            Assert.Equal(limit * 2, watched.GetSFSArray("1")!.Size());
            Assert.Equal(ResultCode.PLAYERS_IS_FULL.Key, member.CodeOf(Protocol.REQ_BattleFieldIntrude));
            var room = master.Received(Protocol.NOTI_RoomInfoChange).Last().GetSFSObject("4")!.GetSFSObject("1")!;
            // Under "4" the room keeps the attack's camp at "1" and the defence's at "2", each
            // with its players first and its watchers second.
            Assert.Equal((limit, 1), (room.GetInt("1"), room.GetInt("2")));

            // One player leaving frees the place, and the request refused a moment ago now
            // succeeds.
            Assert.Equal(ResultCode.SUCCESS.Key, others[0].CodeOf(Protocol.REQ_BattleFieldExit));
            Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.REQ_BattleFieldIntrude));
            master.WaitFor(Protocol.NOTI_BattleFieldIntrude);
            Assert.Equal(two.MemberHero, master.Received(Protocol.NOTI_BattleFieldIntrude).Single().GetInt("1"));
            // Having taken the place, the member no longer watches, so asking again is refused for
            // that reason and not for a full camp.
            Assert.Equal(ResultCode.NOT_OBSERVER.Key, member.CodeOf(Protocol.REQ_BattleFieldIntrude));
        }
        finally
        {
            foreach (var other in others)
                other.Dispose();
        }
    }

    [Fact]
    public void TheResidentsHoldTheirGuildsCamp_AndOneMakesWayForAPlayerOfTheGuildWhoWatches()
    {
        var guild = GuildOfTwo(level: BasisType.GuildWarLevel.GetInt());
        SetGuild(guild, BasisType.GuildWarLevel.GetInt(), Funds);
        var target = master.Ask(Protocol.REQ_GuildWarTargetList, Page()).GetSFSArray("1")!.GetSFSObject(0)!;
        var residents = ResidentRoster.Heroes.Where(hero => hero.Guild == ResidentRoster.OpenGuild).ToList();
        using var guest = new TownPlayer(server.Address, "device-war-guest");
        guest.EnterTown(GuestName);
        var defender = target.GetInt("1");
        guest.Ask(Protocol.GUILD_JOIN, new() { ["1"] = defender });
        master.Ask(Protocol.REQ_GuildWarDeclaration, Declare(target, 0));
        var declared = master.Received(Protocol.NOTI_GUILDWAR_DECLARATION).Single().GetSFSObject("1")!;
        server.Jump(TimeSpan.FromMilliseconds(declared.GetLong("6")) - GuildWarClock.Waiting);

        var room = guest.Ask(Protocol.REQ_GuildWarEntrance).GetSFSObject("4")!.GetSFSObject("2")!;
        var limit = BasisType.GuildWarMember.GetInt();
        // The residents fill their camp before any player of the guild comes in, and no one
        // watches yet.
        Assert.Equal((limit, 0), (room.GetInt("1"), room.GetInt("2")));
        Assert.Equal(
            (int)GuildWarData.Play.OBSERVER,
            guest.Ask(Protocol.REQ_BattleFieldEntrance, Field(1)).GetInt("1")
        );
        var watched = guest.Ask(Protocol.REQ_BattleFieldClientLoadingComplete).GetSFSArray("1")!.Objects().ToList();
        // Compared unsorted, so the order counts: residents are seated in roster order, and the
        // last one listed is the one to make way later.
        Assert.Equal(residents.Take(limit).Select(hero => hero.Name), watched.Select(hero => hero.GetUtfString("2")));
        // Each carries its guild's badge, by which a client tells its guild mates from the enemy.
        var open = ResidentRoster.Guilds[ResidentRoster.OpenGuild].Name;
        Assert.All(watched, hero => Assert.Equal((open, defender), (hero.GetUtfString("12"), hero.GetInt("19"))));
        Assert.Equal(ResultCode.PLAYERS_IS_FULL.Key, guest.CodeOf(Protocol.REQ_BattleFieldIntrude));

        // Until the resident's while is over the camp stays full; then the one seated last leaves the field and the war.
        server.Jump(GuildWarRules.Default.ResidentYield - TimeSpan.FromSeconds(1));
        // One second before the yield is due, nobody may have left.
        Assert.Empty(guest.Received(Protocol.NOTI_BattleFieldExit));
        // Two seconds from one before the moment lands one after it, so the yield has fallen due.
        server.Jump(TimeSpan.FromSeconds(2));
        guest.WaitFor(Protocol.NOTI_BattleFieldExit);
        var left = guest.Received(Protocol.NOTI_BattleFieldExit).Single().GetInt("1");
        Assert.Equal(watched[^1].GetInt("1"), left);
        var stillOpen = guest.Received(Protocol.NOTI_RoomInfoChange).Last();
        // The resident gave way while the room was still waiting for the start, so its state must
        // not have changed.
        Assert.Equal((int)RoomState.ACCESSIBLE, stillOpen.GetInt("1"));
        // One resident fewer plays and the guest still watches: the freed place is not given to it
        // until it asks.
        Assert.Equal(
            (limit - 1, 1),
            (
                stillOpen.GetSFSObject("4")!.GetSFSObject("2")!.GetInt("1"),
                stillOpen.GetSFSObject("4")!.GetSFSObject("2")!.GetInt("2")
            )
        );
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQ_BattleFieldIntrude));

        // The residents left go on to the next battlefield once this one is decided, and there the guest has a place.
        guest.Ask(Protocol.REQ_BattleFieldExit);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_GuildWarEntrance));
        KnockDownTowers(1);
        // One resident has left the war, so one place on the second field stays free and the guest
        // enters as a player, not as a watcher.
        Assert.Equal((int)GuildWarData.Play.PLAYER, guest.Ask(Protocol.REQ_BattleFieldEntrance, Field(2)).GetInt("1"));
        var second = guest.Ask(Protocol.REQ_BattleFieldClientLoadingComplete).GetSFSArray("1")!.Objects().ToList();
        Assert.Equal(
            residents.Take(limit - 1).Select(hero => hero.Name).Append(GuestName).Order(),
            second.Select(hero => hero.GetUtfString("2")).Order()
        );
        // The resident who made way has left the war altogether and must not turn up again on the
        // next battlefield.
        Assert.DoesNotContain(left, second.Select(hero => hero.GetInt("1")));
    }

    /// <summary>
    /// The master enters a battlefield and strikes each of its towers until all are down, walking out of the attack's
    /// camp through its gate and round the battlefield's walls, and striking each tower within reach; a tower takes 1 health a blow. Returns how many
    /// towers stood.
    /// </summary>
    /// <param name="holdWhileStriking">Holds the database from the end of the master's loading until the last tower is down.</param>
    private int KnockDownTowers(int field, Func<IDisposable>? holdWhileStriking = null)
    {
        var entered = master.Ask(Protocol.REQ_BattleFieldEntrance, Field(field));
        var start = entered.GetFloatArray("2")!;
        // The test keeps its own reckoning of where the master stands, starting from the place the
        // server gave and moved on with each step it sends.
        var here = new Vector3(start[0], start[1], start[2]);
        var loaded = master.Ask(Protocol.REQ_BattleFieldClientLoadingComplete);
        // The hold lasts until the method returns. Without a function this is null, which using
        // accepts and ignores.
        using var held = holdWhileStriking?.Invoke();
        var standing = new Dictionary<int, (Vector3 At, int Hp)>();
        foreach (var tower in loaded.GetSFSArray("2")!.Objects())
        {
            var at = tower.GetFloatArray("3")!;
            standing[tower.GetInt("1")] = (new Vector3(at[0], at[1], at[2]), tower.GetInt("5"));
        }

        var count = standing.Count;
        // Notices of earlier battlefields stay in the list, so the loop waits for one more than
        // there were. On a second field this starts at 1, and the loop ends at 2.
        var ends = master.Received(Protocol.NOTI_BattleFieldEnd).Count;
        // A field without a listed way gets an empty queue, and the master then walks straight to
        // the nearest tower.
        var gates = new Queue<Vector3>(GatesOut.GetValueOrDefault(field, []));
        var steps = 0;
        // The limit on frames keeps a fight that never ends from hanging the test; towers still
        // standing then fail the assert below.
        for (var frame = 0; frame < 20_000 && master.Received(Protocol.NOTI_BattleFieldEnd).Count == ends; frame++)
        {
            ForgetFallen(standing);
            // When the towers are down but the end is not yet told, as under a held file, the
            // clock has to go on ticking for the notice to come.
            if (standing.Count == 0)
            {
                server.Jump(Frame);
                continue;
            }

            // The last step towards a waypoint is shortened to end on it, so half a stride is
            // margin enough to count it as reached, in spite of rounding.
            if (gates.TryPeek(out var gate) && Vector3.Distance(gate, here) < Stride / 2)
                gates.Dequeue();

            var inReach = standing.Values.Where(tower => Flat(tower.At - here).Length() <= Reach).ToList();
            var isWalking = inReach.Count == 0;
            // A tower within reach is struck first, even on the way to a waypoint; failing that
            // the master follows the way, and once the way is used up it goes to the nearest tower
            // left.
            var target =
                !isWalking ? inReach[0].At
                : gates.TryPeek(out gate) ? gate
                : standing.Values.MinBy(tower => Vector3.Distance(tower.At, here)).At;
            var way = new Vector3(target.X - here.X, 0, target.Z - here.Z);
            if (isWalking)
            {
                // The step is never longer than what is left, so the walk does not overshoot: with
                // 0.3 to go, it is 0.3 and not a full 0.4.
                var next = here + (Vector3.Normalize(way) * Math.Min(Stride, way.Length()));
                // Each step carries the next number, starting from 1.
                var step = new WireObject { ["5"] = false, ["i"] = ++steps };
                foreach (
                    var (key, value) in new[]
                    {
                        ("1", next),
                        ("2", next),
                        ("3", Vector3.Normalize(way)),
                        ("4", Vector3.Zero),
                    }
                )
                    step.PutFloatArray(key, [value.X, value.Y, value.Z]);
                // Steps and blows are sent without waiting for an answer; their effect is read
                // from the notices that the next ticks bring.
                master.Raw.Send(Protocol.REQUEST_GUILDWAR_HERO_MOVE, step);
                here = next;
            }
            else
            {
                var blow = new WireObject { ["1"] = 0, ["2"] = 0 };
                // The blow's direction is a turn about the vertical axis in degrees, with 0
                // towards positive Z. A tower straight along positive X gives Atan2(1, 0), which
                // is 90.
                blow.PutFloatArray("3", [0, MathF.Atan2(way.X, way.Z) * 180 / MathF.PI, 0]);
                master.Raw.Send(Protocol.REQUEST_GUILDWAR_SKILL_USE, blow);
            }

            // Two frames follow each step or blow, so a full stride of 0.4 in 100 ms makes a walk
            // of 4 units a second.
            server.Jump(Frame * 2);
        }

        // The battlefield's end is told at once, the last tower's fall with the tick's bundles after it.
        ForgetFallen(standing);
        Assert.Empty(standing);
        // The number counted before the first blow, since the dictionary is empty by now.
        return count;
    }

    /// <summary>
    /// Goes through all the bundles received so far at each call. That does no harm, as removing an
    /// id already gone does nothing, and a bundle that names no dead counts as empty.
    /// </summary>
    private void ForgetFallen(Dictionary<int, (Vector3 At, int Hp)> standing)
    {
        foreach (var bundle in master.Received(Protocol.NOTI_GuildWar_RoomHitBoxes))
        {
            foreach (var dead in bundle.GetSFSArray(Protocol.RECEIVE_NOTI_Dead.Key)?.Objects() ?? [])
                standing.Remove(dead.GetInt("1"));
        }
    }

    private const string GuestName = "Tarrowby";

    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// The distance at which the test stops walking and strikes. Raised beyond what the server lets
    /// a blow cover, it would leave the master striking at nothing.
    /// </summary>
    private const float Reach = 2f;

    /// <summary>
    /// The way round each battlefield whose towers do not lie in a straight walk from its start: out of the attack's
    /// camp through its gate, then round the defence's walled camp past each tower.
    /// </summary>
    private static readonly Dictionary<int, Vector3[]> GatesOut = new()
    {
        [1] =
        [
            new(2, 0, -1),
            new(2, 0, 8),
            new(-0.5f, 0, 44),
            new(-8, 0, 36),
            new(-16, 0, 28.5f),
            new(-24, 0, 36),
            new(-31.5f, 0, 44),
            new(-24, 0, 52),
            new(-16, 0, 59.5f),
        ],
    };

    /// <summary>
    /// Drops the height, so that a tower standing higher or lower than the hero is measured along
    /// the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 value) => value with { Y = 0 };

    /// <summary>
    /// Tied to the two frames that pass after each step: a longer stride is a faster hero, and may
    /// also carry it over the corner of a wall.
    /// </summary>
    private const float Stride = 0.4f;

    /// <summary>
    /// Reads the stones on a guild's tree from the database; a guild without a tree counts as
    /// having none. Write serves for reading too, and the lambda hands its result out through the
    /// captured local.
    /// </summary>
    private int PrismsOf(int guild)
    {
        long prisms = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                prisms = read.Scalar("SELECT prisms FROM guild_trees WHERE guild = $id", ("$id", guild)) is long held
                    ? held
                    : 0
        );
        return (int)prisms;
    }

    /// <summary>The two players' guild at a level, without funds, with its tree planted.</summary>
    private int GuildOfTwo(int level)
    {
        var id = two.Found(0);
        SetGuild(id, level, 0);
        // The stones are kept on the guild's tree, so the attacker needs a row there before a war
        // can credit its share.
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "INSERT INTO guild_trees (guild, grade, level, next_yield_at) VALUES ($guild, 1, 1, 0)",
                    ("$guild", id)
                )
        );
        return id;
    }

    /// <summary>
    /// Sets both values outright and adds to neither, so a caller who wants to change one must pass
    /// the other as well.
    /// </summary>
    private void SetGuild(int guild, int level, long funds) =>
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE guilds SET level = $level, funds = $funds WHERE id = $id",
                    ("$level", level),
                    ("$funds", funds),
                    ("$id", guild)
                )
        );

    /// <summary>
    /// Reads what is stored in the database, not what the server says in a reply. An id with no
    /// guild gives null, and the cast then fails the test.
    /// </summary>
    private long FundsOf(int guild)
    {
        long funds = 0;
        BesideTheServer.Write(
            data.Path,
            read => funds = (long)read.Scalar("SELECT funds FROM guilds WHERE id = $id", ("$id", guild))!
        );
        return funds;
    }

    private static WireObject Page() =>
        new()
        {
            ["1"] = 1,
            ["2"] = false,
            ["3"] = false,
            ["4"] = false,
        };

    /// <summary>
    /// The slot is an index into the list of starting times, not an hour; the target is named by
    /// its guild's id.
    /// </summary>
    private static WireObject Declare(ISFSObject target, int slot) =>
        new() { ["1"] = target.GetInt("1"), ["2"] = slot };

    private static WireObject Field(int index) => new() { ["1"] = index };

    private static WireObject RankedDuel => new() { ["1"] = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME };
}
