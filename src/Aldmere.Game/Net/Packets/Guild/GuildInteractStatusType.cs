namespace Aldmere;

/// <summary>What last passed between the player and a guild.</summary>
public enum GuildInteractStatusType
{
    None = 0,
    RequestJoin = 1,
    CancelJoin = 2,
    Withdraw = 3,
    KickOut = 4,
    Deny = 5,
}
