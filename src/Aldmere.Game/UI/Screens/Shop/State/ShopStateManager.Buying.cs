using AldNet;

namespace Aldmere;

// Buying an entry with an in-game price, one at a time, and taking in the reply.
public sealed partial class ShopStateManager
{
    /// <summary>The alert of a real-money entry that cannot be bought.</summary>
    private const int NotForSaleText = 140000156;

    /// <summary>The alert of a second purchase while one is on its way.</summary>
    private const int AlreadyBuyingText = 708400;

    /// <summary>The failures whose request tells the player itself.</summary>
    private static readonly ResultCode[] TellsItself =
    [
        ResultCode.NOT_FREECARD_TIME,
        ResultCode.PAVO_QUANTITY_SYNC_ERROR,
        ResultCode.API_TIME_OUT,
        ResultCode.API_CONSUME_FAIL,
    ];

    /// <summary>
    /// Buys an entry: real money goes to the store; anything else is one request, and the guard lifts however that
    /// request ends, so that a broken connection does not leave the shop refusing every later buy.
    /// </summary>
    public void ReqBuyShopItem(CShopInfo shopInfo, ShopPurchaseSource buySource, int buyCount)
    {
        if (shopInfo.m_priceType == (int)ePRICE_TYPE.MONEY)
        {
            if (shopInfo.m_priceValue >= 0)
                InAppBillingManager.Instance.PurchaseProduct(shopInfo);
            else
                UIManager.Instance.AlertPopupState(NotForSaleText.ToText(), AlertPopupScript.BUTTONTYPE.OK);

            return;
        }

        if (IsReqBuying)
        {
            UIManager.Instance.AlertPopupState(
                AlreadyBuyingText.ToText(eSTRING_TYPE.UI),
                AlertPopupScript.BUTTONTYPE.OK
            );
            return;
        }

        IsReqBuying = true;
        var sourceRow = buySource == ShopPurchaseSource.ConditionalPopup ? PopupRowSelling(shopInfo.m_templateID) : 0;
        SendBuy(shopInfo.m_templateID, buyCount, buySource, sourceRow).WrapNetworkErrors();
    }

    /// <summary>The buy's reply: counts the entry bought and tells the store flow and the screens.</summary>
    public void ResBuyShopItem(ResultCode result, CShopBuyInfo? shopbuyInfo, bool isContainMail)
    {
        IsReqBuying = false;
        var shopId = shopbuyInfo?.m_shopIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (result != ResultCode.SUCCESS)
        {
            InAppBillingManager.Instance.ResPurchaseProduct(result, shopId);
            if (!TellsItself.Contains(result))
                result.ShowResultCode();

            UIStateManager.SendEventMessage("ResBuyShopItemFail");
            return;
        }

        SetBuyShopItemRecvPosition(shopbuyInfo, isContainMail);
        if (CurrentBuyItem?.ShopInfo is { } entry && shopbuyInfo is not null)
            CountBought(entry, shopbuyInfo);

        var levelUp = VData.Instance.LevelUpPackageData;
        if (shopbuyInfo is not null && levelUp.IsPackageList(shopbuyInfo.m_shopIndex))
        {
            levelUp.SetBuyLevelUpPackage(shopbuyInfo.m_shopIndex);
            UIStateManager.SendEventMessage("RefreshLevelUpPackage");
        }

        UIStateManager.SendEventMessage("ResBuyShopItem", shopbuyInfo, isContainMail);
        InAppBillingManager.Instance.ResPurchaseProduct(ResultCode.SUCCESS, shopId);
        if (shopbuyInfo is not null)
            AskPassProgress(shopbuyInfo.m_shopIndex);

        var completesCycle =
            IsCompleteShopAllClear() && CurrentBuyItem?.ShopInfo?.m_buyType == (int)eBUY_TYPE.COMPLETE_CYCLE_PRODUCT;
        if (!completesCycle)
            BuyCountBuyAfterRefresh(CurrentBuyItem);
    }

    /// <summary>Lifts the purchase guard when a buy's reply carries nothing for the shop.</summary>
    public void EndBuying() => IsReqBuying = false;

    /// <summary>Adds one to the bought count of every entry of this row.</summary>
    public void AddBuyCount(CShopInfo shopInfo)
    {
        foreach (var entry in ShopInfoList.Where(entry => entry.m_templateID == shopInfo.m_templateID))
            entry.m_buyCountBonusCount++;
    }

    private void CountBought(CShopInfo entry, CShopBuyInfo bought)
    {
        var buyType = (eBUY_TYPE)entry.m_buyType;
        if (IsLimitBuyCount(buyType))
        {
            AddBuyCount(entry);
            if (buyType is eBUY_TYPE.TERM_PRODUCT or eBUY_TYPE.COMPLETE_TERM_PRODUCT)
                RestartTerm(entry, bought);

            if (!IsCompleteShopAllClear())
                CurrentBuyItem?.OnEnter(entry, CurrentBuyItem.IsSuddenPackItem, 0);

            return;
        }

        if (entry.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
            RestartTerm(entry, bought);
    }

    private void RestartTerm(CShopInfo entry, CShopBuyInfo bought)
    {
        SetShopInfoInitTime(entry.m_templateID);
        entry.m_buyTermRemainTime = bought.m_buyTermRemainTime;
    }

    private static async Task SendBuy(int shopId, int count, ShopPurchaseSource source, int sourceRow)
    {
        try
        {
            await NetworkManager.Instance.RequestBuyShopItem(shopId, count, source, sourceRow, "", "");
        }
        finally
        {
            Instance.IsReqBuying = false;
        }
    }

    /// <summary>The condition-triggered popup row that sells this shop row; 0 when none does.</summary>
    private static int PopupRowSelling(int shopId) =>
        PopupInfoDataManager
            .Instance.EntireItems.FirstOrDefault(row =>
                row.goods_Codename == shopId || row.shop_Goods_Codenames.Contains(shopId)
            )
            ?.index
        ?? 0;

    private static void AskPassProgress(int shopId)
    {
        var requests = NetworkManager.Instance;
        var started = ShopInfoDataManager.Instance.Get(shopId)?.product_Type switch
        {
            ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE => requests.RequestAdventureEventCurrSeasonProgress(
                eGROW_EVENT_TYPE.Adventure
            ),
            ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE => requests.RequestAdventureEventLevelUpProgress(shopId),
            ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE => requests.RequestAdventureEventScenarioProgress(shopId),
            ePRODUCT_TYPE.ADVR_NFT_LICENSE => requests.RequestNFTEventCurrSeasonProgress(eGROW_EVENT_TYPE.NFT),
            _ => null,
        };
        started?.WrapNetworkErrors();
    }
}
