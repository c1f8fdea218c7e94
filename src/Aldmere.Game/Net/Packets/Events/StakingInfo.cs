/*
 * Tracks one staking slot from its condition row to its reward. The constructor takes the level,
 * price, reward and time from the row; Set then applies a server report and SetDipostied records
 * the deposit. Both end in UpdateCurrState, which stores the result of CurrentState in CurrState.
 * The stored state does not advance with the clock, so UpdateCurrState must be called again for
 * InProgress to become Complete.
 */
namespace Aldmere;

/// <summary>One staking slot: what it costs, what it yields and how far it has run.</summary>
public sealed class StakingInfo(ConditionGroup condition)
{
    public enum State
    {
        UnValid = 0,
        NeedDiposit = 1,
        Available = 2,
        InProgress = 3,
        Complete = 4,
    }

    public int id;
    public int availableLevel = condition.value1;
    public eREWARD_TYPE needRewardType = (eREWARD_TYPE)condition.value2;
    public int needCount = condition.value3;
    public EventRewardData? Reward = EventRewardDataManager.Instance.Get(condition.value4);
    public long initTime = condition.value5;

    /// <summary>
    /// Milliseconds that were left when the server last reported; negative while the slot has not run.
    /// </summary>
    public long initRemainTime;
    public DateTime RemainTimeDone;
    public bool isDiposited;
    public bool Valid;
    public State CurrState;

    public string NeedRewardSpriteName => UIUtility.GetSpriteNameOfPointType(needRewardType);

    public bool CanReward => ServerTime.UtcNow >= RemainTimeDone;

    public string RemianTimeText
    {
        get
        {
            var left = RemainTimeDone - ServerTime.UtcNow;
            // Uses total hours, so a day or more does not wrap: 26 h 5 min 9 s reads 26:05:09.
            // Once the time is up the text is empty.
            return left > TimeSpan.Zero ? $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : "";
        }
    }

    public void Set(StakingInfoPacket packet)
    {
        id = packet.tab_id;
        initRemainTime = packet.remain_time;
        RemainTimeDone = ServerTime.AddMillisecondsOnServerTime(packet.remain_time);
        Valid = true;
        // Must come last, since it computes the state from the fields set above. It also drops any
        // earlier deposit mark.
        SetDipostied(false);
    }

    public void SetDipostied(bool deposited)
    {
        isDiposited = deposited;
        UpdateCurrState();
    }

    public void UpdateCurrState()
    {
        var state = CurrentState();
        // Raises the red dot on each call that finds the slot complete; nothing here lowers it.
        if (state == State.Complete)
            RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD, true);

        CurrState = state;
    }

    public bool CanDiposit() => VData.Instance.UserData.GetPoint(needRewardType) >= needCount;

    public bool CanNotice() =>
        CurrState is State.Available or State.Complete || (CurrState == State.NeedDiposit && CanDiposit());

    private State CurrentState()
    {
        if (!Valid || GameUtility.GetMyCharactersMaxLevel() < availableLevel)
            return State.UnValid;

        // Tested before the clock, because a negative time would otherwise count as already
        // finished. A value of 0 passes and gives Complete.
        if (initRemainTime < 0)
            return isDiposited ? State.Available : State.NeedDiposit;

        return CanReward ? State.Complete : State.InProgress;
    }
}
