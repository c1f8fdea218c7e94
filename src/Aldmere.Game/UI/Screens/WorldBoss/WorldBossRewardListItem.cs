namespace Aldmere;

/// <summary>
/// One row of season rewards: its rank caption and its reward icons. As the receive popup's combined row it shows a
/// rank's top reward followed by its reward for taking part, the latter flagged.
/// </summary>
public sealed class WorldBossRewardListItem : Behaviour
{
    /// <summary>The caption shown as the rank sprite of the template rather than as words.</summary>
    public const int SpriteCaptionText = 100055028;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public IconSlot?[] RewardSlotArr = [];

    [Bind]
    public GameObject? GoNoReward;

    [Bind]
    public Grid? grid_AllRewardSlot;

    [Bind]
    public GameObject?[] paticipateSlotFlag = [];

    public WorldBossRewardData? rewardData { get; private set; }

    public void Init(WorldBossRewardData? data)
    {
        GameUtility.SetActive(GameObject, data is not null);
        rewardData = data;
        if (data is null)
            return;

        var isSprite = data.reward_desc == SpriteCaptionText;
        GameUtility.SetActive(spr_Rank, isSprite);
        GameUtility.SetActive(LblRank, !isSprite);
        if (!isSprite)
            LblRank?.Text = data.reward_desc.ToText(eSTRING_TYPE.NONE);

        var filled = 0;
        for (var i = 0; i < RewardSlotArr.Length; i++)
        {
            if (RewardSlotArr[i] is not { } slot)
                continue;

            var reward = Shown(data.world_boss_reward_set, i);
            GameUtility.SetActive(slot, reward is not null);
            if (reward is null)
                continue;

            WorldBossRewardSlots.Show(slot, reward, makePixel: false);
            filled++;
        }

        GameUtility.SetActive(GoNoReward, filled == 0);
    }

    /// <summary>A rank's top reward and then its reward for taking part, in one row.</summary>
    public void InitAllReward(WorldBossRewardData? data_1, WorldBossRewardData? data_2)
    {
        if (data_1 is null && data_2 is null)
        {
            GameUtility.SetActive(GoNoReward, true);
            return;
        }

        var top = data_1?.world_boss_reward_set ?? [];
        var taking = data_2?.world_boss_reward_set ?? [];
        ShowCombined([.. top, .. taking], top.Count, taking.Count > 0);
    }

    /// <summary>A season's arena reward: its first and second rewards, whichever it has.</summary>
    public void InitPvPAllReward(PvpRankRewardData? pvpData)
    {
        if (pvpData is null)
        {
            GameUtility.SetActive(GoNoReward, true);
            return;
        }

        var rewards = new[] { pvpData.Reward1, pvpData.Reward2 }.Where(IsReward).ToList();
        ShowCombined(rewards, rewards.Count, false);
    }

    public void OnClickIconSlot_1() => OpenReward(0);

    public void OnClickIconSlot_2() => OpenReward(1);

    public void OnClickIconSlot_3() => OpenReward(2);

    private void OpenReward(int index)
    {
        if (rewardData is null)
            return;

        WorldBossRewardSlots.OpenDescription(
            RewardSlotArr.ElementAtOrDefault(index),
            Shown(rewardData.world_boss_reward_set, index)
        );
    }

    // Each slot's holder shows its reward; a reward past the top ones is flagged as one for taking part.
    private void ShowCombined(List<RewardData> rewards, int topCount, bool hasTakingPart)
    {
        for (var i = 0; i < RewardSlotArr.Length; i++)
        {
            if (RewardSlotArr[i] is not { } slot)
                continue;

            var reward = Shown(rewards, i);
            GameUtility.SetActive(slot.Transform.Parent?.GameObject, reward is not null);
            if (reward is null)
                continue;

            WorldBossRewardSlots.Show(slot, reward, makePixel: false);
            if (hasTakingPart && i >= topCount)
                GameUtility.SetActive(paticipateSlotFlag.ElementAtOrDefault(i), true);
        }

        grid_AllRewardSlot?.Reposition();
    }

    private static RewardData? Shown(List<RewardData> rewards, int index) =>
        rewards.ElementAtOrDefault(index) is { } reward && IsReward(reward) ? reward : null;

    private static bool IsReward(RewardData? reward) =>
        reward is not null && (eREWARD_TYPE)reward.rewardType != eREWARD_TYPE.NONE;
}
