/*
 * Holds one row of the world-boss ranking, copied from a packet, with a missing name turned into
 * an empty string and the class number cast to its enum unchecked.
 */
namespace AldNet;

/// <summary>One row of the world-boss ranking.</summary>
public sealed class CWorldBossRankInfo : ClientRecord
{
    public long heroIndex;
    public string heroName = "";
    public int heroLevel;
    public eREQUIREMENT_CLASS Class;
    public long totalPoint;

    public CWorldBossRankInfo() { }

    public CWorldBossRankInfo(RankInfoPacket packet)
    {
        heroIndex = packet.CID;
        heroName = packet.Name ?? "";
        heroLevel = packet.Level;
        Class = (eREQUIREMENT_CLASS)packet.ClassID;
        totalPoint = packet.Score;
    }
}
