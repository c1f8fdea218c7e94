namespace Aldmere;

/// <summary>A mint reward that one hero has gained.</summary>
public sealed class MintRewardGainPacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public string? charName;

    [WireKey("3")]
    public int getCount;

    [WireKey("4")]
    public int actionType;
}
