/*
 * Separate static flags for raid and PvP invites, both false until set.
 */
namespace Aldmere;

public static partial class InviteManager
{
    public static bool IsRecvRaidInvite { get; set; }

    public static bool IsRecvPvPInvite { get; set; }
}
