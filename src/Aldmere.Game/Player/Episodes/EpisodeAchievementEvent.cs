/*
 * Keeps two collections for each kind of record: a dictionary of new ids and a list of done
 * records sorted by id. The Add methods fill both, quests by comparing two states and the other
 * kinds through Note. The Remove methods shorten the list only, so an id stays new until ClearAll,
 * a report through Note that it is not done, or a caller changing the public dictionary. The
 * GetFirst methods rely on the sorting, as they read the head of the list.
 */
namespace Aldmere;

/// <summary>
/// The quests and missions just completed, whose notices the town shows: for each kind, the ids not yet seen and
/// the completed records in the order of their ids.
/// </summary>
public class EpisodeAchievementEvent
{
    /// <summary>
    /// Event missions hold their status as a number, so the enum value is cast for comparing.
    /// </summary>
    private const int DoneStatus = (int)MissionProgress.DONE;

    /// <summary>
    /// Presence of the id is what counts: the value written is true, and IsNewQuestAll looks only
    /// at the number of keys.
    /// </summary>
    public Dictionary<int, bool> QuestNewDic { get; } = [];

    public Dictionary<int, bool> MissionNewDic { get; } = [];

    public Dictionary<int, bool> AccumulateMissionNewDic { get; } = [];

    public Dictionary<long, bool> EventNewDic { get; } = [];

    public List<CUserQuest> QuestClearList { get; } = [];

    public List<CUserMission> MissionClearList { get; } = [];

    public List<CAccumulateMission> AccumulateMissionClearList { get; } = [];

    public List<CUserEventMission> EventClearList { get; } = [];

    /// <summary>Notes a quest on its change into done; a repeated report changes nothing.</summary>
    public void AddQuestClear(CUserQuest src, CUserQuest dest)
    {
        if (dest.m_questState != UserQuestState.DONE)
            return;

        // The guard goes by the state in src, not by the list, so src must still hold the state
        // before the update. One updated object passed as both would already be done here, and
        // nothing would be noted.
        if (src.m_questState is UserQuestState.DONE or UserQuestState.REWARDED)
            return;

        QuestNewDic[dest.m_templateID] = true;
        QuestClearList.Add(dest);
        QuestClearList.Sort((x, y) => x.m_templateID.CompareTo(y.m_templateID));
    }

    public void AddMissionClear(List<CUserMission> missionList) =>
        Note(
            missionList,
            MissionNewDic,
            MissionClearList,
            mission => mission.m_templateID,
            mission => mission.m_missionState == MissionProgress.DONE
        );

    public void AddAccumulateMissionClear(List<CAccumulateMission> missionList) =>
        Note(
            missionList,
            AccumulateMissionNewDic,
            AccumulateMissionClearList,
            mission => mission.m_templateID,
            mission => mission.m_missionState == MissionProgress.DONE
        );

    public void AddEventMissionClear(List<CUserEventMission> missionList) =>
        Note(
            missionList,
            EventNewDic,
            EventClearList,
            mission => mission.m_index,
            mission => mission.m_status == DoneStatus
        );

    /// <summary>
    /// Leaves QuestNewDic alone, so IsNewQuestAll can still be true when this list is empty.
    /// </summary>
    public void RemoveQuestClearList(int questIndex) =>
        QuestClearList.RemoveAll(quest => quest.m_templateID == questIndex);

    public void RemoveMissionClearList(int missionIndex) =>
        MissionClearList.RemoveAll(mission => mission.m_templateID == missionIndex);

    public void RemoveAccumulateMissionClearList(int missionIndex) =>
        AccumulateMissionClearList.RemoveAll(mission => mission.m_templateID == missionIndex);

    public void RemoveEventMissionClearList(int questIndex) =>
        EventClearList.RemoveAll(mission => mission.m_index == questIndex);

    /// <summary>
    /// Names the quest with the lowest id, not the latest one done; an empty list or an id without
    /// a row gives an empty text.
    /// </summary>
    public string GetFirstQuestName() =>
        QuestClearList.Count > 0 && QuestDataManager.Instance.Get(QuestClearList[0].m_templateID) is { } row
            ? row.quest_Title.ToText()
            : "";

    public string GetFirstMissionName() =>
        MissionClearList.Count > 0
        && MissionDataManager.Instance.TryGetValue(MissionClearList[0].m_templateID, out var row)
            ? row.name.ToText()
            : "";

    public string GetFirstAccumulateMissionName() =>
        AccumulateMissionClearList.FirstOrDefault() is { } first
        && AccumulateMissionDataManager.Instance.Get(first.m_templateID) is { } row
            ? row.name.ToText()
            : "";

    /// <summary>
    /// The title comes from the record itself, so unlike the other kinds no data row is looked up.
    /// </summary>
    public string GetFirstEventMissionName() => EventClearList.FirstOrDefault()?.m_title ?? "";

    public bool IsNewQuestAll() => QuestNewDic.Count > 0;

    public bool IsNewMissionAll() => MissionNewDic.Count > 0;

    public bool isNewAccumulateMissionAll() => AccumulateMissionNewDic.Count > 0;

    public bool IsNewEventMissionAll() => EventNewDic.Count > 0;

    /// <summary>
    /// Empties both halves of each pair; a dictionary left filled would keep its IsNew check true
    /// with nothing to list.
    /// </summary>
    public void ClearAll()
    {
        QuestNewDic.Clear();
        MissionNewDic.Clear();
        AccumulateMissionNewDic.Clear();
        EventNewDic.Clear();
        QuestClearList.Clear();
        MissionClearList.Clear();
        AccumulateMissionClearList.Clear();
        EventClearList.Clear();
    }

    /// <summary>Lists each reported record that is done, and forgets those that no longer are.</summary>
    private static void Note<TRecord, TKey>(
        List<TRecord> reported,
        Dictionary<TKey, bool> newIds,
        List<TRecord> clearList,
        Func<TRecord, TKey> keyOf,
        Func<TRecord, bool> isDone
    )
        where TKey : notnull, IComparable<TKey>
    {
        // The reported list must not be the clear list itself, because changing a list inside its
        // own loop throws.
        foreach (var record in reported)
        {
            var key = keyOf(record);
            if (isDone(record))
            {
                newIds[key] = true;
                clearList.Add(record);
                continue;
            }

            // A record reported in another state loses its list entry and its new id together; an
            // id held in neither is simply passed over.
            clearList.RemoveAll(listed => keyOf(listed).Equals(key));
            newIds.Remove(key);
        }

        // One sort after the loop restores the order for the whole batch: with 9 listed, a report
        // of 5 done, 2 done and 9 not done leaves 2, 5.
        clearList.Sort((x, y) => keyOf(x).CompareTo(keyOf(y)));
    }
}
