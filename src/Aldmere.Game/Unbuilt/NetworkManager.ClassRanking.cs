/*
 * Season ranking request for one hero class, passed along as a completed task.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestClassSeasonRankData(eREQUIREMENT_CLASS heroClass) => Unbuilt.Reached(Task.CompletedTask);
}
