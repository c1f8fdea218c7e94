/*
 * Join request for one character id, passed along as a completed task.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestJoinGame(int cid) => Unbuilt.Reached(Task.CompletedTask);
}
