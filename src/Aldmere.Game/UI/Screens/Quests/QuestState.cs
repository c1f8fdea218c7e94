/*
 * Runs the quest panel from entry to exit and routes its messages. SetParams takes the list and
 * start index, OnEnter then builds the panel or wakes the one it has, and OnExit lets it go. In
 * between, OnEvent turns clicks and server answers into redraws through QuestMng.OnEnter or into
 * popups. The selected index and the shown episode live in the QuestStateManager singleton, which
 * the title and closing-quest frames read too. SetParams has to come before OnEnter, which reads
 * both values.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The quest screen over the town: one episode's quests, the selected one's story and action, and the episode's
/// closing quest. It takes the rewards' answers and lays the changed quests back into the shown list.
/// </summary>
public sealed class QuestState : UISubState_Base
{
    public const string Template = "/Town/Quest/QuestPanel";
    private const int TitleText = 58011;
    private const int ActionPointOverText = 98314;
    private const int RewardEffectSound = 147;
    private const int RewardTitle = 60027;
    /// <summary>
    /// How many leading message parameters go on to the item description popup; a shorter message
    /// opens nothing.
    /// </summary>
    private const int DescriptionParams = 4;

    public QuestManager? QuestMng { get; private set; }

    public List<CUserQuest>? QuestList { get; private set; }

    public string TitleStr { get; private set; } = "";

    /// <summary>
    /// Slot 0 is the quest list and slot 1 the start index. A missing or differently typed list
    /// becomes null, while a missing index leaves the singleton's earlier selection standing.
    /// </summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        QuestList = stateParams?.ElementAtOrDefault(0) as List<CUserQuest>;
        if (stateParams?.ElementAtOrDefault(1) is int index)
            QuestStateManager.Instance.SelectItemIndex = index;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // The panel is built when none is held, that is on the first entry or after OnExit;
        // otherwise the held one is switched on again through OnActive.
        if (QuestMng is null)
        {
            QuestMng = CreateUI<QuestManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
            TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
            SetTitle(TitleStr);
        }
        else
        {
            OnActive();
        }

        // Index 0 counts as no selection: a start index of 3 is kept, while 0 lets the panel open
        // with keepSelection off.
        var keepsSelection = QuestStateManager.Instance.SelectItemIndex > 0;
        QuestMng?.OnEnter(QuestList, isReposition: true, keepSelection: keepsSelection);
        SetTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        QuestMng.OrNull()?.GameObject.SetActive(true);
        if (!string.IsNullOrEmpty(TitleStr))
            SetTitle(TitleStr);

        SetTopMenu();
    }

    public override void OnInactive()
    {
        QuestMng.OrNull()?.GameObject.SetActive(false);
        base.OnInactive();
    }

    /// <summary>
    /// The panel must still be held for RemoveNewQuest, so the reference is cleared last; once it
    /// is null, the next OnEnter builds a new panel.
    /// </summary>
    public override void OnExit()
    {
        QuestMng?.RemoveNewQuest();
        OpenReserveState = true;
        base.OnExit();
        QuestMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnQuestClick" when msg.Params is [int index, ..]:
                QuestMng?.OnEnter(index, isReposition: false);
                break;
            // Another episode's list arrives here, so the old selection is dropped and the view
            // repositioned. OnQuestRefresh below does the opposite on both counts, so a redraw
            // does not move the player.
            case "OnNextClick" or "OnPrevClick" when msg.Params is [List<CUserQuest> quests, ..]:
                QuestMng?.RemoveNewQuest();
                QuestMng?.OnEnter(quests, isReposition: true, keepSelection: false);
                break;
            case "OnQuestRefresh" when msg.Params is [List<CUserQuest> quests, ..]:
                QuestMng?.RemoveNewQuest();
                QuestMng?.OnEnter(quests, isReposition: false, keepSelection: true);
                break;
            // This answer's parameters are not read; the list is taken again from the shown
            // episode.
            case "RES_EquipQuestItemList":
                RefreshEpisode();
                break;
            case "OnQuestRewardComplete" when msg.Params is [int quest, var changed, var rewards, ..]:
                // The casts give null for a payload of another type, and the handler accepts null:
                // the marks still go and the effect call is still made, but no list is changed.
                OnQuestRewardComplte(quest, changed as List<CUserQuest?>, rewards as CRewardList);
                break;
            case "ActionPointOver":
                UIManager.Instance.AlertPopupState(ActionPointOverText.ToText(eSTRING_TYPE.UI));
                break;
            case "OpenRewardMailEffect":
                // The sound id is appended after the message's own parameters, so their positions
                // stay the same; with null parameters the popup gets the sound alone.
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], RewardEffectSound]);
                break;
            case "OpenCardOpenEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                break;
            case "OpenItemOpenEffect":
                AddPopup(typeof(MailItemGachaEffectState), msg.Params);
                break;
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= DescriptionParams } described:
                // Exactly the first four are passed: a message with six loses its last two.
                AddPopup(typeof(AlertPopupItemDescriptionState), described[..DescriptionParams]);
                break;
            case "OpenItemDescPopup":
                // A food description is removed first, so that the two kinds of description do not
                // stack; the food case below mirrors this.
                RecursiveRemovePopup(typeof(FoodDescriptionPopupState), isActive: false);
                CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.None,
                    msg.Params?.ElementAtOrDefault(0) as ItemSlot
                );
                break;
            case "OpenFoodDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState), isActive: false);
                CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.CENTER,
                    eFoodDescPopupAppear.CENTER,
                    msg.Params?.ElementAtOrDefault(0) as ItemUnit
                );
                break;
        }
    }

    /// <summary>
    /// A quest's reward was taken: its marks go, the reward shows, and the shown episode's list takes the quests
    /// that changed, in their places.
    /// </summary>
    public void OnQuestRewardComplte(int questID, List<CUserQuest?>? changeQuestList, CRewardList? rewardList)
    {
        var episodes = VData.Instance.EpisodeMng;
        episodes.EpisodeAchievementEvent?.QuestNewDic.Remove(questID);
        episodes.EpisodeAchievementEvent?.RemoveQuestClearList(questID);
        AcquireEffectUtil.ShowAcquireEffect(rewardList, RewardTitle.ToText(eSTRING_TYPE.UI), null, false);
        var holder = QuestStateManager.Instance;
        // The list last shown is the fallback; the shown episode's own list replaces it when that
        // episode is found and has quests.
        var list = holder.CapitalFreshQuestList;
        if (
            holder.TableMapEpisodeData is { } shown
            && episodes.GetEpisode(shown.index) is { QuestList.Count: > 0 } mine
        )
            list = mine.QuestList;

        // With nothing to swap, the method ends here and the panel is not redrawn.
        if (list is not { Count: > 0 } || changeQuestList is not { Count: > 0 })
            return;

        for (var position = 0; position < list.Count; position++)
        {
            var id = list[position]?.m_templateID;
            // Matching is by template id, and the first match wins if an id comes twice. With list
            // ids 11, 12, 13 and a changed 12, just position 1 is replaced. A null entry on both
            // sides compares equal, but the pattern rejects the null result, so the slot stays as
            // it is.
            if (changeQuestList.FirstOrDefault(quest => quest?.m_templateID == id) is { } changed)
                list[position] = changed;
        }

        // Called after the swap, so the episode data already holds the changed quests.
        episodes.ChangeEquipQuestList(holder.EquipQuestGainItemIdxList);
        QuestMng?.OnEnter(list, isReposition: false, keepSelection: true);
    }

    /// <summary>
    /// If no episode is shown, or its list is missing or empty, the panel keeps what it displays.
    /// </summary>
    private void RefreshEpisode()
    {
        var episode = QuestStateManager.Instance.TableMapEpisodeData;
        if (episode is not null && VData.Instance.EpisodeMng.GetEpisode(episode.index) is { QuestList.Count: > 0 } mine)
            QuestMng?.OnEnter(mine.QuestList, isReposition: false, keepSelection: true);
    }

    private static void SetTopMenu()
    {
        // The town manager may not exist while this state runs, so it is checked before Instance
        // is touched.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.QUEST);
    }
}
