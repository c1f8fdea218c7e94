namespace Aldmere;

/// <summary>A popup the server asks to show.</summary>
public sealed class ConditionalPopupDataPacket : Packet
{
    [WireKey("1")]
    public int popup_info_id;

    [WireKey("2")]
    public int popup_expire_time;

    [WireKey("3")]
    public int popup_cooltime_expire_time;
}
