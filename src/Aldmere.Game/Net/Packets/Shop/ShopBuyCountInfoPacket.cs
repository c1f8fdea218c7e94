namespace Aldmere;

/// <summary>How often a product was bought.</summary>
public sealed class ShopBuyCountInfoPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("2")]
    public int count;

    [WireKey("3", SentAs.Milliseconds)]
    public long remain_time;
}
