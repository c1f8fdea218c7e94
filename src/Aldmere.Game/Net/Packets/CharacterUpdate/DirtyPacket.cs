namespace Aldmere;

/// <summary>The cool time and remaining effect of one item.</summary>
public sealed class DirtyPacket : Packet
{
    [WireKey("1", SentAs.Byte)]
    public int cid;

    [WireKey("2")]
    public int itemId;

    [WireKey("3")]
    public long remain_cool_time;

    [WireKey("4")]
    public long remain_duration;
}
