/*
 * Reads raw reward numbers and offers them as RewardStatus values, which have no key and are not
 * sent.
 */
namespace Aldmere;

/// <summary>The player's state in one guild dungeon.</summary>
public sealed class GuildDungeonMemberInfoPacket : Packet
{
    [WireKey("1")]
    public int DungeonID;

    [WireKey("2")]
    public int rank;

    [WireKey("3")]
    public int rankRewardStatus;

    [WireKey("4")]
    public int clearRewardStatus;

    /// <summary>
    /// Plain cast without a range check.
    /// </summary>
    public RewardStatus ClearRewardStatus => (RewardStatus)clearRewardStatus;

    /// <summary>
    /// A nonzero status wins over the rank: rank 3 with status 0 gives CanGetReward, with status 1
    /// GotReward, and rank 0 with status 0 NoReward.
    /// </summary>
    public RewardStatus RankRewardStatus =>
        rankRewardStatus != 0 ? RewardStatus.GotReward
        : rank > 0 ? RewardStatus.CanGetReward
        : RewardStatus.NoReward;

    /// <summary>
    /// Null is skipped because the base method throws on it.
    /// </summary>
    public override void Initialize(Response? response)
    {
        if (response is not null)
            base.Initialize(response);
    }
}
