namespace Aldmere;

/// <summary>One member's share of a prism distribution.</summary>
public sealed class GuildPrismDistributeInfoPacket : Packet
{
    [WireKey("1")]
    public int CID;

    [WireKey("2")]
    public int prismCount;
}
