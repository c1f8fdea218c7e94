namespace Aldmere;

/// <summary>Holds the missions by id.</summary>
public sealed class MissionDataManager()
    : DataTable<MissionDataManager, MissionData>(ResourceType.MissionDataDB, row => row.id)
{
    /// <summary>The number of steps on the appeal board.</summary>
    public int AppealMissionCount { get; private set; }

    public override void ClearData()
    {
        base.ClearData();
        AppealMissionCount = 0;
    }

    protected override void Index(MissionData row, bool isNew)
    {
        if (row.day_type == (int)eDAY_TYPE.TUTORIAL)
            AppealMissionCount++;
    }
}
