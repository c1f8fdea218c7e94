namespace AldNet;

/// <summary>The player's progress in one event, on its normal and its special track.</summary>
public sealed class EventPlanData : ClientRecord
{
    public int m_eventPlanIndex;
    public long m_remainDate;
    public eEVENT_UX_TYPE m_eventUxType;

    [Kept]
    public int m_events_sequence;
    public int m_currentStep;
    public int m_currentValue;
    public bool m_isNew;
    public int m_currentStep_SP;
    public int m_currentValue_SP;
    public bool purchase;
    public float m_remainRealDate;

    /// <summary>A cleared event never runs out.</summary>
    public override void clear()
    {
        base.clear();
        m_remainDate = long.MaxValue;
    }
}

/// <summary>One reward of an event.</summary>
public sealed class EventPlanRewardData : ClientRecord
{
    public int m_index;
    public int m_indexEventPlan;

    [Kept]
    public eEVENT_UX_TYPE m_eventUxType;
    public int m_indexReward;
    public EvenPlanRewardState m_isGotReward;
    public int m_presentOrder;
}

/// <summary>Whether an event's reward can be taken.</summary>
public enum EvenPlanRewardState
{
    None = -1,
    Receivable = 0,
    Received = 1,
    Unreceivable = 2,
    Unlocked = 3,
    Passed = 4,
}
