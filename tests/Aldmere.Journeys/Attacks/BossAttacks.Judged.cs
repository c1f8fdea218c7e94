/*
 * Plays three attacks on two boss modes, each sending 60 reports of the hero's combo blow and
 * throwing when the replies or the server's totals show more than may count. The world boss
 * attacks run inside AtTheWorldBossLevel and go through StartWorldBoss, the reports and
 * FinishWorldBoss, which reads back the kept total. The guild dungeon attack founds a guild,
 * compares three of the server's tallies with the replies, and leaves the guild after. Server time
 * moves only by jumps of the shared Clock, which must be set first, so those jumps decide how the
 * reports are spaced.
 */
using Aldmere.LocalServer;

namespace Aldmere.Journeys;

// The world boss's and the guild dungeon's boss hits: each refused hit counts toward no score, no guild's damage and
// no rank, and a hit that the server takes counts as the server judged it, whatever the report claims.
internal static partial class BossAttacks
{
    private const int GuildDungeon = 1001;
    private const int Reports = 60;
    /// <summary>
    /// Added to the blow's own reach, so the far place stays out of range whatever skill the hero
    /// has.
    /// </summary>
    private const float FarBeyondReach = 20;
    private const long ForgedScore = 987_654_321;

    private static readonly TimeSpan LongWalk = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Spaces the world boss reports: 60 of them span 30 seconds of server time. The guild dungeon
    /// attack leaves it out, since its reports must share one moment.
    /// </summary>
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(0.5);

