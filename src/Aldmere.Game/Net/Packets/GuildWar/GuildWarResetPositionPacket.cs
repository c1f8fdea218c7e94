namespace Aldmere;

/// <summary>A hero moved back to a start point.</summary>
public sealed class GuildWarResetPositionPacket : Packet
{
    [WireKey("1", SentAs.Int)]
    public long cid;

    [WireKey("2", Required = true)]
    public Vector3 pos;
}
