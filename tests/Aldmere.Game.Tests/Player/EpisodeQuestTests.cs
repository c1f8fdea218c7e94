/*
 * Checks how quest states in an episode react to new items, to the other quests and to quest
 * updates. The constructor puts three quests into episode 1001 of the shared State.EpisodeMng, and
 * the tests call its change methods and read the quests back by position. Quests that become done
 * are also collected in an EpisodeAchievementEvent, which the last test drives directly.
 */
namespace Aldmere.Tests;

public sealed class EpisodeQuestTests : PlayerStateTest
{
    private const int CollectQuest = 31;
    private const int KillQuest = 32;
    private const int ClearQuest = 33;

    private readonly EpisodeManager episodes;
    private readonly EpisodeData episode;

    public EpisodeQuestTests()
    {
        Fill(
            MapScenarioInfoDataManager.Instance,
            new
            {
                id = 1,
                select_Level = (int)eSELECT_LEVEL.EASY,
                season_1_episode = 1001,
                season_1_open = true,
            }
        );
        // Both wanted items are the same id, so one gained item can fill two places.
        Fill(
            QuestDataManager.Instance,
            new
            {
                id = CollectQuest,
                collect_Equip_1 = 5001,
                collect_Equip_2 = 5001,
            }
        );
        episodes = State.EpisodeMng;
        episodes.Init();
        episode = episodes.GetEpisode(1001)!;
        // The order matters, since the tests read the collection quest at index 0 and the clear
        // quest at index 2.
        episode.QuestList =
        [
            Quest(CollectQuest, eQUEST_CONDITON.COLLECT_EQUIP_CLEAR, UserQuestState.ING),
            Quest(KillQuest, eQUEST_CONDITON.EPISODE_MONSTER_KILL, UserQuestState.REWARDED),
            Quest(ClearQuest, eQUEST_CONDITON.QUEST_EPISODE_CLEAR, UserQuestState.DONE),
        ];
    }

    private static CUserQuest Quest(int id, eQUEST_CONDITON condition, UserQuestState state) =>
        new()
        {
            m_templateID = id,
            m_episodeID = 1001,
            m_questCondition = condition,
            m_questState = state,
        };

    [Fact]
    public void GainingTheWantedItemsCompletesTheCollectionQuest()
    {
        // The single id 5001 matches both entries, so the count is 2 of 2 and the quest goes from
        // ING to DONE.
        episodes.ChangeEquipQuestList([5001]);

        var collect = episode.QuestList[0];
        Assert.Equal((2, 2, UserQuestState.DONE), (collect.m_questCount, collect.m_questMax, collect.m_questState));
    }

    [Fact]
    public void TheEpisodeClearQuestFallsBackWhileAnotherQuestIsNotRewarded()
    {
        // Even without any items the quests are counted again. Of the two other quests only the
        // kill quest is rewarded, which gives 1 of 2 and takes the clear quest from DONE back to
        // ING.
        episodes.ChangeEquipQuestList(null);

        var clear = episode.QuestList[2];
        Assert.Equal((1, 2, UserQuestState.ING), (clear.m_questCount, clear.m_questMax, clear.m_questState));
    }

    [Fact]
    public void AQuestThatBecomesDoneIsNotedAndLightsTheQuestMark()
    {
        episodes.ChangeQuestList(1001, [Quest(CollectQuest, eQUEST_CONDITON.COLLECT_EQUIP_CLEAR, UserQuestState.DONE)]);
        // The second call repeats the same state. Only the step from ING to DONE makes a notice,
        // so the list still holds one.
        episodes.ChangeQuestList(1001, [Quest(CollectQuest, eQUEST_CONDITON.COLLECT_EQUIP_CLEAR, UserQuestState.DONE)]);

        var notices = episodes.EpisodeAchievementEvent!;
        Assert.Single(notices.QuestClearList);
        Assert.True(notices.IsNewQuestAll());
        Assert.True(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.QUEST));
        Assert.Equal(UserQuestState.DONE, episode.QuestList[0].m_questState);
    }

    /// <summary>
    /// AddQuestClear compares the old quest with the new one: 305, 102 and 210 have just become
    /// done and are kept sorted by id, while 400 was done before and is left out. A mission's
    /// notice goes away once its state moves on to REWARDED.
    /// </summary>
    [Fact]
    public void ClearNoticesAreListedByIdAndForgottenWhenNoLongerDone()
    {
        var notices = new EpisodeAchievementEvent();
        foreach (var id in new[] { 305, 102, 210 })
            notices.AddQuestClear(Quest(id, 0, UserQuestState.ING), Quest(id, 0, UserQuestState.DONE));
        notices.AddQuestClear(Quest(400, 0, UserQuestState.DONE), Quest(400, 0, UserQuestState.DONE));

        notices.AddMissionClear([new CUserMission { m_templateID = 9, m_missionState = MissionProgress.DONE }]);
        notices.AddMissionClear([new CUserMission { m_templateID = 9, m_missionState = MissionProgress.REWARDED }]);

        Assert.Equal([102, 210, 305], notices.QuestClearList.Select(quest => quest.m_templateID));
        Assert.Empty(notices.MissionClearList);
        Assert.False(notices.IsNewMissionAll());
    }
}
