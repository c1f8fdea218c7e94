/*
 * Room change request by room index and seller uid; both are ints, so order matters.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestChangeRoom(int roomIdx, int sellerUid) => Unbuilt.Reached(Task.CompletedTask);
}
