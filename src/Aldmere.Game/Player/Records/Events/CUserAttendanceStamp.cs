/*
 * Keeps one attendance card: its kind, its stamp count, a reward flag for each of the seven days
 * and two dates as text.
 */
namespace AldNet;

/// <summary>A seven-day attendance card.</summary>
public sealed class CUserAttendanceStamp : ClientRecord
{
    /// <summary>
    /// Both date texts start with this long past date, so they hold a date and are not empty.
    /// </summary>
    private const string Never = "1900-01-01 00:00:00";

    public StampType m_stampType;
    public int m_templateID;
    public bool m_isReward1;
    public bool m_isReward2;
    public bool m_isReward3;
    public bool m_isReward4;
    public bool m_isReward5;
    public bool m_isReward6;
    public bool m_isReward7;
    public string m_eventEndDate = Never;
    public int m_stampCount;
    public string m_stampDate = Never;
}

/// <summary>The kinds of attendance card.</summary>
public enum StampType
{
    NORMAL = 0,
    EVENT = 1,
}
