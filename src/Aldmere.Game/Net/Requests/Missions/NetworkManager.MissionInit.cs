using AldNet;

namespace Aldmere;

// Rebuilding the mission lists from one mission record, at a join and at the daily reset.
public sealed partial class NetworkManager
{
    private const string MissionsKey = "m";

    /// <summary>The daily reset pushes the new mission record.</summary>
    public void OnMissionInit(Response response) => MissionInit(response, isJoinGame: false);

    /// <summary>
    /// Replaces the daily, weekly and event missions; a join also rebuilds the accumulated missions and the
    /// step-mission board.
    /// </summary>
    public void MissionInit(Response response, bool isJoinGame)
    {
        var record = response.GetPacket<MissionPacket>(MissionsKey);
        var missions = MissionStateManager.Instance;
        if (record.day_mission_info is { } daily)
            missions.Init(WithProgress(daily, record.day_mission_progress, eDAY_TYPE.DAY));

        if (record.week_mission_info is { } weekly)
            missions.Init(WithProgress(weekly, record.week_mission_progress, eDAY_TYPE.WEEK));

        missions.Init(EventMissionsByTab(record));
        if (!isJoinGame)
            return;

        missions.Init(AccumulatedMissions(record));
        AppealBoardFill.Rewards(record.AppealBoardInfos);
        AppealBoardFill.Progress(record.AppealBoardProgress);
    }

    private static CUserMissionList WithProgress(
        MissionReceivePacket[] received,
        MissionProgressPacket[]? progress,
        eDAY_TYPE type
    )
    {
        var list = new CUserMissionList(received, type);
        if (progress is not null)
            list.SetProgress(progress, type);

        return list;
    }

    /// <summary>The event missions by tab, each with the time left of its group; empty without groups or progress.</summary>
    private static Dictionary<MissionTabType, List<CUserEventMission>> EventMissionsByTab(MissionPacket record)
    {
        var tabs = new Dictionary<MissionTabType, List<CUserEventMission>>();
        if (record.evt_mission_group is not { } groups || record.evt_mission_progress is not { } progress)
            return tabs;

        var remaining = new Dictionary<int, long>();
        foreach (var group in groups)
            remaining[group.group_id] = group.remain_time;

        foreach (var entry in progress)
        {
            var mission = new CUserEventMission(entry, remaining.GetValueOrDefault(entry.eventMissionInfo.group_id));
            if (!tabs.TryGetValue(mission.Type, out var tab))
                tabs[mission.Type] = tab = [];

            tab.Add(mission);
        }

        return tabs;
    }

    /// <summary>One accumulated mission a row; progress and claimed steps go to the first mission that matches.</summary>
    private static List<CAccumulateMission> AccumulatedMissions(MissionPacket record)
    {
        var missions = AccumulateMissionDataManager
            .Instance.EntireItems.Select(row => new CAccumulateMission(row))
            .ToList();
        foreach (var entry in record.accu_mission_progress ?? [])
            missions
                .FirstOrDefault(mission => (int)mission.m_condition == entry.condition_type)
                ?.SetProgress(entry.progress);

        foreach (var entry in record.accu_mission_info ?? [])
            missions
                .FirstOrDefault(mission => mission.m_templateID == entry.mission_id)
                ?.SetState(entry.reward_step + 1);

        return missions;
    }
}
