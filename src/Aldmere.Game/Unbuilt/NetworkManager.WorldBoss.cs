/*
 * World boss ranking request, which takes no arguments and passes a completed task.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestWorldBossRankInfo() => Unbuilt.Reached(Task.CompletedTask);
}
