/*
 * Settles finished single-player chapters with the server and carries the answer into the player's
 * data, the episode list and the result shown. ResultSingleChapter sends the battle's figures,
 * applies the reply, ends the battle as won or lost, and then renews the episode's quests and
 * chapters. A win of an episode's last chapter goes on to OpenNextEpisode, and on a first clear
 * also to ReportScenarioPass. A refusal goes to OnRefusedResult, which may arrange a retry.
 * ResultSingleChapterAtOnce is a separate, shorter path for batches, with no battle to end.
 */
using AldNet;

namespace Aldmere;

// A chapter's result and what the server pays for it; a refused result no longer leaves the player in the battle.
public sealed partial class NetworkManager
{
    /// <summary>
    /// ResultKey names a field of the request and ChapterResultKey one of the reply, so the equal
    /// values do not clash.
    /// </summary>
    private const string ResultKey = "1";
    private const string ChapterResultKey = "1";
    private const string BattleHeroKey = "2";
    private const string QuestsKey = "3";
    private const string ChaptersKey = "4";
    private const string ActionPointKey = "6";
    /// <summary>
    /// First clears of this chapter and of FirstEpisodeEnd each send their own checkpoint event in
    /// OnClearedChapter.
    /// </summary>
    private const int FirstEpisodeMiddle = 100105;
    private const int FirstEpisodeEnd = 100110;
    private const int LastEasyWorldEpisode = 1016;
    /// <summary>
    /// Episode ids below this use the first scenario license and the rest the second: 1999 takes
    /// scenario[0] and 2000 takes scenario[1].
    /// </summary>
    private const int SecondLicenseEpisodes = 2000;

    /// <summary>The tutorial that greets the first cleared chapter.</summary>
    private const int FirstClearTutorial = 3;

    /// <summary>
    /// Ends a battle with the server's verdict. The win or loss is taken from data.m_bClear, while
    /// experience, gold, stars and first-clear status come from the reply.
    /// </summary>
    public async Task ResultSingleChapter(CSendResultChapter data)
    {
        var request = Protocol.NewInstance();
        request.PutSFSObject(ResultKey, ToResultObject(data));
        // Queued time-scale and kill reports are dropped before the result goes out, so this
        // request does not wait for them. The challenge tower's end does the opposite and waits
        // until they are answered.
        DropAwaitedReports();
        var reply = await Protocol.RESULT_SINGLE_CHAPTER.SendAsync(request);
        // This runs before the success check and uses only local data, so a loss or a first win
        // reaches the guides even when the server refuses the result.
        TellGuides(data);
        if (!reply.isSuccess)
        {
            OnRefusedResult(reply);
            return;
        }

        var episodes = VData.Instance.EpisodeMng;
        if (reply.ContainsKey(MidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(reply.GetPacket<CostumeAndFoodBuffInfoPacket>(MidlandBuffKey));

        var result = reply.GetPacket<MapChapterResultPacket>(ChapterResultKey);
        var heroPacket = reply.GetPacket<BattleCharacterInfoPacket>(BattleHeroKey);
        var quests = reply.GetPacketArray<ChangeQuestIdListPacket>(QuestsKey) ?? [];
        var chapters = reply.GetPacketArray<ChapterArrayPacket>(ChaptersKey) ?? [];
        // The reply's chapter numbers are converted in place to full chapter ids. This must
        // precede ReplaceChapters, which stores them and compares the last one with
        // data.m_chapterID.
        foreach (var chapter in chapters)
            chapter.chapter_id = ChapterNumbering.ToChapterId(data.m_episodeID, chapter.chapter_id);

        var update = reply.GetCUD();
        // Action points sent under their own key are written into the update before it is applied,
        // so SetCUD and the hero info below work from the same figure.
        if (reply.ContainsKey(ActionPointKey))
            update.action_point = reply.GetInt(ActionPointKey);

        CharacterUpdateDataManager.SetCUD(update, false, false);
        UIStateManager.SendEventMessage("CloseChattingPanel");
        var reward = ToChapterReward(data, result, update);
        var hero = new CBattleHeroInfo(heroPacket, update);
        var isCleared = data.m_bClear == 1;
        if (isCleared)
            OnClearedChapter(data, reward, hero);
        else
            SetFailed();

        // Quests and chapters are renewed after a loss too, since the server's answer describes
        // the episode's state either way.
        episodes.ChangeQuestList(data.m_episodeID, quests.Select(quest => new CUserQuest(quest)));
        var isEpisodeDone = ReplaceChapters(data, chapters, isCleared);
        // Assigned on each accepted result, so the flag falls back to false after any result other
        // than the first clear of the configured chapter.
        episodes.isCreateUnlock =
            reward.m_first_reward_list?.m_route == RewardRoute.ChapterFirstClear
            && data.m_chapterID == BasisType.CreateUnlockChapter.GetInt();
        if (isEpisodeDone)
            OpenNextEpisode(data, result.is_chapter_first_reward);

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainEpisodeReward, false);
        // Left to the end because it may wait for another reply, and everything above should
        // already be in place by then.
        if (isEpisodeDone && result.is_chapter_first_reward)
            await ReportScenarioPass(data.m_episodeID);
    }

    /// <summary>Several clears of a chapter already cleared, settled at once.</summary>
    public async Task ResultSingleChapterAtOnce(int episodeId, int chapterId, int clearCount)
    {
        var request = Protocol.NewInstance();
        request.PutInt(EpisodeKey, episodeId);
        request.PutInt(ChapterKey, chapterId);
        request.PutInt(TokenKey, clearCount);
        var reply = await Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var heroPacket = reply.GetPacket<BattleCharacterInfoPacket>(BattleHeroKey);
        // The conversion is lazy: the quests are built when ChangeQuestList reads the sequence
        // further down.
        var quests = (reply.GetPacketArray<ChangeQuestIdListPacket>(QuestsKey) ?? []).Select(quest => new CUserQuest(
            quest
        ));
        // The event needs both the level and the experience, so a reply with only one of them
        // raises nothing.
        if (reply.ContainsKey(PassLevelKey) && reply.ContainsKey(PassExperienceKey))
        {
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                reply.GetInt(PassLevelKey),
                reply.GetInt(PassExperienceKey)
            );
        }

        // With no character update passed here, the action points and charge time are read from
        // the hero packet and set on the user directly.
        var hero = new CBattleHeroInfo(heroPacket, null);
        VData.Instance.UserData.SetActionPointData(hero.m_action_point, hero.m_chargeTime, true);
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        // The whole batch yields one reward entry: five clears still give a list of one, and the
        // count travels separately in the event.
        List<CRewardChapter> rewards = [new CRewardChapter(update)];
        VData.Instance.EpisodeMng.ChangeQuestList(episodeId, quests);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.UpdateUser();

        UIStateManager.SendEventMessage("RES_ResultSingleChapter_atOnce", rewards, episodeId, chapterId, clearCount);
    }

