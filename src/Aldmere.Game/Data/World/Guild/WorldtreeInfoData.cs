namespace Aldmere;

/// <summary>One stage in the growth of a guild's world tree.</summary>
public sealed class WorldtreeInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int worldtree_name_string;

    [Column(2)]
    public string worldtree_prefab_name = "";

    [Column(3)]
    public int worldtree_grade;

    [Column(4)]
    public int worldtree_level;

    [Column(5)]
    public int worldtree_gradeup_gold;

    [Column(6)]
    public int worldtree_levelup_point;

    [Column(7, Count = 2, Name = "guildmember_reward_{0}")]
    public List<RewardData> guildmember_reward_group = [];

    [Column(13, Enum = typeof(eREWARD_TYPE))]
    public int guild_reward_type;

    [Column(14), RewardRef]
    public int guild_reward_id;

    [Column(15)]
    public int guild_reward_count;

    [Column(16)]
    public int guild_reward_accmulate;

    [Column(17)]
    public int max_reward_accumulate_day;

    /// <summary>
    /// The prisms of the next yield after so many since the last distribution: the row's count, and its accumulation
    /// in percent of it for every yield so far and this one, worked out in single precision.
    /// </summary>
    public int YieldAfter(int yields) =>
        guild_reward_count + (int)MathF.Ceiling(guild_reward_accmulate * 0.01f * (yields + 1) * guild_reward_count);
}

/// <summary>Holds the rows of <see cref="WorldtreeInfoData"/> by id.</summary>
public sealed class WorldtreeInfoDataManager()
    : DataTable<WorldtreeInfoDataManager, WorldtreeInfoData>(ResourceType.WorldtreeInfoDataDB, row => row.id);
