/*
 * Sorts missions by feeding each list type's state and id into one shared Compare, so the lists
 * can't drift apart. A DONE mission with id 9 precedes one in progress with id 2, which precedes a
 * REWARDED one with id 1.
 */
using AldNet;

namespace Aldmere;

/// <summary>The order of every mission list: waiting for the reward first, received last, each group by id.</summary>
public static class MissionOrder
{
    public static readonly Comparison<CUserMission> Daily = (a, b) =>
        Compare(a.m_missionState, b.m_missionState, a.m_templateID, b.m_templateID);

    public static readonly Comparison<CAccumulateMission> Accumulated = (a, b) =>
        Compare(a.m_missionState, b.m_missionState, a.m_templateID, b.m_templateID);

    /// <summary>
    /// The cast relies on m_status using MissionProgress's numbers.
    /// </summary>
    public static readonly Comparison<CUserEventMission> Event = (a, b) =>
        Compare((MissionProgress)a.m_status, (MissionProgress)b.m_status, a.m_index, b.m_index);

    public static int Compare(MissionProgress a, MissionProgress b, long idOfA, long idOfB)
    {
        // True only when exactly one side is DONE; otherwise the next test decides.
        if (a == MissionProgress.DONE != (b == MissionProgress.DONE))
            return a == MissionProgress.DONE ? -1 : 1;

        if (a == MissionProgress.REWARDED != (b == MissionProgress.REWARDED))
            return a == MissionProgress.REWARDED ? 1 : -1;

        return idOfA.CompareTo(idOfB);
    }
}
