/*
 * Keeps the client's own record of a town event banner, either filled field by field from a server
 * packet or created empty.
 */
namespace Aldmere;

/// <summary>An event banner of the town.</summary>
public sealed class EventBannerData
{
    public int seq;
    public byte banner_type;
    public byte link_type;
    public byte link_id;
    public string? eventName;
    public long startTime;
    public long endTime;
    public string? banner_Imgae_URL;
    public byte ui_priority;
    public long remainTime;

    public EventBannerData() { }

    /// <summary>
    /// Copies ten values as they are, without conversion or checks, so the texts may be null.
    /// remainTime is the value at that moment and does not count down here.
    /// </summary>
    public EventBannerData(EventBannerInfoPacket packet)
    {
        seq = packet.seq;
        banner_type = packet.banner_type;
        link_type = packet.link_type;
        link_id = packet.link_id;
        eventName = packet.eventName;
        startTime = packet.startTime;
        endTime = packet.endTime;
        banner_Imgae_URL = packet.banner_Imgae_URL;
        ui_priority = packet.ui_priority;
        remainTime = packet.remainTime;
    }
}
