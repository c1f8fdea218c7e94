using AldNet;

namespace Aldmere;

/// <summary>
/// The quest screen's panel: the episode's title with its arrows, the list of its quests, the selected quest and the
/// episode's closing quest, all drawn from the screen's state. Shown again after it was hidden, it asks the server
/// for the episode's quests anew.
/// </summary>
public sealed partial class QuestManager : UIBase
{
    private const int RefreshRequest = -1;

    [Bind]
    public QuestTitleFrame? QuestTitleFrame;

    [Bind]
    public QuestListFrame? QuestListFrame;

    [Bind]
    public QuestContentFrame? QuestContentFrame;

    [Bind]
    public QuestStateFrame? QuestStateFrame;

    /// <summary>The background of the normal difficulty.</summary>
    [Bind]
    public GameObject? spr_NomalBgGra;

    public bool isActive { get; private set; } = true;

    public int episodeId { get; private set; }

    public void OnEnter(int selectIndex, bool isReposition) =>
        OnEnter(QuestStateManager.Instance.CapitalFreshQuestList, selectIndex, isReposition);

    public void OnEnter(List<CUserQuest>? questList, int selectIndex, bool isReposition)
    {
        var holder = QuestStateManager.Instance;
        if (!holder.SetSelectData(questList, selectIndex))
            return;

        episodeId = questList![0].m_episodeID;
        QuestTitleFrame?.OnEnter();
        QuestStateFrame?.OnEnter();
        if (MapEpisodeDataManager.Instance.Get(episodeId) is not { } episode)
            return;

        var difficulty = episode.select_Level;
        QuestContentFrame?.OnEnter(difficulty);
        QuestListFrame?.OnEnter(difficulty, isReposition);
        GameUtility.SetActive(spr_NomalBgGra, difficulty == eSELECT_LEVEL.NORMAL);
    }

    /// <summary>Keeps the selection unless a quest waits for its reward, which is sorted first and so selected.</summary>
    public void OnEnter(List<CUserQuest>? questList, bool isReposition, bool keepSelection)
    {
        var holder = QuestStateManager.Instance;
        var isAnyDone = questList?.Any(quest => quest?.m_questState == UserQuestState.DONE) == true;
        if (!keepSelection || isAnyDone)
            holder.SelectItemIndex = 0;

        OnEnter(questList, holder.SelectItemIndex, isReposition);
    }

    /// <summary>The listed quests are seen: their new marks go.</summary>
    public void RemoveNewQuest()
    {
        var marks = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.QuestNewDic;
        if (marks is null)
            return;

        foreach (var quest in QuestStateManager.Instance.FreshQuestList)
        {
            if (quest is not null && marks.ContainsKey(quest.m_templateID))
                marks[quest.m_templateID] = false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isActive)
            return;

        NetworkManager.Instance.RequestQuestList(episodeId, RefreshRequest, 0).WrapNetworkErrors();
        isActive = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isActive = false;
    }
}
