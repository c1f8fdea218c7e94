namespace Aldmere;

/// <summary>A group of event missions.</summary>
public sealed class EventMissionGroupPacket : Packet
{
    [WireKey("1")]
    public int group_id;

    [WireKey("2", SentAs.Milliseconds)]
    public long remain_time;
}
