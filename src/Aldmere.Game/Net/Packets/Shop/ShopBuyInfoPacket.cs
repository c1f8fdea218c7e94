/*
 * Gives a product's limits and times after buying, both times held in seconds. The premium and
 * fixed records are null when not sent.
 */
namespace Aldmere;

/// <summary>The state of one product after a purchase.</summary>
public sealed class ShopBuyInfoPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("2", SentAs.Milliseconds)]
    public long remainSec;

    [WireKey("3")]
    public PremiumPackageInfoPacket? premium_info;

    [WireKey("4")]
    public FixedPackageInfoPacket? fixed_info;

    [WireKey("5")]
    public bool is_buy_count_max;

    [WireKey("6", SentAs.Milliseconds)]
    public long buy_term_remain_time;
}
