namespace AldNet;

/// <summary>The town room that the player has joined.</summary>
public sealed class CRoomInfo : ClientRecord
{
    public BattleMapID m_battleMapID;
    public int m_serverIndex;
    public int m_roomID;

    [Kept]
    public int m_roomCount;
    public int m_maxPlayer;
    public int m_curPlayer;
}

/// <summary>The kind of map that a room is on.</summary>
public enum BattleMapID
{
    BattleMap_None = 0,
    BattleMap_Town = 1,
    BattleMap_Raid_Dungeon = 2,
    BattleMap_MAX = 3,
}
