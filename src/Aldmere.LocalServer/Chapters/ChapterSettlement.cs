using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The result of a run. It must bring back the token of the hero's open run for that chapter, and is paid once, as
/// <see cref="RunJudge"/> judges it (a clear of a run never started, or timed beyond what the server saw, is refused):
/// the chapter's experience and gold, the gold picked up (no more than the run's kills and the chapter let drop), its
/// item, and on a first clear its ruby. A clear keeps its best stars, opens what follows and counts towards the quests that ask for it; a
/// level risen fills the action points.
/// </summary>
public static class ChapterSettlement
{
    /// <summary>The result's mark of a chapter left from its pause, which is no defeat for the grow-stronger advice.</summary>
    private const string GivenUpKey = "12";

    public static void Settle(
        CommandContext context,
        Lobby lobby,
        TimeProvider clock,
        ServerLog log,
        MissionCounter missions,
        PassExperience passes
    )
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var result = context.Parameters.GetSFSObject("1");
        var token = result?.GetUtfString("8") ?? "";
        var episodeId = result?.GetInt("2") ?? 0;
        var chapterId = result?.GetInt("3") ?? 0;
        if (
            result is null
            || RunBook.Find(context.Data, token) is not { Settled: false, Mode: RunModes.Chapter } run
            || run.Hero != hero.Id
            || run.Episode != episodeId
            || run.Place != chapterId
        )
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        var isCleared = result.GetBool("1");
        var verdict = isCleared ? Judge(run, result, clock) : null;
        RunBook.MarkSettled(context.Data, token);
        if (!isCleared && !result.GetBool(GivenUpKey))
            DefeatAdvice.Keep(lobby, context, ePOPUP_TYPE.DEFEAT_ADVENTURE);
        if (verdict is { Refusal: { } reason })
        {
            log.Write($"The clear of chapter {chapterId} by hero {hero.Id} was refused: {reason}.");
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        var levelBefore = LevelOf(context.Data, hero);
        var update = new CharacterUpdateDataPacket();
        var packet = new MapChapterResultPacket();
        ChangeQuestIdListPacket[] quests = [];
        if (verdict is not null)
        {
            packet = PayClear(context.Data, hero, run, verdict, update);
            quests = QuestProgress.CountClears(context.Data, hero, run.Episode, run.Place, clears: 1);
            var cost = ChapterBook.Chapter(run.Episode, run.Place)?.action_Point_Cost ?? 0;
            passes.CountClears(context.Data, hero.Id, cost, clears: 1, update);
        }

        var (points, _) = ActionPoints.Of(context.Data, hero, clock);
        update.action_point = points;
        var reply = new WireObject
        {
            ["1"] = packet,
            ["2"] = new BattleCharacterInfoPacket
            {
                my_battle_char_info = ChapterEntry.WholeHero(context.Data, hero, clock),
            },
            ["3"] = quests.ToWire(),
            ["4"] = ChapterLists.ChaptersOf(context.Data, hero.Id, episodeId).ToWire(),
            [Response.CharacterUpdateKey] = update,
        };
        if (verdict is not null)
            ChapterMissions.Count(context.Data, hero, missions, clears: 1, levelBefore, reply);

        context.Reply(reply);
    }

