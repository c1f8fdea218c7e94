/*
 * Mirrors the nested war-room packet as a tree of records. The room holds two guild titles and
 * three battlefields, and a battlefield holds the head counts of its two sides. Building a
 * RoomInfo from its packet builds the whole tree, as each constructor passes the inner packets to
 * the next level down. RoomState lists the room's stages but is not stored in these records.
 */
namespace AldNet.GuildWar;

/// <summary>The war room: the two guilds and the three battlefields.</summary>
public sealed class RoomInfo : ClientRecord
{
    /// <summary>
    /// The defaults here and below are blank objects, so a room made without a packet can be read
    /// down to its counts without null checks, giving zeros and empty names.
    /// </summary>
    public RoomInfoGuildTitle attack_guild_title = new();
    public RoomInfoGuildTitle defence_guild_title = new();
    public RoomInfoBattleField battlefield_1 = new();
    public RoomInfoBattleField battlefield_2 = new();
    public RoomInfoBattleField battlefield_3 = new();

    public RoomInfo() { }

    /// <summary>
    /// Expects all five inner packets to be present, since the constructors they go to read their
    /// fields at once.
    /// </summary>
    public RoomInfo(GuildWarRoomInfoPacket packet)
    {
        attack_guild_title = new(packet.attack_guild_title);
        defence_guild_title = new(packet.defence_guild_title);
        battlefield_1 = new(packet.battlefield_1);
        battlefield_2 = new(packet.battlefield_2);
        battlefield_3 = new(packet.battlefield_3);
    }
}

/// <summary>A guild's title line in the war room.</summary>
public sealed class RoomInfoGuildTitle : ClientRecord
{
    public long index;
    public string name = "";
    public int level;
    public int emblem_index;

    public RoomInfoGuildTitle() { }

    public RoomInfoGuildTitle(GuildWarGuildTitlePacket packet)
    {
        index = packet.index;
        name = packet.name ?? "";
        level = packet.level;
        emblem_index = packet.emblem_index;
    }
}

/// <summary>Who is on one battlefield.</summary>
public sealed class RoomInfoBattleField : ClientRecord
{
    public RoomInfoBattleFieldPlayers attack_camp = new();
    public RoomInfoBattleFieldPlayers defensive_camp = new();

    public RoomInfoBattleField() { }

    /// <summary>
    /// Expects both sides to be present, even when nobody is on one of them; that case is a count
    /// of 0.
    /// </summary>
    public RoomInfoBattleField(GuildWarBattleFieldPacket packet)
    {
        attack_camp = new(packet.attack_camp);
        defensive_camp = new(packet.defensive_camp);
    }
}

/// <summary>The head count of one side of a battlefield.</summary>
public sealed class RoomInfoBattleFieldPlayers : ClientRecord
{
    /// <summary>
    /// Players and observers are counted separately, so the number of people on a side is the sum
    /// of both.
    /// </summary>
    public int players;
    public int observers;

    public RoomInfoBattleFieldPlayers() { }

    public RoomInfoBattleFieldPlayers(GuildWarBattleFieldPlayerPacket packet)
    {
        players = packet.players;
        observers = packet.observers;
    }
}

/// <summary>How far a war room has come.</summary>
public enum RoomState
{
    /// <summary>
    /// The numbers rise with the room's progress, so keep that order when adding a stage.
    /// </summary>
    NONE = 0,
    WAITING = 1,
    CREATING = 2,
    ACCESSIBLE = 3,
    PROGRESSION = 4,
    END = 5,
}
