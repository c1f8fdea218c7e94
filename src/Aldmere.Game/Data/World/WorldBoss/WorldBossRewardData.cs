namespace Aldmere;

/// <summary>The rewards of one rank, or one bracket of ranks, in the world boss fight.</summary>
public sealed class WorldBossRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int reward_desc;

    [Column(2, Enum = typeof(eREWARD_BOARD_TYPE))]
    public int reward_board_type;

    /// <summary>The last rank of a top bracket, or the one rank of a special reward.</summary>
    [Column(3)]
    public int rank_range;

    [Column(4, Count = 3, Name = "reward_{0}")]
    public List<RewardData> world_boss_reward_set = [];
}

/// <summary>Holds the rows of <see cref="WorldBossRewardData"/> by id.</summary>
public sealed class WorldBossRewardDataManager()
    : DataTable<WorldBossRewardDataManager, WorldBossRewardData>(ResourceType.WorldBossRewardDataDB, row => row.id);
