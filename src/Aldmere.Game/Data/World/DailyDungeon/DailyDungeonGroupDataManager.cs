namespace Aldmere;

/// <summary>Holds the weekdays' groups of dungeons by id.</summary>
public sealed class DailyDungeonGroupDataManager()
    : DataTable<DailyDungeonGroupDataManager, DailyDungeonGroupData>(
        ResourceType.DailyDungeonGroupDataDB,
        row => row.id
    )
{
    /// <summary>The first group, whose rule of entry stands for all of them.</summary>
    public DailyDungeonGroupData? First => EntireItems.FirstOrDefault();
}
