using AldNet;
using AldNet.Launcher;

namespace Aldmere;

// The once-a-second pass that keeps the time-driven parts of the player state current while the player is in the game.
public sealed partial class ApplicationManager
{
    private const float TickSeconds = 1;
    private const long HotTimeLength = 86_400_000;
    private const int KingdomEndedText = 8086;
    private const float KingdomNoticeSeconds = 7;
    private const int FreeCardDrawShopId = 2104;

    /// <summary>When the player's knights kingdom request ends; the minimum date-time means that none runs.</summary>
    public DateTime kingdomEndTime { get; set; } = DateTime.MinValue;

    public RewardStatus rewardMirel { get; set; }

    public RewardStatus rewardItem { get; set; }

    public RewardStatus rewardAP { get; set; }

    /// <summary>Set by the town's sub panel while it is open.</summary>
    public bool onActiveSubPanel { get; set; }

    /// <summary>The day of the month that the pass before this one saw.</summary>
    public int today { get; private set; }

    public void SetKingdomNotiTime(DateTime endTime) => kingdomEndTime = endTime;

    public void SetHotTime()
    {
        var collect = VData.Instance.Collect;
        var serverNow = DateTime.UnixEpoch.AddMilliseconds(ServerTime.GetTotalMillSec());
        if (collect != null && serverNow >= collect.HotChangeTime)
            collect.InitHotTime(!collect.IsHotTime, HotTimeLength);
    }

    /// <summary>Grants every action point that fell due, carrying each period's overdue part into the next.</summary>
    public void SetActionPoint() => VData.Instance.UserData?.ChargeActionPoint();

    /// <summary>A connection reward that became available raises its red dot on the following call, once.</summary>
    public void SetRedDotConnectionRewardPopup()
    {
        var user = VData.Instance.UserData;
        rewardMirel = NextRewardStatus(rewardMirel, () => user?.GetMirelRewardCount() > 0);
        rewardItem = NextRewardStatus(rewardItem, () => user?.GetItemRewardCount() > 0);
        rewardAP = NextRewardStatus(rewardAP, () => user?.isReceivableOnlineReward() == true);
    }

    public void SetRedDotWeaponCostumeRefresh() =>
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.WeaponCostumeGetReward, false);

    public void SetRedDotMail()
    {
        var now = ServerTime.UtcNow;
        (ServerRedDotType Type, DateTime Expiry)[] kinds =
        [
            (ServerRedDotType.USER_MAIL, MailDataManager.UserMailExpiration),
            (ServerRedDotType.SHOP_MAIL, MailDataManager.ShopMailExpiration),
            (ServerRedDotType.FRIEND_GIFT_MAIL, MailDataManager.FriendMailExpiration),
            (ServerRedDotType.TRADE_MAIL, MailDataManager.TradeMailExpiration),
            (ServerRedDotType.NFT_MAIL, MailDataManager.NFTMailExpiration),
            (ServerRedDotType.COUPON_MAIL, MailDataManager.CouponMailExpiration),
        ];
        foreach (var (type, expiry) in kinds)
            RedDotManager.UpdateRedDotByServerRedDotType(type, now < expiry);
    }

    public void SetRedDotKnightsKingdomFinished() =>
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabKingdom, false);

    public void SetRedDotFreeCardGacha() =>
        RedDotManager.UpdateRedDotByServerRedDotType(
            ServerRedDotType.FREE_CARD_GACHA,
            ShopStateManager.Instance.IsAvailable(FreeCardDrawShopId)
        );

    /// <summary>Never ends: the application object outlives every restart.</summary>
    private IEnumerator Tick()
    {
        (rewardMirel, rewardItem, rewardAP) = (RewardStatus.NoReward, RewardStatus.NoReward, RewardStatus.NoReward);
        var isChecking = false;
        while (true)
        {
            if (isChecking)
                RunChecks();

            // The first pass with checks compares against a day that the pass just before it recorded.
            isChecking = IsPastEntryServer();
            if (isChecking)
                today = ServerTime.LocalNow.Day;

            yield return new WaitForSecondsRealtime(TickSeconds);
        }
    }

    private static bool IsPastEntryServer() =>
        NetworkManager.IsValid()
        && NetworkManager.Instance.serverMode is not (ServerMode.ServerMode_None or ServerMode.ServerMode_Entry);

    private static RewardStatus NextRewardStatus(RewardStatus status, Func<bool> isAvailable) =>
        status switch
        {
            RewardStatus.CanGetReward => RaiseRewardRedDot(),
            RewardStatus.NoReward when isAvailable() => RewardStatus.CanGetReward,
            _ => status,
        };

    private static RewardStatus RaiseRewardRedDot()
    {
        UIStateManager.SendEventMessage("SetRedDotConnectionRewardPopup", true);
        return RewardStatus.GotReward;
    }

    private void RunChecks()
    {
        CheckDayChange();
        SetHotTime();
        SetActionPoint();
        CheckKingdomEnd();
        if (TownMainManager.IsValid() && onActiveSubPanel)
            SetTownRedDots();
    }

    private void CheckDayChange()
    {
        var user = VData.Instance.UserData;
        if (today == ServerTime.LocalNow.Day || user == null)
            return;

        user.DAY_CONNECTION_REALTIME = 0;
        user.connection_reward_idx = -1;
    }

    private void CheckKingdomEnd()
    {
        if (kingdomEndTime == DateTime.MinValue || kingdomEndTime > ServerTime.UtcNow)
            return;

        kingdomEndTime = DateTime.MinValue;
        if (GameStateManager.Instance.GetCurrentState() is DungeonState_Base or TownState_Base)
            UIManager.Instance.SetNoti(KingdomEndedText.ToText(eSTRING_TYPE.UI), 0, KingdomNoticeSeconds);
    }

    private void SetTownRedDots()
    {
        SetRedDotConnectionRewardPopup();
        SetRedDotWeaponCostumeRefresh();
        SetRedDotMail();
        SetRedDotKnightsKingdomFinished();
        SetRedDotFreeCardGacha();
    }
}
