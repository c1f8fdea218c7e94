namespace Aldmere;

/// <summary>A purchase in the guild shop or the knights shop.</summary>
public abstract class PointShopBuyPacket : Packet
{
    [WireKey("1")]
    public int shop_id;

    [WireKey("5")]
    public bool is_buy_count_max;

    [WireKey("6", SentAs.Milliseconds)]
    public long remainSec;

    public int count;
}

/// <summary>A purchase in the guild shop.</summary>
public sealed class GuildShopBuyPacket : PointShopBuyPacket;

/// <summary>A purchase in the knights shop.</summary>
public sealed class KnightShopBuyPacket : PointShopBuyPacket;
