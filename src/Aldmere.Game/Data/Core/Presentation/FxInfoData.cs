namespace Aldmere;

/// <summary>A particle effect and where on a character it plays.</summary>
public sealed class FxInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eBONE_NAME))]
    public int bone_name;

    [Column(2)]
    public string bone_custom_name = "";

    /// <summary>The effect follows its bone.</summary>
    [Column(3)]
    public bool attach_bool;

    [Column(4, Scale = Config.Hundredths)]
    public Vector3 pos;

    [Column(7, Scale = Config.Hundredths)]
    public Vector3 rot;

    [Column(10)]
    public int start_time;

    [Column(11), AssetRef(TableAssets.Effect)]
    public string path = "";

    public ExcelData RawData => new(this);

    /// <summary>The row in the units of its source.</summary>
    public sealed class ExcelData(FxInfoData row) : FlatRow(row);
}

/// <summary>The places on a character where an effect can play.</summary>
public enum eBONE_NAME
{
    BONE_HEAD = 0,
    BONE_WAIST = 1,
    BONE_FOOT = 2,
    BONE_RIGHT_HAND = 3,
    BONE_LEFT_HAND = 4,
    BONE_WEAPON_CARD = 5,
    BONE_CUSTOM = 6,
}
