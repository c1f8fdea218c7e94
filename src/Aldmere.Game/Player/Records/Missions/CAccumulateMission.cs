namespace AldNet;

/// <summary>A mission of several steps, each with its own target and reward.</summary>
public sealed class CAccumulateMission : ClientRecord
{
    public int m_mission_index;
    public int m_templateID;
    public eCONDITION m_condition;
    public int m_condition_count;
    public int m_condition_count_max;
    public MissionProgress m_missionState = MissionProgress.OPEN;

    /// <summary>The current step, from 1.</summary>
    public int m_accumulate_order;
    public int m_accumulate_max;
    public List<ConditionList> m_condition_list = [];

    public CAccumulateMission() { }

    public CAccumulateMission(AccumulateMissionData data)
    {
        m_templateID = data.id;
        m_condition = (eCONDITION)data.condition;
        m_condition_list = data.conditions;
        m_accumulate_max = m_condition_list.Count;
        m_accumulate_order = 1;
        m_condition_count_max = m_condition_list[0].conditionCount;
        m_missionState = MissionProgress.ING;
    }

    public void SetProgress(int progress)
    {
        m_condition_count = progress;
        if (progress >= m_condition_count_max)
            m_missionState = MissionProgress.DONE;
    }

    /// <summary>
    /// A step's reward was paid: its target comes off the count, and the next step begins; after the last there is
    /// none, and the mission stays rewarded.
    /// </summary>
    public void Claimed()
    {
        m_condition_count -= m_condition_count_max;
        SetState(m_accumulate_order + 1);
    }

    /// <summary>Moves to the step whose reward is next. A step past the last one means that all were claimed.</summary>
    public void SetState(int step)
    {
        m_accumulate_order = Math.Min(step, m_accumulate_max);
        m_condition_count_max = m_condition_list[m_accumulate_order - 1].conditionCount;
        if (step > m_accumulate_max)
            m_missionState = MissionProgress.REWARDED;
        else
            m_missionState = m_condition_count >= m_condition_count_max ? MissionProgress.DONE : MissionProgress.ING;
    }
}
