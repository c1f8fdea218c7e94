using AldNet;

namespace Aldmere;

// The end of a daily dungeon run: what the run reports, and the server's verdict, whose clear opens the victory.
public sealed partial class NetworkManager
{
    private const string ResultPlayTimeKey = "1";
    private const string ResultHealthKey = "2";
    private const string ResultClearMonsterKey = "3";
    private const string ResultKillCountKey = "4";
    private const string ResultCancelKey = "5";

    /// <summary>
    /// Reports a run's end after the last time-scale and kill reports have been answered. A clear opens the victory
    /// with its reward; a clear that the server refuses ends the run as a defeat instead of leaving it waiting.
    /// </summary>
    public async Task RequestDailyDungeonResult(
        int PlayTimeSec,
        int HP,
        int ClearMonsterID,
        int KillCount,
        bool isUserCancel
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(ResultPlayTimeKey, PlayTimeSec);
        request.PutInt(ResultHealthKey, HP);
        request.PutInt(ResultClearMonsterKey, ClearMonsterID);
        request.PutInt(ResultKillCountKey, KillCount);
        request.PutBool(ResultCancelKey, isUserCancel);
        await Await.Until(() => !IsReportAwaited());
        var reply = await Protocol.DAILY_DUNGEON_RESULT.SendAsync(request);
        if (!reply.isSuccess)
        {
            RefuseDailyDungeonResult(reply, isUserCancel);
            return;
        }

        ApplyMidlandBuff(reply);
        RaisePassLevelUp(reply);
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var rewards = new CRewardList(update, RewardRoute.Fail, false);
        VData.Instance.DailyDungeon.OnClear(rewards);
        var inventory = VData.Instance.AvatarInvenMng;
        inventory.UpdateItemChangeList(eINVENTORY.INVEN_ITEM, rewards.m_lstChangedItem);
        inventory.UpdateCardChangeList(eINVENTORY.INVEN_CARD, rewards.m_lstChangedCard);
        GameStateManager.Instance.SetNextState(typeof(DailyDungeonState_ResultSucceed));
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainDailyFreeTicket, false);
    }

    /// <summary>Whether a refused result finds the run still waiting for its verdict, which then is a defeat.</summary>
    public static bool IsRunLeftWaiting(bool isUserCancel) =>
        !isUserCancel && GameStateManager.Instance.IsCurMainState(typeof(DailyDungeonState_Running));

    internal static void RefuseDailyDungeonResult(Response reply, bool isUserCancel)
    {
        if (reply.resultCode == ResultCode.ALREADY_CANCEL || reply.resultCode == ResultCode.CLEAR_FAIL)
            GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON);
        else
            reply.ShowResultCode();

        if (IsRunLeftWaiting(isUserCancel))
            GameStateManager.Instance.SetNextState(typeof(DailyDungeonState_ResultFalied));
    }
}
