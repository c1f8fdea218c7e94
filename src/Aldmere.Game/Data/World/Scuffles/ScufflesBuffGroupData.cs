namespace Aldmere;

/// <summary>A buff that can be picked up in a scuffle. Lengths and times are in hundredths.</summary>
public sealed class ScufflesBuffGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int rate;

    /// <summary>Empty when no object is to be made.</summary>
    [Column(2), AssetRef(TableAssets.Effect)]
    public string obj = "";

    [Column(3), AssetRef(TableAssets.Effect)]
    public string obj_expire = "";

    /// <summary>1 for a box, 2 for a capsule, anything else for no collider.</summary>
    [Column(4)]
    public int collision_shape;

    [Column(5)]
    public int radius;

    [Column(6)]
    public int height;

    [Column(7), RowRef(ResourceType.OptionDataDB)]
    public int ability_option;

    [Column(8)]
    public int time;

    [Column(9), RowRef(ResourceType.FxInfoDataDB)]
    public int duration_effect;

    [Column(10), RowRef(ResourceType.FxInfoDataDB)]
    public int end_effect;
}
