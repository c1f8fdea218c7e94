/*
 * Ends a raid start request by signalling failure to the UI, without contacting a server.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestRaidStart()
    {
        UnbuiltScreen.Announce("RaidStart");
        // Sent after the announcement, so the UI state machine learns that the raid did not start.
        UIStateManager.SendEventMessage("FailToStartRaid");
        return Task.CompletedTask;
    }
}
