namespace Aldmere;

// The partner wallet's daily MVP rewards, and acting on one slot of the staking event.
public sealed partial class NetworkManager
{
    private const string MvpTypeKey = "1";
    private const string MvpNoCoinKey = "1";
    private const string StakingActionKey = "1";
    private const string StakingTabKey = "2";
    private const string StakingSlotKey = "1";
    private const int DailyMvp = 1;
    private const int DailyPassMvp = 2;
    private const int CoinTitleText = 1401;
    private const int NoPremiumNftText = 100101093;
    private const int CoinBaseSeq = 1;
    private const int CoinBonusSeq = 2;
    private const int CoinAmountField = 2;

    /// <summary>Takes an MVP reward: partner points (0), the daily one (1, for a premium NFT) or the pass's (2).</summary>
    public async Task RequestMvpPointReward(int type)
    {
        var request = Protocol.NewInstance();
        if (type >= 1)
            request.PutInt(MvpTypeKey, type);

        var reply = await Protocol.REQUEST_MVP_POINT_REWARD_GET.SendAsync(request);
        if (!reply.isSuccess)
        {
            if (type == DailyMvp && reply.resultCode == ResultCode.NOT_PREMIUM_NFT)
                UIManager.Instance.AlertPopupState(NoPremiumNftText.ToText());
            else
                reply.ShowResultCode();
            return;
        }

        var user = VData.Instance.UserData;
        if (type == DailyPassMvp)
            user.IsRewardDailyPassMvp = true;
        else if (type == DailyMvp)
            user.IsRewardDailyMvp = true;

        UIStateManager.SendEventMessage("RefreshPavoWallet");
        if (reply.GetBool(MvpNoCoinKey))
            OnReceivePavoPointZero(reply);
        else
            ShowReceiveCoinMail(CoinTitleText.ToText(eSTRING_TYPE.UI), MvpCoins(type));
    }

    /// <summary>Deposits into a slot (1) or takes what it has earned (2); nothing is sent for another action.</summary>
    public async Task RequestStakingAction(int actionId, int tabId)
    {
        if (actionId < 1)
            return;

        var request = Protocol.NewInstance();
        request.PutInt(StakingActionKey, actionId);
        request.PutInt(StakingTabKey, tabId);
        var reply = await Protocol.EVENT_PLAN_STAKING_ACTION.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        if (!reply.ContainsKey(StakingSlotKey))
            return;

        var slot = reply.GetPacket<StakingInfoPacket>(StakingSlotKey);
        EventData.UpdateStakingInfo(slot);
        EventData.ResetDiposited();
        EventData.TryShowRedDot();
        UIStateManager.SendEventMessage("RefreshOnStakingAction", slot.tab_id, actionId);
    }

    /// <summary>
    /// The partner points of the reward claimed: the daily reward's, or the pass reward's. Each claim pays its own
    /// reward, so the receipt tells that one alone, whatever the special track holds.
    /// </summary>
    private static int MvpCoins(int type)
    {
        var seq = type == DailyPassMvp ? CoinBonusSeq : CoinBaseSeq;
        return
            BasisType.RewardPavoPointByDailyPoint.GetString(seq).Split(',') is { Length: > CoinAmountField } fields
            && int.TryParse(fields[CoinAmountField], out var amount)
            ? amount
            : 0;
    }
}
