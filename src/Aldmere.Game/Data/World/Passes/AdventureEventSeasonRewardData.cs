namespace Aldmere;

/// <summary>One step of a ladder of the season pass.</summary>
public sealed class AdventureEventSeasonRewardData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public eADVR_REWARD_TYPE advr_reward_type;

    [Column(2)]
    public int level;

    [Column(3)]
    public RewardData Normal = RewardData.Zero;

    [Column(6)]
    public RewardData Special1 = RewardData.Zero;

    [Column(9)]
    public RewardData Special2 = RewardData.Zero;
}
