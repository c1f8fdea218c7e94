namespace Aldmere;

/// <summary>A box that appears during the world boss fight, and what opening it grants.</summary>
public sealed class WorldBossRandomboxSetData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.MobDataDB)]
    public int mob_code;

    [Column(2, Count = 4, Scale = 0.01f)]
    public List<Vector3> box_position = [];

    [Column(14, Enum = typeof(eBOX_EFFECT_TYPE))]
    public int box_effect_type;

    [Column(15)]
    public int effect_icon;

    [Column(16), TextRef]
    public int effect_text;

    /// <summary>Seconds: added to the time limit for bonus time, the duration of any other effect.</summary>
    [Column(17)]
    public int effect_time;

    [Column(18)]
    public int effect_value;
}

/// <summary>Holds the rows of <see cref="WorldBossRandomboxSetData"/> by id.</summary>
public sealed class WorldBossRandomboxSetDataManager()
    : DataTable<WorldBossRandomboxSetDataManager, WorldBossRandomboxSetData>(
        ResourceType.WorldBossRandomboxSetDataDB,
        row => row.id
    );
