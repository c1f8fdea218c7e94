/*
 * Decides local marks from the player's present data and hands each result to UpdateLocalRedDot.
 * The rules read shared managers afresh on each run and keep no timers, so a mark is only as
 * recent as the last call of its rule. Missing table rows or lists generally count as nothing
 * waiting, which turns the mark off. The skill rule also fills a shared list of upgradable skills,
 * and the private helpers at the end answer the longer daily-run and mission questions.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    /// <summary>An episode's chapters give three stars each; all thirty leave its full-star reward to claim.</summary>
    private const int FullEpisodeStars = 30;

    /// <summary>
    /// Key of the tower row whose requirement_Level is the hero level needed before free entrances
    /// count.
    /// </summary>
    private const int FirstTowerLevel = 1;
    /// <summary>
    /// Key of the one row that supplies both the daily gathering limit and the entry level; without
    /// that row CanCollectToday answers false.
    /// </summary>
    private const int CollectDungeonRow = 10;

    /// <summary>The tutorial whose unlock chapter also unlocks upgrading skills.</summary>
    private const int SkillUpgradeTutorial = 50;

    public static void UpdateRedDotNewMsg(LocalRedDotType type, bool isActive) => UpdateLocalRedDot(type, isActive);

    public static void UpdateRemainEpisodeReward()
    {
        var episodes = VData.Instance.EpisodeMng.EpisodeList ?? [];
        // The total must be exactly 30: ten chapters at three stars pass, while nine at three and
        // one at two give 29 and fail. A null chapter adds 0, and an episode in a state other than
        // DONE is not summed.
        var hasReward = episodes.Any(episode =>
            episode is { EpisodeState: EpisodeState.DONE, ChapterList: { } chapters }
            && chapters.Sum(chapter => chapter?.m_star_result ?? 0) == FullEpisodeStars
        );
        UpdateLocalRedDot(LocalRedDotType.RemainEpisodeReward, hasReward);
    }

    public static void UpdateRemainTowerFreeTicket()
    {
        // The checks stop at the first failure, so a missing row or too low a level gives false
        // before the entrances are read.
        var hasTicket =
            TowerOfChallengeDataManager.Instance.Get(FirstTowerLevel) is { } firstLevel
            && CurrentLevel >= firstLevel.requirement_Level
            && VData.Instance.ChallengeTower.nRemainFreeEntrances > 0;
        UpdateLocalRedDot(LocalRedDotType.RemainTowerFreeTicket, hasTicket);
    }

    /// <summary>The rule of the guild dungeon's costume mark, which is never lit.</summary>
    public static void UpdateRedDotGuildDungeonEvent() { }

    public static void UpdateRedDotRemainDailyFreeTicket()
    {
        UpdateLocalRedDot(LocalRedDotType.RemainDailyFreeTicket, HasDailyFreeRun());
    }

    public static void UpdateRedDotRemainWorldBossFreeTicket()
    {
        var received = VData.Instance.WorldBoss.RecvData;
        // A null MyInfo makes the last comparison false, so the mark stays off until the player's
        // own boss data is there.
        var hasTicket =
            !BasisType.WorldBossLockCheck.GetBool()
            && CurrentLevel >= BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt()
            && !received.IsSeasonOff
            && received.MyInfo?.nRemainFreeTickets > 0;
        UpdateLocalRedDot(LocalRedDotType.RemainWorldBossFreeTicket, hasTicket);
    }

    public static void UpdateRedDotCollectDungeonHotTime() =>
        UpdateLocalRedDot(LocalRedDotType.CollectDungeonHotTime, VData.Instance.Collect.IsHotTime);

    public static void UpdateRedDotRemainCollectables() =>
        UpdateLocalRedDot(LocalRedDotType.RemainCollectables, CanCollectToday());

    /// <summary>Whether the shared field is open to the hero and today's gathering is not used up.</summary>
    public static bool CanCollectToday() =>
        !BasisType.CollectionDungeonLockCheck.GetBool()
        && CollectionDungeonDataManager.Instance.Get(CollectDungeonRow) is { } row
        && VData.Instance.Collect.TodayCollect.DailyCount < row.collection_dailycount
        && CurrentLevel >= row.join_lv;

    public static void UpdateRedDotRemainMissionReward()
    {
        // Leaving here skips the update, so the mark keeps its last state; the other path always
        // sets it.
        if (!MissionStateManager.IsValid())
            return;

        var missions = MissionStateManager.Instance;
        var isRewardWaiting = HasFinishedMission(missions) || HasFinishedEventMission(missions);
        UpdateLocalRedDot(LocalRedDotType.RemainMissionReward, isRewardWaiting);
    }

    /// <summary>Lists the current hero's skills that can be upgraded; the mark waits for the skill tutorial.</summary>
    public static void UpdateRedDotUpgradableSkill()
    {
        // Cleared before refilling, so a skill that was raised or can no longer be paid for drops
        // out.
        UpgradableSkillActiveIDs.Clear();
        var skills = VData.Instance.UserData.GetActor().SkillDict;
        foreach (var type in (ReadOnlySpan<UserSkillType>)[UserSkillType.ActiveA, UserSkillType.BasePassive])
        {
            // Only the ActiveA and BasePassive slots are searched, so a raisable skill in
            // JobPassive or ActiveB does not light the mark. A slot missing from the map counts as
            // empty.
            foreach (var skill in skills.GetValueOrDefault(type) ?? [])
            {
                // CanUpgrade hands out an id even when it answers false for want of gold or
                // points, so the id may be added only on true.
                if (skill is not null && skill.CanUpgrade(out var skillActiveID, out _))
                    UpgradableSkillActiveIDs.Add(skillActiveID);
            }
        }

        // The unlock gates the mark alone: the list above is filled even while the tutorial is
        // locked. A missing tutorial row counts as locked.
        var isUnlocked =
            TutorialDataManager.Instance.Get(SkillUpgradeTutorial) is { } tutorial
            && EpisodeManager.HighestClearedChapterIdInAccount >= tutorial.tutorial_conditon_codename;
        UpdateLocalRedDot(LocalRedDotType.SkillUpgradeAvailable, UpgradableSkillActiveIDs.Count > 0 && isUnlocked);
    }

    /// <summary>Lit while its map of new items holds any; a type that is not a new-item mark is cleared.</summary>
    public static void UpdateRedDotNewItem(LocalRedDotType type)
    {
        var hasNew = type switch
        {
            LocalRedDotType.NewEquipItem => NewEquips.Count > 0,
            LocalRedDotType.NewCardItem => NewCards.Count > 0,
            LocalRedDotType.NewCostumeItem => NewCostumes.Count > 0,
            _ => false,
        };
        UpdateLocalRedDot(type, hasNew);
    }

    /// <summary>Lit while the weapon-costume event runs and a draw can be paid, or a free board refresh is due.</summary>
    public static void UpdataRedDotWeaponCostumeRefresh()
    {
        var events = EventMainDataManager.Instance;
        // A payback ticket is enough by itself. Otherwise an owned ticket is needed and the
        // refresh time must have come: due at 500, the difference is 20 at 480 and fails, and 0 at
        // 500 and passes.
        var isDrawWaiting =
            events.weaponCostumeEventLimitRealTime > 0
            && (
                events.HasSufficientPaybackTicket()
                || (
                    events.GetOwnedTicketCount() > 0
                    && events.weaponCostumeRefreshRealTime - Time.RealtimeSinceStartup <= 0
                )
            );
        UpdateLocalRedDot(LocalRedDotType.WeaponCostumeGetReward, isDrawWaiting);
    }

    /// <summary>Lit while the day's partner points are full and a daily reward of them is still to take.</summary>
    public static void UpdateRedDotPavoWallet()
    {
        var account = VData.Instance.UserData;
        // Below the point cap nothing else matters. At the cap, an untaken daily reward lights the
        // mark; once it is taken, the pass reward counts only while IsCurrSpecialNFT is false.
        var isRewardWaiting =
            account.NftDailyPoint >= BasisType.NftDailyMaxPoint.GetInt()
            && (!account.IsRewardDailyMvp || (!AdventureEventData.IsCurrSpecialNFT && !account.IsRewardDailyPassMvp));
        UpdateLocalRedDot(LocalRedDotType.PavoWallet, isRewardWaiting);
    }

    /// <summary>
    /// Needs the entrance chapter cleared at least once, the hero's level, a group for today and a
    /// free run left. With daily_max_count 3, two completed runs still pass and three do not.
    /// </summary>
    private static bool HasDailyFreeRun()
    {
        var daily = VData.Instance.DailyDungeon;
        return DailyDungeonGroupDataManager.Instance.First is { } entry
            && VData.Instance.EpisodeMng.GetChapterEnterInfo(
                entry.entrance_episode_codename,
                entry.entrance_chapter_codename
            )
                is { m_bClear: > 0 }
            && CurrentLevel >= entry.entrance_lv
            && daily.TodayDailyGroup is { } today
            && daily.CDailyDungeon.FreeComplete < today.daily_max_count;
    }

    /// <summary>
    /// A null list yields null, which is not equal to true, so a list not yet loaded counts as
    /// holding no finished mission.
    /// </summary>
    private static bool HasFinishedMission(MissionStateManager missions) =>
        missions.DailyMissionList?.Any(IsDone) == true
        || missions.WeekMissionList?.Any(IsDone) == true
        || missions.AccumulateMissionList?.Any(mission => mission.m_missionState == MissionProgress.DONE) == true;

    private static bool HasFinishedEventMission(MissionStateManager missions)
    {
        var tabs = missions.EventMissionDic;
        if (tabs is null || tabs.Count == 0)
            return false;

        // Just one knights tab is considered, chosen by whether the knights can be entered, so a
        // finished mission under the other one does not light the mark.
        var knightsTab = KnightsData.CanEnter
            ? MissionTabType.Knights_AfterCreate
            : MissionTabType.Knights_BeforeCreate;
        MissionTabType[] shownTabs = [MissionTabType.Event, knightsTab, MissionTabType.NFT];
        return shownTabs.Any(tab => tabs.TryGetValue(tab, out var list) && list.Any(IsDone));
    }

    private static bool IsDone(CUserMission mission) => mission.m_missionState == MissionProgress.DONE;

    /// <summary>
    /// Event missions hold their state as a number, hence the cast; the element type of the list
    /// passed to Any picks between the two overloads.
    /// </summary>
    private static bool IsDone(CUserEventMission mission) => mission.m_status == (int)MissionProgress.DONE;
}
