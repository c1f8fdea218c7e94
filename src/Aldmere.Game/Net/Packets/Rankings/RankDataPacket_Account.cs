namespace Aldmere;

/// <summary>One row of an account ranking.</summary>
public sealed class RankDataPacket_Account : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("3")]
    public string? name;

    [WireKey("6")]
    public long score;

    [WireKey("7")]
    public long rank;
}
