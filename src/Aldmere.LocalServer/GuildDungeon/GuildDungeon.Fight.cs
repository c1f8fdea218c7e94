using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// A run against the guild's boss: the entry, paid free or in rubies; the start, from which the server times it; each
// hit judged as the world boss's are and taken off the guild's boss; and the result, which gives back the entry of a
// run that dealt nothing. A run left open is settled the same way when its hero enters again.
public sealed partial class GuildDungeon
{
    /// <summary>The title of the mail that keeps the rubies of an entry given back that did not fit.</summary>
    public const string EntryBackTitle = "{0}<T>100747016";

    /// <summary>The damage report's key of the caster's skill points in percent.</summary>
    private const string SpPercentKey = "4";

    private void Enter(CommandContext context, Hero hero, Guild guild)
    {
        if (guild.Level < BasisType.GuildDungeonOpenLV.GetInt())
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        var current = GuildDungeonChain.Current(context.Data, Season, guild.Id);
        if (current is null || current.id != context.Parameters.GetInt("1"))
        {
            context.Reply(
                new() { [Response.ResultCodeKey] = ResultCode.INVALID_CHAPTER_ID.Key, ["d"] = current?.id ?? 0 }
            );
            return;
        }

        if (places!.Refusal(hero.Id, HeroPlace.GuildDungeon) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        // A run left open ends as its result would have ended it, its entry given back if it dealt nothing, before
        // the new entry is paid.
        var update = new CharacterUpdateDataPacket();
        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.GuildDungeon) is { } older)
            Settle(context, hero, older, update);

