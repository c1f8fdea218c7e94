/*
 * Describes a friend, the room to join and its head counts; the keys skip 4.
 */
namespace Aldmere;

/// <summary>A friend who can be joined.</summary>
public sealed class CDungeonFriendPacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public string? name;

    [WireKey("3")]
    public int level;

    [WireKey("5")]
    public int room_id;

    [WireKey("6")]
    public int maxCnt;

    [WireKey("7")]
    public int allyCnt;

    [WireKey("8")]
    public int enemyCnt;
}