    /// <summary>
    /// Lays out the result under the numbered keys of the request. Flags held as integers are sent
    /// as booleans that are true only for 1, whereas m_isGivenUp is passed on as it is.
    /// </summary>
    private static ISFSObject ToResultObject(CSendResultChapter data)
    {
        var values = Protocol.NewInstance();
        values.PutBool("1", data.m_bClear == 1);
        values.PutInt("2", data.m_episodeID);
        values.PutInt("3", data.m_chapterID);
        values.PutInt("4", data.m_play_time);
        values.PutInt("5", data.m_play_Gold);
        values.PutInt("6", data.m_MobKill);
        values.PutInt("7", data.m_BossMobKill);
        values.PutUtfString("8", data.m_token);
        values.PutInt("9", data.m_ghostspawn_sector);
        values.PutBool("10", data.m_play_Mode == 1);
        values.PutInt("11", data.m_ReviveCount);
        values.PutBool("12", data.m_isGivenUp);
        return values;
    }

    private static void DropAwaitedReports()
    {
        if (!ConnectionManager.IsValid())
            return;

        var connection = ConnectionManager.Instance;
        foreach (var report in new[] { Protocol.TIME_SCALE_CHANGE, Protocol.KILL_CHECK })
        {
            if (connection.HasResponseQueue(report.Key))
                connection.ClearQueue(report.Key);
        }
    }

    // The grow-stronger guide hears of a loss; a first win opens the tutorial that follows it.
    private static void TellGuides(CSendResultChapter data)
    {
        if (data.m_bClear == 0)
        {
            GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_ADVENTURE);
            return;
        }

        var tutorials = TutorialManager.Instance;
        // A tutorial already finished or under way is left alone, so later wins do not restart it.
        if (TutorialManager.IsFinishedTutorial(FirstClearTutorial) || tutorials.IsStartedTutorial(FirstClearTutorial))
            return;

