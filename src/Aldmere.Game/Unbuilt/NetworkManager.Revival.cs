/*
 * Collect dungeon revival by type and start zone; both are ints, so order matters.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestCDungeonRevival(int type, int startZone) => Unbuilt.Reached(Task.CompletedTask);
}
