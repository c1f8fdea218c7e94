namespace Aldmere;

/// <summary>A chain of ever larger targets on one counted condition, each with its reward.</summary>
public sealed class AccumulateMissionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int name;

    [Column(2), TextRef]
    public int description;

    [Column(3, Enum = typeof(eCONDITION))]
    public int condition;

    [Column(4, Count = 28, Name = "tier_{0}")]
    private ConditionList[] tiers = [];

    [Column(116)]
    public int complete_mission_dialog;

    [Column(117)]
    public int complete_mission_dialog_plural_count;

    /// <summary>The tiers that ask for something, in order.</summary>
    public List<ConditionList> conditions = [];

    protected internal override void OnRead() => conditions = [.. tiers.Where(tier => tier.conditionCount > 0)];
}

/// <summary>Holds the rows of <see cref="AccumulateMissionData"/> by id.</summary>
public sealed class AccumulateMissionDataManager()
    : DataTable<AccumulateMissionDataManager, AccumulateMissionData>(
        ResourceType.AccumulateMissionDataDB,
        row => row.id
    );
