namespace Aldmere;

/// <summary>One banner of the town's carousel: its picture, its place in the row and the screen that a tap opens.</summary>
public sealed class TownBannerPacket : Packet
{
    [WireKey("1")]
    public int banner_id;

    [WireKey("2")]
    public int in_use;

    [WireKey("3")]
    public string? event_title;

    [WireKey("4")]
    public string? banner_image;

    [WireKey("5")]
    public int see_order;

    [WireKey("6")]
    public int ui_id;
}
