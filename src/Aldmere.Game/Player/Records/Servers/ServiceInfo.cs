/*
 * Identifies a server process by colony, mode, map and channel, and numbers the modes.
 */
namespace AldNet.Launcher;

/// <summary>Names one server process.</summary>
public sealed class ServiceInfo : ClientRecord
{
    public int colony;
    public ServerMode server_mode;
    public int map;
    public int channel;
}

/// <summary>The jobs that a server process can have.</summary>
public enum ServerMode
{
    ServerMode_None = 0,
    ServerMode_Status = 1,
    ServerMode_UserDB = 2,
    ServerMode_Entry = 3,
    ServerMode_GameDB = 4,
    ServerMode_Lobby = 5,
    ServerMode_Battle = 6,
    ServerMode_Raid = 7,
    ServerMode_Matching = 8,
    ServerMode_PvP = 9,
    ServerMode_Chatting = 10,
    ServerMode_CDungeon = 11,
    ServerMode_LogServer = 12,
    ServerMode_GuildWar = 13,
    /// <summary>
    /// This does not bound the values: Collect and Scuffles come after it, so a range check against
    /// it would leave them out.
    /// </summary>
    ServerMode_MAX = 14,
    ServerMode_Collect = 15,
    ServerMode_Scuffles = 16,
}
