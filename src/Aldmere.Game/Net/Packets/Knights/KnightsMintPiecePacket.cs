namespace Aldmere;

/// <summary>The coins that one knights member has earned.</summary>
public sealed class KnightsMintPiecePacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public int totalCoin;
}
