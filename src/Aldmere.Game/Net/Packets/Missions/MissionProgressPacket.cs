namespace Aldmere;

/// <summary>The progress of one mission condition.</summary>
public sealed class MissionProgressPacket : Packet
{
    [WireKey("1")]
    public int condition_type;

    [WireKey("2")]
    public int progress;

    [WireKey("3")]
    public byte mission_type;

    [WireKey("4")]
    public int event_no;
}
