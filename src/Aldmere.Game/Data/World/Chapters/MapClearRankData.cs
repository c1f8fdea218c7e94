namespace Aldmere;

/// <summary>The extra time, in hundredths of a second, and the rewards of the star count that is its id.</summary>
public sealed class MapClearRankData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int clear_rank_time_over;

    [Column(2)]
    public int rank_exp_rate;

    [Column(3)]
    public int rank_money_rate;

    [Column(4)]
    public int add_item_count;

    [Column(5)]
    public int raid_clear_rank_time_over;

    [Column(6)]
    public int raid_rank_exp_rate;

    [Column(7)]
    public int raid_money_rate;

    [Column(8)]
    public int raid_reward_item_count;

    [Column(9)]
    public int raid_reward_card_count;
}

/// <summary>Holds the rows of <see cref="MapClearRankData"/> by id.</summary>
public sealed class MapClearRankDataManager()
    : DataTable<MapClearRankDataManager, MapClearRankData>(ResourceType.MapClearRankDataDB, row => row.id);
