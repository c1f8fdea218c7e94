/*
 * Flat data mapped by the Packet base; its first five keys match GuildCharInfoPacket, while key 6
 * holds RemainSec.
 */
namespace Aldmere;

/// <summary>A player waiting to be admitted.</summary>
public sealed class GuildWaitingCharInfoPacket : Packet
{
    [WireKey("1")]
    public int UID;

    [WireKey("2")]
    public int CID;

    [WireKey("3")]
    public string? Name;

    [WireKey("4")]
    public int ClassID;

    [WireKey("5")]
    public int Level;

    [WireKey("6")]
    public long RemainSec;
}
