namespace Aldmere;

/// <summary>A member's place in a guild; the server's member grade is the same number.</summary>
public enum GuildMemberPositionType
{
    Master = 1,
    SubMaster = 2,
    EliteMember = 3,
    HardMember = 4,
    Member = 5,
}

/// <summary>The week of an emblem auction.</summary>
public enum GuildEmblemWeekType
{
    None = -1,
    Now = 0,
    Past = 1,
}

/// <summary>Which guilds a search looks for: those open to all or those that confirm each member.</summary>
public enum GuildSearchType
{
    NONE = 0,
    FREE = 1,
    CONFIRM = 2,
}

/// <summary>Why a player left a guild.</summary>
public enum GuildOutType
{
    Withdraw = 1,
    KickOut = 2,
    Disband = 3,
}

/// <summary>How founding a guild went.</summary>
public enum GuildMakeResult
{
    OK = 0,
    OVERLAP_NAME = 1369,
}
