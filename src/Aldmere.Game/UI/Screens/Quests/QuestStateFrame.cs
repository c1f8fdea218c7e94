/*
 * Draws the closing quest from what QuestStateManager holds and sends the request for its reward.
 * OnEnter copies the quest, its episode and its table row, sets the progress and the marks, and
 * leaves the reward part to ShowReward. The two click handlers work on those copies, so OnEnter
 * has to run again after the selection data changes.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The episode's closing quest: how many of its quests are rewarded against all of them, its reward, and the button
/// that takes it once all are done.
/// </summary>
public sealed class QuestStateFrame : Behaviour
{
    private const int ClosingText = 58008;

    [Bind]
    public Picture? rewardIcon;

    [Bind]
    public Label? rewardCount;

    [Bind]
    public GameObject? rewardButtonBlock;

    [Bind]
    public GameObject? completeIcon;

    [Bind]
    public ProgressBar? Progress;

    [Bind]
    public Label? LabelProgress;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public GameObject? GoNewIcon;

    public MapEpisodeData? TableMapEpisodeData { get; private set; }

    public QuestData? TableQuestData { get; private set; }

    public CUserQuest? FreshQuestData { get; private set; }

    public ItemInfoData? itemData { get; private set; }

    public ItemGachaInfoData? iGachaData { get; private set; }

    public ItemCardGachaInfoData? cardData { get; private set; }

    /// <summary>
    /// With no closing quest the copied fields are still overwritten, but the widgets keep their
    /// earlier content.
    /// </summary>
    public void OnEnter()
    {
        var holder = QuestStateManager.Instance;
        FreshQuestData = holder.FreshQuestTotalData;
        TableMapEpisodeData = holder.TableMapEpisodeData;
        TableQuestData = FreshQuestData is null ? null : QuestDataManager.Instance.Get(FreshQuestData.m_templateID);
        if (FreshQuestData is not { } quest)
            return;

        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. A
        // maximum of 0 yields an empty bar instead of a division by zero.
        Progress.OrNull()?.Value = quest.m_questMax == 0 ? 0 : (float)quest.m_questCount / quest.m_questMax;
        var episodeName = TableMapEpisodeData is { } episode ? DataManagerHelper.GetEpisodeText(episode) : "";
        LabelDesc?.Text = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            ClosingText.ToText(eSTRING_TYPE.UI),
            episodeName
        );
        LabelProgress?.Text = $"{quest.m_questCount} / {quest.m_questMax}";
        ShowReward();
        // DONE shows the new mark and lifts the block from the button; REWARDED shows the complete
        // mark and keeps the block; other states show the block alone.
        GameUtility.SetActive(GoNewIcon, quest.m_questState == UserQuestState.DONE);
        GameUtility.SetActive(rewardButtonBlock, quest.m_questState != UserQuestState.DONE);
        GameUtility.SetActive(completeIcon, quest.m_questState == UserQuestState.REWARDED);
    }

    public void OnQuestTotalRewardClick()
    {
        var holder = QuestStateManager.Instance;
        if (!holder.isRewardReady || FreshQuestData is not { } quest)
            return;

        // Bag space is checked before the request, so a full bag sends nothing to the server.
        if (TableQuestData?.Reward is { } reward && QuestRewards.IsBagFullFor(reward))
            return;

        NetworkManager.Instance.RequestQuestReward(quest.m_templateID).WrapNetworkErrors();
    }

    public void OnClickItemDescBtn()
    {
        if (TableQuestData?.Reward is { } reward)
            QuestRewards.Describe(reward);
    }

    private void ShowReward()
    {
        var reward = TableQuestData?.Reward ?? RewardData.Zero;
        // A picture that is not returned at once can come later through the callback, which looks
        // at the icon again because it may be gone by then.
        rewardIcon
            .OrNull()
            ?.Texture = QuestRewards.PictureOf(reward, arrived => rewardIcon.OrNull()?.Texture = arrived);
        rewardCount?.Text = reward.rewardCount.ToString(System.Globalization.CultureInfo.CurrentCulture);
        // A count below 1 hides the label, so no zero stands beside the icon.
        GameUtility.SetActive(rewardCount, reward.rewardCount >= 1);
        (itemData, iGachaData, cardData) = QuestRewards.RowsOf(reward);
    }
}
