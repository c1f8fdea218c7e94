/*
 * Food request naming both the owned item's long unique id and its int item id.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestEatFood(long uniqueId, int itemId) => Unbuilt.Reached(Task.CompletedTask);
}
