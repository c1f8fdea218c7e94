/*
 * Keeps the episodes' quests up to date from two sources: quests sent with a chapter result, which
 * replace the stored ones, and the player's gained items, from which collection quests are
 * recounted locally. The recount runs in two passes per episode, because an episode-clear quest
 * depends on the states of the others. Quests are changed in place, so whoever holds the same
 * object sees the new count and state.
 */
namespace Aldmere;

public partial class EpisodeManager
{
    /// <summary>Puts a chapter result's quests in place of the episode's own, noting those just completed.</summary>
    public void ChangeQuestList(int episodeIdx, IEnumerable<CUserQuest>? changedQuests)
    {
        if (changedQuests is null || GetEpisode(episodeIdx) is not { } episode)
            return;

        foreach (var changed in changedQuests)
        {
            var quests = episode.QuestList;
            var position = quests?.FindIndex(quest => quest?.m_templateID == changed.m_templateID) ?? -1;
            // A quest the episode does not hold already is skipped; the list never grows here.
            if (position < 0)
                continue;

            // Must come before the replacement, while the old quest is still in the list to be
            // passed along with the new one.
            EpisodeAchievementEvent?.AddQuestClear(quests![position], changed);
            quests![position] = changed;
        }

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.DUMMY_QUEST_FINISHED, false);
    }

    /// <summary>
    /// Recounts every equipment-collection quest from the items gained, then sets each episode-clear quest to
    /// the number of the episode's other quests that have been rewarded.
    /// </summary>
    public void ChangeEquipQuestList(List<int>? gainItemList)
    {
        if (EpisodeList is null || EpisodeList.Count == 0)
            return;

        foreach (var episode in EpisodeList)
        {
            if (episode?.QuestList is not { Count: > 0 } quests)
                continue;

            var counted = quests
                .Where(quest =>
                    quest is not null
                    && quest.m_questCondition is not (eQUEST_CONDITON.NONE or eQUEST_CONDITON.QUEST_EPISODE_CLEAR)
                )
                .ToList();
            foreach (var quest in counted)
                SetFRESHEquipQuestData(quest, gainItemList);

            // Only REWARDED counts, so a quest that the loop above has just set to DONE does not
            // yet move the episode-clear quest.
            var rewarded = counted.Count(quest => quest.m_questState == UserQuestState.REWARDED);
            foreach (var quest in quests.Where(quest => quest?.m_questCondition == eQUEST_CONDITON.QUEST_EPISODE_CLEAR))
                CountEpisodeClear(quest, rewarded, counted.Count);
        }
    }

    /// <summary>Counts the wanted items of an equipment-collection quest that the player has gained.</summary>
    public static void SetFRESHEquipQuestData(CUserQuest? q, List<int>? gainItemList)
    {
        if (q is not { m_questCondition: eQUEST_CONDITON.COLLECT_EQUIP_CLEAR })
            return;

        if (q.m_questState is UserQuestState.DONE or UserQuestState.REWARDED)
            return;

        if (QuestDataManager.Instance.Get(q.m_templateID) is not { } row)
            return;

        // Entries of 0 or less are empty slots. With collect_Equip 11, 0, 12 and gained items 12,
        // 40, the maximum is 2 and the count 1. The count starts afresh each time, so the list
        // must hold everything gained, not just the newest items.
        var wanted = row.collect_Equip.Where(item => item > 0).ToList();
        q.m_questMax = wanted.Count;
        q.m_questCount = gainItemList is { Count: > 0 } ? wanted.Count(gainItemList.Contains) : 0;
        if (q.m_questCount >= q.m_questMax)
            q.m_questState = UserQuestState.DONE;
    }

    private static void CountEpisodeClear(CUserQuest quest, int rewarded, int total)
    {
        quest.m_questCount = rewarded;
        quest.m_questMax = total;
        // A rewarded quest keeps its state, but DONE falls back to ING when the total is no longer
        // met: 8 of 9 gives ING, 9 of 9 gives DONE.
        if (quest.m_questState == UserQuestState.REWARDED)
            return;

        if (rewarded >= total)
            quest.m_questState = UserQuestState.DONE;
        else if (quest.m_questState == UserQuestState.DONE)
            quest.m_questState = UserQuestState.ING;
    }
}
