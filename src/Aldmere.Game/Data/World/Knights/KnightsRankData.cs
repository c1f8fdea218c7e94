namespace Aldmere;

/// <summary>What one rank of the knights asks for and grants.</summary>
public sealed class KnightsRankData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public int Rank;

    [Column(2)]
    public int KnightsPoint2Achieve;

    [Column(3)]
    public int CharacterLevelSum2Achieve;

    [Column(4)]
    public int GroupCountPerLevel;

    [Column(5)]
    public int DailyPointsPerLevel;
}

/// <summary>Holds the rows of <see cref="KnightsRankData"/> by rank.</summary>
public sealed class KnightsRankDataManager()
    : DataTable<KnightsRankDataManager, KnightsRankData>(ResourceType.KnightsRankDataDB, row => row.Rank);
