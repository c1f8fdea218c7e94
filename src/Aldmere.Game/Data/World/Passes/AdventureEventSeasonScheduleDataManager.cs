namespace Aldmere;

/// <summary>Holds the seasons of the season pass by id. Id 0 stands for no season.</summary>
public sealed class AdventureEventSeasonScheduleDataManager()
    : DataTable<AdventureEventSeasonScheduleDataManager, AdventureEventSeasonScheduleData>(
        ResourceType.AdvrLevelEventScheduleDataDB,
        row => row.Id
    )
{
    public override AdventureEventSeasonScheduleData? Get(int id) => id == 0 ? null : base.Get(id);
}
