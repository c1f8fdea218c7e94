namespace Aldmere;

/// <summary>Holds the reward brackets of the arena's rankings.</summary>
public sealed class PvpRankRewardDataManager()
    : DataTable<PvpRankRewardDataManager, PvpRankRewardData>(ResourceType.PvpRankRewardDataDB, row => row.id)
{
    private const long NoDivision = 0;

    public IEnumerable<PvpRankRewardData> GetAllMode(ePVP_MODE_TYPE mode) =>
        EntireItems.Where(row => row.pvp_division == (int)mode);

    /// <summary>
    /// The first bracket by id that reaches a rank, or else the one for everybody outside the brackets.
    /// </summary>
    public PvpRankRewardData? GetRewardData(bool is1vs1, int myRank)
    {
        var mode = is1vs1 ? ePVP_MODE_TYPE.INDIVIDUAL_GAME : ePVP_MODE_TYPE.TEAM_GAME;
        var brackets = GetAllMode(mode).OrderBy(row => row.id).ToList();
        return brackets.Find(row => myRank > 0 && row.pvp_rank >= myRank) ?? brackets.Find(row => row.pvp_rank == 0);
    }

    protected override PvpRankRewardData ReadRow(object?[] cells) =>
        base.ReadRow(cells.Length == Layout.Columns.Count ? cells : [.. cells.Take(1), NoDivision, .. cells.Skip(1)]);
}
