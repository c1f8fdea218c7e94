/*
 * Takes the player from the town into a story chapter, and handles revival, chapter lists,
 * full-star rewards, potions and the result states. An entry runs in a fixed order: patch check,
 * request, check of the reply, then filling the dungeon, hero and bags before the state machine is
 * sent to DungeonState_Ready. The awaited requests that change the player's data show a refusal's
 * result code or alert and stop; on success they apply the reply and tell the screens by event
 * messages. CanSendResultSingleChapter, OpenEpisodeidx and LoadEpisode are static and carry state
 * from one call to the next.
 */
using AldNet;

namespace Aldmere;

// Into a chapter and out again: entering, revival, the chapter lists, the full-star reward and the hand-over.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys have a meaning only within one message: "1" is the episode in a request, the hero index
    /// in the entry reply and the scenario in the list reply. EpisodeKey and ChapterKey also carry
    /// the slot and the item id in RequestRaidUsePotion, so a changed value here changes that
    /// request too.
    /// </summary>
    private const string EpisodeKey = "1";
    private const string ChapterKey = "2";
    private const string HeroIndexKey = "1";
    private const string DungeonInfoKey = "2";
    private const string TokenKey = "3";
    private const string MidlandBuffKey = "mb";
    private const string PassLevelKey = "l";
    private const string PassExperienceKey = "e";
    private const string BossGradeKey = "nft2";
    private const string ScenarioKey = "1";

    /// <summary>Episodes below this fifth are part of the installed game and need no patch.</summary>
    private const int PatchFreeEpisodes = 5;
    private const int EpisodesPerGroup = 100;
    private const int EpisodeFullStarTitle = 100060027;
    private const int FullItemBagText = 100002112;
    private const int FullCardBagText = 100002113;

    /// <summary>A chapter result is owed: set by an entry, taken by whichever result sender runs first.</summary>
    public static bool CanSendResultSingleChapter { get; set; }

    /// <summary>The episode whose chapter list was loaded last.</summary>
    public static int OpenEpisodeidx { get; set; }

    /// <summary>Where in the episode list the pending chapter list is to set the state; -1 when none is pending.</summary>
    public static int LoadEpisode { get; set; } = -1;

    /// <summary>
    /// Frame is optional. The three refusals (patch, server code, denied entry) call its
    /// OnCallbackCancelClickBtn; the two exits for a frame that is already leaving do not.
    /// </summary>
    public async Task EnterSingleChapter(int episodeIdx, int chapterIdx, VictoryBasicButtonFrame? Frame = null)
    {
        // Three values are needed: null means that the patch check has not answered yet, which the
        // loop below must tell apart from false.
        bool? canPlay = null;
        // The remainder is the episode's place within its group of a hundred: 203 gives 3, below
        // 5, so the check is skipped; 105 gives 5 and is checked.
        var skipCheck = episodeIdx % EpisodesPerGroup < PatchFreeEpisodes;
        ResManager.Instance.StartRoutine(
            ResManager.Instance.CheckPatch(eAssetBundleLoadSceneType.SCENARIO, result => canPlay = result, skipCheck)
        );
        // Yielding instead of blocking lets the routine started above go on; the loop ends when
        // its callback has set a value.
        while (canPlay is null)
            await Task.Yield();

        if (canPlay == false)
        {
            Frame.OrNull()?.OnCallbackCancelClickBtn();
            return;
        }

        // The victory's countdown asks by itself; Town or the map pressed on the result meanwhile wins over it.
        if (Frame is { IsLeaving: true })
            return;

        var request = Protocol.NewInstance();
        request.PutInt(EpisodeKey, episodeIdx);
        request.PutInt(ChapterKey, chapterIdx);
        var reply = await Protocol.ENTER_SINGLE_CHAPTER.SendAsync(request);
        if (!reply.isSuccess)
        {
            Frame.OrNull()?.OnCallbackCancelClickBtn();
            ShowEntryRefusal(reply);
            return;
        }

        // A successful reply is still tested before any state changes: the hero must be the
        // current one, the enter mark positive and the hero record present. The last test also
        // binds hero for the rest of the method.
        var heroIndex = reply.GetInt(HeroIndexKey);
        var start = new CChapterStartInfo(reply.GetPacket<DungeonInfoPacket>(DungeonInfoKey));
        var user = VData.Instance.UserData;
        // An entry that the server denies changes nothing and lets the player try another chapter.
        if (heroIndex != user.HeroIndex || start.m_bEnter <= 0 || start.m_myHeroInfo is not { } hero)
        {
            Frame.OrNull()?.OnCallbackCancelClickBtn();
            // The reply itself counts as a success, so its own code would not tell of a refusal;
            // the general FAIL is shown instead.
            ResultCode.FAIL.ShowResultCode();
            return;
        }

        // The entry is paid for all the same: the hero keeps the action points that the server left it.
        if (Frame is { IsLeaving: true })
        {
            // Leaving here, before the flag below is set, means that no chapter result is owed for
            // this entry.
            user.SetActionPointData(hero.m_actionPoint, hero.m_chargeTime, true);
            return;
        }

        CanSendResultSingleChapter = true;
        if (reply.ContainsKey(MidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(reply.GetPacket<CostumeAndFoodBuffInfoPacket>(MidlandBuffKey));

        // Read before the reply's hero is installed, because KeepClientValues writes these two
        // amounts into that record.
        var gold = user.Gold;
        var guildPoints = user.GuildPoint;
        user.CachedNftDailyPoint = user.NftDailyPoint;
        // The request is not awaited, so the steps below go on without an answer from the town's
        // room.
        ExitLobby();
        var token = reply.GetUtfString(TokenKey) ?? "";
        if (reply.ContainsKey(PassLevelKey) && reply.ContainsKey(PassExperienceKey))
        {
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                reply.GetInt(PassLevelKey),
                reply.GetInt(PassExperienceKey)
            );
        }

        if (GameStateManager.IsValid())
            GameStateManager.Instance.RemoveMap();

        // The indices come from the reply, not from the arguments, so the records follow the
        // chapter that the server opened.
        VData.Instance.EpisodeMng.SetRecentlyEnterChapter(start.m_nEpisodeIndex, start.m_nChapterIndex);
        var dungeon = VData.Instance.Dungeon;
        dungeon.SetDungeon(token, start.m_nEpisodeIndex, start.m_nChapterIndex);
        dungeon.SetBossGrade(reply.ContainsKey(BossGradeKey) ? (eGRADE)reply.GetInt(BossGradeKey) : null);
        // Must come before InitMyActor: it corrects the record that becomes the player's actor,
        // and reads the marks and guild info still held by the old one.
        KeepClientValues(hero, gold, guildPoints);
        user.InitMyActor(hero, false);
        // Without a full hero record the level is assigned to itself and so stays as it is.
        user.GetActor().level = start.m_fullHeroInfo?.m_level ?? user.GetActor().level;
        var inventory = VData.Instance.AvatarInvenMng;
        inventory.SetItemInvenList(GetItemList(hero.m_itemInventory));
        inventory.SetItemStorageList(GetItemList(hero.m_itemStorage));
        inventory.SetCardInvenList(GetCardList(hero.m_cardInventory));
        inventory.SetCardStorageList(GetCardList(hero.m_cardStorage));
        if (QuestStateManager.IsValid())
            QuestStateManager.Instance.StartSelectedQuest(start.m_nEpisodeIndex, start.m_nChapterIndex);

        user.SetActionPointData(hero.m_actionPoint, hero.m_chargeTime, true);
        // Comes last, so that the token, hero, bags and quest are in place when the next state is
        // asked for.
        GameStateManager.Instance.SetNextState(typeof(DungeonState_Ready));
    }

    public async Task CharacterRevival()
    {
        var reply = await Protocol.CHARACTER_REVIVAL.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The update is applied before the avatar is revived and the screens are told, so both
        // follow the server's values.
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        GameUnitManager.ReviveAvatar();
        GameStateManager.SendEventMessage("RES_Revival");
        if (!DungeonAutoPlayManager.Instance.IsAutoPlay)
            return;

        // Reached only after a granted revival during auto-play; refused or manual revivals are
        // not counted.
        DungeonAutoPlayManager.Instance.AutoPlayResurrectionCount++;
        UIStateManager.SendEventMessage("AutoPlayFrameRefresh");
    }

    /// <summary>Loads the chapters of an episode; a refusal also ends the wait for them.</summary>
    public async Task EnableChapterList(int episodeId)
    {
        // Episode ids start at 1. For anything lower no request goes out, but the pending position
        // is still cleared.
        if (episodeId < 1)
        {
            LoadEpisode = -1;
            return;
        }

        var request = Protocol.NewInstance();
        request.PutInt(EpisodeKey, episodeId);
        var reply = await Protocol.ENABLE_CHAPTER_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            LoadEpisode = -1;
            reply.ShowResultCode();
            return;
        }

        var info = reply.GetPacket<ScenarioInfoPacket>(ScenarioKey);
        var episodes = VData.Instance.EpisodeMng.EpisodeList ?? [];
        // The reply is matched by its season episode number. Without a match its chapters are
        // dropped, while the steps below still run.
        if (episodes.FirstOrDefault(episode => episode.TableData.season_Episode == info.episode_id) is { } loaded)
        {
            loaded.ChapterList = [.. info.chapter_info.Select(chapter => ToChapterRecord(info.episode_id, chapter))];
        }

        // LoadEpisode is a position in the list, not an episode id. The range test covers -1 for
        // none pending and a list that is empty or shorter: with three episodes only 0 to 2 pass.
        if (LoadEpisode >= 0 && LoadEpisode < episodes.Count)
            episodes[LoadEpisode].EpisodeState = info.episode_state;

        OpenEpisodeidx = info.episode_id;
        LoadEpisode = -1;
    }

    public async Task GetRewardEpisodeFullStar(int episodeIdx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(EpisodeKey, episodeIdx);
        var reply = await Protocol.EPISODE_FULL_STAR_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // One update serves twice: SetCUD applies it to the player's data, and the reward list
        // built from it is what the effect shows.
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, false, false);
        UIStateManager.SendEventMessage("UpdateGoodsText");
        var rewards = new CRewardList(update, RewardRoute.EpisodeFullStar, isFirstClear: false);
        AcquireEffectUtil.ShowAcquireEffect(rewards, EpisodeFullStarTitle.ToText(), null, false);
        UIStateManager.SendEventMessage("OnCallbackReceiveChapterFullStarReward");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainEpisodeReward, false);
    }

    /// <summary>Leaves the town's room for a battle.</summary>
    public void ExitLobby() => Protocol.REQUEST_LOBBY_ROOM_EXIT.SendAsync().WrapNetworkErrors();

    /// <summary>The heal comes with the server's push, which reads the potion remembered here.</summary>
    public void RequestUsePotion(eEQUIP_SLOT potionSlot, long potionUID, int potionTID)
    {
        // Stored before the request is sent, so that the push cannot arrive ahead of it.
        usingPotionInSingle = potionTID;
        RequestRaidUsePotion(potionSlot, potionUID);
    }

    /// <summary>
    /// Sends without awaiting a reply; the slot travels as its number under "1" and the potion's
    /// unique id under "2".
    /// </summary>
    public void RequestRaidUsePotion(eEQUIP_SLOT potionSlot, long potionUID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(EpisodeKey, (int)potionSlot);
        request.PutLong(ChapterKey, potionUID);
        Protocol.USE_POTION.SendAsync(request).WrapNetworkErrors();
    }

    /// <summary>
    /// The reward is stored before the state changes, so the result state can find it. A raid has
    /// its own result state; other dungeon types share DungeonState_ResultSucceed.
    /// </summary>
    public void SetSucceed(CRewardChapter reward, CBattleHeroInfo hero)
    {
        GameUnitManager.Instance.UpdateInfoAvatar();
        VData.Instance.Dungeon.SetRewardData(reward);
        var next = DungeonManager.IsDungeon(DungeonType.Raid)
            ? typeof(RaidState_ResultSucceed)
            : typeof(DungeonState_ResultSucceed);
        GameStateManager.Instance.SetNextState(next);
    }

    /// <summary>
    /// A failure has no result state here: it leads straight back to the town.
    /// </summary>
    public void SetFailed() => GameStateManager.Instance.SetNextState(typeof(TownState_Ready));

    // Chapter lists name their chapters within the episode; the records hold the whole id.
    private static CChapterEnterInfo ToChapterRecord(int episodeId, ChapterInfoPacket chapter)
    {
        var record = new CChapterEnterInfo(chapter);
        // Set before the cost is looked up, because that lookup takes the whole chapter id and not
        // the number within the episode.
        record.m_templateID = ChapterNumbering.ToChapterId(episodeId, chapter.chapter_id);
        record.m_cost_action_point = DataManagerHelper.GetChapterData(episodeId, record.m_templateID).action_Point_Cost;
        return record;
    }

    /// <summary>
    /// A full bag opens the matching inventory popup and also sets the sleep mode popup's subtitle;
    /// other codes get the plain result message.
    /// </summary>
    private static void ShowEntryRefusal(Response reply)
    {
        if (reply.resultCode == ResultCode.FULL_ITEM_INVENTORY)
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            GameStateManager.SendEventMessage("SetSleepModePopupSubTitle", false, FullItemBagText.ToText());
        }
        else if (reply.resultCode == ResultCode.FULL_CARD_INVENTORY)
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.CARD);
            GameStateManager.SendEventMessage("SetSleepModePopupSubTitle", false, FullCardBagText.ToText());
        }
        else
        {
            reply.ShowResultCode();
        }
    }

    // The client's own gold, points and daily marks win over the entry reply's.
    private static void KeepClientValues(CMyBattleHeroInfo hero, long gold, int guildPoints)
    {
        var user = VData.Instance.UserData;
        hero.m_gold = gold;
        hero.GuildPoint = guildPoints;
        // Without an actor yet, the guild info becomes null rather than keeping the reply's.
        hero.m_shortGuildInfo = user.GetActorOrNull()?.ShortGuildInfo;
        hero.nft_daily_point = user.NftDailyPoint;
        hero.is_reward_daily_mvp = user.IsRewardDailyMvp;
        hero.is_reward_daily_pass_mvp = user.IsRewardDailyPassMvp;
        hero.m_mint_point = user.MintPoint;
    }
}
