/*
 * Describes a costume's buff, taken from a packet shared with food buffs. The end time is not
 * filled from it, only the remaining time.
 */
namespace AldNet;

/// <summary>The buff that came with a bought costume.</summary>
public sealed class CSpecialCostumeBuffInfo : ClientRecord
{
    public long m_product_id;
    public int m_bonusBuff;
    public double m_remainTimeSec;
    public string m_endTime = "";

    public CSpecialCostumeBuffInfo() { }

    public CSpecialCostumeBuffInfo(CostumeAndFoodBuffInfoPacket packet)
    {
        m_product_id = packet.ProductID;
        m_bonusBuff = packet.BuffOptionID;
        m_remainTimeSec = packet.BuffRemainTime;
    }
}
