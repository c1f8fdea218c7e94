/*
 * Sends nothing itself: the level event status request passes a completed task to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestAdvrLevelEventStatus() => Unbuilt.Reached(Task.CompletedTask);
}
