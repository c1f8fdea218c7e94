using AldNet;

namespace Aldmere;

// Free card-draw countdowns, where bought goods went, a finished sub tab, and the guild and knights shop lists.
public sealed partial class ShopStateManager
{
    protected override void Update()
    {
        if (IsRunningFreeTimer())
            RunningFreeTimer();
    }

    /// <summary>Whether the row's free draw is available: no countdown runs for it, or its countdown has passed.</summary>
    public bool IsAvailable(int templateId)
    {
        if (!ContainShopInfoByTemplateIdx(templateId))
            return false;

        return FreeTimerOf(templateId) is not { } timer || timer.AvailableDate < ServerTime.UtcNow;
    }

    public bool IsTimer(int templateId) => FreeTimerOf(templateId) is not null;

    /// <summary>Seconds until the free draw; negative once it has passed.</summary>
    public double GetFreeTime(int templateId) =>
        FreeTimerOf(templateId) is { } timer ? (timer.AvailableDate - ServerTime.UtcNow).TotalSeconds : 0;

    public bool IsRunningFreeTimer() => FreeCardGachaTimerList.Count > 0;

    /// <summary>Starts or restarts a row's free draw countdown; none left to wait marks the draw available.</summary>
    public void SetFreeTimer(int templateId, double remainSeconds)
    {
        var entry = GetShopInfo(templateId);
        if (entry?.m_productType == (int)ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM)
            entry.m_markType = (int)(
                PeriodBuffManager.Instance.GetDailyFreeGachaCount() > 0 ? eMARK_TYPE.NEW : eMARK_TYPE.NONE
            );

        if (FreeTimerOf(templateId) is { } timer)
        {
            timer.SetTimer(remainSeconds);
            return;
        }

        if (remainSeconds > 0)
            FreeCardGachaTimerList.Add(new FreeCardGachaTimeData(templateId, remainSeconds));
        else if (entry is not null)
            entry.m_markType = (int)eMARK_TYPE.NEW;
    }

    /// <summary>Ends the countdowns that have passed, marking their draws available.</summary>
    public void RunningFreeTimer()
    {
        for (var at = FreeCardGachaTimerList.Count - 1; at >= 0; at--)
        {
            var timer = FreeCardGachaTimerList[at];
            if (timer is not null && timer.AvailableDate > ServerTime.UtcNow)
                continue;

            if (timer is not null && GetShopInfo(timer.Index) is { } entry)
                entry.m_markType = (int)eMARK_TYPE.NEW;

            FreeCardGachaTimerList.RemoveAt(at);
        }
    }

    /// <summary>Marks each free card draw that can be taken now.</summary>
    public void CardGachaRefresh()
    {
        foreach (var entry in GetShopInfoListByProductType(ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM))
            entry.m_markType = (int)(IsAvailable(entry.m_templateID) ? eMARK_TYPE.NEW : eMARK_TYPE.NONE);

        var premiumDraws = PeriodBuffManager.Instance.GetDailyFreeGachaCount() > 0;
        foreach (var entry in GetShopInfoListByProductType(ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM))
            entry.m_markType = (int)(premiumDraws ? eMARK_TYPE.NEW : eMARK_TYPE.NONE);
    }

    /// <summary>Sets where the goods of a buy went, by the kind of product bought.</summary>
    public void SetBuyShopItemRecvPosition(CShopBuyInfo? shopbuyInfo, bool isContainMail)
    {
        if (isContainMail)
        {
            CurrentBuyItemRecvType = CommonRewardPopupDescType.RecvMail;
            return;
        }

        CurrentBuyItemRecvType = CommonRewardPopupDescType.None;
        if (shopbuyInfo is null || ShopInfoDataManager.Instance.Get(shopbuyInfo.m_shopIndex) is not { } row)
            return;

        CurrentBuyItemRecvType = row.product_Type switch
        {
            ePRODUCT_TYPE.EQUIP_ITEM or ePRODUCT_TYPE.COSTUME => CommonRewardPopupDescType.RecvInven,
            ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => CardsFit(shopbuyInfo)
                ? CommonRewardPopupDescType.RecvInven
                : CommonRewardPopupDescType.RecvMail,
            ePRODUCT_TYPE.POINT_ITEM => CommonRewardPopupDescType.RecvDirect,
            ePRODUCT_TYPE.PACKAGE_ITEM
            or ePRODUCT_TYPE.DAILY_PACKAGE
            or ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE
            or ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE
            or ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE => CommonRewardPopupDescType.RecvMail,
            ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP => UIUtility.ContainRecvToMailBoxReward(
                shopbuyInfo.m_rewardList
            )
                ? CommonRewardPopupDescType.RecvMail
                : CommonRewardPopupDescType.RecvInven,
            ePRODUCT_TYPE.STREET_STALL_CHAIR_SKIN => CommonRewardPopupDescType.RecvStreetStallCostume,
            _ => CommonRewardPopupDescType.None,
        };
    }

    /// <summary>Whether the bought entry sold out the last of its sub tab.</summary>
    public bool IsCompleteShopAllClear()
    {
        if (ShopPanel is not { } panel || CurrentBuyItem?.ShopInfo is not { } entry)
            return false;

        if ((eBUY_TYPE)entry.m_buyType is not (eBUY_TYPE.COMPLETE_TERM_PRODUCT or eBUY_TYPE.COMPLETE_CYCLE_PRODUCT))
            return false;

        var subList = panel.SubShopList;
        return subList.Count > 0 && subList.All(each => each.m_buyCountBonusCount >= each.m_buyMaxCount);
    }

    /// <summary>Rebuilds the open shop when the widget's entry has just reached its limit.</summary>
    public void BuyCountBuyAfterRefresh(ShopItem? shopItem)
    {
        if (shopItem?.ShopInfo is not { } entry || ShopPanel is not { } panel || !IsLimitBuyCount(entry))
            return;

        if (entry.m_buyMaxCount == entry.m_buyCountBonusCount)
            panel.Init(true, false);
    }

    public void ResetGuildShopInfosByTable() =>
        Reconcile(
            GuildShopInfos,
            GuildShopDataManager.Instance.DisplayDic,
            (entry, row) => entry.OverWrite(row),
            row => new CGuildShopInfo(row)
        );

    public void ResetKnightShopInfosByTable() =>
        Reconcile(
            KnightShopInfos,
            KnightShopInfoDataManager.Instance.GetActiveDict(),
            (entry, row) => entry.OverWrite(row),
            row => new CKnightShopInfo(row)
        );

    /// <summary>Keeps the entries of shown rows, refilled from them, drops the others and adds the missing rows.</summary>
    private static void Reconcile<TEntry, TRow>(
        List<TEntry> entries,
        IReadOnlyDictionary<int, TRow> shown,
        Action<TEntry, TRow> refill,
        Func<TRow, TEntry> create
    )
        where TEntry : PointShopInfo<TEntry>
    {
        for (var at = entries.Count - 1; at >= 0; at--)
        {
            if (shown.TryGetValue(entries[at].m_id, out var row))
                refill(entries[at], row);
            else
                entries.RemoveAt(at);
        }

        foreach (var (id, row) in shown)
        {
            if (!entries.Exists(entry => entry.m_id == id))
                entries.Add(create(row));
        }
    }

    private FreeCardGachaTimeData? FreeTimerOf(int templateId) =>
        FreeCardGachaTimerList.Find(timer => timer?.Index == templateId);

    private static bool CardsFit(CShopBuyInfo bought) =>
        VData.Instance.AvatarInvenMng.GetRemInvenCount(eINVENTORY.INVEN_CARD) >= bought.m_cardList.Count;
}
