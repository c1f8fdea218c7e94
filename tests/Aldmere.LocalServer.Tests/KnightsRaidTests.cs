/*
 * Runs knights raids over the protocol and checks entries, hits, skills, pay and the share coins a
 * lent hero earns for its account. A raid goes in a fixed order: MODIFY_KNIGHTS_GROUP,
 * KNIGHTS_RAID_START, KNIGHTS_RAID_END_LOADING, then damage or skill requests, then
 * KNIGHTS_RAID_END; damage sent before loading ends or after the run closes is refused with
 * NOT_OPEN. OwnHit, PackOf and PaceOf rebuild a hero's fighter from the server's data, so that
 * reports name skills and hits the hero really has. Time passes by server.Jump, which lets a test
 * place each report exactly against clip holds, cool times and the run's end.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The knights raid and the share reward, as the server judges them by its own clock and its own sums.</summary>
public sealed class KnightsRaidTests : BuiltTablesTest
{
    /// <summary>
    /// Bounds the loop that strikes until the goal: if hits are too weak or are refused, the test
    /// ends at its assertion and does not run for ever.
    /// </summary>
    private const int MostHits = 400;
    /// <summary>
    /// Together with Burst this puts the reports about 2.9 ms apart (2.6 s / 900), far closer than
    /// a blow's clip allows.
    /// </summary>
    private const int BurstReports = 900;
    private static readonly TimeSpan Burst = TimeSpan.FromSeconds(2.6);
    private const int EasyStage = 1;
    private const int HardStage = 2;
    private const float FarBeyondReach = 30;

    /// <summary>How much sooner than every slack of the server a cheating client reports a blow.</summary>
    private static readonly TimeSpan BeyondTheSlack = TimeSpan.FromMilliseconds(50);

    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    public KnightsRaidTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        host = new TownPlayer(server.Address, "device-leader");
        guest = new TownPlayer(server.Address, "device-friend");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        host.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Ironvow" });
        // The guest leads an order too, because some tests let it raid on its own account or read
        // its order's information.
        guest.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Ashguard" });
        // A friend may be lent only from the entry level, so the friendship alone would not let
        // the guest's hero into the host's group.
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, hostHero, guestHero, clock.GetUtcNow()));
        BesideTheServer.SetLevel(data.Path, guestHero, BasisType.EntryLevel.GetInt());
    }

    /// <summary>
    /// Connections close first, then the server, then the folder it keeps its data in.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    private string Own => $"{AccountOf(hostHero)}:{hostHero}";

    private string Friend => $"{AccountOf(guestHero)}:{guestHero}";

    [Fact]
    public void TheInformationCountsTheGroupsMembersOfEachClassLine()
    {
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));

        var values = host.Ask(Protocol.KNIGHTS_RAID_INFO, Stage(EasyStage)).GetIntArray("1")!;

        // Each value packs a class line and its member count as class * 10000 + count. For a line
        // numbered 3, one member reads 30001 and none reads 30000; the thief line shows that an
        // empty line is listed too.
        Assert.Contains(((int)eREQUIREMENT_CLASS.SWORDMAN * 10000) + 1, values);
        Assert.Contains(((int)eREQUIREMENT_CLASS.MAGICIAN * 10000) + 1, values);
        Assert.Contains(((int)eREQUIREMENT_CLASS.THIEF * 10000) + 0, values);
    }

    [Fact]
    public void AnEntryNeedsAGroupInItsShareTimeAtTheStagesLevel_AndAnEntryOfTheDay()
    {
        Assert.Equal(ResultCode.INVALID_CHAR_ID.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(EasyStage)));
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        // These refusals cost no entry: the loop below still gets the full daily number of starts.
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(HardStage)));
        Assert.Equal(ResultCode.INVALID_INDEX.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(99)));

        // Each start counts as an entry although the run before it was never ended, so the daily
        // number is used up without a single finished raid.
        for (var entry = 0; entry < BasisType.DailyKnightsRaidEntrance.GetInt(); entry++)
            Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(EasyStage)));

        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(EasyStage)));
        // A new day gives the entries back, but the share time has run out with it and the group is dissolved.
        server.Jump(TimeSpan.FromDays(1));
        Assert.Equal(ResultCode.INVALID_CHAR_ID.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(EasyStage)));
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.KNIGHTS_RAID_START, Stage(EasyStage)));
    }

    [Fact]
    public void TheScoreIsTheServersSumOfItsJudgedHits_AndAWinPaysTheStagesPointsOnce()
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(EasyStage)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        // The friend's hero strikes while the host sends the report: the host reports for its
        // whole group. A caster outside the group, 777 below, gives NOT_EXISTS.
        var (skill, hit) = OwnHit(guestHero);
        Assert.Equal(ResultCode.NOT_OPEN.Key, host.CodeOf(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, guestHero)));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);

        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, 777)));
        long judged = 0;
        var pace = PaceOf(guestHero, skill);
        // The goal is followed by adding up the damage in the server's replies. A refused hit adds
        // 0, so only hits the server counted bring the loop nearer its end.
        for (var i = 0; i < MostHits && judged < stage.RewardScore; i++)
        {
            // Jumping before each report, the first included, keeps every blow clear of the hold
            // and cool time of the one before.
            server.Jump(pace);
            judged += DamageOf(host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, guestHero)));
        }

        Assert.True(judged >= stage.RewardScore, $"the hits came to {judged} of {stage.RewardScore}");
        var pointsBefore = MintAccounts.StartingMintPower;
        var finished = new Response(host.Ask(Protocol.KNIGHTS_RAID_END));
        Assert.Equal((1, pointsBefore + stage.MintPieceCount), (finished.GetInt("1"), finished.GetCUD().KnightsCoin));

        // Ending again repeats the same result and the same total, so the stage's points are added
        // once. The closed run then takes no more damage.
        var again = new Response(host.Ask(Protocol.KNIGHTS_RAID_END));
        Assert.Equal((1, pointsBefore + stage.MintPieceCount), (again.GetInt("1"), again.GetCUD().KnightsCoin));
        Assert.Equal(ResultCode.NOT_OPEN.Key, host.CodeOf(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, guestHero)));
    }

    [Fact]
    public void AShortScoreAndHitsAfterTheTimePayNothing()
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(EasyStage)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        var (skill, hit) = OwnHit(hostHero);
        Assert.True(new Response(host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, hostHero))).isSuccess);

        // Goes one second beyond the play time and the latency the server grants, so the report is
        // late by any reckoning.
        server.Jump(TimeSpan.FromSeconds(stage.PlayTime) + RunJudge.Latency + TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.NOT_OPEN.Key, host.CodeOf(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, hostHero)));

        // One hit was counted before the time ran out. The points stay unchanged as long as that
        // hit alone is below the stage's RewardScore.
        var finished = new Response(host.Ask(Protocol.KNIGHTS_RAID_END));
        Assert.Equal(MintAccounts.StartingMintPower, finished.GetCUD().KnightsCoin);
    }

    [Fact]
    public void ABurstOfOneBlowsReportsCountsOnlyWhatItsClipsAllow_AndPaysNothing()
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(EasyStage)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        var blow = PackOf(hostHero, SkillNum.Attack1);
        server.Jump(TimeSpan.FromSeconds(3));

        long judged = 0;
        var taken = 0;
        for (var report = 0; report < BurstReports; report++)
        {
            // The clock moves by an equal part of the burst before each report, so after the last
            // one the whole span has passed, give or take rounding.
            server.Jump(Burst / BurstReports);
            var reply = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(blow.Index, blow.Hits[0].HitData.id, hostHero));
            judged += DamageOf(reply);
            taken += reply.GetBool("1") ? 1 : 0;
        }

        // The first report may have been a late one, so its blow may have started as much sooner.
        var paced = Burst + BossHitRules.Default.ReportLateness;
        // The most blows that fit: the span divided by the shortest gap the server accepts, plus
        // the one that opens the span. With a hold of 0.6 s, a slack of 0.1 s and a span of 2.7 s
        // that is 2.7 / 0.5, cut to 5, plus 1: at most 6.
        var clips = (int)(paced / (SkillGate.HoldOf(blow) - SkillGate.CastSlack)) + 1;
        Assert.True(taken <= clips, $"{taken} of {BurstReports} reports in {Burst.TotalSeconds} s were taken");
        // Checked before the raid ends, because the unchanged points below mean something only
        // when the counted hits fell short of the goal.
        Assert.True(judged < stage.RewardScore, $"the burst dealt {judged} against a goal of {stage.RewardScore}");
        var finished = new Response(host.Ask(Protocol.KNIGHTS_RAID_END));
        Assert.Equal(MintAccounts.StartingMintPower, finished.GetCUD().KnightsCoin);
    }

    /// <summary>
    /// A knight's second blow starts as soon as the first one's clip lets it go, as its client plays the combo, and its
    /// hit is reported on time. The first blow's report came on time, or on a busy client a frame as long as the game
    /// counts one late, since a hit is struck on the first frame at or after its moment: the second counts either way.
    /// A second blow reported sooner than any late report of the first explains is refused.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void ABlowRightAfterTheClipBeforeCounts_ThoughThatClipsReportCameALongFrameLate(
        bool firstReportLate,
        bool secondSooner,
        bool counts
    )
    {
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        var first = PackOf(hostHero, SkillNum.Attack1);
        var second = PackOf(hostHero, SkillNum.Attack2);
        server.Jump(TimeSpan.FromSeconds(3));

        // The longest late report tested here is one frame of Time.MaximumDeltaTime, which is
        // given in seconds.
        var firstLate = firstReportLate ? TimeSpan.FromSeconds(Time.MaximumDeltaTime) : TimeSpan.Zero;
        // Adds up both allowances of the server and goes 50 ms past them, so that neither a late
        // first report nor the cast slack can excuse the second blow.
        var sooner = secondSooner
            ? BossHitRules.Default.ReportLateness + SkillGate.CastSlack + BeyondTheSlack
            : TimeSpan.Zero;
        var firstHit = TimeSpan.FromSeconds(first.Hits[0].Time) + firstLate;
        // Both moments count from the start of the first clip, not from its report. With a hold of
        // 0.6 s and hits at 0.2 s and 0.25 s into their clips, the reports come at 0.2 s and 0.85
        // s.
        var secondHit = SkillGate.HoldOf(first) - sooner + TimeSpan.FromSeconds(second.Hits[0].Time);
        server.Jump(firstHit);
        var struck = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(first.Index, first.Hits[0].HitData.id, hostHero));
        Assert.True(struck.GetBool("1"), "the first blow was refused");

        // Only the rest of the way is jumped: 0.65 s in that example, or 0.55 s if the first
        // report came 0.1 s late. A late first report thus shortens the gap between the two, which
        // is what the server has to accept.
        server.Jump(secondHit - firstHit);
        var next = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(second.Index, second.Hits[0].HitData.id, hostHero));
        Assert.True(
            next.GetBool("1") == counts,
            $"the second blow, struck {(secondHit - firstHit).TotalSeconds:0.000} s after the first's report, "
                + $"counts: {next.GetBool("1")}"
        );
    }

    [Fact]
    public void EachKnightIsFollowedToWhereItsReportsSayItStands_AndAHitFromOutOfReachCountsNothing()
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(EasyStage)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        var (skill, hit) = OwnHit(hostHero);
        var (friendSkill, friendHit) = OwnHit(guestHero);
        // The place lies 30 units from the boss along x, so the host's report is refused for
        // distance alone.
        var farOff = stage.BossSpawnPosition + new Vector3(FarBeyondReach, 0, 0);
        server.Jump(TimeSpan.FromSeconds(10));

        var far = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, From(Report(skill, hit, hostHero), farOff, stage));
        var friendBeside = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(friendSkill, friendHit, guestHero));
        // The clock stands still between these reports, so the host cannot have walked back from
        // the far place and its hit is refused though it now claims to stand beside the boss. The
        // friend's hit in between counts, because each knight's place is followed separately.
        var backAtOnce = host.Ask(Protocol.KNIGHTS_RAID_DAMAGE, Report(skill, hit, hostHero));

        Assert.Equal((false, true, false), (far.GetBool("1"), friendBeside.GetBool("1"), backAtOnce.GetBool("1")));
        // The run has to be ended first, since RunDamage reads the last settled run. Its sum
        // equals the friend's hit alone, so the two refused ones added nothing.
        host.Ask(Protocol.KNIGHTS_RAID_END);
        Assert.Equal(DamageOf(friendBeside), RunDamage());
    }

    [Fact]
    public void ARaidSkillIsTheOneItsLinesActivationNames_AndWaitsForItsCoolTime()
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(EasyStage)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        var warrior = stage.RaidActiveSkills[eREQUIREMENT_CLASS.SWORDMAN];
        var thief = stage.RaidActiveSkills[eREQUIREMENT_CLASS.THIEF];
        var row = KnightsRaidSkillDataManager.Instance.Get(warrior)!;

        // Two ways to be locked: an id other than the one the stage names for the line, and the
        // thief line's skill in a group that has no thief. Neither starts a cool time, as the
        // right skill works straight after.
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, host.CodeOf(Protocol.KNIGHTS_RAID_SKILL, Skill(warrior + 1)));
        Assert.Equal(ResultCode.CONTENTS_LOCK.Key, host.CodeOf(Protocol.KNIGHTS_RAID_SKILL, Skill(thief)));
        var used = host.Ask(Protocol.KNIGHTS_RAID_SKILL, Skill(warrior));
        Assert.Equal((row.Duration, row.CoolTime), (used.GetLong("1"), used.GetLong("2")));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, host.CodeOf(Protocol.KNIGHTS_RAID_SKILL, Skill(warrior)));

        // Cool time is in milliseconds and is over at exactly its length; no margin is added.
        server.Jump(TimeSpan.FromMilliseconds(row.CoolTime));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.KNIGHTS_RAID_SKILL, Skill(warrior)));
    }

    [Fact]
    public void ALentHeroEarnsItsAccountAShare_WhichIsTakenOnce()
    {
        // With nothing earned yet the answer is the same code as after taking it, so ALREADY_GET
        // means only that nothing can be taken now.
        Assert.Equal(ResultCode.ALREADY_GET.Key, guest.CodeOf(Protocol.REQUEST_KNIGHT_SHARE_REWARD));
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        host.Ask(Protocol.KNIGHTS_RAID_END_LOADING);
        // The raid ends without a single hit, and the guest still earns its share: it is paid for
        // the lending, not for a win.
        host.Ask(Protocol.KNIGHTS_RAID_END);
        // The notice comes on the guest's own connection, prompted by the host's request. Waiting
        // for it makes sure the share is there before the guest asks.
        guest.WaitFor(Protocol.NOTI_SHARE_REWARD);
        Assert.Equal(1, guest.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSObject("1")!.GetInt("10"));

        var taken = new Response(guest.Ask(Protocol.REQUEST_KNIGHT_SHARE_REWARD));

        Assert.Equal((1, MintAccounts.StartingMintPower + 1), (taken.GetInt("2"), taken.GetCUD().KnightsCoin));
        Assert.Equal(ResultCode.ALREADY_GET.Key, guest.CodeOf(Protocol.REQUEST_KNIGHT_SHARE_REWARD));
    }

    [Fact]
    public void TheOrdersNextRaidTellsTheMintRewardsItGainedSinceTheLast_Once()
    {
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));
        host.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        // The host's first raid has nothing to tell; the guest gains its share coin only after
        // this raid ends.
        Assert.Empty(NewsOf(host.Ask(Protocol.KNIGHTS_RAID_END_LOADING)));
        host.Ask(Protocol.KNIGHTS_RAID_END);
        guest.WaitFor(Protocol.NOTI_SHARE_REWARD);
        guest.Ask(Protocol.REQUEST_KNIGHT_SHARE_REWARD);

        // The guest now raids with its own hero in its own order, whose news holds the coin it
        // took above: one point, gained as a share reward.
        guest.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Friend));
        guest.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        var news = NewsOf(guest.Ask(Protocol.KNIGHTS_RAID_END_LOADING));
        Assert.Equal([(guestHero, "Brisen", 1, (int)eLog_TYPE.SHARE_REWARD)], news);
        guest.Ask(Protocol.KNIGHTS_RAID_END);

        // A second raid of the same order with no new gain in between has no news left, so telling
        // it once uses it up.
        guest.Ask(Protocol.KNIGHTS_RAID_START, Stage(EasyStage));
        Assert.Empty(NewsOf(guest.Ask(Protocol.KNIGHTS_RAID_END_LOADING)));
    }

    [Fact]
    public void AResidentFriendBorrowsOnceADay_AndTheDaysTakingStopsAtItsLimit()
    {
        BesideTheServer.Write(
            data.Path,
            tx => FriendRecords.Befriend(tx, hostHero, Residents.HeroIds(tx)[0], clock.GetUtcNow())
        );
        // Asked twice on purpose: if each look at the information paid for a borrowing, the second
        // would read 2. The next day brings one more.
        Assert.Equal(1, host.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSObject("1")!.GetInt("10"));
        Assert.Equal(1, host.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSObject("1")!.GetInt("10"));

        server.Jump(TimeSpan.FromDays(1));
        Assert.Equal(2, host.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSObject("1")!.GetInt("10"));
        // Sets the waiting coins three above the daily limit, far more than borrowing could bring
        // in a test. The statement has no condition and so changes every row of the table.
        BesideTheServer.Write(
            data.Path,
            tx => tx.Execute("UPDATE knights_shares SET coins = $many", ("$many", KnightsShares.DailyLimit + 3))
        );
        var taken = new Response(host.Ask(Protocol.REQUEST_KNIGHT_SHARE_REWARD));

        // Taking stops at the limit and the rest is kept: limit + 3 less the limit leaves the 3
        // read below. A second try on that day gets ALREADY_GET although coins are waiting.
        Assert.Equal(KnightsShares.DailyLimit, taken.GetInt("2"));
        Assert.Equal(ResultCode.ALREADY_GET.Key, host.CodeOf(Protocol.REQUEST_KNIGHT_SHARE_REWARD));
        Assert.Equal(3, host.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSObject("1")!.GetInt("10"));
    }

    /// <summary>
    /// Builds the hero's fighter as saved and picks the first skill with a positive index and at
    /// least one hit, then returns that skill's index and its first hit's id. A hero without such a
    /// skill makes First throw, which fails the test early.
    /// </summary>
    private (int Skill, int Hit) OwnHit(int heroId)
    {
        Fighter? fighter = null;
        BesideTheServer.Write(
            data.Path,
            tx => fighter = FighterMaker.FromHero(tx, Heroes.Find(tx, heroId)!, 0, null, clock.GetUtcNow())
        );
        var pack = fighter!.Skills.SkillPacks.Values.First(pack => pack.Hits.Count > 0 && pack.Index > 0);
        return (pack.Index, pack.Hits[0].HitData.id);
    }

    /// <summary>
    /// Gives the whole pack of a named slot, for tests that need its clip hold and hit times and
    /// not just the ids.
    /// </summary>
    private SkillPack PackOf(int heroId, SkillNum slot)
    {
        Fighter? fighter = null;
        BesideTheServer.Write(
            data.Path,
            tx => fighter = FighterMaker.FromHero(tx, Heroes.Find(tx, heroId)!, 0, null, clock.GetUtcNow())
        );
        return fighter!.Skills.GetSkillPack(slot)!;
    }

    /// <summary>How often the hero's skill may strike: once its clip's hold and its cool time are both over.</summary>
    private TimeSpan PaceOf(int heroId, int skill)
    {
        Fighter? fighter = null;
        BesideTheServer.Write(
            data.Path,
            tx => fighter = FighterMaker.FromHero(tx, Heroes.Find(tx, heroId)!, 0, null, clock.GetUtcNow())
        );
        // Looks the skill up by its index, so it has to be one this hero owns, such as the one
        // OwnHit returned.
        var pack = fighter!.Skills.SkillPacks.Values.First(pack => pack.Index == skill);
        var longer =
            SkillGate.HoldOf(pack) > SkillGate.CoolTimeOf(pack) ? SkillGate.HoldOf(pack) : SkillGate.CoolTimeOf(pack);
        // The longer of the two waits governs, with 10 ms on top to stay clear of the limit: a
        // hold of 0.8 s and a cool time of 5 s give 5.01 s.
        return longer + TimeSpan.FromMilliseconds(10);
    }

    /// <summary>
    /// A reply without the packet array gives an empty list and a missing name an empty text, so
    /// Assert.Empty holds whether the news is absent or has no entries.
    /// </summary>
    private static List<(int Hero, string Name, int Points, int Action)> NewsOf(ISFSObject reply) =>
        [
            .. (new Response(reply).GetPacketArray<MintRewardGainPacket>("2") ?? []).Select(news =>
                (news.cid, news.charName ?? "", news.getCount, news.actionType)
            ),
        ];

    /// <summary>
    /// Sums the parts under "3" only when "1" says the hit counted, so a refusal is worth 0. Parts
    /// of 120 and 80 make 200; adding as long keeps large parts from overflowing.
    /// </summary>
    private static long DamageOf(ISFSObject reply) =>
        reply.GetBool("1") ? reply.GetIntArray("3")!.Sum(part => (long)part) : 0;

    /// <summary>
    /// Reads the account from the saved hero inside a transaction and carries it out through the
    /// captured variable. An unknown hero fails here and does not return 0.
    /// </summary>
    private long AccountOf(int heroId)
    {
        long account = 0;
        BesideTheServer.Write(data.Path, tx => account = Heroes.Find(tx, heroId)!.AccountId);
        return account;
    }

    private static WireObject Stage(int id) => new() { ["1"] = id };

    /// <summary>The report struck from another place, the boss where the stage puts it.</summary>
    private static WireObject From(WireObject report, Vector3 caster, KnightsRaidInfoData stage)
    {
        // Replaces the places in the report it was given and returns that same object, so the call
        // can wrap Report directly.
        BossHitPlaces.Put(report, caster, stage.BossSpawnPosition);
        return report;
    }

    /// <summary>The judged damage of the hero's last settled run, as the server summed it.</summary>
    private long RunDamage()
    {
        long damage = 0;
        // Finds nothing until a run of the host's hero has been settled, so KNIGHTS_RAID_END has
        // to come first.
        BesideTheServer.Write(data.Path, tx => damage = KnightsRaidRuns.LastSettledOf(tx, hostHero)!.Damage);
        return damage;
    }

    private static WireObject Skill(int id) => new() { ["1"] = id };

    /// <summary>
    /// Builds a damage report for a hit, its skill and its caster, placed beside the boss of the
    /// easy stage. A test on another stage would need that stage's boss position instead.
    /// </summary>
    private static WireObject Report(int skill, int hit, int caster) =>
        BossReports.Beside(
            new()
            {
                ["1"] = hit,
                ["2"] = skill,
                ["3"] = caster,
                ["4"] = 100,
                ["5"] = 100,
            },
            KnightsRaidInfoDataManager.Instance.Get(EasyStage)!.BossSpawnPosition
        );

    private static WireObject Members(params string[] slots) => KnightsGroupRequest.Of(slots);
}
