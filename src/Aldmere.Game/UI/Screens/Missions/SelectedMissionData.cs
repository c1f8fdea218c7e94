/*
 * Captures which mission a player followed as a small value, so that it can later be compared with
 * updated records of any of the three mission kinds. The constructor reads the fields it needs out
 * of the record, and the Equals overloads match on condition and row number.
 */
using AldNet;

namespace Aldmere;

/// <summary>Which record kind a followed mission was taken from.</summary>
public enum SelectedMissionKind
{
    None,
    DailyOrWeekly,
    Event,
    Accumulated,
}

/// <summary>The mission whose shortcut the player followed: its kind, condition, row and target.</summary>
public readonly record struct SelectedMissionData(
    SelectedMissionKind type,
    eCONDITION conditionType,
    int templateID,
    int maxCount
)
{
    /// <summary>
    /// The chained call only satisfies the primary constructor; its values are replaced at once by
    /// what From returns.
    /// </summary>
    public SelectedMissionData(object? data)
        : this(SelectedMissionKind.None, eCONDITION.NONE, 0, 0) => this = From(data);

    /// <summary>
    /// Progress is left out of the comparison, so a newer record of the same mission still matches.
    /// Kind and maxCount are not compared either, unlike in the record's own equality.
    /// </summary>
    public bool Equals(CUserMission mission) =>
        conditionType == mission.m_condition && templateID == mission.m_templateID;

    public bool Equals(CUserEventMission mission) =>
        conditionType == (eCONDITION)mission.m_condition && templateID == mission.m_missionIndex;

    public bool Equals(CAccumulateMission mission) =>
        conditionType == mission.m_condition && templateID == mission.m_templateID;

    /// <summary>
    /// Event missions take their row from m_missionIndex and get a maxCount of 0. Null or any other
    /// object gives the default value, whose kind is None.
    /// </summary>
    private static SelectedMissionData From(object? data) =>
        data switch
        {
            CUserMission mission => new(
                SelectedMissionKind.DailyOrWeekly,
                mission.m_condition,
                mission.m_templateID,
                mission.m_condition_count_max
            ),
            CUserEventMission mission => new(
                SelectedMissionKind.Event,
                (eCONDITION)mission.m_condition,
                mission.m_missionIndex,
                0
            ),
            CAccumulateMission mission => new(
                SelectedMissionKind.Accumulated,
                mission.m_condition,
                mission.m_templateID,
                mission.m_condition_count_max
            ),
            _ => default,
        };
}
