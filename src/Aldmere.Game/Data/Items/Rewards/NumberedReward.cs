namespace Aldmere;

/// <summary>The three columns of a reward, in the tables that put its number at the end of their names.</summary>
internal readonly record struct NumberedReward(
    [Column(Name = "reward_type_{0:00}", Enum = typeof(eREWARD_TYPE))] int Type,
    [Column(Name = "reward_codename_{0:00}"), RewardRef] int Value,
    [Column(Name = "reward_count_{0:00}")] int Count
)
{
    public static NumberedReward[] From(IEnumerable<RewardData> rewards) =>
        [.. rewards.Select(reward => new NumberedReward(reward.rewardType, reward.rewardValue, reward.rewardCount))];

    public static List<RewardData> ToRewards(IEnumerable<NumberedReward> columns) =>
        [.. columns.Select(reward => new RewardData(reward.Type, reward.Value, reward.Count, 0))];
}
