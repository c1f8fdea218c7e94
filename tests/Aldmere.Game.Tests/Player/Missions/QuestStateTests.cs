/*
 * Sorts quests through QuestStateManager.SetSelectData and follows a picked quest from
 * SetSelectedQuest through StartSelectedQuest to GetSelectedQuestInfo. The constructor fills the
 * quest, episode and scenario tables before EpisodeMng.Init, because the episode that the pick
 * test fetches is built from them. The pick travels through a stored preference, so the
 * constructor also deletes that key.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The quest screen's order and the quest that the player picked to go and play.</summary>
public sealed class QuestStateTests : PlayerStateTest
{
    private const int Episode = 3;

    public QuestStateTests()
    {
        // Quest 20 is tied to chapter 5. Quest 30 names no chapter and can therefore be started
        // from any.
        Fill(
            QuestDataManager.Instance,
            new
            {
                id = 20,
                quest_Epsiode = Episode,
                quest_Condition_Chapter_Codename = 5,
            },
            new { id = 30, quest_Epsiode = Episode }
        );
        Fill(MapEpisodeDataManager.Instance, new { index = Episode });
        Fill(
            MapScenarioInfoDataManager.Instance,
            new
            {
                id = 1,
                select_Level = (int)eSELECT_LEVEL.EASY,
                season_1_episode = Episode,
                season_1_open = true,
            }
        );
        State.EpisodeMng.Init();
        // Stored preferences can outlive a test, and a leftover pick would be read as this test's
        // own.
        Preferences.DeleteKey(QuestStateManager.START_SELECTED_QUEST_KEY);
    }

    [Fact]
    public void WaitingRewardsComeFirstAndTheEpisodesClosingQuestLast()
    {
        // The closing quest 40 is done like 20 and 30 but still goes last. The rest run by state
        // and then by id: done 20 and 30, running 50, rewarded 10.
        List<CUserQuest> quests =
        [
            Quest(40, UserQuestState.DONE, eQUEST_CONDITON.QUEST_EPISODE_CLEAR),
            Quest(30, UserQuestState.DONE),
            Quest(10, UserQuestState.REWARDED),
            Quest(20, UserQuestState.DONE),
            Quest(50, UserQuestState.ING),
        ];

        // The list is sorted in place, which is why the next check reads the order from quests
        // itself.
        Assert.True(QuestStateManager.Instance.SetSelectData(quests, 0));

        Assert.Equal([20, 30, 50, 10, 40], quests.Select(quest => quest.m_templateID));
        // The closing quest is held apart in FreshQuestTotalData, so only four of the five are
        // counted here.
        Assert.Equal(4, QuestStateManager.Instance.FreshQuestList.Count);
        Assert.Equal(40, QuestStateManager.Instance.FreshQuestTotalData!.m_templateID);
        // An index equal to the count is one past the end and is refused.
        Assert.False(QuestStateManager.Instance.SetSelectData(quests, quests.Count));
    }

    [Theory]
    [InlineData(20, 7, false)]
    [InlineData(20, 5, true)]
    [InlineData(30, 7, true)]
    public void APickIsStoredOnlyForItsOwnChapterAndIsReadOnce(int questId, int chapter, bool isStored)
    {
        var quest = Quest(questId, UserQuestState.ING);
        // The picked quest stands at index 1 of the episode's list, and that position, not its id,
        // is what gets stored.
        State.EpisodeMng.GetEpisode(Episode)!.QuestList = [Quest(10, UserQuestState.ING), quest];
        var holder = QuestStateManager.Instance;
        holder.SetSelectedQuest(quest);

        holder.StartSelectedQuest(Episode, chapter);

        Assert.Equal(isStored ? [Episode, 1] : null, holder.GetSelectedQuestInfo());
        // The first read uses up the stored pick, so a second one finds nothing.
        Assert.Null(holder.GetSelectedQuestInfo());
        // Starting clears the selection in each case, including the one where the chapter did not
        // match and nothing was stored.
        Assert.Null(holder.SelectedQuest);
    }

    private static CUserQuest Quest(
        int id,
        UserQuestState state,
        eQUEST_CONDITON condition = eQUEST_CONDITON.CHAPTER_CLEAR
    ) =>
        new()
        {
            m_templateID = id,
            m_episodeID = Episode,
            m_questState = state,
            m_questCondition = condition,
        };
}
