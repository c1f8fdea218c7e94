namespace Aldmere;

/// <summary>The reward of a single stamp.</summary>
public sealed class StampData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int stamp_dexcription;

    [Column(2, Enum = typeof(eREWARD_TYPE))]
    public int reward_type;

    [Column(3), RewardRef]
    public int reward_codename;

    [Column(4)]
    public int reward_count;
}

/// <summary>Holds the rows of <see cref="StampData"/> by id.</summary>
public sealed class StampDataManager()
    : DataTable<StampDataManager, StampData>(ResourceType.StampDataDB, row => row.id);
