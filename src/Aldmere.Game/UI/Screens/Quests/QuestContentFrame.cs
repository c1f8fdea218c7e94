/*
 * Draws the quest that QuestStateManager holds as selected, so the selection has to be set there
 * before OnEnter runs, as QuestManager does. OnEnter takes the table rows from that holder and
 * calls Renewal, which fills the labels, picks the button's look and starts a routine that waits
 * for the narrator's clip. The action button reads the holder's quest again at the moment of the
 * tap, then either claims the reward from the server or sends the player to the chapter map
 * through UI events.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The selected quest: its title, what it asks with the count, its story with the narrator's video, and the action
/// button that takes its reward once done or leads to the chapter where it is played.
/// </summary>
public sealed class QuestContentFrame : Behaviour
{
    private const int RewardedText = 100059007;
    private const int ClaimText = 100059005;
    private const int GoText = 100059006;
    private const int DescriptionButtons = 5;

    [Bind]
    public Label? title;

    [Bind]
    public Label? progress;

    [Bind]
    public Label? desc;

    /// <summary>The narrator's video.</summary>
    [Bind]
    public Picture? npc;

    /// <summary>The off look of the action button.</summary>
    [Bind]
    public GameObject? SpriteRewardOff;

    [Bind]
    public Label? LabelReward;

    /// <summary>The story's scroll view.</summary>
    [Bind]
    public ScrollView? scrollView;

    /// <summary>
    /// The row drawn last, compared in OnEnter to tell a new quest from a redraw of the same one.
    /// </summary>
    public QuestData? prevQuest { get; private set; }

    public QuestData? TableQuestData { get; private set; }

    public MapEpisodeData? TableMapEpisodeData { get; private set; }

    /// <summary>
    /// Kept so that the next Renewal can stop a wait still running for the earlier quest.
    /// </summary>
    public Routine? cor_playVideo { get; private set; }

    /// <summary>
    /// At most one of this and the two rows below is set, by the reward's kind; a reward such as
    /// gold leaves all three null.
    /// </summary>
    public ItemInfoData? itemData { get; private set; }

    public ItemGachaInfoData? iGachaData { get; private set; }

    public ItemCardGachaInfoData? cardData { get; private set; }

    private VideoClip? narrator;

    public void OnEnter(eSELECT_LEVEL difficulty)
    {
        var holder = QuestStateManager.Instance;
        // The story scrolls back to its top only for another quest, so a redraw of the same one
        // keeps the reader's place.
        TableQuestData = holder.TableQuestData;
        TableMapEpisodeData = holder.TableMapEpisodeData;
        if (prevQuest is null || TableQuestData != prevQuest)
            scrollView?.ResetPosition();

        prevQuest = TableQuestData;
        if (title != null && GameConf.TextOutlineColorByDifficulty.TryGetValue(difficulty, out var outline))
            title.EffectColor = outline;

        Renewal();
    }

    public void Renewal()
    {
        if (TableQuestData is not { } row || QuestStateManager.Instance.FreshQuestSelectData is not { } quest)
            return;

        if (row.quest_Title > 0)
            title?.Text = row.quest_Title.ToText();

        // A count of 3 against a target of 10 adds "(3/10)"; the count is not capped at the
        // target.
        if (row.quest_Description1 > 0)
            progress?.Text = $"{row.quest_Description1.ToText()} ({quest.m_questCount}/{quest.m_questMax})";

        if (row.quest_Description2 > 0)
            desc?.Text = row.quest_Description2.ToText();

        (itemData, iGachaData, cardData) = QuestRewards.RowsOf(row.Reward);
        RenewalButton(quest, row);
        StopRoutine(cor_playVideo);
        cor_playVideo = StartRoutine(RenewalCharacter(row));
    }

    /// <summary>The action button: claimed, claim, or the way to the chapter where the quest is played.</summary>
    public void RenewalButton(CUserQuest quest, QuestData row)
    {
        // The order matters: the two finished states are settled before the condition is looked
        // at. A running CHAPTER_CLEAR quest with chapter 3 offers the way there, while one with
        // chapter 0 falls to the last arm and shows the claim caption in its off look.
        var (isOff, caption) = quest.m_questState switch
        {
            UserQuestState.REWARDED => (true, RewardedText),
            UserQuestState.DONE => (false, ClaimText),
            _ when LeadsToChapter(row) => (false, GoText),
            _ => (true, ClaimText),
        };
        GameUtility.SetActive(SpriteRewardOff, isOff);
        LabelReward?.Text = caption.ToText();
    }

    /// <summary>
    /// Only a DONE quest goes on to the claim; any other state is handed to GoPlay.
    /// </summary>
    public void OnQuestRewardClick()
    {
        var holder = QuestStateManager.Instance;
        if (holder.FreshQuestSelectData is not { } quest)
            return;

        if (quest.m_questState != UserQuestState.DONE)
        {
            GoPlay(quest);
            return;
        }

        // Comes before the checks below, so the selection is cleared even when one of them stops
        // the claim.
        holder.SetSelectedQuest(null);
        if (TableQuestData?.Reward is not { } reward)
            return;

        // With the limit of 9999, holding 9950 lets a reward of 49 through and stops one of 50.
        if (QuestRewards.IsOverActionPoints(reward))
        {
            UIStateManager.SendEventMessage("ActionPointOver");
            return;
        }

        // IsBagFullFor opens its own popup, so there is nothing more to tell the player here.
        if (QuestRewards.IsBagFullFor(reward))
            return;

        // A finished equipment-collection quest sends no request from this button.
        if (quest.m_questCondition != eQUEST_CONDITON.COLLECT_EQUIP_CLEAR)
            NetworkManager.Instance.RequestQuestReward(quest.m_templateID).WrapNetworkErrors();
    }

    public void OnClickItemDescBtn()
    {
        if (TableQuestData?.Reward is { } reward)
            QuestRewards.Describe(reward);
    }

    public void OnClickItemDescBtn_index0() => DescribeRow(0);

    public void OnClickItemDescBtn_index1() => DescribeRow(1);

    public void OnClickItemDescBtn_index2() => DescribeRow(2);

    public void OnClickItemDescBtn_index3() => DescribeRow(3);

    public void OnClickItemDescBtn_index4() => DescribeRow(DescriptionButtons - 1);

    /// <summary>
    /// Forgetting the quest makes the next OnEnter scroll the story to its top, even for the same
    /// quest.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        prevQuest = null;
    }

    protected override void OnDestroy()
    {
        npc.OrNull()?.Texture = null;
        narrator = null;
        prevQuest = null;
        base.OnDestroy();
    }

    /// <summary>Plays the narrator's video once its clip is in.</summary>
    public IEnumerator RenewalCharacter(QuestData row)
    {
        // The clip comes either as the returned value or later through the callback; both write
        // the field that the loop below checks once a frame.
        narrator = IconTextureManager.Instance.GetVideo(IconTexCategory.Npc, row.icon_Name, clip => narrator = clip);
        while (narrator is null)
            yield return null;

        npc.OrNull()?.Texture = VideoManager.Instance.PlayVideoAndGetRT(
            eVideoPlayer.NpcL,
            narrator,
            false,
            VideoAspectRatio.FitHorizontally
        );
    }

    /// <summary>
    /// CHAPTER_CLEAR needs a named chapter, 1 or above, while the two looser conditions count only
    /// when the row names none, 0 or below.
    /// </summary>
    private static bool LeadsToChapter(QuestData row) =>
        row.quest_Conditon switch
        {
            eQUEST_CONDITON.CHAPTER_CLEAR => row.quest_Condition_Chapter_Codename >= 1,
            eQUEST_CONDITON.ANY_CHAPTER_CLEAR or eQUEST_CONDITON.EPISODE_MONSTER_KILL =>
                row.quest_Condition_Chapter_Codename <= 0,
            _ => false,
        };

    /// <summary>Closes the quests and opens the chapter map on the quest's chapter, which the quest is then played in.</summary>
    private static void GoPlay(CUserQuest quest)
    {
        UIStateManager.SendEventMessage("CloseQuestPanel");
        if (!UIUtility.IsTownSubState(typeof(ChapterMapState)))
            UIStateManager.SendEventMessage("OpenChaptermap", quest.m_episodeID);

        // Sent whether or not the map was already open, and after the request to open it, so that
        // the map is asked for before its target.
        UIStateManager.SendEventMessage("MoveTargetChapter", quest);
        QuestStateManager.Instance.SetSelectedQuest(quest);
    }

    private static void DescribeRow(int index)
    {
        // Selects the row in the list as well; a place past the list's end still raises the event
        // but describes nothing.
        UIStateManager.SendEventMessage("OnQuestClick", index);
        if (QuestStateManager.Instance.FreshQuestList.ElementAtOrDefault(index) is not { } quest)
            return;

        if (QuestDataManager.Instance.Get(quest.m_templateID) is { } row)
            QuestRewards.Describe(row.Reward);
    }
}
