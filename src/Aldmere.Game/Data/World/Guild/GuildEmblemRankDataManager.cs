namespace Aldmere;

/// <summary>Holds the ranks of the bidding for guild emblems, by grade.</summary>
public sealed class GuildEmblemRankDataManager()
    : DataTable<GuildEmblemRankDataManager, GuildEmblemRankData>(ResourceType.GuildEmblemRankDataDB, row => row.id)
{
    private const int ColumnsWithoutBigEmblem = 8;
    private const int TopPlace = 1;
    private const int TopTenPlaces = 10;
    private const int TopPlaceRows = 1;

    private GuildEmblemRankData? participationAward;

    public IReadOnlyList<GuildEmblemRankData> Emblems => EntireItems;

    /// <summary>What a guild gets for bidding without reaching a rank.</summary>
    public GuildEmblemRankData? ParticipationAward => participationAward;

    /// <summary>
    /// The emblem grade of an auction's place: the first for the top place, the second for the rest of the top ten,
    /// and past them one more for each band of the table (rows not of the top places, in order) up to the first whose
    /// range reaches the place's hundredths of the field.
    /// </summary>
    public int GradeOf(int rank, int percent)
    {
        if (rank <= TopTenPlaces)
            return rank == TopPlace ? 1 : 2;

        var grade = 2;
        foreach (var row in EntireItems.Where(row => row.rank_type != TopPlaceRows))
        {
            grade++;
            if (row.rank_range >= percent)
                break;
        }

        return grade;
    }

    public int GetParticipationAwardIndex() => EntireItems.FirstOrDefault(row => row.IsParticipationAward)?.id ?? 0;

    public override void ClearData()
    {
        base.ClearData();
        participationAward = null;
    }

    protected override GuildEmblemRankData ReadRow(object?[] cells)
    {
        var row = base.ReadRow(Layout.Pad(cells, ColumnsWithoutBigEmblem));
        if (cells.Length == ColumnsWithoutBigEmblem)
            row.BigEmblemPath = null;

        return row;
    }

    protected override void Index(GuildEmblemRankData row, bool isNew)
    {
        if (isNew && row.IsParticipationAward)
            participationAward = row;
    }
}
