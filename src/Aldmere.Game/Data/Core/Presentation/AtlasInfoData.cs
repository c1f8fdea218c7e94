namespace Aldmere;

/// <summary>An atlas with its size and grid.</summary>
public sealed class AtlasInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string path = "";

    [Column(2)]
    public int full_size;

    [Column(3)]
    public int grid_width;

    [Column(4)]
    public int grid_height;
}

/// <summary>The atlases by id.</summary>
public sealed class AtlasInfoDataManager()
    : DataTable<AtlasInfoDataManager, AtlasInfoData>(ResourceType.AtlasInfoDataDB, row => row.id);
