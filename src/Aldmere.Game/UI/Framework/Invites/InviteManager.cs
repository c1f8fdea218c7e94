namespace Aldmere;

/// <summary>Invitations to a raid or a duel, and whether the player takes them.</summary>
public static partial class InviteManager
{
    /// <summary>The player's option to be invited to raids, from the user information and the options screen.</summary>
    public static bool IsRecvRaidInvite { get; set; }

    /// <summary>The player's option to be invited to duels, from the user information and the options screen.</summary>
    public static bool IsRecvPvPInvite { get; set; }

    /// <summary>The one invitation held; a new one replaces it.</summary>
    public static InviteInfo? RecvInviteInfo { get; set; }

    /// <summary>The player accepted the held invitation: the room screens that follow enter its room.</summary>
    public static bool IsAcceptRecvInvite { get; set; }
}
