namespace Aldmere;

/// <summary>The progress of an event mission.</summary>
public sealed class EventMissionProgressPacket : Packet
{
    [WireKey("1", Required = true)]
    public EventMissionInfoPacket eventMissionInfo = new();

    [WireKey("2")]
    public int progress;

    [WireKey("3")]
    public bool receive;
}