        if (!TryPay(context, Heroes.Find(context.Data, hero.Id)!, current, update, out var rubies))
        {
            context.Fail(ResultCode.NOT_ENOUGH_CASH);
            return;
        }

        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.GuildDungeon, guild.Id, current.id);
        GuildDungeonRecords.OpenRun(context.Data, token, Season, guild.Id, current.id, rubies);
        places.Hold(context.Session, hero.Id, HeroPlace.GuildDungeon, Now + BossRunPlaces.EntryWait);
        var boss = GuildDungeonRecords.BossOf(context.Data, Season, guild.Id, current);
        context.Reply(
            new()
            {
                ["1"] = current.id,
                ["2"] = (int)boss.Hp,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The entries a hero has used today, free and paid, as the client counts them from its join on.</summary>
    public static int EntriesToday(SqliteTransaction data, int heroId, ServerCalendar calendar)
    {
        var used = DailyEntries.Of(data, heroId, Entries, calendar);
        return used.Free + used.Paid;
    }

    // The day's free entries first, then the dungeon's rubies; gives what was paid in rubies.
    private bool TryPay(
        CommandContext context,
        Hero hero,
        GuildDungeonData dungeon,
        CharacterUpdateDataPacket update,
        out int rubies
    )
    {
        rubies = 0;
        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        if (used.Free < BasisType.nGuildDungeonFreeAdmissions.GetInt())
        {
            DailyEntries.CountFree(context.Data, hero.Id, Entries, calendar!);
            return true;
        }

        if (hero.Ruby < dungeon.ruby_entrance)
            return false;

        rubies = dungeon.ruby_entrance;
        HeroPurse.AddRuby(context.Data, hero, -rubies, update);
        DailyEntries.CountPaid(context.Data, hero.Id, Entries, calendar!);
        return true;
    }

    /// <summary>The count-down is over: the server's clock for the run starts. The command awaits no reply.</summary>
    private void Start(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
            return;

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.GuildDungeon) is not { StartedAt: null } run)
            return;

        if (places!.Refusal(hero.Id, HeroPlace.GuildDungeon) is not null)
            return;

        RunBook.MarkStarted(context.Data, clock, run.Token);
        var dungeon = GuildDungeonRecords.RunOf(context.Data, run.Token) is { } record
            ? GuildDungeonDataManager.Instance.Get(record.Dungeon)
            : null;
        places.Hold(context.Session, hero.Id, HeroPlace.GuildDungeon, EndOf(Now, dungeon));
    }

    private void AddDamage(CommandContext context)
    {
        if (FightOf(context) is not var (hero, run, record, row))
            return;

        var boss = GuildDungeonRecords.BossOf(context.Data, record.Season, record.Guild, row);
        if (boss.IsCleared || boss.Hp <= 0)
        {
            context.Fail(ResultCode.ALREADY_DONE);
            return;
        }

        var fighter = BossFighters.GuildHeroOf(context.Data, hero, context.Session, clock, record.Guild);
        fighter.Position = row.player_spawn;
        var report = BossHits.ReportOf(context.Parameters, SpPercentKey);
        var pack = BossHits.PackOf(fighter, report.HitId, report.SkillId);
        if (pack is null || MobDataManager.Instance.Get(row.monster_name) is not { } monster)
        {
            log?.Write($"guild dungeon: hero {hero.Id} reported hit {report.HitId} of no skill it has");
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var start = new BossHitBook.CasterStart(row.player_spawn, fighter.Speed, run.StartedAt!.Value);
        var bossAt = BossHitBook.BossPlace.Of(monster, row.monster_pos);
        var verdict = hitBook.Book(run.Token, fighter, pack, report.HitId, start, bossAt, report.Places, Now);
        if (!verdict.IsAccepted)
        {
            if (verdict.IsWorthLogging)
                log?.Write(
                    $"guild dungeon: hero {hero.Id} hit refused ({verdict.RefusalsInRun} so far): {verdict.Refusal}"
                );

            var refused = BossHits.ReplyOf(BossHits.Judged.Missed);
            refused["4"] = (int)boss.Hp;
            context.Reply(refused);
            return;
        }

        // A blow that fells the boss deals only the health it had left: the hero's share, the guild's sum and the
        // parts the client adds up all count that.
        var dice = BossHits.DiceOf(run.Token, record.Hits);
        var judged = BossHits.Judge(fighter, pack, report, monster, row.monster_pos, dice).CappedAt(boss.Hp);
        var dealt = judged.Sum;
        var left = GuildDungeonRecords.Wound(context.Data, record.Season, record.Guild, row, dealt);
        GuildDungeonRecords.AddShare(context.Data, record, hero.Id, dealt);
        GuildDungeonRecords.AddHit(context.Data, run.Token, dealt);
        if (left == 0)
        {
            GuildDungeonRecords.MarkCleared(context.Data, record.Season, record.Guild, row.id, Now);
            log?.Write($"guild dungeon: guild {record.Guild} felled the boss of dungeon {row.id}");
        }

        var reply = BossHits.ReplyOf(judged);
        reply["4"] = (int)left;
        context.Reply(reply);
    }

    private void Result(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.GuildDungeon) is not { } run)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Settle(context, hero, run, update);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Ends a run once, and gives back the entry of one that dealt nothing.</summary>
    private void Settle(CommandContext context, Hero hero, JudgedRun run, CharacterUpdateDataPacket update)
    {
        RunBook.MarkSettled(context.Data, run.Token);
        places!.Release(hero.Id, HeroPlace.GuildDungeon);
        hitBook.Forget(run.Token);
        if (GuildDungeonRecords.RunOf(context.Data, run.Token) is { Damage: 0 } empty)
            GiveEntryBack(context, hero, empty, update);
    }

    // A run that dealt nothing gives back what its entry cost: the free entry, or the paid entry with its rubies, as
    // far as they fit under their ceiling, which a purchase since the entry may have brought the hero near; the rest
    // waits in the mail until it fits, as an entry given back at a start does.
    private void GiveEntryBack(
        CommandContext context,
        Hero hero,
        GuildDungeonRecords.Run run,
        CharacterUpdateDataPacket update
    )
    {
        if (run.RubiesPaid > 0)
        {
            var held = Heroes.Find(context.Data, hero.Id)!.Ruby;
            var fits = EntryRefunds.Restored(held, run.RubiesPaid, (int)Currencies.RubyCeiling) - held;
            if (fits > 0)
                HeroPurse.AddRuby(context.Data, hero, fits, update);

            var kept = run.RubiesPaid - fits;
            if (kept > 0)
            {
                var rubies = new RewardData(eREWARD_TYPE.RUBY, 0, kept, 0);
                MailBox.Send(
                    context.Data,
                    hero.Id,
                    Letter.Owed(eMAIL_ROUTE_TYPE.GUILD_DUNGEON, EntryBackTitle, rubies),
                    Now
                );
                log?.Write(
                    $"guild dungeon: hero {hero.Id} got back {fits} of {run.RubiesPaid} Rubies, and the {kept} past the ceiling wait in the mail"
                );
            }

            DailyEntries.GiveBackPaid(context.Data, hero.Id, Entries, calendar!);
        }
        else
        {
            DailyEntries.GiveBackFree(context.Data, hero.Id, Entries, calendar!);
        }
    }

    // The hero's started, unsettled run of its own guild with its record and dungeon, within the dungeon's time; a
    // refusal is answered here.
    private (Hero Hero, JudgedRun Run, GuildDungeonRecords.Run Record, GuildDungeonData Row)? FightOf(
        CommandContext context
    )
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        var run = RunBook.OpenRunOf(context.Data, hero.Id, RunModes.GuildDungeon);
        var record = run is { StartedAt: not null } ? GuildDungeonRecords.RunOf(context.Data, run.Token) : null;
        var row = record is null ? null : GuildDungeonDataManager.Instance.Get(record.Dungeon);
        if (run is null || record is null || row is null)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return null;
        }

        if (GuildRecords.MembershipOf(context.Data, hero.Id)?.GuildId != record.Guild)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return null;
        }

        if (Now > EndOf(run.StartedAt!.Value, row))
        {
            context.Fail(ResultCode.NOT_OPEN);
            return null;
        }

        // A hero held in another place plays no run here meanwhile; one that plays it is held in it.
        if (places!.Refusal(hero.Id, HeroPlace.GuildDungeon) is { } elsewhere)
        {
            log?.Write($"guild dungeon: hero {hero.Id} reported on its run while held in another place");
            context.Fail(elsewhere);
            return null;
        }

        places.Hold(context.Session, hero.Id, HeroPlace.GuildDungeon, EndOf(run.StartedAt.Value, row));
        return (hero, run, record, row);
    }

    /// <summary>When a run of the dungeon that started then stops taking hits.</summary>
    private static DateTimeOffset EndOf(DateTimeOffset startedAt, GuildDungeonData? dungeon) =>
        startedAt + TimeSpan.FromSeconds(dungeon?.clear_time ?? 0) + RunJudge.Latency;
}
