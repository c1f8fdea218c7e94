/*
 * Knights raid entry request for the given masinId, which is not validated here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestKnightsRaidEnter(int masinId) => Unbuilt.Reached(Task.CompletedTask);
}
