/*
 * Keeps three running counters of seconds without a timer, and works out from them which
 * connection rewards can be claimed. Each setter stores the server's value minus the clock at that
 * moment, and each getter adds the clock back, so the value grows by itself between replies. The
 * tree rewards divide their counter into whole units of time, while the online reward compares its
 * own with the next step's threshold.
 */
namespace Aldmere;

// The connection-time rewards: counters that the server sets and the client lets run on its real-time clock.
public sealed partial class UserData
{
    private const int FirstStep = 1;

    /// <summary>
    /// These hold offsets from the start-up clock, not durations, and can be negative; go through
    /// the properties.
    /// </summary>
    private int day_connection_realTime;
    private int mirel_tree_realTime;
    private int resource_tree_realTiem;

    /// <summary>How many online-time steps were received today; -1 after a day change.</summary>
    public int connection_reward_idx { get; set; }

    public int DAY_CONNECTION_REALTIME
    {
        get => day_connection_realTime + RunningSeconds;
        // Rounding up here and down in the getter keeps the counter from running ahead. A value of
        // 100 set at 12.4 s stores 87, reads 99 at 12.9 s and 100 at 13 s.
        set => day_connection_realTime = value - SecondsToBase;
    }

    public int MIREL_TREE_REALTIME
    {
        // The cap applies on reading, so the stored offset is never cut.
        get => Math.Min(mirel_tree_realTime + RunningSeconds, BasisType.ConnectOnOfflineMaxTime.GetInt());
        set => mirel_tree_realTime = value - SecondsToBase;
    }

    public int RESOURCE_TREE_REALTIEM
    {
        get => Math.Min(resource_tree_realTiem + RunningSeconds, BasisType.ConnectOnOfflineMaxTime.GetInt());
        set => resource_tree_realTiem = value - SecondsToBase;
    }

    /// <summary>The currency that the tree has grown, by whole units of time, at the current character's level.</summary>
    public int GetMirelRewardCount()
    {
        var unit = BasisType.ConnectOnOfflineGetRewardUnitOfTime.GetInt();
        // Guards the division below against a unit of zero.
        if (unit < 1)
            return 0;

        var growth = MathF.Pow(BasisType.ConnectOnOfflineCoefficient.GetFloat(), GetActor().level);
        var perUnit = (int)
            MathF.Round(growth * BasisType.ConnectOnOfflineMirelDefaultValue.GetInt(), MidpointRounding.ToEven);
        // The division comes first and drops the started unit: 3700 seconds at a unit of 600 and
        // 121 per unit give 6 * 121 = 726.
        return MIREL_TREE_REALTIME / unit * perUnit;
    }

    public int GetItemRewardCount()
    {
        var unit = BasisType.ConnectOnOfflineGetRewardUnitOfTime.GetInt();
        return unit < 1 ? 0 : RESOURCE_TREE_REALTIEM / unit;
    }

    /// <summary>Whether the next online-time step has been reached today.</summary>
    public bool isReceivableOnlineReward()
    {
        var steps = BasisType.ConnectOnlineRewardTime.GetKeyList().Count;
        if (connection_reward_idx == steps)
            return false;

        // Both 0 and the -1 of a day change lead to step 1; after 2 received steps the next is 3.
        var next = connection_reward_idx >= FirstStep ? connection_reward_idx + 1 : FirstStep;
        return DAY_CONNECTION_REALTIME >= BasisType.ConnectOnlineRewardTime.GetInt(next);
    }

    public bool CanGetDailyReward
    {
        get
        {
            if (IsLoginBonusRewarded)
                return false;

            var bonuses = LoginBonusDataManager.Instance;
            var days = bonuses.GetGroupData(bonuses.GetID(LoginBonusGroupId));
            // LoginBonusCount serves as a zero-based position, so a count past the last day finds
            // nothing and there is no reward.
            if (days.ElementAtOrDefault(LoginBonusCount) is not { } today)
                return false;

            var type = (eREWARD_TYPE)today.Reward.rewardType;
            // These two reward types also need a mint point balance above zero.
            return type is not (eREWARD_TYPE.KNIGHTS_POINT or eREWARD_TYPE.MINT_POINT) || MintPoint > 0;
        }
    }

    private static int RunningSeconds => (int)MathF.Floor(Time.RealtimeSinceStartup);

    private static int SecondsToBase => (int)MathF.Ceiling(Time.RealtimeSinceStartup);
}
