namespace Aldmere.LocalServer;

// The fight's reports: each hit judged and summed, each box taken only while the server offers it, and the finish,
// whose score is the server's own sum.
public sealed partial class WorldBoss
{
    private const int NoDamage = 0;

    /// <summary>The report's key of the caster's skill points in percent; "3" is its fever flag.</summary>
    private const string SpPercentKey = "5";

    private const string FeverKey = "3";

    /// <summary>The runs whose reports claimed a fever that no box gave, each told to the log once.</summary>
    private readonly HashSet<string> feverClaims = [];

    private void AddDamage(CommandContext context)
    {
        if (FightOf(context) is not var (hero, run, record))
            return;

        if (!IsWithinTime(run, record))
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        var fighter = BossFighters.HeroOf(context.Data, hero, context.Session, clock);
        fighter.Position = WorldBossHits.StartPlace();
        var report = BossHits.ReportOf(context.Parameters, SpPercentKey);
        var pack = BossHits.PackOf(fighter, report.HitId, report.SkillId);
        if (pack is null || BossOf(run.Episode) is not { } boss)
        {
            log?.Write($"world boss: hero {hero.Id} reported hit {report.HitId} of no skill it has");
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var start = new BossHitBook.CasterStart(WorldBossHits.StartPlace(), fighter.Speed, run.StartedAt!.Value);
        var bossAt = BossHitBook.BossPlace.Of(boss, WorldBossHits.BossPlace());
        var verdict = hitBook.Book(run.Token, fighter, pack, report.HitId, start, bossAt, report.Places, Now);
        if (!verdict.IsAccepted)
        {
            if (verdict.IsWorthLogging)
                log?.Write(
                    $"world boss: hero {hero.Id} hit refused ({verdict.RefusalsInRun} so far): {verdict.Refusal}"
                );

            context.Reply(BossHits.ReplyOf(BossHits.Judged.Missed));
            return;
        }

        // The fever flag of the report ("3") is the client's belief; the run's own fever window decides.
        if (context.Parameters.GetBool(FeverKey) && !record.IsFever(Now) && feverClaims.Add(run.Token))
            log?.Write($"world boss: hero {hero.Id} claimed a fever that no box gave; its hits count unraised");

        var judged = WorldBossHits.Judge(fighter, pack, report, boss, record, Now);
        WorldBossRuns.AddHit(context.Data, run.Token, judged.Sum);
        context.Reply(BossHits.ReplyOf(judged));
    }

    private void TakeBox(CommandContext context)
    {
        if (FightOf(context) is not var (hero, run, _))
            return;

        var boxId = context.Parameters.GetInt("1");
        var sinceStart = Now - run.StartedAt!.Value;
        var offered = WorldBossRuns
            .BoxesOf(context.Data, run.Token)
            .FirstOrDefault(box =>
                box.Box == boxId && box.TakenAt is null && WorldBossBoxes.IsStanding(box.Slot, sinceStart)
            );
        if (offered is null || WorldBossRandomboxSetDataManager.Instance.Get(boxId) is not { } row)
        {
            log?.Write($"world boss: hero {hero.Id} claimed box {boxId}, which the run does not offer now");
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        WorldBossRuns.Take(context.Data, run.Token, offered, row, Now);
        context.Reply(new());
    }

    private void Finish(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.WorldBoss) is not { } run)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        // The score ("1") and the boxes ("2") that the finish names are not read: the run's record holds both.
        Settle(context, hero, run);
        context.Reply(new());
    }

    /// <summary>Settles a run: its judged damage goes into the season once.</summary>
    private void Settle(CommandContext context, Hero hero, JudgedRun run)
    {
        RunBook.MarkSettled(context.Data, run.Token);
        places!.Release(hero.Id, HeroPlace.WorldBoss);
        hitBook.Forget(run.Token);
        feverClaims.Remove(run.Token);
        var score = WorldBossRuns.Of(context.Data, run.Token)?.Damage ?? NoDamage;
        WorldBossSeasons.AddScore(context.Data, hero.Id, Season, score);
    }

    // The hero's started, unsettled run with its record; a refusal is answered here.
    private (Hero Hero, JudgedRun Run, WorldBossRuns.Record Record)? FightOf(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        var open = RunBook.OpenRunOf(context.Data, hero.Id, RunModes.WorldBoss);
        if (open is not { StartedAt: not null } || WorldBossRuns.Of(context.Data, open.Token) is not { } kept)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return null;
        }

        // The run's time and its fever are measured from moments of the server's clock; a clock moved since keeps
        // neither of them further from now than its length.
        var run = RunBook.StartedByNow(context.Data, open, Now);
        var record = WorldBossRuns.FeverByNow(context.Data, kept, Now);

        // A hero held in another place plays no run here meanwhile; one that plays it is held in it.
        if (places!.Refusal(hero.Id, HeroPlace.WorldBoss) is { } elsewhere)
        {
            log?.Write($"world boss: hero {hero.Id} reported on its run while held in another place");
            context.Fail(elsewhere);
            return null;
        }

        places.Hold(context.Session, hero.Id, HeroPlace.WorldBoss, EndOf(run.StartedAt!.Value, record.BonusSeconds));
        return (hero, run, record);
    }

    // Hits count until the run's time, lengthened by its bonus boxes, has run out on the server's clock.
    private bool IsWithinTime(JudgedRun run, WorldBossRuns.Record record) =>
        Now <= EndOf(run.StartedAt!.Value, record.BonusSeconds);

    /// <summary>When a run started then, with so many seconds that its boxes added, stops taking hits.</summary>
    private static DateTimeOffset EndOf(DateTimeOffset startedAt, int bonusSeconds) =>
        startedAt + TimeSpan.FromSeconds(BasisType.WORLD_BOSS_PLAY_TIME.GetInt() + bonusSeconds) + RunJudge.Latency;
}
