/*
 * Knights information request; isRefresh has no effect on the result here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestKnightsInfo(bool isRefresh) => Unbuilt.Reached(Task.CompletedTask);
}
