/*
 * Describes a friend in the collection dungeon and the channel's limit and head counts, copied
 * from a packet.
 */
namespace AldNet.CDungeon;

/// <summary>A friend in the collection dungeon, and how full that channel is.</summary>
public sealed class HeroInfoSimple : ClientRecord
{
    public long index;
    public string name = "";
    public int level;
    public uint channel_index;
    public int maxCnt;
    public int allyCnt;
    public int enemyCnt;

    public HeroInfoSimple() { }

    public HeroInfoSimple(CDungeonFriendPacket packet)
    {
        index = packet.cid;
        name = packet.name ?? "";
        level = packet.level;
        // A room id of 0 or more keeps its value; in an unchecked context, -1 would become
        // 4294967295.
        channel_index = (uint)packet.room_id;
        maxCnt = packet.maxCnt;
        allyCnt = packet.allyCnt;
        enemyCnt = packet.enemyCnt;
    }
}
