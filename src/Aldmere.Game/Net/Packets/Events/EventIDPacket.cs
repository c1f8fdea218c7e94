/*
 * Names one event, with a new flag and its remaining time.
 */
namespace Aldmere;

/// <summary>One running event.</summary>
public sealed class EventIDPacket : Packet
{
    [WireKey("1")]
    public int eventID;

    [WireKey("2")]
    public bool isNew;

    [WireKey("3")]
    public long remainTime;
}
