namespace Aldmere;

/// <summary>A shop offer tied to a popup.</summary>
public sealed class ConditionalPopupShopDataPacket : Packet
{
    [WireKey("1")]
    public int popup_info_id;

    [WireKey("2")]
    public int shop_id;

    [WireKey("3")]
    public int next_purhcase_remain_time;
}
