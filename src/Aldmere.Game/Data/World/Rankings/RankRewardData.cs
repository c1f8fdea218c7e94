namespace Aldmere;

/// <summary>The rewards of one bracket of a ranking.</summary>
public sealed class RankRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eRANK_TAB_TYPE))]
    public int rank_type;

    /// <summary>The last rank of the bracket, or 0 for every rank beyond the other brackets.</summary>
    [Column(2)]
    public int rank_range;

    [Column(3, Count = 8)]
    private NumberedReward[] rewardColumns = [];

    [Column(27)]
    public int groupId;

    public List<RewardData> rewards = [];

    protected internal override void OnRead() =>
        rewards = NumberedReward.ToRewards(rewardColumns.Where(reward => reward.Type != 0));
}
