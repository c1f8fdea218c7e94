namespace Aldmere;

/// <summary>A product shown for a limited time.</summary>
public sealed class ShopDisplayTimeInfoPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("2", SentAs.Milliseconds)]
    public long remain_time;
}
