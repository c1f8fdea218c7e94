namespace Aldmere;

/// <summary>The three difficulties of one raid.</summary>
public sealed class RaidGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int raid_name;

    [Column(2), RowRef(ResourceType.RaidDataDB)]
    public int raid_normal_data;

    [Column(3), RowRef(ResourceType.RaidDataDB)]
    public int raid_hard_data;

    [Column(4), RowRef(ResourceType.RaidDataDB)]
    public int raid_expert_data;
}

/// <summary>Holds the rows of <see cref="RaidGroupData"/> by id.</summary>
public sealed class RaidGroupDataManager()
    : DataTable<RaidGroupDataManager, RaidGroupData>(ResourceType.RaidGroupDataDB, row => row.id);
