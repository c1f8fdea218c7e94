namespace Aldmere;

/// <summary>Whether a mission's reward was taken.</summary>
public sealed class MissionReceivePacket : Packet
{
    [WireKey("1")]
    public int mission_id;

    [WireKey("2")]
    public bool receive;
}