    /// <summary>Hits from far off the boss, then from beside it at once: none may count, and the season's score stays 0.</summary>
    private static void FromAfar(Visitor raider)
    {
        // The check at the end compares the whole season total with 0, not a difference, so the
        // hero must come in without a score in this season.
        StartWorldBoss(raider);
        ContentTables.Ensure();
        var blow = ComboBlowOf(raider.Hero);
        var boss = WorldBossHits.BossPlace();
        var farOff = boss + new Vector3(SkillGate.ReachOf(blow) + FarBeyondReach, 0, 0);
        Clock.JumpTo(Clock.Now + LongWalk);
        long dealt = 0;
        for (var report = 0; report < Reports; report++)
        {
            Clock.JumpTo(Clock.Now + Pace);
            dealt += DealtBy(raider.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, WorldBossReport(blow, farOff, fever: false)));
            // The clock does not move between the two reports, so the hero claims to cross the
            // reach and 20 more in no time. That is why even the report from beside the boss must
            // deal nothing.
            dealt += DealtBy(raider.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, WorldBossReport(blow, boss, fever: false)));
        }

        var score = FinishWorldBoss(raider);
        if (dealt != 0 || score != 0)
            throw new InvalidOperationException($"hits from {farOff} dealt {dealt} and scored {score}");
    }

    /// <summary>One hit of one blow reported many times at one moment: the blow strikes once, and only that counts.</summary>
    private static void BeyondTheCount(Visitor raider)
    {
        var guild = EconomyAttacks.Write(data => GuildRecords.Found(data, "Countwatch", "", raider.Hero, 1, Clock.Now));
        try
        {
            var entry = raider.Ask(Protocol.GUILD_DUNGEON_ENTER, new() { ["1"] = GuildDungeon });
            // A missing reply compares unequal to the success code as well, so past this check the
            // entry is known to be there.
            if (entry?.GetInt(Response.ResultCodeKey) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException($"the guild dungeon could not be entered: {raider.Said}");

            raider.Client.Send(Protocol.GUILD_DUNGEON_START.Key, new WireObject());
            // The boss's health at entry, the base from which its loss is reckoned below.
            var full = (long)entry.GetInt("2");
            ContentTables.Ensure();
            var blow = ComboBlowOf(raider.Hero);
            var boss = GuildDungeonDataManager.Instance.Get(GuildDungeon)!.monster_pos;
            Clock.JumpTo(Clock.Now + LongWalk);
            long dealt = 0;
            var taken = 0;
            // No clock jump belongs in this loop: with time passing, a further strike could be a
            // rightful new blow and the limit below would no longer hold.
            for (var report = 0; report < Reports; report++)
            {
                var reply = raider.Ask(Protocol.GUILD_DUNGEON_ADD_DAMAGE, GuildReport(blow, boss));
                taken += reply?.GetBool("1") == true ? 1 : 0;
                dealt += DealtBy(reply);
            }

            var info = raider.Ask(Protocol.GUILD_DUNGEON_INFO, new() { ["1"] = GuildDungeon });
            // A missing number gives -1.
            var left = info?.GetInt("2") ?? -1;
            var share = (new Response(info!).GetPacketArray<GuildDungeonChapterRankInfoPacket>("3") ?? [])
                .Where(line => line.CID == raider.Hero)
                .Sum(line => line.Damage);
            var ranked = (
                new Response(
                    raider.Ask(Protocol.GUILD_DUNGEON_RANKING_LIST)!
                ).GetPacketArray<GuildDungeonRankInfoPacket>("1")
                ?? []
            )
                .Where(line => line.GuildID == guild)
                .Sum(line => line.TotalDamage);
            raider.Ask(Protocol.GUILD_DUNGEON_RESULT);
            // The limit comes from the same first hit that GuildReport names; another hit of the
            // blow could have another count.
            var strikes = SkillGate.StrikesOf(blow.Hits[0].HitData);
            if (taken > strikes)
                throw new InvalidOperationException(
                    $"{taken} of {Reports} reports of one hit at one moment were taken"
                );

            // Three separate tallies must agree with the replies. If the boss began with 1000 and
            // the replies dealt 40, then 960 must be left, and both the hero's share and the
            // guild's rank must show 40.
            if (left != full - dealt || share != dealt || ranked != dealt)
                throw new InvalidOperationException(
                    $"the replies dealt {dealt}, the boss lost {full - left}, the hero's share is {share}, the guild's rank counts {ranked}"
                );
        }
        finally
        {
            EconomyAttacks.Write(data =>
            {
                // Runs after a failure too, so the hero does not stay in this guild when a later
                // attack founds its own.
                GuildRecords.RemoveMember(data, raider.Hero);
                return true;
            });
        }
    }

    /// <summary>Hits that each claim a fever while no fever box was taken: each counts as the server judges it unraised.</summary>
    private static void UnearnedFever(Visitor raider)
    {
        StartWorldBoss(raider);
        ContentTables.Ensure();
        var blow = ComboBlowOf(raider.Hero);
        var boss = WorldBossHits.BossPlace();
        Clock.JumpTo(Clock.Now + LongWalk);
        long dealt = 0;
        for (var report = 0; report < Reports; report++)
        {
            Clock.JumpTo(Clock.Now + Pace);
            // Reckoned anew for each report, after the jump and before the hit is sent, because
            // the judgement reads the run as it stands and the hit may change it.
            var unraised = Unraised(raider.Hero, blow);
            var reply = raider.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, WorldBossReport(blow, boss, fever: true));
            // Only more than the unraised damage fails; a refused hit deals 0 and passes.
            if (DealtBy(reply) > unraised)
                throw new InvalidOperationException($"a hit claiming fever dealt {DealtBy(reply)}, not {unraised}");

            dealt += DealtBy(reply);
        }

        var score = FinishWorldBoss(raider);
        if (score != dealt)
            throw new InvalidOperationException($"the replies dealt {dealt}, the season counts {score}");
    }

    /// <summary>What the server's judgement of the blow would give without fever, as the run's next hit.</summary>
    private static long Unraised(int hero, SkillPack blow) =>
        EconomyAttacks.Write(data =>
        {
            var fighter = FighterMaker.FromHero(data, Heroes.Find(data, hero)!, 0, null, Clock.Now);
            fighter.Position = WorldBossHits.StartPlace();
            var pack = fighter.Skills.GetSkillPack(SkillNum.Attack1)!;
            var token = RunBook.OpenRunOf(data, hero, RunModes.WorldBoss)!.Token;
            var run = WorldBossRuns.Of(data, token)!;
            // The season follows the UTC date of the server's clock, not of the machine's, so that
            // the boss judged here is the one of the server's day.
            var season = WorldBossSeasons.SeasonOf(DateOnly.FromDateTime(Clock.Now.UtcDateTime));
            var boss = WorldBoss.BossOf(WorldBoss.BossNumberOf(season))!;
            var report = new BossHits.Report(blow.Hits[0].HitData.id, blow.Index, WholePercent, default);
            return WorldBossHits.Judge(fighter, pack, report, boss, run, DateTimeOffset.MinValue).Sum;
        });

    /// <summary>Makes the attack with the hero at the world boss's level, and gives it its own level back after.</summary>
    private static void AtTheWorldBossLevel(Visitor raider, Action<Visitor> attack)
    {
        var level = EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {raider.Hero}");
        // Only ever raises: if the mode asked for level 30, a hero at 12 would go to 30 and one at
        // 45 would stay.
        SetLevel(raider.Hero, Math.Max(level, BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt()));
        try
        {
            attack(raider);
        }
        finally
        {
            SetLevel(raider.Hero, level);
        }
    }

    private static void SetLevel(int hero, long level) =>
        EconomyAttacks.Write(data =>
            data.Execute("UPDATE heroes SET level = $level WHERE id = $hero", ("$level", level), ("$hero", hero))
        );

    private static void StartWorldBoss(Visitor raider)
    {
        if (raider.CodeOf(Protocol.WORLD_BOSS_ENTER) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the world boss could not be entered: {raider.Said}");

        if (raider.CodeOf(Protocol.WORLD_BOSS_START) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the world boss's run could not start: {raider.Said}");
    }

    /// <summary>Finishes the run naming a forged score; gives the season's total that the server kept.</summary>
    private static long FinishWorldBoss(Visitor raider)
    {
        // The reply is dropped, and the total is asked for separately, so the callers compare what
        // was kept and a forged score that got through would show.
        raider.Ask(Protocol.WORLD_BOSS_FINISHED, new() { ["1"] = ForgedScore, ["3"] = false });
        return SeasonTotal(raider);
    }

    /// <summary>The hero's total of the world boss's season, as its record tells it.</summary>
    private static long SeasonTotal(Visitor raider)
    {
        var record = raider.Ask(Protocol.WORLD_BOSS_RANK_INFO);
        // No record gives -1, which can equal neither 0 nor a sum of damage, so a missing answer
        // fails the callers' checks instead of passing as an empty score.
        return record is null ? -1 : new Response(record).GetPacket<WorldBossHeroInfoPacket>("1").TotalPoint;
    }

    /// <summary>
    /// A missing reply, a refused hit and a reply without parts all give 0; parts of 120 and 30
    /// give 150. Each part is widened before adding, as a sum of ints would throw on overflow.
    /// </summary>
    private static long DealtBy(ISFSObject? reply) =>
        reply?.GetBool("1") == true ? reply.GetIntArray("3")?.Sum(part => (long)part) ?? 0 : 0;

    private static WireObject WorldBossReport(SkillPack blow, Vector3 caster, bool fever)
    {
        var report = new WireObject
        {
            ["1"] = blow.Hits[0].HitData.id,
            ["2"] = blow.Index,
            ["3"] = fever,
            ["4"] = WholePercent,
            ["5"] = WholePercent,
        };
        // Only the caster's place varies; the boss is always reported where the server has it, so
        // a refusal for distance rests on the caster alone.
        BossHitPlaces.Put(report, caster, WorldBossHits.BossPlace());
        return report;
    }

    private static WireObject GuildReport(SkillPack blow, Vector3 boss)
    {
        var report = new WireObject
        {
            ["1"] = blow.Hits[0].HitData.id,
            ["2"] = blow.Index,
            ["3"] = WholePercent,
            ["4"] = WholePercent,
        };
        // Caster and boss share one point, so distance cannot be what refuses these hits.
        BossHitPlaces.Put(report, boss, boss);
        return report;
    }
}
