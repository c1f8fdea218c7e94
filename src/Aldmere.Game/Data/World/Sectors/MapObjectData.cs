namespace Aldmere;

/// <summary>An object of a sector, such as its door, with its animations and effects.</summary>
public sealed class MapObjectData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eOBJECT_TYPE))]
    public int object_type;

    /// <summary>The object's template, under the doors' folder of the maps.</summary>
    [Column(2), AssetRef("Map/MAP_Door/{0}.prefab")]
    public string model_name = "";

    [Column(3)]
    public string ani_stand_name = "";

    [Column(4), RowRef(ResourceType.FxInfoDataDB)]
    public int stand_fx;

    [Column(5)]
    public string ani_active_name = "";

    [Column(6), RowRef(ResourceType.FxInfoDataDB)]
    public int active_fx;

    [Column(7)]
    public string ani_end_name = "";

    [Column(8), RowRef(ResourceType.FxInfoDataDB)]
    public int end_fx;

    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(MapObjectData row) : FlatRow(row);
}

/// <summary>Holds the rows of <see cref="MapObjectData"/> by id.</summary>
public sealed class MapObjectDataManager()
    : DataTable<MapObjectDataManager, MapObjectData>(ResourceType.MapObjectDataDB, row => row.id);
