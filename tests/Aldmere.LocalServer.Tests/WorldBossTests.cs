/*
 * Plays world boss runs against a real server on a clock stepped by hand, and checks what the
 * server counts, charges and refuses. A typical test makes a hero with StrongPlayer, starts a run
 * with EnterAndStart, picks a hit with OwnHit, jumps the clock and sends the hit as a Report.
 * BesideTheServer works on the database in the data folder while the server runs, to set a level,
 * open a fever window or read a run. Damage is compared with Expected, which puts the same hit
 * through the server's own judgement, so it follows the built tables instead of fixed numbers.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The world boss against the built tables: entries free, then for rubies to the day's limit, counted per day; every
/// hit judged by the server, whose sum is the run's score whatever the finish names; boxes taken only while the run
/// offers them; and fever only inside the window that a fever box opened.
/// </summary>
public sealed partial class WorldBossTests : BuiltTablesTest
{
    private const int StrongEnough = 20;
    /// <summary>
    /// Sent as the score of a finish; the hero's record must show the judged sum instead.
    /// </summary>
    private const long ForgedScore = 987_654_321;
    private const int Hits = 12;
    /// <summary>
    /// Added to the skill's own reach, so the place is out of range whatever skill the tables give
    /// the hero.
    /// </summary>
    private const float FarBeyondReach = 20;
    /// <summary>
    /// The time allowed for each of two walks: from the start to the far place, and from there to
    /// the boss.
    /// </summary>
    private const int FarOffSeconds = 10;

    /// <summary>Long enough for the hero to walk from its start into its skill's reach of the boss.</summary>
    private static readonly TimeSpan WalkUp = TimeSpan.FromSeconds(3);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    /// <summary>
    /// Each test's server is a local and already disposed here, so the folder is no longer in use
    /// when it goes.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFinishWithAForgedScoreAndBoxesIsSettledAtTheSumOfTheHitsTheServerJudged()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-forged", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);
        long judged = 0;
        // The clock moves before every hit, since a second hit at one moment is refused. The first
        // reports may come before the hero can have reached the boss; a refused one adds 0 here
        // and nothing on the server, so the two sums still agree.
        for (var i = 0; i < Hits; i++)
        {
            server.Jump(TimeSpan.FromSeconds(1));
            judged += DamageOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit, fever: true)));
        }

        // The finish claims a score and three boxes although the run never asked for a box.
        var finish = new WireObject
        {
            ["1"] = ForgedScore,
            ["2"] = new[] { 1, 2, 3 },
            ["3"] = false,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.WORLD_BOSS_FINISHED, finish));

        var mine = MyRecord(player);
        // Without this check, a run whose hits were all refused would pass with 0 on both sides.
        Assert.True(judged > 0, "no judged hit did any damage");
        // After one run the total and the best are the same sum, and the tries count one.
        Assert.Equal((judged, judged, 1), (mine.TotalPoint, mine.BestPoint, mine.TryCount));
        // The run is settled by now, so finishing it again finds nothing open.
        Assert.Equal(ResultCode.NOT_OPEN.Key, player.CodeOf(Protocol.WORLD_BOSS_FINISHED, finish));
    }

    [Fact]
    public void AHitOfNoSkillOfTheHeros_ASecondAtTheSameMoment_AndAHitAfterTheTimeAreRefusedAndCountNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-refused", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);

        // An id that is not among the skill's hits is turned away with an error code. That differs
        // from a known hit that is refused, which is answered with success and a false "1".
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit + 1)));
        server.Jump(WalkUp);
        Assert.True(DamageOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit))) > 0, "the hit missed");
        // The clock has not moved since the last report, so this one falls on the very same
        // moment.
        var again = player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit));
        Assert.False(again.GetBool("1"), "the same hit was taken twice at one moment");
        player.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["1"] = ForgedScore, ["3"] = false });
        // The total of the first run, which the second run below must leave as it is, since its
        // only hit comes too late.
        var paid = MyRecord(player).TotalPoint;

        EnterAndStart(player);
        // One second beyond the play time and the latency the server allows for, so the report is
        // late even with that allowance.
        server.Jump(
            TimeSpan.FromSeconds(BasisType.WORLD_BOSS_PLAY_TIME.GetInt()) + RunJudge.Latency + TimeSpan.FromSeconds(1)
        );
        Assert.Equal(ResultCode.NOT_OPEN.Key, player.CodeOf(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit)));

        player.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["1"] = ForgedScore, ["3"] = false });
        Assert.Equal(paid, MyRecord(player).TotalPoint);
    }

    [Fact]
    public void HitsFromOutOfTheSkillsReachOrFromAPlaceTheHeroCouldNotHaveWalkedToAreRefused_AndTheScoreCountsNoneOfThem()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-reach", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);
        var fighter = FighterOf(heroId);
        var pack = BossHits.PackOf(fighter, hit, skill)!;
        var boss = WorldBossHits.BossPlace();
        // The offset lies along one axis, so the distance to the boss is the skill's reach plus
        // the extra.
        var farOff = boss + new Vector3(SkillGate.ReachOf(pack) + FarBeyondReach, 0, 0);
        var start = WorldBossHits.StartPlace();
        // Waits for the first hit's time in the cast and the slack on top, so that the leap is
        // refused for its distance and not for too quick a cast.
        var tooSoon = TimeSpan.FromSeconds(pack.Hits[0].Time) + SkillGate.CastSlack;
        // How far the server would believe the hero walked in that time. With a speed of 5, a
        // slack of 1.2, one second and an allowance of 1 it would be 5 × 1.2 × 1 + 1 = 7.
        var walkable = (fighter.Speed * BattleRoom.StepSlack * (float)tooSoon.TotalSeconds) + BattleRoom.StepAllowance;
        // Guards the test's own premise: if the tables put the start so near that the hero could
        // walk into reach in that time, the leap would be a fair step and its refusal could not be
        // expected.
        Assert.True(
            Vector3.Distance(start, boss) - SkillGate.ReachOf(pack) > walkable + 1,
            "the start is within reach"
        );

        // Beside the boss at once: no hero walks from the start so fast.
        server.Jump(tooSoon);
        Assert.False(Taken(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit))), "a leap was taken");

        // Far off the boss, where the hero walked meanwhile, and back beside it at the same moment.
        server.Jump(TimeSpan.FromSeconds(FarOffSeconds));
        Assert.False(Taken(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, From(Report(skill, hit), farOff))), "far off");
        Assert.False(Taken(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit))), "back in no time");

        server.Jump(TimeSpan.FromSeconds(FarOffSeconds));
        // The same report that was refused twice is taken once there was time to walk, so the
        // refusals did not end the run.
        var beside = DamageOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit)));
        Assert.True(beside > 0, "a hit from beside the boss after the walk was refused");
        player.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["1"] = ForgedScore, ["3"] = false });
        // Only this last hit may be in the total; damage from any of the three refused ones would
        // make it larger.
        Assert.Equal(beside, MyRecord(player).TotalPoint);
    }

    [Fact]
    public void ABoxIsTakenOnlyWhileTheRunOffersIt_AndOnlyOnce_AndARefusedClaimChangesNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-boxes", out _);
        var boxes = EnterAndStart(player);
        Assert.Equal(BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_COUNT.GetInt(), boxes.Length);
        var first = boxes[0];
        // Needs a table with at least one box that the run does not offer; otherwise First throws.
        var unoffered = WorldBossRandomboxSetDataManager.Instance.EntireItems.First(row => !boxes.Contains(row.id)).id;

        // The run offers this box but its time has not come yet. The same claim succeeds after the
        // jump, and fails once more when the box has been taken.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(first)));
        server.Jump(WorldBossBoxes.ComesAt(0));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(unoffered)));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(first)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(first)));
        // The clock stands at the coming of the first box, so this leads past the whole stay of
        // the second. With boxes at 10 and 25 seconds, a stay of 5 and a latency of 1, the jump is
        // 25 - 10 + 5 + 1 + 1 = 22, which ends at 32, one second after the last claim at 31.
        server.Jump(
            WorldBossBoxes.ComesAt(1)
                - WorldBossBoxes.ComesAt(0)
                + WorldBossBoxes.Stays
                + RunJudge.Latency
                + TimeSpan.FromSeconds(1)
        );
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(boxes[1])));
    }

    [Fact]
    public void AFeverFlagOfAReportChangesNoDamage_AFeverBoxTakenMultipliesIt()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-fever", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);
        var fever = FeverBox();

        server.Jump(WalkUp);
        // The report says fever but no fever box was taken, so the damage must be that of a plain
        // first hit.
        var flagged = PartsOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit, fever: true)));
        Assert.Equal(Expected(heroId, skill, hit, 0, isFever: false), flagged);

        OpenFeverWindow(fever);
        // Moves on so that the second hit does not fall on the moment of the first, yet stays
        // within the fever window.
        server.Jump(TimeSpan.FromSeconds(1));
        // Here the report denies the fever and the damage is raised all the same, as the window
        // decides. One hit came before, hence the 1 passed to Expected.
        var inFever = PartsOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit, fever: false)));
        Assert.Equal(Expected(heroId, skill, hit, 1, isFever: true), inFever);
    }

    [Fact]
    public void PastTheFreeEntriesAWorldBossTicketPaysBeforeRubies_AndTheRecordTellsTheTicketsHeld()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-ticket", out _);
        Assert.Equal(1, EntryTickets.Buy(player, EntryTickets.BossTicket, EntryTickets.BossKey));
        Assert.Equal(1, MyRecord(player).TotalPaidTicketRemainCount);
        // Uses up the free entries first. The ticket is already held during these, and the check
        // after them shows that it was not spent on one.
        for (var free = 1; free <= BasisType.WORLD_BOSS_FREE_COUNT.GetInt(); free++)
            Enter(player);
        // Read after the ticket was bought and the free entries were used, so the last line
        // measures the price of one entry alone.
        var rubies = Bag.Money(player).Ruby;

        EntryTickets.AssertPaidByTicket(Enter(player), EntryTickets.BossKey, left: 0);
        Assert.Equal(0, MyRecord(player).TotalPaidTicketRemainCount);
        var price = BasisType.WORLD_BOSS_COST_RUBY.GetInt();
        // No ticket is left, so this entry is paid in rubies. Key "2" of the update is the balance
        // that remains, not the amount paid.
        Assert.Equal(rubies - price, Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
    }

    [Fact]
    public void EntriesAreFreeThenPaidInRubiesUpToTheDaysLimit_AndTheNextDayFreeAgain()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-entries", out _);
        var price = BasisType.WORLD_BOSS_COST_RUBY.GetInt();
        // The update names a ruby balance only when it changed, so a missing "2" shows that the
        // entry was free.
        for (var free = 1; free <= BasisType.WORLD_BOSS_FREE_COUNT.GetInt(); free++)
            Assert.False(
                Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
                "a free entry cost rubies"
            );

        // The balance falls by one price at each entry: after the third it is the starting rubies
        // less three prices.
        for (var paid = 1; paid <= BasisType.WORLD_BOSS_PAID_COUNT.GetInt(); paid++)
            Assert.Equal(
                StartingKit.Rubies - (paid * price),
                Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2")
            );

        // The refused entry must not be counted either, so the paid count stays at the limit.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, player.CodeOf(Protocol.WORLD_BOSS_ENTER));
        Assert.Equal(BasisType.WORLD_BOSS_PAID_COUNT.GetInt(), MyRecord(player).DailyPaidTicketEnterCount);

        server.Jump(TimeSpan.FromDays(1));

        Assert.False(
            Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
            "the new day's entry cost rubies"
        );
        // The counts start afresh with the day: the entry just made is the one free one, and
        // yesterday's paid ones are gone.
        Assert.Equal((1, 0), (MyRecord(player).FreeTicketEnterCount, MyRecord(player).DailyPaidTicketEnterCount));
    }

    [Fact]
    public void ASeasonsRewardIsMailedOnceByTheRankItEndedOn_AndAHeroWithoutARankIsRefused()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var fighter = StrongPlayer(server, "device-boss-season-first", out var fighterId);
        EnterAndStart(fighter);
        var (skill, hit) = OwnHit(fighterId);
        for (var i = 0; i < Hits; i++)
        {
            server.Jump(TimeSpan.FromSeconds(1));
            fighter.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit));
        }

        // Names no score at all; the server settles the run from the hits it judged.
        fighter.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["3"] = false });
        // The season just played is still running, so there is no finished one to reward.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, fighter.CodeOf(Protocol.WORLD_BOSS_REWARD, new()));

        // A week on, a run of the new season moves the hero's record on; the finished season still knows its rank.
        server.Jump(TimeSpan.FromDays(WorldBossSeasons.Length));
        // A run without a hit in the new season leaves its total at 0, so the rank below can only
        // come from the season before.
        EnterAndStart(fighter);
        fighter.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["3"] = false });
        var before = MyRecord(fighter);
        Assert.Equal((1L, false, 0L), (before.PrevSeasonRank, before.IsGetRankReward, before.TotalPoint));

        Assert.Equal(ResultCode.SUCCESS.Key, fighter.CodeOf(Protocol.WORLD_BOSS_REWARD, new()));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, fighter.CodeOf(Protocol.WORLD_BOSS_REWARD, new()));
        Assert.True(MyRecord(fighter).IsGetRankReward);
        // Counted after the second, refused claim, so a reward mailed twice would show as too many
        // mails.
        Assert.Equal(WorldBoss.RewardsOf(1).Count(), BesideTheServer.MailsOf(data.Path, fighterId));
        // Keeps the line above from passing with 0 on both sides, should the tables give the first
        // rank nothing.
        Assert.True(BesideTheServer.MailsOf(data.Path, fighterId) > 0, "the first rank earns no reward");

        using var idler = StrongPlayer(server, "device-boss-season-idle", out var idlerId, "Tamsin");
        // A hero with no rank in the finished season has rank 0 and is marked as having got the
        // reward, though nothing was mailed. The flag alone is therefore no proof of a payment.
        Assert.Equal((0L, true), (MyRecord(idler).PrevSeasonRank, MyRecord(idler).IsGetRankReward));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, idler.CodeOf(Protocol.WORLD_BOSS_REWARD, new()));
        Assert.Equal(0, BesideTheServer.MailsOf(data.Path, idlerId));
    }

    /// <summary>
    /// Makes the hero through the server and then writes its level into the database directly. The
    /// order matters, as the level can only be set on a hero that is already stored.
    /// </summary>
    private TownPlayer StrongPlayer(ServerFixture server, string device, out int heroId, string name = "Brannoc")
    {
        var player = new TownPlayer(server.Address, device);
        heroId = player.EnterTown(name);
        BesideTheServer.SetLevel(data.Path, heroId, StrongEnough);
        return player;
    }

    private static ISFSObject Enter(TownPlayer player)
    {
        var entry = player.Ask(Protocol.WORLD_BOSS_ENTER);
        Assert.Equal(ResultCode.SUCCESS.Key, entry.GetInt(Response.ResultCodeKey));
        return entry;
    }

    /// <summary>
    /// Gives the ids of the boxes that the run offers, in the order in which they come, or none if
    /// the reply has no such list.
    /// </summary>
    private static int[] EnterAndStart(TownPlayer player)
    {
        Enter(player);
        var start = player.Ask(Protocol.WORLD_BOSS_START);
        Assert.Equal(ResultCode.SUCCESS.Key, start.GetInt(Response.ResultCodeKey));
        return start.GetIntArray("1") ?? [];
    }

    private static WorldBossHeroInfoPacket MyRecord(TownPlayer player) =>
        new Response(player.Ask(Protocol.WORLD_BOSS_RANK_INFO)).GetPacket<WorldBossHeroInfoPacket>("1");

    // The hero's fighter as the server makes it, and the first hit of its first skill that has one.
    private (int Skill, int Hit) OwnHit(int heroId)
    {
        var fighter = FighterOf(heroId);
        // Takes the hit from the hero's own skills, so it follows the tables. First throws if the
        // hero has no such skill, which fails the test here and not at some later report.
        var pack = fighter.Skills.SkillPacks.Values.First(pack => pack.Hits.Count > 0 && pack.Index > 0);
        return (pack.Index, pack.Hits[0].HitData.id);
    }

    /// <summary>
    /// Builds the fighter anew at each call, so a caller may change it, as Expected does with its
    /// position, without touching another's.
    /// </summary>
    private Fighter FighterOf(int heroId)
    {
        Fighter? fighter = null;
        BesideTheServer.Write(
            data.Path,
            tx => fighter = FighterMaker.FromHero(tx, Heroes.Find(tx, heroId)!, 0, null, clock.GetUtcNow())
        );
        return fighter!;
    }

    // What the server's judgement gives for the hit after as many hits before it, from the run's own record.
    private int[] Expected(int heroId, int skill, int hit, int hitsBefore, bool isFever)
    {
        var fighter = FighterOf(heroId);
        fighter.Position = WorldBossHits.StartPlace();
        WorldBossRuns.Record? record = null;
        BesideTheServer.Write(data.Path, tx => record = WorldBossRuns.Of(tx, TokenOf(tx)));
        // Expected is called once the report has been answered, when the stored count may already
        // include that hit. The count is therefore set by hand: 0 for the run's first hit, 1 for
        // its second.
        var run = record! with { Hits = hitsBefore };
        // The start of the fever window surely lies within it, and the smallest date lies before
        // any window. The choice of moment thus switches the fever on or off without a flag.
        var at = isFever ? run.FeverFrom : DateTimeOffset.MinValue;
        // The boss depends on the season of the clock's present day, so call this before the clock
        // moves on to another season.
        var boss = WorldBoss.BossOf(
            WorldBoss.BossNumberOf(WorldBossSeasons.SeasonOf(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime)))
        )!;
        var pack = BossHits.PackOf(fighter, hit, skill)!;
        return WorldBossHits.Judge(fighter, pack, new BossHits.Report(hit, skill, 100, default), boss, run, at).Parts;
    }

    private static WorldBossRandomboxSetData FeverBox() =>
        WorldBossRandomboxSetDataManager.Instance.EntireItems.First(row =>
            (eBOX_EFFECT_TYPE)row.box_effect_type == eBOX_EFFECT_TYPE.FEVER
        );

    /// <summary>
    /// Goes round the box request, since the boxes a run offers need not include a fever one. The
    /// box is taken at the clock's present time, so the run must have been started before.
    /// </summary>
    private void OpenFeverWindow(WorldBossRandomboxSetData fever) =>
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                var token = TokenOf(tx);
                var box = new WorldBossRuns.OfferedBox(0, fever.id, null);
                WorldBossRuns.Take(tx, token, box, fever, clock.GetUtcNow());
            }
        );

    /// <summary>
    /// Finds the open run by mode alone, not by hero. It fits tests in which a single player has an
    /// unsettled run; with two it could give the wrong one.
    /// </summary>
    private static string TokenOf(Microsoft.Data.Sqlite.SqliteTransaction tx) =>
        (string)
            tx.Scalar(
                "SELECT token FROM judged_runs WHERE mode = $mode AND settled = 0",
                ("$mode", RunModes.WorldBoss)
            )!;

    /// <summary>
    /// A report struck from beside the boss, with the boss where it stands. Tests that need another
    /// place for the hero pass the result through From.
    /// </summary>
    private static WireObject Report(int skill, int hit, bool fever = false) =>
        BossReports.Beside(
            new()
            {
                ["1"] = hit,
                ["2"] = skill,
                ["3"] = fever,
                ["4"] = 100,
                ["5"] = 100,
            },
            WorldBossHits.BossPlace()
        );

    private static WireObject Claim(int box) => new() { ["1"] = box };

    /// <summary>The report struck from another place, the boss where it stands.</summary>
    private static WireObject From(WireObject report, Vector3 caster)
    {
        // Writes into the report it was given and hands back that same object, so that the call
        // can stand inside another.
        BossHitPlaces.Put(report, caster, WorldBossHits.BossPlace());
        return report;
    }

    /// <summary>
    /// Goes by damage: a hit that the server took but that did none counts here as not taken.
    /// </summary>
    private static bool Taken(ISFSObject reply) => PartsOf(reply).Sum() > 0;

    private static int[] PartsOf(ISFSObject reply)
    {
        // A refused hit is still answered with success, and key "1" tells whether it was taken. An
        // answer such as NOT_OPEN fails here, so tests that expect an error code use CodeOf
        // instead.
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // A refused hit gives zeros rather than null, so its sum is 0 and callers need no case of
        // their own for it.
        return reply.GetBool("1") ? reply.GetIntArray("3") ?? [] : [0, 0, 0, 0, 0];
    }

    /// <summary>
    /// Each part is widened before adding, because Sum over int throws when the total passes the
    /// range of an int.
    /// </summary>
    private static long DamageOf(ISFSObject reply) => PartsOf(reply).Sum(part => (long)part);
}
