namespace Aldmere;

/// <summary>The monsters that a stage announces before it is entered.</summary>
public sealed class MapMobIconData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 10), RowRef(ResourceType.MobDataDB)]
    public List<int> mob_Icon = [];
}

/// <summary>Holds the rows of <see cref="MapMobIconData"/> by id.</summary>
public sealed class MapMobIconDataManager()
    : DataTable<MapMobIconDataManager, MapMobIconData>(ResourceType.MapMobIconDataDB, row => row.id);
