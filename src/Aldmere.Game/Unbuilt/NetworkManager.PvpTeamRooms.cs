/*
 * Requests for team rooms: entering by index or quickly, creating, inviting and declining.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestPvp3WaitingRoomEntrance(int roomIndex, bool isComeback, bool isConditionCheck) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPvp3WaitingRoomCreate() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPvp3WaitingRoomEntranceQuick() => Unbuilt.Reached(Task.CompletedTask);

    /// <summary>
    /// The room index is a long here but an int in RequestPvp3WaitingRoomEntrance, so passing it on
    /// there needs a cast.
    /// </summary>
    public Task RequestPvp3WaitingRoomInvite(long roomIdx, int uid, int cid) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestInviteDeny(int uid, int cid) => Unbuilt.Reached(Task.CompletedTask);
}
