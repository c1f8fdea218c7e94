/*
 * Uses keys 1 to 6 as RankDataPacket_Character does, but carries no rank of its own.
 */
namespace Aldmere;

/// <summary>One row of the world-boss ranking.</summary>
public sealed class RankInfoPacket : Packet
{
    [WireKey("1")]
    public int UID;

    [WireKey("2")]
    public int CID;

    [WireKey("3")]
    public string? Name;

    [WireKey("4")]
    public int Level;

    [WireKey("5")]
    public int ClassID;

    [WireKey("6")]
    public long Score;
}
