/*
 * Handlers for friend list changes. Deletion and gifts return nothing, while the four friend
 * request handlers return a Task, so callers can await those before refreshing anything that
 * depends on them.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveFriendDelete(Response response) => Unbuilt.Reached();

    public void ReceiveFriendGift(Response response) => Unbuilt.Reached();

    public Task ReceiveFriendRequest(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public Task ReceiveFriendRequestAccept(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public Task ReceiveFriendRequestCancel(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public Task ReceiveFriendRequestDeny(Response response) => Unbuilt.Reached(Task.CompletedTask);
}
