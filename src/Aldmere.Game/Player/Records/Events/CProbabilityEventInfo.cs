/*
 * Holds an event's schedule in several forms: as text, as hours and minutes, and as remaining
 * seconds. Nothing here derives one form from another, so code that changes one must keep the rest
 * in step.
 */
namespace AldNet;

/// <summary>An event that raises some chance for a while.</summary>
public class CProbabilityEventInfo : ClientRecord
{
    public int m_event_id;
    public string m_event_title = "";
    public int m_event_type;
    public int m_event_prob;
    public string m_start_time = "";
    public string m_end_time = "";
    public int m_start_hour;
    public int m_end_hour;
    public int m_start_min;
    public int m_end_min;
    public int m_in_use;
    public int m_every_day_use;
    public int m_ui_id;
    public double m_startTimeRemainSec;
    public double m_endTimeRemainSec;
    public double m_todayStartRemainSec;
    public double m_todayEndRemainSec;
}
