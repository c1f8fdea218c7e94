/*
 * Entering a raid by room id only calls Unbuilt.Reached and returns nothing.
 */
namespace Aldmere;

public static partial class InviteManager
{
    public static void EnterRaid(int roomId) => Unbuilt.Reached();
}
