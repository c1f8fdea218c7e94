namespace Aldmere;

/// <summary>A bracket of points and what the reset of the ranking turns it into.</summary>
public sealed class PvpTierData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int pvp_point_min;

    [Column(2)]
    public int pvp_point_max;

    [Column(3)]
    public int tier_point;
}

/// <summary>Holds the rows of <see cref="PvpTierData"/> by id.</summary>
public sealed class PvpTierDataManager()
    : DataTable<PvpTierDataManager, PvpTierData>(ResourceType.PvpTierDataDB, row => row.id);
