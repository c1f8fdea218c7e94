/*
 * Mission reward claim; missionID and event_no are both ints, so their order matters.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestRewardMission(MissionTabType tabType, int missionID, int event_no, Missions missionType) =>
        Unbuilt.Reached(Task.CompletedTask);
}
