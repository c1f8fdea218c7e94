namespace Aldmere;

// The partner point service's part of a join, and the staking event's list.
public sealed partial class NetworkManager
{
    private const string StakingListKey = "1";

    /// <summary>The partner point service asks nothing of a join; the join awaits it all the same.</summary>
    public Task RequestPavoJoinGame() => Task.CompletedTask;

    /// <summary>Fetches the staking slots while the staking event runs.</summary>
    public async Task RequestStakingList()
    {
        if (!EventData.IsAvailableStakingEvent)
            return;

        OnStakingList(await Protocol.EVENT_PLAN_STAKING_LIST.SendAsync());
    }

    /// <summary>
    /// The slots of a staking list's reply; a refusal shows its code and, as the other lists' refusals do, ends the
    /// centre's wait.
    /// </summary>
    public static void OnStakingList(Response reply)
    {
        if (!reply.isSuccess)
        {
            RefuseList(reply);
            return;
        }

        var slots = (reply.GetPacketArray<StakingInfoPacket>(StakingListKey) ?? []).ToList();
        EventData.UpdateTotalStakingInfos(slots);
        EventData.TryShowRedDot();
        UIStateManager.SendEventMessage("RefreshStakingEvent", slots);
    }
}
