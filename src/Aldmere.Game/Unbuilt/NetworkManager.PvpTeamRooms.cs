namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestPvp3WaitingRoomEntrance(int roomIndex, bool isComeback, bool isConditionCheck) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPvp3WaitingRoomCreate() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPvp3WaitingRoomEntranceQuick() => Unbuilt.Reached(Task.CompletedTask);
}
