/*
 * Connection reward setup, passed along as a completed task with no reward data loaded.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task InitConnectionRewardInfo() => Unbuilt.Reached(Task.CompletedTask);
}
