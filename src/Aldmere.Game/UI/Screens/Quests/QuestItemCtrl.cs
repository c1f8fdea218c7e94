/*
 * Fills one row of the quest list from a server quest and its table row, looked up by template id.
 * QuestListFrame calls OnEnter whenever it gives the row a place in the list, so one object can
 * show different quests over time. Taps go out as an event with the row's place, and the selection
 * mark is read back from QuestStateManager.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One quest of the list: its reward, title, what it asks with the count against the target, a gauge, and its marks:
/// new while its reward waits, selected, and dimmed with a check once rewarded.
/// </summary>
public sealed class QuestItemCtrl : Behaviour
{
    [Bind]
    public IconSlot? IconSlot;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public GameObject? GoSelect;

    [Bind]
    public GameObject? completeIcon;

    [Bind]
    public GameObject? entireDim;

    [Bind]
    public GameObject? GoNewIcon;

    [Bind]
    public ProgressBar? Progress;

    [Bind]
    public Label? LabelGauge;

    /// <summary>
    /// The place in the whole list, not among the visible rows.
    /// </summary>
    public int Index { get; private set; }

    public CUserQuest? FreshQuestData { get; private set; }

    public QuestData? TableQuestData { get; private set; }

    public void OnEnter(int index, CUserQuest questData)
    {
        Index = index;
        FreshQuestData = questData;
        TableQuestData = QuestDataManager.Instance.Get(questData.m_templateID);
        if (TableQuestData is not { } row)
            return;

        if (row.quest_Title > 0)
            LabelTitle?.Text = row.quest_Title.ToText();

        if (row.quest_Description1 > 0)
            LabelDesc?.Text = $"{row.quest_Description1.ToText()} ({questData.m_questCount}/{questData.m_questMax})";

        IconSlot?.SetIconSlot(row.Reward);
        var isRewarded = questData.m_questState == UserQuestState.REWARDED;
        // Goes by the count rather than the state: 5 of 5 shows the mark until the reward is
        // taken.
        GameUtility.SetActive(GoNewIcon, questData.m_questCount >= questData.m_questMax && !isRewarded);
        // The cast keeps the fraction, so 3 of 4 gives 0.75 where whole numbers would give 0; a
        // target of 0 leaves the gauge empty instead of dividing by zero.
        Progress.OrNull()?.Value = questData.m_questMax == 0 ? 0 : (float)questData.m_questCount / questData.m_questMax;
        LabelGauge?.Text = $"{questData.m_questCount}/{questData.m_questMax}";
        GameUtility.SetActive(completeIcon, isRewarded);
        GameUtility.SetActive(entireDim, isRewarded);
        GameUtility.SetActive(GoSelect, Index == QuestStateManager.Instance.SelectItemIndex);
    }

    public void OnItemClick() => UIStateManager.SendEventMessage("OnQuestClick", Index);

    /// <summary>
    /// Passes only the reward's kind and value, without looking up the item's row as
    /// QuestRewards.Describe does.
    /// </summary>
    public void OnClickIconSlot()
    {
        if (TableQuestData?.Reward is { } reward)
            UIUtility.OpenAlertPopupItemDescription(
                (eREWARD_TYPE)reward.rewardType,
                IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
                reward.rewardValue
            );
    }
}
