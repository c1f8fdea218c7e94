/*
 * Swaps a single changed mission into the cached lists, with one overload for each record kind.
 * Each finds the old record by its identifying numbers, puts the new one in the same place, and
 * then asks KeepPanelStill whether the open panel should hold its scroll position. A mission that
 * is not in its list is ignored and not added, and the list is not sorted again here;
 * SortingMission does that.
 */
using AldNet;

namespace Aldmere;

// Replacing one mission whose progress has changed.
public sealed partial class MissionStateManager
{
    public void SetMission(eDAY_TYPE type, CUserMission? mission)
    {
        if (mission is null)
            return;

        var list = type switch
        {
            eDAY_TYPE.DAY => DailyMissionList,
            eDAY_TYPE.WEEK => WeekMissionList,
            _ => null,
        };
        // The result is null without a list and -1 without a match, and the check below turns both
        // away.
        var at = list?.FindIndex(each =>
            each.m_mission_index == mission.m_mission_index && each.m_templateID == mission.m_templateID
        );
        if (list is null || at is not >= 0)
            return;

        list[at.Value] = mission;
        KeepPanelStill(SelectedMission.Equals(mission) && mission.m_missionState == MissionProgress.ING);
    }

    public void SetMission(CUserEventMission? mission)
    {
        if (mission is null || EventMissionDic?.GetValueOrDefault(mission.Type) is not { } list)
            return;

        // The search stays within the list of the mission's own tab type, where m_index tells the
        // records apart.
        var at = list.FindIndex(each => each.m_index == mission.m_index);
        if (at < 0)
            return;

        list[at] = mission;
        KeepPanelStill(SelectedMission.Equals(mission) && mission.m_status == (int)MissionProgress.ING);
    }

    public void SetMission(CAccumulateMission? mission)
    {
        if (mission is null || AccumulateMissionList is not { } list)
            return;

        var at = list.FindIndex(each => each.m_templateID == mission.m_templateID);
        if (at < 0)
            return;

        list[at] = mission;
        KeepPanelStill(SelectedMission.Equals(mission) && mission.m_missionState == MissionProgress.ING);
    }

    /// <summary>The followed mission moved on: the open panel keeps its list where it is at its next refresh.</summary>
    private void KeepPanelStill(bool isFollowedAndRunning)
    {
        // Only ever raises the flag. A mission that is not the followed one, or is no longer
        // running, leaves the panel's choice as it was.
        if (isFollowedAndRunning && MissionMng is { } panel)
            panel.IsMaintainUI = true;
    }
}
