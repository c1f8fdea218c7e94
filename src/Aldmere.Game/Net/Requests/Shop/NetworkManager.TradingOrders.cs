namespace Aldmere;

// Completing a trading order, and the first purchase's bonus that several replies carry.
public sealed partial class NetworkManager
{
    private const string OrderKey = "1";
    private const string BonusStateKey = "1";
    private const string BonusRefreshKey = "2";
    private const string BonusShopKey = "3";
    private const int BonusReceivable = 0;
    private const int OrderDialogueSeq = 2001;
    private const int OrderRewardTitle = 140000109;
    private const int OrderRewardContent = 140000110;

    /// <summary>Uses trading-order items; the order they grant asks for the blue mirel of the item's value each.</summary>
    public async Task RequestUsingOrderItem(ItemUnit? item, int usingCount)
    {
        if (item?.ItemInfo is not { } record || usingCount == 0)
            return;

        var request = Protocol.NewInstance();
        request.PutLong("1", record.m_uniqueID);
        request.PutInt("2", usingCount);
        var reply = await Protocol.USING_TRADING_ORDER_ITEM.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        var perItem = item.TableBaseData?.item_Main_Ability_Group.FirstOrDefault().main_Value ?? 0;
        VData.Instance.TradingOrder = (reply.GetInt(OrderKey), (int)(usingCount * perItem));
        UIStateManager.SendEventMessage("RES_RequestUsingOrderItem");
    }

    /// <summary>Closes the trading order, plays its dialogue, then shows the blue mirel that it pays.</summary>
    public async Task RequestCompleteOrder(int orderID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(OrderKey, orderID);
        var reply = await Protocol.COMPLETE_TRADING_ORDER.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        var rewardCount = VData.Instance.TradingOrder.TargetRewardCount;
        VData.Instance.TradingOrder = (0, rewardCount);
        CutsceneManager.Instance.PlayTalk(
            BasisType.TradingOrderDialogueText.GetInt(OrderDialogueSeq),
            CutsceneType.Talk,
            () =>
                AcquireEffectUtil.ShowAcquireEffect_Town(
                    eREWARD_TYPE.BLUE_MIREL,
                    rewardCount,
                    OrderRewardTitle.ToText(),
                    OrderRewardContent,
                    CommonRewardPopupDescType.RecvDirect,
                    null
                )
        );
    }

    /// <summary>Whether the first purchase's bonus can be taken, when it refreshes and which shop entry it is.</summary>
    public static (bool CanReceive, DateTime RefreshDate, int BonusShopInfoID) ParseFirstPayBonus(ISFSObject? bonus)
    {
        if (bonus is null)
            return (false, DateTime.MaxValue, 0);

        var canReceive = bonus.ContainsKey(BonusStateKey) && bonus.GetInt(BonusStateKey) == BonusReceivable;
        var refresh = bonus.ContainsKey(BonusRefreshKey)
            ? ServerTime.UtcNow.AddMilliseconds(bonus.GetLong(BonusRefreshKey))
            : DateTime.MaxValue;
        var shop = bonus.ContainsKey(BonusShopKey) ? bonus.GetInt(BonusShopKey) : 0;
        return (canReceive, refresh, shop);
    }
}
