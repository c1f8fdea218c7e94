namespace Aldmere;

/// <summary>The remaining objects by kind.</summary>
public sealed class GuildWarObjectCountPacket : Packet
{
    [WireKey("1")]
    public int objCnt1;

    [WireKey("2")]
    public int objCnt2;

    [WireKey("3")]
    public int objCnt3;
}
