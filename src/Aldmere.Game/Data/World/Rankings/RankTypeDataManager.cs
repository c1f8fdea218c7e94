namespace Aldmere;

/// <summary>Holds the tabs of the ranking screen.</summary>
public sealed class RankTypeDataManager()
    : DataTable<RankTypeDataManager, RankTypeData>(ResourceType.RankInfoDataDB, row => row.id)
{
    private const int LeastColumns = 9;

    /// <summary>The number of tabs that share the grand prix's pool.</summary>
    public int GrandPrixTypeCount { get; set; }

    public override void ClearData()
    {
        base.ClearData();
        GrandPrixTypeCount = 0;
    }

    protected override RankTypeData ReadRow(object?[] cells) => base.ReadRow(Layout.Pad(cells, LeastColumns));

    protected override void Index(RankTypeData row, bool isNew)
    {
        if (isNew && row.isGrandprix)
            GrandPrixTypeCount++;
    }
}

/// <summary>What the table says of a ranking tab.</summary>
public static class RankTypeExtentions
{
    public static bool IsGrandPrixRankType(this eRANK_TAB_TYPE tabType) =>
        RankTypeDataManager.Instance.Get((int)tabType) is { isGrandprix: true };
}
