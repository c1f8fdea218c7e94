/*
 * The recharge time reads 0, and SetMyRecord does not fill MyPvPInfo.
 */
namespace Aldmere;

public partial class PvPData
{
    public int RemainChargeSecPvPEnterPoint => Unbuilt.Reached(0);

    public CPvPRankingInfo? MyPvPInfo { get; set; }

    public void SetMyRecord(CPvPRankingInfo record) => Unbuilt.Reached();
}
