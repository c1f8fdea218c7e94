/*
 * Singleton holder of the daily, weekly, event and accumulated missions. The four collections
 * start null, so readers must check them first; the SetMission overloads and SortingMission call
 * Unbuilt.Reached and leave them unchanged.
 */
namespace Aldmere;

public partial class MissionStateManager : GameObjectSingleton<MissionStateManager>
{
    public List<CUserMission>? DailyMissionList { get; set; }

    public List<CUserMission>? WeekMissionList { get; set; }

    public Dictionary<MissionTabType, List<CUserEventMission>>? EventMissionDic { get; set; }

    public List<CAccumulateMission>? AccumulateMissionList { get; set; }

    public override void OnTitle() => Unbuilt.Reached();

    /// <summary>
    /// Needs the day type beside the mission; the other overloads are told apart by mission class
    /// alone.
    /// </summary>
    public void SetMission(eDAY_TYPE type, CUserMission mission) => Unbuilt.Reached();

    public void SetMission(CUserEventMission mission) => Unbuilt.Reached();

    public void SetMission(CAccumulateMission mission) => Unbuilt.Reached();

    public void SortingMission(MissionTabType type) => Unbuilt.Reached();
}