    /// <summary>
    /// Clears of a chapter already cleared with all its stars, without playing them; each costs a ticket and its points.
    /// </summary>
    public static void SettleAtOnce(
        CommandContext context,
        Lobby lobby,
        TimeProvider clock,
        MissionCounter missions,
        PassExperience passes
    )
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var episodeId = context.Parameters.GetInt("1");
        var chapterId = context.Parameters.GetInt("2");
        var count = Math.Max(context.Parameters.GetInt("3"), 1);
        if (ChapterBook.Chapter(episodeId, chapterId) is not { } chapter)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        if (ChapterProgress.Of(context.Data, hero.Id, chapterId) is not { Cleared: true, Stars: >= FullStars })
        {
            context.Fail(ResultCode.NOT_OPEN_CHAPTER);
            return;
        }

        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(ClearTickets.CountOf(context.Data, hero))))
        {
            context.Fail(ResultCode.NOT_ENOUGH_COUNT);
            return;
        }

        if (!ActionPoints.TrySpend(context.Data, hero, clock, checked(chapter.action_Point_Cost * count)))
        {
            context.Fail(ResultCode.NOT_ENOUGH_ACTION_POINT);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var levelBefore = LevelOf(context.Data, hero);
        ClearTickets.TryTake(context.Data, hero, count, update);
        var row = MapChapterDataManager.Instance.Get(chapterId);
        for (var i = 0; i < count; i++)
            PayChapter(context.Data, hero, row, 0, update, isFirstClear: false);

        var quests = QuestProgress.CountClears(context.Data, hero, episodeId, chapterId, count);
        passes.CountClears(context.Data, hero.Id, chapter.action_Point_Cost, count, update);
        var (points, _) = ActionPoints.Of(context.Data, hero, clock);
        update.action_point = points;
        var reply = new WireObject
        {
            ["2"] = new BattleCharacterInfoPacket
            {
                my_battle_char_info = ChapterEntry.WholeHero(context.Data, hero, clock),
            },
            ["3"] = quests.ToWire(),
            [Response.CharacterUpdateKey] = update,
        };
        ChapterMissions.Count(context.Data, hero, missions, count, levelBefore, reply);
        context.Reply(reply);
    }

    public const int FullStars = 3;

    private static int LevelOf(SqliteTransaction data, Hero hero) => Heroes.Find(data, hero.Id)?.Level ?? hero.Level;

    /// <summary>A clear is paid by the figures that the server's judgement of the run leaves standing.</summary>
    private static RunVerdict Judge(JudgedRun run, ISFSObject result, TimeProvider clock)
    {
        var row = MapChapterDataManager.Instance.Get(run.Place);
        var rules = new RunRules(TimeSpan.FromSeconds(row?.least_clear_time ?? 0), row?.gold_drop_limited ?? 0);
        var claim = new RunClaim(result.GetInt("4"), result.GetInt("5"));
        return RunJudge.Judge(run, claim, rules, clock);
    }

    private static MapChapterResultPacket PayClear(
        SqliteTransaction data,
        Hero hero,
        JudgedRun run,
        RunVerdict verdict,
        CharacterUpdateDataPacket update
    )
    {
        var row = MapChapterDataManager.Instance.Get(run.Place);
        var isFirstClear = ChapterProgress.Of(data, hero.Id, run.Place) is not { Cleared: true };
        var stars = ChapterBook.StarsOf(row, verdict.PlayTimeHundredths, verdict.Revives);
        var pickedUp = verdict.GoldPickedUp;
        ChapterProgress.MarkCleared(data, hero.Id, run.Place, stars);
        PayChapter(data, hero, row, pickedUp, update, isFirstClear);
        return new()
        {
            star_result = stars,
            reward_exp = row?.reward_exp ?? 0,
            reward_gold = row?.reward_money ?? 0,
            play_gold = pickedUp,
            is_chapter_first_reward = isFirstClear,
        };
    }

    private static void PayChapter(
        SqliteTransaction data,
        Hero hero,
        MapChapterData? row,
        int pickedUp,
        CharacterUpdateDataPacket update,
        bool isFirstClear
    )
    {
        if (row is null)
            return;

        HeroPurse.AddExp(data, hero, row.reward_exp, update);
        HeroPurse.Reward(update, eREWARD_TYPE.EXP, 0, row.reward_exp, false);
        HeroPurse.AddGold(data, hero, row.reward_money + pickedUp, update);
        HeroPurse.Reward(update, eREWARD_TYPE.GOLD, 0, row.reward_money + pickedUp, false);
        foreach (var reward in row.map_Chapter_Reward_Group)
            HeroPurse.Pay(data, hero, reward, update, false);

        if (!isFirstClear)
            return;

        foreach (var reward in row.first_Clear_Reward_Group)
            HeroPurse.Pay(data, hero, reward, update, true);
    }
}
