namespace Aldmere;

/// <summary>
/// One step of the NFT pass. Its id is its level plus <see cref="AdventureEventData.nft_reward_baseID"/>.
/// </summary>
public sealed class AdvrNftRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eADVR_REWARD_TYPE advr_reward_type;

    [Column(2)]
    public int level;

    [Column(3)]
    public RewardData normal_reward = RewardData.Zero;

    [Column(6)]
    public RewardData special_reward1 = RewardData.Zero;

    [Column(9)]
    public RewardData special_reward2 = RewardData.Zero;
}
