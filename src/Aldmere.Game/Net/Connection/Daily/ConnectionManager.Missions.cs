/*
 * CheckMission unpacks the block and passes its records to UpdateMission, which chooses the
 * updater by the type written in the record. An updater looks up the matching mission, overwrites
 * its count and marks it done when the target is reached. Daily, weekly, accumulated and event
 * missions are then handed to MissionStateManager and their tab is sorted, while appeal board
 * missions are changed in place. A record with an unknown type or no matching mission is dropped
 * silently.
 */
namespace Aldmere;

// The mission progress that any successful reply or push may carry under "mp".
public sealed partial class ConnectionManager
{
    private const string MissionProgressKey = "mp";
    private const string EventProgressKey = "4";
    private const string AppealBoardExtensionKey = "6";

    /// <summary>The parts of the block that hold one record under each of their keys, in the order they apply.</summary>
    private static readonly string[] KeyedProgressParts = ["1", "2", "3"];

    private const string AppealBoardProgressPart = "5";

    /// <summary>
    /// The values of mission_type inside a record. They decide which list is updated; the key of
    /// the part that carried the record does not.
    /// </summary>
    private const byte DailyMission = 1;
    private const byte WeeklyMission = 2;
    private const byte AccumulatedMission = 3;
    private const byte EventMission = 4;
    private const byte AppealBoardMission = 5;

