namespace Aldmere;

/// <summary>Holds the pages of the world map, in the order of the story.</summary>
public sealed class MapScenarioInfoDataManager()
    : DataTable<MapScenarioInfoDataManager, MapScenarioInfoData>(ResourceType.MapScenarioInfoDataDB, row => row.id)
{
    public IReadOnlyList<MapScenarioInfoData> GetAll() => EntireItems;
}
