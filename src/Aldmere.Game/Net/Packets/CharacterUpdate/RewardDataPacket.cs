namespace Aldmere;

/// <summary>One reward of a ranking season.</summary>
public sealed class RewardDataPacket : Packet
{
    [WireKey("1")]
    public eREWARD_TYPE type;

    [WireKey("2")]
    public int name;

    [WireKey("3")]
    public int count;
}
