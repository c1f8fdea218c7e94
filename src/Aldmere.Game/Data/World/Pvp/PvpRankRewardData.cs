namespace Aldmere;

/// <summary>The rewards of one bracket of the arena's ranking.</summary>
public sealed class PvpRankRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(ePVP_MODE_TYPE))]
    public int pvp_division;

    [Column(2), TextRef]
    public int reward_desc;

    /// <summary>The last rank of the bracket, or 0 for everybody outside the brackets.</summary>
    [Column(3)]
    public int pvp_rank;

    [Column(4)]
    public RewardData Reward1 = RewardData.Zero;

    [Column(7)]
    public RewardData Reward2 = RewardData.Zero;
}
