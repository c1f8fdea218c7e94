namespace Aldmere;

/// <summary>The reward step reached by an accumulated mission.</summary>
public sealed class MissionStepPacket : Packet
{
    [WireKey("1")]
    public int mission_id;

    [WireKey("2")]
    public int reward_step;
}
