namespace Aldmere;

/// <summary>The items that a chapter or a raid shows as its possible rewards.</summary>
public sealed class MapRewardItemIconData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 12), RowRef(ResourceType.ItemInfoDataDB)]
    public List<int> reward_Item = [];
}

/// <summary>Holds the rows of <see cref="MapRewardItemIconData"/> by id.</summary>
public sealed class MapRewardItemIconDataManager()
    : DataTable<MapRewardItemIconDataManager, MapRewardItemIconData>(
        ResourceType.MapRewardItemIconDataDB,
        row => row.id
    );
