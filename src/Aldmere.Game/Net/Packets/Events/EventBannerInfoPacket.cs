/*
 * Describes one banner: its text, image, link, priority and times. The keys jump from 8 to 15, so
 * new fields must not assume that numbering follows the declaration order.
 */
namespace Aldmere;

/// <summary>One event banner.</summary>
public sealed class EventBannerInfoPacket : Packet
{
    [WireKey("1")]
    public int seq;

    [WireKey("2")]
    public byte banner_type;

    [WireKey("3")]
    public byte link_type;

    [WireKey("4")]
    public byte link_id;

    [WireKey("5")]
    public string? eventName;

    [WireKey("6")]
    public long startTime;

    [WireKey("7")]
    public long endTime;

    [WireKey("8")]
    public string? banner_Imgae_URL;

    [WireKey("15")]
    public byte ui_priority;

    [WireKey("16")]
    public long remainTime;
}
