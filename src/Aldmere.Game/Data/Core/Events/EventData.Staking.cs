/*
 * Tracks the slots of the running staking event and lights a red dot when one completes.
 * InitStakingEventAsync builds the slots from the event table, and server packets then update them
 * by tab number. Each update of a slot in progress restarts its timer, which runs as a routine of
 * the town. Slots must exist before packets arrive, as updates for unknown tabs are ignored.
 */
namespace Aldmere;

public static partial class EventData
{
    private static Dictionary<int, StakingInfo> stakingInfos = [];
    private static Dictionary<int, Routine> stakingTimers = [];

    public static bool IsAvailableStakingEvent { get; private set; }

    public static int StakingInfoCount => stakingInfos.Count;

    /// <summary>Makes a slot, under its tab number, for each leading condition of the running staking event.</summary>
    public static async Task InitStakingEventAsync()
    {
        // Cleared before the wait, so the event does not count as available while its slots are
        // being rebuilt.
        IsAvailableStakingEvent = false;
        await Await.Until(UIManager.IsValid);
        stakingInfos = [];
        stakingTimers = [];
        var conditions =
            EventMainDataManager.Instance.GetWithUxType(eEVENT_UX_TYPE.STAKING_EVENT)?.event_condition ?? [];
        // Tab numbers start at 1. The first condition without a positive value1 ends the list:
        // values 5, 3, 0, 7 give slots 1 and 2, and the 7 is never reached.
        foreach (var (index, condition) in conditions.TakeWhile(group => group.value1 > 0).Index())
            stakingInfos[index + 1] = new StakingInfo(condition);

        IsAvailableStakingEvent = stakingInfos.Count > 0;
    }

    public static StakingInfo? GetStakingInfo(int id) => stakingInfos.GetValueOrDefault(id);

    public static void ResetDiposited()
    {
        foreach (var slot in stakingInfos.Values)
            slot.SetDipostied(false);
    }

    public static void UpdateTotalStakingInfos(IEnumerable<StakingInfoPacket> stakingInfoPackets)
    {
        // Timers are routines of the town, so outside it the whole batch is skipped.
        if (!TownManager.IsValid())
            return;

        foreach (var packet in stakingInfoPackets)
            UpdateStakingInfo(packet);
    }

    public static void UpdateStakingInfo(StakingInfoPacket stakingInfoPacket)
    {
        if (GetStakingInfo(stakingInfoPacket.tab_id) is not { } slot)
            return;

        // The slot must take the new state and remaining time first, because SetNotiTimer reads
        // both.
        slot.Set(stakingInfoPacket);
        SetNotiTimer(slot);
    }

    public static void TryShowRedDot() => SetRedDot(stakingInfos.Values.Any(slot => slot.CanNotice()));

    /// <summary>Lights the red dot when a running slot completes. The timer ends with the town.</summary>
    public static void SetNotiTimer(StakingInfo stakingInfo)
    {
        if (stakingInfo.CurrState != StakingInfo.State.InProgress)
            return;

        // Stops the earlier timer of this slot, so that an outdated remaining time cannot light
        // the dot.
        if (stakingTimers.TryGetValue(stakingInfo.id, out var running))
            TownManager.Instance.StopRoutine(running);

        stakingTimers[stakingInfo.id] = TownManager.Instance.StartRoutine(ShowRedDotAfter(stakingInfo.initRemainTime));
    }

    private static IEnumerator ShowRedDotAfter(long milliseconds)
    {
        // The remaining time is in milliseconds: 1500 waits 1.5 seconds. Real time keeps the wait
        // independent of the game's time scale.
        yield return new WaitForSecondsRealtime(milliseconds * Config.MilliSec2Sec);
        SetRedDot(true);
    }

    private static void SetRedDot(bool on) =>
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD, on);
}
