namespace Aldmere;

/// <summary>The kinds of server that the client connects to.</summary>
public enum eServerType
{
    None = 0,
    Entry = 1,
    Lobby = 2,
    Battle = 3,
    Raid = 4,
    PvP = 5,
    Collect = 6,
    GuildWar = 7,
    Scuffles = 8,
}
