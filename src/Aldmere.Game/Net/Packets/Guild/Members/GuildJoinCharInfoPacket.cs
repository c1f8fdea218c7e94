/*
 * Flat data mapped by the Packet base; the first six keys match GuildCharInfoPacket, but 7 and 8
 * carry other members than they do there.
 */
namespace Aldmere;

/// <summary>A member just admitted.</summary>
public sealed class GuildJoinCharInfoPacket : Packet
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
    public int GuildMemberGrade;

    [WireKey("7")]
    public double LastLogoutPassedSec;

    [WireKey("8")]
    public bool IsConnecting;
}
