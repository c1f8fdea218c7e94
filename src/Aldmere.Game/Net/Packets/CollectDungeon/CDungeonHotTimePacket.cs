namespace Aldmere;

/// <summary>Whether the co-operative dungeon's bonus period is open.</summary>
public sealed class CDungeonHotTimePacket : Packet
{
    [WireKey("1")]
    public bool IsOpen;

    [WireKey("2")]
    public long RemainMilliseconds;
}
