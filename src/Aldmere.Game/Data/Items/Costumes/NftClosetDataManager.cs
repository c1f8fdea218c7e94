namespace Aldmere;

/// <summary>Holds the levels of the NFT collection.</summary>
public sealed class NftClosetDataManager()
    : StrictDataTable<NftClosetDataManager, NftClosetData>(ResourceType.NftClosetDataDB, row => row.id)
{
    /// <summary>The count that reaches the next level, or -1 at the top.</summary>
    public int GetNextLevelNeededCount(int curLevel) =>
        EntireItems.FirstOrDefault(row => row.level == curLevel + 1)?.level_value ?? -1;

    /// <summary>The highest level that a count reaches.</summary>
    public NftClosetData? GetActiveCloset(int curCnt) =>
        EntireItems.Where(row => row.level_value <= curCnt).MaxBy(row => row.level);
}
