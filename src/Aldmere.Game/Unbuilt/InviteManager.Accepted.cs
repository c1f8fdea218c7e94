/*
 * Read-only check that passes false; it does not consult the received-invite flags.
 */
namespace Aldmere;

public static partial class InviteManager
{
    public static bool IsAcceptRecvInvite => Unbuilt.Reached(false);
}
