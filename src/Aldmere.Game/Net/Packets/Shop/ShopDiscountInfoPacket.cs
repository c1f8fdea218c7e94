/*
 * Pairs a product with the seconds its discount has left.
 */
namespace Aldmere;

/// <summary>A product on discount.</summary>
public sealed class ShopDiscountInfoPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("2", SentAs.Milliseconds)]
    public long remain_time;
}