    public void CheckMission(Response response)
    {
        // A failed response, or one without the block, changes nothing and leaves the red dot
        // alone.
        if (!response.isSuccess || response.GetSFSObject(MissionProgressKey) is not { } block)
            return;

        var progress = response.Nested(block);
        foreach (var part in KeyedProgressParts)
            UpdateEach(progress, part);

        // Events sit one level deeper than the other parts: an array of tabs, with the records
        // inside each tab. Two tabs holding two records and one record lead to three UpdateMission
        // calls.
        if (progress.GetSFSArray(EventProgressKey) is { } events)
        {
            foreach (var tab in events.Objects())
                UpdateAll(progress.Nested(tab));
        }

        UpdateEach(progress, AppealBoardProgressPart);
        // The extension data is replaced only when it was sent; otherwise the previous value
        // stays.
        if (progress.ContainsKey(AppealBoardExtensionKey))
            AppealBoardData.ExtendInfo = progress.GetPacket<AppealBoardExtendPacket>(AppealBoardExtensionKey);

        // Runs once, after all records are applied, so the reward dot is refreshed against the
        // final states.
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainMissionReward, false);
    }

    /// <summary>Applies one mission record to the list that its type names; a state only ever moves forward.</summary>
    public void UpdateMission(MissionProgressPacket progress)
    {
        switch (progress.mission_type)
        {
            case DailyMission:
                UpdateDayMission(
                    MissionStateManager.Instance.DailyMissionList,
                    eDAY_TYPE.DAY,
                    MissionTabType.Day,
                    progress
                );
                break;
            case WeeklyMission:
                UpdateDayMission(
                    MissionStateManager.Instance.WeekMissionList,
                    eDAY_TYPE.WEEK,
                    MissionTabType.Week,
                    progress
                );
                break;
            case AccumulatedMission:
                UpdateAccumulatedMission(progress);
                break;
            case EventMission:
                UpdateEventMission(progress);
                break;
            case AppealBoardMission:
                UpdateAppealBoardMission(progress);
                break;
        }
    }

    /// <summary>
    /// Serves the daily and the weekly list, so list, dayType and tab must describe the same one.
    /// The first mission with the record's condition is taken; a null list is treated like one
    /// without a match.
    /// </summary>
    private static void UpdateDayMission(
        List<CUserMission>? list,
        eDAY_TYPE dayType,
        MissionTabType tab,
        MissionProgressPacket progress
    )
    {
        if (list?.Find(mission => (int)mission.m_condition == progress.condition_type) is not { } found)
            return;

        // The record carries the total so far, not an increment, so applying it twice gives the
        // same count.
        found.m_condition_count = progress.progress;
        // With a target of 10, a progress of 10 turns ING into DONE, and 9 leaves the state alone.
        // A state already past ING is kept, so a late record cannot make a finished mission
        // claimable again.
        if (progress.progress >= found.m_condition_count_max && found.m_missionState <= MissionProgress.ING)
            found.m_missionState = MissionProgress.DONE;

        MissionStateManager.Instance.SetMission(dayType, found);
        MissionStateManager.Instance.SortingMission(tab);
    }

    /// <summary>
    /// Follows the rules of UpdateDayMission, but through the SetMission overload that takes no day
    /// type.
    /// </summary>
    private static void UpdateAccumulatedMission(MissionProgressPacket progress)
    {
        var list = MissionStateManager.Instance.AccumulateMissionList;
        if (list?.Find(mission => (int)mission.m_condition == progress.condition_type) is not { } found)
            return;

        found.m_condition_count = progress.progress;
        if (progress.progress >= found.m_condition_count_max && found.m_missionState <= MissionProgress.ING)
            found.m_missionState = MissionProgress.DONE;

        MissionStateManager.Instance.SetMission(found);
        MissionStateManager.Instance.SortingMission(MissionTabType.Accumulate);
    }

    private static void UpdateEventMission(MissionProgressPacket progress)
    {
        foreach (var (tab, missions) in MissionStateManager.Instance.EventMissionDic ?? [])
        {
            // Event number and condition must both match, so a record reaches the right event even
            // if another one uses the same condition.
            var found = missions.Find(mission =>
                mission.m_index == progress.event_no && mission.m_condition == progress.condition_type
            );
            if (found is null)
                continue;

            found.m_currentValue = progress.progress;
            if (progress.progress >= found.m_limitValue && found.m_status <= (int)MissionProgress.ING)
                found.m_status = (int)MissionProgress.DONE;

            MissionStateManager.Instance.SetMission(found);
            MissionStateManager.Instance.SortingMission(tab);
            // The first tab with a match takes the record; later tabs are not searched.
            return;
        }
    }

    private static void UpdateAppealBoardMission(MissionProgressPacket progress)
    {
        var condition = (eCONDITION)progress.condition_type;
        if (!AppealBoardData.TryGetValueWithCondition(condition, out var mission))
            return;

        mission.Progress = progress.progress;
        // False when the count falls short and also when the mission has no table row. The null
        // test on row below separates the two, so without a row the progress is stored but the
        // state stays.
        var isReached =
            MissionDataManager.Instance.TryGetValue(mission.Id, out var row)
            && progress.progress >= row.condition_count;

        // A step done ahead whose count the server started again as it opened runs again, or the board would offer
        // a claim that it no longer holds.
        if (!isReached && row is not null && mission.State == Progression.Done)
            mission.State = Progression.Ing;

        // With a target of 5, a Done step reported at 2 has just gone back to Ing and stops here.
        // An Ing step reported at 5 goes on to Done, and a state beyond Ing is left as it is.
        if (!isReached || mission.State > Progression.Ing)
            return;

        mission.State = Progression.Done;
        // Finishing a step ahead of the current one only changes its state; the extra check is for
        // the current step with this one condition.
        if (mission.Order == AppealBoardData.CurrentStep && condition == eCONDITION.PREMINTING)
            AppealBoardData.CheckCurrBlobbetMissionClear(condition);
    }

    private void UpdateEach(Response block, string part)
    {
        if (block.GetSFSObject(part) is { } records)
            UpdateAll(block.Nested(records));
    }

    /// <summary>
    /// The keys serve only to enumerate the records; their values are not interpreted.
    /// </summary>
    private void UpdateAll(Response records)
    {
        foreach (var key in records.GetKeys())
            UpdateMission(records.GetPacket<MissionProgressPacket>(key));
    }
}
