using AldNet;

namespace Aldmere;

/// <summary>
/// The player's missions as the client knows them: daily, weekly, accumulated and event missions by tab, each list
/// cleared of locked content and sorted with the missions that wait for their reward first.
/// </summary>
public sealed partial class MissionStateManager : GameObjectSingleton<MissionStateManager>
{
    /// <summary>The open mission panel, set and cleared by the mission screen.</summary>
    public MissionManager? MissionMng { get; set; }

    /// <summary>Whether the join has filled the missions; the join sets it.</summary>
    public static bool IsLoadMission { get; set; }

    public List<CUserMission>? DailyMissionList { get; set; }

    public List<CUserMission>? WeekMissionList { get; set; }

    public Dictionary<MissionTabType, List<CUserEventMission>>? EventMissionDic { get; set; }

    public List<CAccumulateMission>? AccumulateMissionList { get; set; }

    /// <summary>The mission whose shortcut the player followed last.</summary>
    public SelectedMissionData SelectedMission { get; private set; }

    /// <summary>The lists stay until the next join fills them again.</summary>
    public override void OnTitle() { }

    /// <summary>Takes the daily and the weekly missions; a day type that the list lacks keeps its missions.</summary>
    public void Init(CUserMissionList? missionList)
    {
        if (missionList?.m_missionList is not { } byDay)
            return;

        if (byDay.TryGetValue((int)eDAY_TYPE.DAY, out var daily))
            DailyMissionList = Prepared(daily.Values);

        if (byDay.TryGetValue((int)eDAY_TYPE.WEEK, out var weekly))
            WeekMissionList = Prepared(weekly.Values);
    }

    /// <summary>
    /// Takes the event missions by tab. The confirmed event numbers that no tab lists any more are forgotten; those
    /// of every tab are kept.
    /// </summary>
    public void Init(Dictionary<MissionTabType, List<CUserEventMission>>? missionList)
    {
        var tabs = missionList ?? [];
        EventMissionDic = tabs;
        foreach (var missions in tabs.Values)
        {
            MissionLocks.RemoveLocked(missions, MissionLocks.Daily, mission => mission.m_condition);
            missions.Sort(MissionOrder.Event);
        }

        var settings = ApplicationManager.Instance.LocalInfo;
        settings.SetRecvEventMissionList(tabs.Values.SelectMany(missions => missions));
        LocalAppInfo.SaveLocalAppInfo(settings);
    }

    public void Init(List<CAccumulateMission>? missionList)
    {
        var missions = missionList ?? [];
        AccumulateMissionList = missions;
        MissionLocks.RemoveLocked(missions, MissionLocks.Accumulated, mission => (int)mission.m_condition);
        missions.Sort(MissionOrder.Accumulated);
    }

    /// <summary>Sorts the list of one tab again, when it exists.</summary>
    public void SortingMission(MissionTabType type)
    {
        switch (type)
        {
            case MissionTabType.Accumulate:
                AccumulateMissionList?.Sort(MissionOrder.Accumulated);
                break;
            case MissionTabType.Day:
                DailyMissionList?.Sort(MissionOrder.Daily);
                break;
            case MissionTabType.Week:
                WeekMissionList?.Sort(MissionOrder.Daily);
                break;
            default:
                if (EventMissionDic?.GetValueOrDefault(type) is { } events)
                    events.Sort(MissionOrder.Event);
                break;
        }
    }

    public void SetSelectedMissionData(object? data) => SelectedMission = new SelectedMissionData(data);

    private static List<CUserMission> Prepared(IEnumerable<CUserMission> missions)
    {
        var list = missions.ToList();
        MissionLocks.RemoveLocked(list, MissionLocks.Daily, mission => (int)mission.m_condition);
        list.Sort(MissionOrder.Daily);
        return list;
    }
}
