namespace Aldmere;

/// <summary>A reward of a daily package: paid at once, or on each of its days.</summary>
public sealed class ShopDailyPackageRewardInfo(RewardData rewardData, bool isDailyReward, int days, bool isBonus)
{
    public RewardData RewardData { get; } = rewardData;

    public bool IsDailyReward { get; } = isDailyReward;

    /// <summary>The days it is paid on; 0 for a reward paid at once.</summary>
    public int Days { get; } = days;

    public bool IsBonus { get; } = isBonus;
}
