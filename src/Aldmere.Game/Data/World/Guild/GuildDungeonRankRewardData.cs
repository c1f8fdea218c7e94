namespace Aldmere;

/// <summary>The season rewards of one bracket of the guild dungeon's ranking.</summary>
public sealed class GuildDungeonRankRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int reward_desc;

    /// <summary>The last rank of the bracket.</summary>
    [Column(2)]
    public int guild_dungeon_rank;

    [Column(3)]
    public int guild_reward;

    [Column(4, Enum = typeof(eREWARD_TYPE))]
    public int rank_reward_type;

    [Column(5), RewardRef]
    public int rank_reward_codename;

    [Column(6)]
    public int rank_reward_count;
}

/// <summary>Holds the rows of <see cref="GuildDungeonRankRewardData"/> by id.</summary>
public sealed class GuildDungeonRankRewardDataManager()
    : DataTable<GuildDungeonRankRewardDataManager, GuildDungeonRankRewardData>(
        ResourceType.GuildDungeonRankRewardDataDB,
        row => row.id
    );
