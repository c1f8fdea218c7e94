/*
 * Takes server responses for daily reconciliation, missions and shared rewards, and the dungeon
 * hot-time packet, and calls Unbuilt.Reached for each without reading them.
 */
namespace Aldmere;

public partial class ConnectionManager
{
    public static void UserDailyReconciliation(Response response) => Unbuilt.Reached();

    public static void CharDailyReconciliation(Response response) => Unbuilt.Reached();

    public void CheckMission(Response response) => Unbuilt.Reached();

    private static void OnNotiShareReward(Response response) => Unbuilt.Reached();

    private static void UpdateHotTime(CDungeonHotTimePacket period) => Unbuilt.Reached();
}
