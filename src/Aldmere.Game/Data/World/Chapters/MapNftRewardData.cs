namespace Aldmere;

/// <summary>A rare and a unique monster of a map, with their chances and rewards.</summary>
public sealed class MapNftRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.MobDataDB)]
    public int rare_mob_index;

    [Column(2)]
    public int rare_mob_spawn_rate;

    [Column(3)]
    public RewardData? rare_mob_reward;

    [Column(6), RowRef(ResourceType.MobDataDB)]
    public int unique_mob_index;

    [Column(7)]
    public int unique_mob_spawn_rate;

    [Column(8)]
    public RewardData? unique_mob_reward;
}
