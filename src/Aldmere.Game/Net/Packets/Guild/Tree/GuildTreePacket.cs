/*
 * Flat tree, love point and prism values mapped by the Packet base. No member carries key 4, so a
 * value sent under it is ignored.
 */
namespace Aldmere;

/// <summary>The own guild's tree.</summary>
public sealed class GuildTreePacket : Packet
{
    [WireKey("1")]
    public int TreeGrade;

    [WireKey("2")]
    public int TreeLevel;

    [WireKey("3")]
    public long LovePoint;

    [WireKey("5")]
    public long LastLoveReceivedDate;

    [WireKey("6")]
    public long UpgradeTime;

    [WireKey("7")]
    public long TotalPrism;

    [WireKey("8")]
    public int PrismReceiveCount;

    [WireKey("9")]
    public long LastPrismDistributeDate;

    [WireKey("10")]
    public int GetPrismReceiveRemainSec;
}
