namespace Aldmere;

/// <summary>The reward state of one pass level.</summary>
public sealed class AdventureEventRewardPacket : Packet
{
    [WireKey("1")]
    public int Level;

    [WireKey("2")]
    public bool IsReceivedNormal;

    [WireKey("3")]
    public bool IsReceivedSpecial;
}
