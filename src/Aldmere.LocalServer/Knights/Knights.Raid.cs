using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>
/// The knights raid: the group fights a boss of the raid table for score. The server counts the day's entries, hands
/// each entry a run, judges every reported hit of the group's heroes itself, as every boss hit is judged, keeps the
/// raid skills' cool times, and settles a run once, paying the stage's knights points when its own sum of the judged
/// damage reached the stage's goal.
/// </summary>
public sealed partial class Knights
{
    private const string RaidIdKey = "1";
    private const string ActivationsKey = "1";
    private const string EntriesUsedKey = "1";
    private const string SkillIdKey = "1";
    private const string EffectKey = "1";
    private const string CoolKey = "2";
    private const string MintNoticesKey = "2";
    private const string CasterKey = "3";
    private const string SpPercentKey = "5";
    private const int ClassDigits = 10000;
    private const int WholePercent = 100;

    /// <summary>How many of the group's members stand in each base class's line, as the raid skills count them.</summary>
    private static readonly eREQUIREMENT_CLASS[] SkillLines =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.MERCHANT,
    ];

    private void RegisterRaid(CommandTable commands)
    {
        commands.Add(Protocol.KNIGHTS_RAID_INFO, context => Joined(context, RaidInfo));
        commands.Add(Protocol.KNIGHTS_RAID_START, context => Joined(context, EnterRaid));
        commands.Add(Protocol.KNIGHTS_RAID_END_LOADING, context => Joined(context, StartRaid));
        commands.Add(Protocol.KNIGHTS_RAID_DAMAGE, context => Joined(context, RaidHit));
        commands.Add(Protocol.KNIGHTS_RAID_SKILL, context => Joined(context, RaidSkill));
        commands.Add(Protocol.KNIGHTS_RAID_END, context => Joined(context, FinishRaid));
    }

    private string DayKey => KnightsGroups.DayKey(Today);

    /// <summary>Each class line's activation: the class times ten thousand plus its members in the saved group.</summary>
    private void RaidInfo(CommandContext context, Hero hero)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        var counts = LineCounts(KnightsMembers.Of(context.Data, hero.AccountId, group));
        var values = SkillLines.Select(line => ((int)line * ClassDigits) + counts.GetValueOrDefault(line)).ToArray();
        context.Reply(new() { [ActivationsKey] = values });
    }

    /// <summary>
    /// Enters a stage: the order's group must stand, in its share time, at the stage's level, with an entry of the
    /// day left. An older run that was never finished is settled first.
    /// </summary>
    private void EnterRaid(CommandContext context, Hero hero)
    {
        var stage = KnightsRaidInfoDataManager.Instance.Get(context.Parameters.GetInt(RaidIdKey));
        if (RaidRefusal(context, hero, stage) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.KnightsRaid) is { } older)
            SettleRaid(context, hero, older.Token, new CharacterUpdateDataPacket());

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.KnightsRaid, stage!.ID, 0);
        KnightsRaidRuns.Open(context.Data, token, hero, stage.ID, DayKey, group.Ids);
        places!.Hold(context.Session, hero.Id, HeroPlace.KnightsRaid, Now + BossRunPlaces.EntryWait);
        context.Reply(new());
    }

    private ResultCode? RaidRefusal(CommandContext context, Hero hero, KnightsRaidInfoData? stage)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
            return ResultCode.NOT_EXISTS;

        if (places!.Refusal(hero.Id, HeroPlace.KnightsRaid) is { } elsewhere)
            return elsewhere;

        if (BasisType.IsKnightsBossLocked.GetInt() != 0)
            return ResultCode.CONTENTS_LOCK;

        if (stage is null)
            return ResultCode.INVALID_INDEX;

        var entries = KnightsRaidRuns.EntriesOf(context.Data, hero.AccountId, DayKey);
        if (entries >= BasisType.DailyKnightsRaidEntrance.GetInt())
            return ResultCode.OVER_MAX_COUNT;

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        var members = KnightsMembers.Of(context.Data, hero.AccountId, group);
        if (members.All(member => member.Kind == KnightsMemberKind.Empty))
            return ResultCode.INVALID_CHAR_ID;

        if (!group.IsSharing(Now))
            return ResultCode.BAD_REQUEST;

        return KnightsMembers.LevelOf(members) < stage.NeedLevel ? ResultCode.BELOW_LEVEL : null;
    }

    /// <summary>
    /// The count-down is over: the run's clock starts on the server's, and the order hears the news of its mint
    /// rewards since the last raid.
    /// </summary>
    private void StartRaid(CommandContext context, Hero hero)
    {
        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.KnightsRaid) is not { StartedAt: null } run)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        if (places!.Refusal(hero.Id, HeroPlace.KnightsRaid) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        RunBook.MarkStarted(context.Data, clock, run.Token);
        var stage = KnightsRaidInfoDataManager.Instance.Get(run.Episode);
        places.Hold(context.Session, hero.Id, HeroPlace.KnightsRaid, EndOf(Now, stage));
        var news = KnightsMintNews.Tell(context.Data, hero.AccountId);
        context.Reply(new() { [MintNoticesKey] = news.ToWire() });
    }

    /// <summary>
    /// Judges a hit of one of the group's heroes on the stage's boss, from the caster's record as the server keeps it:
    /// the player's own hero, the friend's hero that serves, or the computer hero's row. The run's sum is the score.
    /// </summary>
    private void RaidHit(CommandContext context, Hero hero)
    {
        if (FightingRun(context, hero) is not var (run, stage, startedAt))
            return;

        var boss = MobDataManager.Instance.Get(stage.BossID);
        var caster = CasterOf(context, hero, run, context.Parameters.GetInt(CasterKey));
        var report = BossHits.ReportOf(context.Parameters, SpPercentKey);
        var pack = caster is null ? null : BossHits.PackOf(caster, report.HitId, report.SkillId);
        if (boss is null || pack is null)
        {
            log?.Write($"knights raid: hero {hero.Id} reported hit {report.HitId} of no member's skill");
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var start = new BossHitBook.CasterStart(NearestStart(stage), caster!.Speed, startedAt);
        var bossAt = BossHitBook.BossPlace.Of(boss, stage.BossSpawnPosition);
        var verdict = hitBook.Book(run.Token, caster, pack!, report.HitId, start, bossAt, report.Places, Now);
        if (!verdict.IsAccepted)
        {
            if (verdict.IsWorthLogging)
                log?.Write(
                    $"knights raid: hero {hero.Id} hit refused ({verdict.RefusalsInRun} so far): {verdict.Refusal}"
                );

            context.Reply(BossHits.ReplyOf(BossHits.Judged.Missed));
            return;
        }

        caster.Position = start.Place;
        var dice = BossHits.DiceOf(run.Token, run.Hits);
        var judged = BossHits.Judge(caster, pack, report, boss, stage.BossSpawnPosition, dice);
        if (run.IsBoosted(Now))
            judged = judged.Raised(WholePercent + run.BoonPercent);

        KnightsRaidRuns.AddHit(context.Data, run.Token, judged.Sum);
        context.Reply(BossHits.ReplyOf(judged));
    }

    /// <summary>
    /// A raid skill: the one that its class line's activation names, once its cool time on the server's clock is over.
    /// The attack skill raises the run's judged hits for its duration.
    /// </summary>
    private void RaidSkill(CommandContext context, Hero hero)
    {
        if (FightingRun(context, hero) is not var (run, stage, _))
            return;

        var skillId = context.Parameters.GetInt(SkillIdKey);
        var line = LineOfSkill(context, hero, run, stage, skillId);
        if (line is null || KnightsRaidSkillDataManager.Instance.Get(skillId) is not { } skill)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return;
        }

        if (KnightsRaidRuns.ReadyAt(context.Data, run.Token, (int)line.Value) > Now)
        {
            context.Fail(ResultCode.NOT_FINISHED);
            return;
        }

        KnightsRaidRuns.Cool(context.Data, run.Token, (int)line.Value, Now + TimeSpan.FromMilliseconds(skill.CoolTime));
        if (skill.SkillType == KnightsRaidSkillType.AttackPower)
            KnightsRaidRuns.Boost(
                context.Data,
                run.Token,
                Now + TimeSpan.FromMilliseconds(skill.Duration),
                skill.Value
            );

        context.Reply(new() { [EffectKey] = skill.Duration, [CoolKey] = skill.CoolTime });
    }

    /// <summary>
    /// Settles the run once: the day's entries used, and the stage's knights points when the judged damage reached
    /// its goal, within the grade's daily points. A finish that comes again is answered with the settled outcome.
    /// </summary>
    private void FinishRaid(CommandContext context, Hero hero)
    {
        var update = new CharacterUpdateDataPacket();
        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.KnightsRaid) is { } run)
            SettleRaid(context, hero, run.Token, update);
        else if (KnightsRaidRuns.LastSettledOf(context.Data, hero.Id) is null)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }
        else
            update.KnightsCoin = MintAccounts.Of(context.Data, hero.AccountId).MintPower;

        var used = KnightsRaidRuns.EntriesOf(context.Data, hero.AccountId, DayKey);
        context.Reply(new() { [EntriesUsedKey] = used, [Response.CharacterUpdateKey] = update });
    }

    private void SettleRaid(CommandContext context, Hero hero, string token, CharacterUpdateDataPacket update)
    {
        RunBook.MarkSettled(context.Data, token);
        places!.Release(hero.Id, HeroPlace.KnightsRaid);
        hitBook.Forget(token);
        var run = KnightsRaidRuns.Of(context.Data, token);
        var stage = run is null ? null : KnightsRaidInfoDataManager.Instance.Get(run.RaidId);
        var points = 0;
        if (run is not null && stage is not null && run.Damage >= stage.RewardScore)
        {
            var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
            points = DailyPointsLeft(context, hero, group, stage.MintPieceCount);
            KnightsGroups.Save(context.Data, hero.AccountId, group with { PointsToday = group.PointsToday + points });
        }

        MintAccounts.Add(context.Data, hero.AccountId, points, 0, update);
        KnightsMintNews.Note(context.Data, hero, points, eLog_TYPE.KNIGHT_RAID_POINT);
        KnightsRaidRuns.Settle(context.Data, token, points);
        if (run is not null)
        {
            var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today) with { Ids = run.Ids };
            PayLenders(context, KnightsMembers.Of(context.Data, hero.AccountId, group));
        }

        log?.Write($"knights raid: hero {hero.Id} settled with {run?.Damage ?? 0} damage for {points} points");
    }

    /// <summary>The hero's started, unsettled run within its time, with its stage; a refusal is answered here.</summary>
    private (KnightsRaidRuns.Run Run, KnightsRaidInfoData Stage, DateTimeOffset StartedAt)? FightingRun(
        CommandContext context,
        Hero hero
    )
    {
        var open = RunBook.OpenRunOf(context.Data, hero.Id, RunModes.KnightsRaid);
        var run = open is { StartedAt: not null } ? KnightsRaidRuns.Of(context.Data, open.Token) : null;
        var stage = run is null ? null : KnightsRaidInfoDataManager.Instance.Get(run.RaidId);
        if (run is null || stage is null || Now > EndOf(open!.StartedAt!.Value, stage))
        {
            context.Fail(ResultCode.NOT_OPEN);
            return null;
        }

        // A hero held in another place plays no raid meanwhile; one that plays it is held in it.
        if (places!.Refusal(hero.Id, HeroPlace.KnightsRaid) is { } elsewhere)
        {
            log?.Write($"knights raid: hero {hero.Id} reported on its run while held in another place");
            context.Fail(elsewhere);
            return null;
        }

        places.Hold(context.Session, hero.Id, HeroPlace.KnightsRaid, EndOf(open.StartedAt.Value, stage));
        return (run, stage, open.StartedAt.Value);
    }

    /// <summary>When a run of the stage that started then stops taking hits.</summary>
    private static DateTimeOffset EndOf(DateTimeOffset startedAt, KnightsRaidInfoData? stage) =>
        startedAt + TimeSpan.FromSeconds(stage?.PlayTime ?? 0) + RunJudge.Latency;

    /// <summary>
    /// Where the group's member nearest the boss starts the stage: the reports do not say which place a caster has, so
    /// each is taken to start at the nearest.
    /// </summary>
    private static Vector3 NearestStart(KnightsRaidInfoData stage)
    {
        var spawn = KnightsRaidSpawnDataManager.Instance.Get(stage.GroupSpawnInfoIDs.FirstOrDefault());
        var places = spawn?.CharacterSpawnInfos.Select(place => place.Position).ToList() ?? [];
        return places.Count == 0
            ? stage.BossSpawnPosition
            : places.MinBy(place => Vector3.Distance(place, stage.BossSpawnPosition));
    }

    /// <summary>The member of the run's group whose hero or computer row the report names, as a fighter.</summary>
    private Fighter? CasterOf(CommandContext context, Hero hero, KnightsRaidRuns.Run run, int casterId)
    {
        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today) with { Ids = run.Ids };
        foreach (var member in KnightsMembers.Of(context.Data, hero.AccountId, group))
        {
            if (member.Hero is { } serving && serving.Id == casterId)
                return BossFighters.HeroOf(context.Data, serving, null, clock);

            if (
                member.Kind == KnightsMemberKind.Computer
                && BotRowOf(member) is { } bot
                && bot.id == Math.Abs(casterId)
            )
                return FighterMaker.FromBot(bot, 0);
        }

        return null;
    }

    /// <summary>The class line whose skill the id is at the run's group's activation, or null.</summary>
    private eREQUIREMENT_CLASS? LineOfSkill(
        CommandContext context,
        Hero hero,
        KnightsRaidRuns.Run run,
        KnightsRaidInfoData stage,
        int skillId
    )
    {
        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today) with { Ids = run.Ids };
        var counts = LineCounts(KnightsMembers.Of(context.Data, hero.AccountId, group));
        foreach (var (line, count) in counts)
        {
            if (count > 0 && stage.RaidActiveSkills.TryGetValue(line, out var first) && first + count - 1 == skillId)
                return line;
        }

        return null;
    }

    private static Dictionary<eREQUIREMENT_CLASS, int> LineCounts(IEnumerable<KnightsMember> members) =>
        members
            .Select(ClassOf)
            .Select(heroClass => heroClass.ToClassCategory())
            .Where(line => SkillLines.Contains(line))
            .GroupBy(line => line)
            .ToDictionary(lines => lines.Key, lines => lines.Count());

    private static eREQUIREMENT_CLASS ClassOf(KnightsMember member) =>
        member.Kind switch
        {
            KnightsMemberKind.Own or KnightsMemberKind.Friend => member.Hero!.ClassId,
            KnightsMemberKind.Computer => (eREQUIREMENT_CLASS)(BotRowOf(member)?.character_class ?? 0),
            _ => eREQUIREMENT_CLASS.NONE,
        };

    private static BotPlayerData? BotRowOf(KnightsMember member) =>
        int.TryParse(member.Slot.Split(':')[1], NumberStyles.None, CultureInfo.InvariantCulture, out var row)
            ? BotPlayerDataManager.Instance.Get(row)
            : null;

    private int DailyPointsLeft(CommandContext context, Hero hero, KnightsGroup group, int points)
    {
        var rank = KnightsOrders.Of(context.Data, hero.AccountId)!.Rank;
        var daily = KnightsRankDataManager.Instance.Get(rank)?.DailyPointsPerLevel ?? 0;
        return Math.Clamp(points, 0, Math.Max(0, daily - group.PointsToday));
    }
}
