namespace Aldmere;

/// <summary>Invitations to a raid or a duel, and whether the player takes them.</summary>
public static partial class InviteManager
{
    /// <summary>The player's option to be invited to raids, from the user information and the options screen.</summary>
    public static bool IsRecvRaidInvite { get; set; }

    /// <summary>The player's option to be invited to duels, from the user information and the options screen.</summary>
    public static bool IsRecvPvPInvite { get; set; }
}
