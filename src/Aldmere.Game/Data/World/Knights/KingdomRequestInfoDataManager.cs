namespace Aldmere;

/// <summary>Holds the kingdom's requests by id and from the least demanding up.</summary>
public sealed class KingdomRequestInfoDataManager()
    : DataTable<KingdomRequestInfoDataManager, KingdomRequestInfoData>(
        ResourceType.KingdomRequestInfoDataDB,
        row => row.Id
    )
{
    private readonly List<KingdomRequestInfoData> levelSortedData = [];

    public IReadOnlyList<KingdomRequestInfoData> LevelSortedData => levelSortedData;

    /// <summary>
    /// Finds the last request before the first one that is closed to a group. When even the first one is closed, the
    /// result is false and <paramref name="info"/> is that request, as the one that opens next.
    /// </summary>
    public bool GetAvailableStep(int chapterIdx, int groupLv, out KingdomRequestInfoData? info)
    {
        var lastOpen = levelSortedData
            .TakeWhile(row => row.ScenarioId <= chapterIdx && row.NeedGroupLevel <= groupLv)
            .LastOrDefault();
        info = lastOpen ?? levelSortedData.FirstOrDefault();
        return lastOpen is not null;
    }

    public override void ClearData()
    {
        base.ClearData();
        levelSortedData.Clear();
    }

    protected override void OnLoaded()
    {
        levelSortedData.Clear();
        levelSortedData.AddRange(
            EntireItems.Order(KingdomRequestInfoDataComparer.Instance).OfType<KingdomRequestInfoData>()
        );
    }
}

/// <summary>Orders requests by what they ask for, then by what they give.</summary>
public sealed class KingdomRequestInfoDataComparer : RowComparer<KingdomRequestInfoDataComparer, KingdomRequestInfoData>
{
    protected override int CompareRows(KingdomRequestInfoData a, KingdomRequestInfoData b) =>
        Place(a).CompareTo(Place(b));

    private static (int, int, long, int, int, int) Place(KingdomRequestInfoData row) =>
        (row.NeedGroupLevel, row.NeedActionPoint, row.StagePlayTime, row.ClearExp, row.ClearKnightsPoint, row.Id);
}
