namespace Aldmere;

/// <summary>Holds the ranks of the bidding for guild emblems, by grade.</summary>
public sealed class GuildEmblemRankDataManager()
    : DataTable<GuildEmblemRankDataManager, GuildEmblemRankData>(ResourceType.GuildEmblemRankDataDB, row => row.id)
{
    private const int ColumnsWithoutBigEmblem = 8;

    private GuildEmblemRankData? participationAward;

    public IReadOnlyList<GuildEmblemRankData> Emblems => EntireItems;

    /// <summary>What a guild gets for bidding without reaching a rank.</summary>
    public GuildEmblemRankData? ParticipationAward => participationAward;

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