        tutorials.ClearTutorial();
        // The tutorial played is whichever one is active, not necessarily FirstClearTutorial. It
        // is not awaited, so handling of the reply continues meanwhile.
        tutorials.PlayTutorial(tutorials.GetActiveTutorialId()).WrapNetworkErrors();
    }

    /// <summary>
    /// The code is shown. A code with its own action takes it, and one that retries under repeat play waits for its
    /// retry; any other would leave the player in a finished battle, so the game goes back to the town.
    /// </summary>
    private void OnRefusedResult(Response reply)
    {
        reply.ShowResultCode();
        // These codes have their own way out of the game state, so the battle is not ended here as
        // a failure.
        if (reply.resultCode.IsGoToTitleError() || reply.resultCode.IsQuitError())
            return;

        // ArrangeRetry has an effect as well as an answer: it is called only for this code, and
        // true means that a retry is now waiting.
        if (reply.resultCode == ResultCode.INVALID_EPISODE_ID && ArrangeRetry())
            return;

        SetFailed();
    }

    // Under repeat play the same chapter is entered again once the action points allow it.
    private bool ArrangeRetry()
    {
        var episodes = VData.Instance.EpisodeMng;
        var episode = episodes.RecentlyEpisodeIdx;
        var chapter = episodes.RecentlyChapterIdx;
        // Without an entry record there is no cost to wait for, and without repeat play nobody
        // asked for another run. False sends the caller on to SetFailed.
        if (
            episodes.GetChapterEnterInfo(episode, chapter) is not { } record
            || !DungeonAutoPlayManager.Instance.IsAutoPlay
        )
            return false;

        // With a cost of 10 and 7 points held, the entry waits until the points reach 10. The
        // weapon check runs at that moment, not now, as equipment may change during the wait.
        GameUtility.WaitUntilCheckFunctionOnCoroutine(
            () => VData.Instance.UserData.ActionPoint >= record.m_cost_action_point,
            () =>
            {
                if (GameUtility.CheckWeaponEquippedAndShowWarning())
                    EnterSingleChapter(episode, chapter).WrapNetworkErrors();
            }
        );
        // Returned as soon as the wait is arranged, before the chapter is entered.
        return true;
    }

    /// <summary>
    /// Combines the battle's own figures, such as kills and time, with the server's payment. Both
    /// reward lists come from the same update and route and differ only in isFirstClear; the route
    /// is what later code tests to recognise a first clear.
    /// </summary>
    private static CRewardChapter ToChapterReward(
        CSendResultChapter data,
        MapChapterResultPacket result,
        CharacterUpdateDataPacket update
    )
    {
        var route = result.is_chapter_first_reward ? RewardRoute.ChapterFirstClear : RewardRoute.SingleChapter;
        return new CRewardChapter
        {
            m_bClear = data.m_bClear,
            m_episodeID = data.m_episodeID,
            m_chapterID = data.m_chapterID,
            m_star_result = result.star_result,
            m_reward_Exp = result.reward_exp,
            m_reward_Gold = result.reward_gold,
            m_play_Gold = result.play_gold,
            m_reward_Zem = 0,
            m_bChapterFirstReward = result.is_chapter_first_reward ? 1 : 0,
            m_bEpisodeReward = result.is_episode_reward ? 1 : 0,
            m_MobKill = data.m_MobKill,
            m_BossMobKill = data.m_BossMobKill,
            m_playTime = data.m_play_time,
            m_reward_list = new CRewardList(update, route, isFirstClear: false),
            m_first_reward_list = new CRewardList(update, route, isFirstClear: true),
        };
    }

    private void OnClearedChapter(CSendResultChapter data, CRewardChapter reward, CBattleHeroInfo hero)
    {
        SetSucceed(reward, hero);
        SuddenPackageDataManager.Instance.OnClearScenario();
        var chapter = data.m_chapterID;
        if (reward.m_first_reward_list?.m_route == RewardRoute.ChapterFirstClear)
        {
            AdjustManager.TrackEventScenario(chapter);
            if (chapter == FirstEpisodeMiddle)
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_CLEAR_STAGE_1_5);
            else if (chapter == FirstEpisodeEnd)
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_CLEAR_STAGE_1_10);
        }

        // The highest marks only rise. Replaying 100105 after 100110 leaves them at 100110, while
        // LastClearedChapterId below becomes 100105.
        EpisodeManager.HighestClearedChapterIdInAccount = Math.Max(
            EpisodeManager.HighestClearedChapterIdInAccount,
            chapter
        );
        var heroIndex = (int)VData.Instance.UserData.HeroIndex;
        // A hero without an entry counts as 0, so the first clear is stored.
        KnightsData.clearChapterDict[heroIndex] = Math.Max(
            KnightsData.clearChapterDict.GetValueOrDefault(heroIndex),
            chapter
        );
        EpisodeManager.LastClearedChapterId = chapter;
    }

    /// <summary>Gives the episode its new chapters; a win of its last chapter completes it.</summary>
    private static bool ReplaceChapters(CSendResultChapter data, ChapterArrayPacket[] chapters, bool isCleared)
    {
        // A list not yet loaded is treated as empty, and an unknown episode returns false, so no
        // next episode is opened.
        var episodes = VData.Instance.EpisodeMng.EpisodeList ?? [];
        if (episodes.FirstOrDefault(episode => episode.TableData.season_Episode == data.m_episodeID) is not { } found)
            return false;

        found.ChapterList = [.. chapters.Select(chapter => new CChapterEnterInfo(chapter))];
        // Relies on the server sending chapters in order, the last one at the end. The length test
        // must come first, because indexing the end of an empty array would throw.
        var isDone = isCleared && chapters.Length > 0 && chapters[^1].chapter_id == data.m_chapterID;
        if (isDone && found.EpisodeState is EpisodeState.DISABLE or EpisodeState.OPEN or EpisodeState.ING)
            found.EpisodeState = EpisodeState.DONE;

        // True for repeated wins of the last chapter as well, which is why the callers check the
        // first clear separately.
        return isDone;
    }

    private void OpenNextEpisode(CSendResultChapter data, bool isFirstClear)
    {
        var episodes = VData.Instance.EpisodeMng;
        var next = episodes.GetNextChapterIndexer(data.m_episodeID, data.m_chapterID);
        var (nextEpisode, nextChapter) = (next[0], next[1]);
        // If the next chapter has no record or is still disabled, the local list is behind, so the
        // next episode's chapters are requested.
        if (
            episodes.GetChapterEnterInfo(nextEpisode, nextChapter) is not { } record
            || record.m_chapter_state == AldNet.ChapterState.DISABLE
        )
        {
            LoadEpisode = episodes.GetEpisodeListIndex(data.m_episodeID) + 1;
            EnableChapterList(nextEpisode).WrapNetworkErrors();
        }

        // Repeated clears stop here, so the opening of a mode or world is announced only once.
        if (!isFirstClear)
            return;

        var done = EpisodeManager.GetSelectLevelWithIndex(data.m_episodeID);
        var following = EpisodeManager.GetSelectLevelWithIndex(nextEpisode);
        // Moving from easy to normal opens a mode. Moving from normal back to easy opens a world,
        // but only when the next episode is LastEasyWorldEpisode.
        if (done == eSELECT_LEVEL.EASY && following == eSELECT_LEVEL.NORMAL)
            episodes.isModeOpen = true;
        else if (done == eSELECT_LEVEL.NORMAL && nextEpisode == LastEasyWorldEpisode && following == eSELECT_LEVEL.EASY)
            episodes.isWorldOpen = true;
    }

    // The scenario pass moves on once no progress reply of the level pass is pending.
    private async Task ReportScenarioPass(int episodeId)
    {
        var licenses = AdventureEventConfigDataManager.Instance.OrderedLicenses;
        // Two licenses are required because the choice below may index either of them.
        if (!licenses.TryGetValue(AdventureEventConfigData.EventType.Scenario, out var scenario) || scenario.Length < 2)
            return;

        // Yields until the queue is empty, and also stops if the connection goes away, so that the
        // loop cannot wait on a lost reply.
        while (
            ConnectionManager.IsValid()
            && ConnectionManager.Instance.HasResponseQueue(Protocol.ADVR_GROW_LV_EVENT_PROGRESS.Key)
        )
            await Task.Yield();

        // The current license is stored before the request, which takes it as its argument.
        AdventureEventData.CurrentScenarioEventLicense = episodeId < SecondLicenseEpisodes ? scenario[0] : scenario[1];
        RequestAdventureEventScenarioProgress(AdventureEventData.CurrentScenarioEventLicense).WrapNetworkErrors();
    }
}
