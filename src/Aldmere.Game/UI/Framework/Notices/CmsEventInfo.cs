namespace Aldmere;

/// <summary>The kinds of timed bonus event.</summary>
public enum eEVENT_TYPE
{
    NONE = 0,
    CARD_EXP_EVENT = 1,
    CARD_ENCHANT_MIREL_EVENT = 2,
    ADVENTURE_EXP_EVENT = 3,
    ADVENTURE_MIREL_EVENT = 4,
}

/// <summary>A bonus event as it was received, which knows from the time of receipt whether it runs now.</summary>
public sealed class CmsEventInfo : CProbabilityEventInfo
{
    private const double PerTenThousand = 0.0001;
    private const int WholeDayEndHour = 24;

    public CmsEventInfo(CProbabilityEventInfo received)
    {
        m_event_id = received.m_event_id;
        m_event_title = received.m_event_title;
        m_event_type = received.m_event_type;
        m_event_prob = received.m_event_prob;
        m_start_time = received.m_start_time;
        m_end_time = received.m_end_time;
        m_in_use = received.m_in_use;
        m_every_day_use = received.m_every_day_use;
        m_ui_id = received.m_ui_id;
        m_startTimeRemainSec = received.m_startTimeRemainSec;
        m_endTimeRemainSec = received.m_endTimeRemainSec;
        m_todayStartRemainSec = received.m_todayStartRemainSec;
        m_todayEndRemainSec = received.m_todayEndRemainSec;
        var isWholeDay = received.m_every_day_use != 0;
        m_start_hour = isWholeDay ? 0 : received.m_start_hour;
        m_end_hour = isWholeDay ? WholeDayEndHour : received.m_end_hour;
        m_start_min = isWholeDay ? 0 : received.m_start_min;
        m_end_min = isWholeDay ? 0 : received.m_end_min;
        RecvTime = Time.RealtimeSinceStartup;
    }

    /// <summary>The real time since start-up at which the event was received.</summary>
    public float RecvTime { get; }

    public eEVENT_TYPE EventType => (eEVENT_TYPE)m_event_type;

    /// <summary>The bonus as a fraction.</summary>
    public double EventValue => m_event_prob * PerTenThousand;

    /// <summary>Whether the event is limited to a window of each day.</summary>
    public bool IsTimeEvent => m_every_day_use == 0;

    public bool IsRunningNow
    {
        get
        {
            var elapsed = Time.RealtimeSinceStartup - RecvTime;
            var inPeriod = Holds(m_startTimeRemainSec, m_endTimeRemainSec, elapsed);
            return inPeriod && (!IsTimeEvent || Holds(m_todayStartRemainSec, m_todayEndRemainSec, elapsed));
        }
    }

    private static bool Holds(double startsIn, double endsIn, double elapsed) =>
        startsIn - elapsed < 0 && endsIn - elapsed > 0;
}
