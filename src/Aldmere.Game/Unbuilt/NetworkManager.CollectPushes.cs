/*
 * Handlers for the collect dungeon: entrance and exit, the stages of collecting, object spawns,
 * PvP declarations, and the heroes, bullets and hit boxes of a room. Each takes a Response and
 * leaves it unread.
 */
namespace Aldmere;

public partial class NetworkManager
{
    /// <summary>
    /// Returns a Task, unlike the other handlers here, so its caller can await it before moving on.
    /// </summary>
    public Task ReceiveCDungeonEntrance(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveCDungeonRoomExit(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCollectStart(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCollectComplete(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCollectReward(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCollectCancel(Response response) => Unbuilt.Reached();

    public void ReceiveNotiObjectSpawn(Response response) => Unbuilt.Reached();

    public void ReceiveNotiPvpDeclaration(Response response) => Unbuilt.Reached();

    public void ReceiveNotiPvpDisable(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCDungeonRoomHeroes(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCDungeonRoomBullets(Response response) => Unbuilt.Reached();

    public void ReceiveNotiCDungeonRoomHitBoxes(Response response) => Unbuilt.Reached();
}
