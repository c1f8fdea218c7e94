namespace Aldmere;

/// <summary>An errand on which a group of knights can be sent.</summary>
public sealed class KingdomRequestInfoData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1), TextRef]
    public int StageNameId;

    [Column(2), TextRef]
    public int StageDescId;

    [Column(3)]
    public int NeedGroupLevel;

    [Column(4)]
    public int NeedActionPoint;

    /// <summary>In milliseconds.</summary>
    [Column(5)]
    public long StagePlayTime;

    [Column(6)]
    public int ClearExp;

    [Column(7)]
    public int ClearKnightsPoint;

    [Column(8), AssetRef(TableAssets.Image)]
    public string StageBgPath = "";

    /// <summary>The chapter that has to be reached.</summary>
    [Column(9), RowRef(ResourceType.MapChapterDataDB)]
    public int ScenarioId;
}
