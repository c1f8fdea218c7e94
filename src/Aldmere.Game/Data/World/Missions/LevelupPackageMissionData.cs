namespace Aldmere;

/// <summary>A reward of the level-up package: free, or unlocked by buying the package, once the hero reaches its level.</summary>
public sealed class LevelupPackageMissionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int description;

    /// <summary>The purchase that the reward needs, or 0.</summary>
    [Column(2)]
    public int cash_item_index;

    [Column(3)]
    public int object_level;

    [Column(4, Enum = typeof(eREWARD_TYPE))]
    public int reward_type;

    [Column(5), RewardRef]
    public int reward_codename;

    [Column(6)]
    public int reward_count;
}
