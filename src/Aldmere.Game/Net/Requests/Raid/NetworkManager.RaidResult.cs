using AldNet;

namespace Aldmere;

// The end of a raid: its result with what it paid, and the way out, or back into the same room to play again.
public sealed partial class NetworkManager
{
    private const string RaidRewardKey = "1";
    private const string RaidActionPointKey = "2";
    private const string RaidExitEscapeKey = "1";
    private const string RaidExitPlayAgainKey = "2";
    private const string RaidPlayAgainGrantedKey = "1";

    /// <summary>The run is over: the result screen of a clear or a failure, and every monster left falls.</summary>
    public void ReceiveRaidReward(Response response)
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        var reward = new CRewardRaid(response.GetPacket<RewardRaidPacket>(RaidRewardKey));
        if (response.ContainsKey(Response.CharacterUpdateKey))
        {
            var update = response.GetCUD();
            if (response.ContainsKey(RaidActionPointKey))
                update.action_point = response.GetInt(RaidActionPointKey);

            CharacterUpdateDataManager.SetCUD(update, false, false);
            reward.m_reward_list = new CRewardList(update, RewardRoute.Raid, false);
            ReadPaidAmounts(reward, update);
        }
        else
        {
            reward.m_reward_list = new CRewardList();
        }

        if (reward.m_bClear < 1)
        {
            GameStateManager.Instance.SetNextState(typeof(RaidState_ResultFalied), reward);
        }
        else
        {
            UIStateManager.SendEventMessage("CloseDefeatPopup");
            GameStateManager.Instance.SetNextState(typeof(RaidState_ResultSucceed), reward);
            SuddenPackageDataManager.Instance.OnClearRaid();
            KeepRaidClear(reward.m_raid_id);
            PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_RAID_CLEAR);
        }

        foreach (var unit in GameUnitManager.Instance.GetUnitList(GameUnitType.Monster) ?? [])
        {
            if (unit is CharUnit monster && !monster.IsDied())
                monster.SetDied();
        }
    }

    /// <summary>Leaves the raid, or asks to play it again with the same party.</summary>
    public async Task RequestRaidRoomExit(bool isEscape, bool isPlayAgain)
    {
        var request = Protocol.NewInstance();
        request.PutBool(RaidExitEscapeKey, isEscape);
        request.PutBool(RaidExitPlayAgainKey, isPlayAgain);
        var reply = await Protocol.REQUEST_RAID_ROOM_EXIT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(RaidMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(RaidMidlandBuffKey)
            );

        if (reply.GetBool(RaidPlayAgainGrantedKey))
        {
            UIStateManager.SendEventMessage("RES_RaidPlayAgain");
            GameStateManager.SendEventMessage("RES_RaidPlayAgain", RaidEnterConditionCheckResult.OK, new List<long>());
            return;
        }

        GameStateManager.SendEventMessage("EndBattleConnectProcessing");
    }

    /// <summary>Automatic battle opens for a raid once it has been cleared, as the server keeps it.</summary>
    public static void KeepRaidClear(int raidId)
    {
        var isFirstWord = DungeonAutoPlayManager.TryGetRaidClearFlagShiftValue(raidId, out var bit);
        if (isFirstWord)
            DungeonAutoPlayManager.DungeonClearFlags1 |= 1L << bit;
        else
            DungeonAutoPlayManager.DungeonClearFlags2 |= 1L << bit;
    }

    /// <summary>Whether a raid has been cleared once.</summary>
    public static bool HasClearedRaid(int raidId)
    {
        var isFirstWord = DungeonAutoPlayManager.TryGetRaidClearFlagShiftValue(raidId, out var bit);
        var flags = isFirstWord ? DungeonAutoPlayManager.DungeonClearFlags1 : DungeonAutoPlayManager.DungeonClearFlags2;
        return (flags & (1L << bit)) != 0;
    }

    // The last experience and gold rows of the block are what the screens show as paid.
    private static void ReadPaidAmounts(CRewardRaid reward, CharacterUpdateDataPacket update)
    {
        foreach (var row in (update.rewards ?? []).Select(packet => new CRewardData(packet)))
        {
            if (row.m_reward_Type == eREWARD_TYPE.EXP)
                reward.m_reward_Exp = row.m_reward_Count;
            else if (row.m_reward_Type == eREWARD_TYPE.GOLD)
                reward.m_reward_Gold = row.m_reward_Count;
        }
    }
}
