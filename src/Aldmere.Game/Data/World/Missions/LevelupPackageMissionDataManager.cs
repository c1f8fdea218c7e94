namespace Aldmere;

/// <summary>Holds the rewards of the level-up package by id.</summary>
public sealed class LevelupPackageMissionDataManager()
    : DataTable<LevelupPackageMissionDataManager, LevelupPackageMissionData>(
        ResourceType.LevelupPackageMissionDataDB,
        row => row.id
    )
{
    /// <summary>The shop ids of the packages that the rewards name, each once.</summary>
    public IEnumerable<int> PackageShopIds() =>
        EntireItems.Select(row => row.cash_item_index).Where(index => index > 0).Distinct();
}
