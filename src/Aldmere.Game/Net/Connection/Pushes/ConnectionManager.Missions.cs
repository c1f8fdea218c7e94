/*
 * Applies the mission progress that the server attaches to replies and pushes. Dispatch calls
 * CheckMission after the command's handlers have run and its caller has been completed, so
 * handlers run before this progress is applied. CheckMission flattens the block into packets, and
 * UpdateMission sends each to the list its mission_type names. Each updater finds the matching
 * mission, stores the new count and moves the state on if the goal is reached; a packet that
 * matches no mission is ignored.
 */
namespace Aldmere;

// The mission progress that any successful message may carry.
public sealed partial class ConnectionManager
{
    private const string MissionProgressKey = "mp";

    /// <summary>
    /// The values are matched against the packet's mission_type, running from 1 for Daily to 5 for
    /// AppealBoard, so the order of the names must not change.
    /// </summary>
    private enum MissionList
    {
        Daily = 1,
        Weekly,
        Accumulated,
        Event,
        AppealBoard,
    }

    public void CheckMission(Response response)
    {
        // Failed responses and those without a progress block change nothing, not even the red
        // dot.
        if (!response.isSuccess || response.GetSFSObject(MissionProgressKey) is not { } block)
            return;

        // Key "4" holds an array of groups and the others one group each. Absent ones are null and
        // are dropped by OfType, so a block with "1" and two entries under "4" gives three groups.
        ISFSObject?[] groups =
        [
            block.GetSFSObject("1"), block.GetSFSObject("2"), block.GetSFSObject("3"), .. block.GetSFSArray("4")?.Objects() ?? [], block.GetSFSObject("5"),
        ];
        foreach (var group in groups.OfType<ISFSObject>().Select(response.Nested))
        {
            // The key only locates the packet; the packet's own mission_type decides which list it
            // updates.
            foreach (var key in group.GetKeys())
                UpdateMission(group.GetPacket<MissionProgressPacket>(key));
        }

        // Key "6" holds extra board data, not progress, so it bypasses UpdateMission.
        if (block.ContainsKey("6"))
            AppealBoardData.ExtendInfo = response.Nested(block).GetPacket<AppealBoardExtendPacket>("6");

        // Refreshed once, after all the packets are applied, so that it reflects the final states.
        RefreshRedDot(LocalRedDotType.RemainMissionReward);
    }

    public void UpdateMission(MissionProgressPacket progress)
    {
        var missions = MissionStateManager.Instance;
        // A type outside the enum matches no case and is ignored.
        switch ((MissionList)progress.mission_type)
        {
            case MissionList.Daily:
                UpdatePeriodicMission(progress, missions.dailyMissionList, eMISSION_DAY_TYPE.DAY, MissionTabType.Day);
                break;
            case MissionList.Weekly:
                UpdatePeriodicMission(progress, missions.weekMissionList, eMISSION_DAY_TYPE.WEEK, MissionTabType.Week);
                break;
            case MissionList.Accumulated:
                UpdateAccumulatedMission(progress);
                break;
            case MissionList.Event:
                UpdateEventMission(progress);
                break;
            case MissionList.AppealBoard:
                UpdateBoardMission(progress);
                break;
        }
    }

    /// <summary>A mission only moves forward: one that is done or rewarded stays so.</summary>
    private static MissionProgress Advance(MissionProgress state, long count, long goal) =>
        count >= goal && state <= MissionProgress.ING ? MissionProgress.DONE : state;

    private static void UpdatePeriodicMission(MissionProgressPacket progress, List<CUserMission> list, eMISSION_DAY_TYPE period, MissionTabType tab)
    {
        // The two condition types are different enums, so they are compared by number; only the
        // first match is updated.
        if (list.Find(mission => (int)mission.m_condition == (int)progress.condition_type) is not { } mission)
            return;

        mission.m_condition_count = progress.progress;
        // With a goal of 10, a count of 10 turns ING into DONE, while a count of 3 leaves a
        // mission already DONE as it is.
        mission.m_missionState = Advance(mission.m_missionState, progress.progress, mission.m_condition_count_max);
        MissionStateManager.Instance.SetMission(period, mission);
        // Sorting comes last, once the new count and state are in place.
        MissionStateManager.Instance.SortingMission(tab);
    }

    private static void UpdateAccumulatedMission(MissionProgressPacket progress)
    {
        var missions = MissionStateManager.Instance;
        if (missions.accumulateMissionList.Find(mission => (int)mission.m_condition == (int)progress.condition_type) is not { } mission)
            return;

        mission.m_condition_count = progress.progress;
        mission.m_missionState = Advance(mission.m_missionState, progress.progress, mission.m_condition_count_max);
        missions.SetMission(mission);
        missions.SortingMission(MissionTabType.Accumulate);
    }

    private static void UpdateEventMission(MissionProgressPacket progress)
    {
        var missions = MissionStateManager.Instance;
        foreach (var (tab, list) in missions.eventMissionDic)
        {
            // Several events may use the same condition, so the event number must match too.
            if (list.Find(mission => mission.m_index == progress.event_no && (int)mission.m_condition == (int)progress.condition_type) is not { } mission)
                continue;

            mission.m_currentValue = progress.progress;
            mission.m_status = Advance(mission.m_status, progress.progress, mission.m_limitValue);
            missions.SetMission(mission);
            missions.SortingMission(tab);
            // A packet belongs to one mission, so the search ends at the first match and later
            // tabs stay untouched.
            return;
        }
    }

    private static void UpdateBoardMission(MissionProgressPacket progress)
    {
        if (!AppealBoardData.TryGetValueWithCondition((eCONDITION)progress.condition_type, out var mission))
            return;

        // The count is stored even for a mission already done; only the state change below depends
        // on the goal.
        mission.Progress = progress.progress;
        // The goal comes from the table row, so a mission without a row keeps its state. With a
        // goal of 5, progress 4 stops here and progress 5 goes on.
        if (mission.State > Progression.Ing || !MissionDataManager.Instance.TryGetValue(mission.Id, out var row) || progress.progress < row.condition_count)
            return;

        mission.State = Progression.Done;
        // The state is set before this check, which runs only for a PREMINTING mission at the
        // current step.
        if (mission.Order == AppealBoardData.CurrentStep && mission.Condition == eCONDITION.PREMINTING)
            AppealBoardData.CheckCurrBlobbetMissionClear(mission.Condition);
    }
}
