namespace Aldmere;

/// <summary>A quest that the appeal board offers beside its steps.</summary>
public sealed class AppealBoardExtendQuestData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int name;

    [Column(2), TextRef]
    public int description;

    [Column(3, Enum = typeof(eCONDITION))]
    public int condition;

    [Column(4)]
    public int condition_count;

    [Column(5)]
    public RewardData reward = RewardData.Zero;
}

/// <summary>Holds the rows of <see cref="AppealBoardExtendQuestData"/> by id.</summary>
public sealed class AppealBoardExtendQuestDataManager()
    : DataTable<AppealBoardExtendQuestDataManager, AppealBoardExtendQuestData>(
        ResourceType.AppealBoardExtendQuestDataDB,
        row => row.id
    );
