namespace AldNet;

/// <summary>The daily or weekly missions.</summary>
public sealed class CUserMissionList : ClientRecord
{
    public int dayGroup;
    public int weekGroup;

    /// <summary>Missions by day type and then by id, in the server's order.</summary>
    public Dictionary<int, Dictionary<int, CUserMission>> m_missionList = [];

    public CUserMissionList() { }

    public CUserMissionList(MissionReceivePacket[]? packet, eDAY_TYPE type)
    {
        var missions = m_missionList[(int)type] = [];
        foreach (var entry in packet ?? [])
            missions[entry.mission_id] = new CUserMission(entry.mission_id, entry.receive, type);
    }

    /// <summary>Gives each progress entry to the first mission with its condition. A state never goes back.</summary>
    public void SetProgress(MissionProgressPacket[]? packet, eDAY_TYPE type)
    {
        if (!m_missionList.TryGetValue((int)type, out var missions))
            return;

        foreach (var entry in packet ?? [])
        {
            if (
                missions.Values.FirstOrDefault(each => (int)each.m_condition == entry.condition_type) is not { } mission
            )
                continue;

            mission.m_condition_count = entry.progress;
            if (mission.m_missionState != MissionProgress.REWARDED && entry.progress >= mission.m_condition_count_max)
                mission.m_missionState = MissionProgress.DONE;
        }
    }
}
