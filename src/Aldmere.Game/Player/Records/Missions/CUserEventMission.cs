/*
 * Builds an event mission's record from its progress packet and its row in the mission table. The
 * tab and the ids are set first and stay set when the table has no row; the rest then keeps its
 * defaults. The time left is m_endSec less the real time passed since m_startSec.
 */
namespace AldNet;

/// <summary>One mission of a timed event.</summary>
public sealed class CUserEventMission : ClientRecord
{
    public MissionTabType Type = MissionTabType.Event;

    /// <summary>The event's number.</summary>
    public long m_index;
    public long m_heroIndex;
    public int m_missionIndex;
    public int m_condition;
    public int m_currentValue;

    /// <summary>A <see cref="MissionProgress"/> value.</summary>
    public int m_status;
    public string m_title = "";

    /// <summary>When the record was made, on the real-time clock; <see cref="m_endSec"/> counts from then.</summary>
    public float m_startSec;
    public long m_endSec;
    public short m_endHour;
    public short m_endMin;
    public int m_limitValue;
    public RewardData? Reward;

    public CUserEventMission() { }

    public CUserEventMission(EventMissionProgressPacket packet, long remainTime)
    {
        // The tab number is an offset from Event, so 0 gives Event, 1 Knights_BeforeCreate and 2
        // NFT.
        Type = MissionTabType.Event + packet.eventMissionInfo.tab_idx;
        m_index = packet.eventMissionInfo.event_no;
        m_missionIndex = packet.eventMissionInfo.mission_id;
        m_heroIndex = VData.Instance.UserData.HeroIndex;
        if (MissionDataManager.Instance.Get(m_missionIndex) is not { } row)
            return;

        m_currentValue = packet.progress;
        m_condition = row.condition;
        m_limitValue = row.condition_count;
        Reward = row.Reward;
        // With a target of 10, progress 9 gives ING and 10 gives DONE; a received reward overrides
        // both.
        var unclaimed = packet.progress < m_limitValue ? MissionProgress.ING : MissionProgress.DONE;
        m_status = (int)(packet.receive ? MissionProgress.REWARDED : unclaimed);
        m_title = row.name.ToText(eSTRING_TYPE.NONE);
        m_startSec = Time.RealtimeSinceStartup;
        m_endSec = remainTime;
    }
}
