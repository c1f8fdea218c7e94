/*
 * Entrance request for a chosen channel; the channel number is not range-checked here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestCDungeonEntrance(int channel) => Unbuilt.Reached(Task.CompletedTask);
}
