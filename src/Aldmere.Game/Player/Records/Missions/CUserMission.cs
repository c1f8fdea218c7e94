/*
 * Sets up a daily or weekly mission from its id and whether its reward was received, then takes
 * condition and target from the mission table.
 */
namespace AldNet;

/// <summary>One daily or weekly mission.</summary>
public sealed class CUserMission : ClientRecord
{
    public int m_mission_index;
    public int m_templateID;
    public eDAY_TYPE m_day_type;
    public eCONDITION m_condition;
    public int m_condition_count;
    public int m_condition_count_max;
    public MissionProgress m_missionState;

    public CUserMission() { }

    public CUserMission(int id, bool receive, eDAY_TYPE type)
    {
        m_templateID = id;
        m_day_type = type;
        // DONE is not chosen here, because the progress count is not among the arguments.
        m_missionState = receive ? MissionProgress.REWARDED : MissionProgress.ING;
        // Without a row the target stays 0, which a count of 0 already reaches.
        if (MissionDataManager.Instance.Get(id) is not { } row)
            return;

        m_condition = (eCONDITION)row.condition;
        m_condition_count_max = row.condition_count;
    }
}

/// <summary>How far a mission has come.</summary>
public enum MissionProgress
{
    DISABLE = 0,
    OPEN = 1,
    ING = 2,
    DONE = 3,
    REWARDED = 4,
}

/// <summary>The tab that a mission is listed on.</summary>
public enum MissionTabType
{
    Day = 0,
    Week = 1,
    Accumulate = 2,
    /// <summary>
    /// CUserEventMission adds a packet's tab number to this value, so the numbers from here on must
    /// keep their order.
    /// </summary>
    Event = 3,
    Knights_BeforeCreate = 4,
    NFT = 5,
    Knights_AfterCreate = 6,
}
