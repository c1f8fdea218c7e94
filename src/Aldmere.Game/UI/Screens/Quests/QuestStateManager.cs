using System.Globalization;
using System.Text.Json.Nodes;
using AldNet;

namespace Aldmere;

/// <summary>
/// The quest screen's state: the shown episode's quests in display order with the selected one, the quest that the
/// player went to play, and the equipment gained for collection quests.
/// </summary>
public sealed class QuestStateManager : MonoSingletonWithCreate<QuestStateManager>
{
    /// <summary>The stored pick: one hero's index naming the quest it went to play.</summary>
    public const string START_SELECTED_QUEST_KEY = "StartSelectedQuest";

    public int SelectItemIndex { get; set; }

    public List<CUserQuest>? CapitalFreshQuestList { get; private set; }

    /// <summary>The rows of the list view: every quest but the episode's closing one.</summary>
    public List<CUserQuest> FreshQuestList { get; } = [];

    public CUserQuest? FreshQuestSelectData { get; private set; }

    /// <summary>The episode's closing quest, done once its other quests are rewarded.</summary>
    public CUserQuest? FreshQuestTotalData { get; private set; }

    public QuestData? TableQuestData { get; private set; }

    public MapEpisodeData? TableMapEpisodeData { get; private set; }

    public CUserQuest? SelectedQuest { get; private set; }

    public List<int>? EquipQuestGainItemIdxList { get; private set; }

    public bool isRewardReady { get; } = true;

    /// <summary>Waiting rewards first, then open and running quests, rewarded ones last; the closing quest at the end.</summary>
    public static int SortQuestComparer(CUserQuest a, CUserQuest b)
    {
        var aCloses = a.m_questCondition == eQUEST_CONDITON.QUEST_EPISODE_CLEAR;
        if (aCloses != (b.m_questCondition == eQUEST_CONDITON.QUEST_EPISODE_CLEAR))
            return aCloses ? 1 : -1;

        var aDone = a.m_questState == UserQuestState.DONE;
        if (aDone != (b.m_questState == UserQuestState.DONE))
            return aDone ? -1 : 1;

        var aRewarded = a.m_questState == UserQuestState.REWARDED;
        if (aRewarded != (b.m_questState == UserQuestState.REWARDED))
            return aRewarded ? 1 : -1;

        return a.m_templateID.CompareTo(b.m_templateID);
    }

    /// <summary>Shows this list, sorted in place, with the entry at the index selected; false leaves the old one.</summary>
    public bool SetSelectData(List<CUserQuest>? questList, int selectIndex)
    {
        if (questList is not { Count: > 0 })
            return false;

        questList.Sort(SortQuestComparer);
        if (selectIndex < 0 || selectIndex >= questList.Count)
            return false;

        if (questList[selectIndex] is not { } item || questList[^1] is not { } last)
            return false;

        if (
            QuestDataManager.Instance.Get(item.m_templateID) is not { } quest
            || MapEpisodeDataManager.Instance.Get(item.m_episodeID) is not { } episode
        )
            return false;

        CapitalFreshQuestList = questList;
        SelectItemIndex = selectIndex;
        FreshQuestList.Clear();
        FreshQuestList.AddRange(questList.SkipLast(1));
        FreshQuestSelectData = item;
        FreshQuestTotalData = last;
        TableQuestData = quest;
        TableMapEpisodeData = episode;
        return true;
    }

    /// <summary>Picks the quest to go and play; none also forgets the stored pick.</summary>
    public void SetSelectedQuest(CUserQuest? quest)
    {
        SelectedQuest = quest;
        if (quest is not null)
            return;

        Preferences.DeleteKey(START_SELECTED_QUEST_KEY);
        Preferences.Save();
    }

    /// <summary>Stores the pick once a chapter that fits it is entered: of its episode, and its own chapter if it has one.</summary>
    public void StartSelectedQuest(int episodeID, int chapterID)
    {
        if (SelectedQuest is not { } quest || quest.m_episodeID != episodeID)
            return;

        if (QuestDataManager.Instance.Get(quest.m_templateID) is not { } row)
            return;

        if (row.quest_Condition_Chapter_Codename >= 1 && row.quest_Condition_Chapter_Codename != chapterID)
            return;

        var pick = new JsonObject { [CurrentHeroKey] = quest.m_templateID };
        Preferences.SetString(START_SELECTED_QUEST_KEY, pick.ToJsonString());
        Preferences.Save();
    }

    /// <summary>The episode and list position of the stored pick, read once: the pick is forgotten either way.</summary>
    public int[]? GetSelectedQuestInfo()
    {
        var found = StoredPickPosition();
        SetSelectedQuest(null);
        return found;
    }

    public void SetEquipQuestGainItemIndexList(List<int>? idxList) => EquipQuestGainItemIdxList = idxList;

    public bool IsGainItem(int itemIdx) => EquipQuestGainItemIdxList?.Contains(itemIdx) == true;

    private static string CurrentHeroKey => VData.Instance.UserData.HeroIndex.ToString(CultureInfo.InvariantCulture);

    private static int[]? StoredPickPosition()
    {
        var text = Preferences.GetString(START_SELECTED_QUEST_KEY);
        if (string.IsNullOrEmpty(text) || ParsedObject(text)?[CurrentHeroKey] is not JsonValue value)
            return null;

        if (!value.TryGetValue<int>(out var questId) || questId <= 0)
            return null;

        if (QuestDataManager.Instance.Get(questId) is not { } row)
            return null;

        var quests = VData.Instance.EpisodeMng.GetEpisode(row.quest_Epsiode)?.QuestList;
        var index = quests?.FindIndex(quest => quest?.m_templateID == questId) ?? -1;
        return index < 0 ? null : [row.quest_Epsiode, index];
    }

    private static JsonObject? ParsedObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
