namespace Aldmere;

/// <summary>
/// A ten-hero race's state: a step's claim on either track, the page drawn again once it is paid, and the purchase
/// of the special track's product through the shop's buy popup.
/// </summary>
public class TotalLv10HeroS1State : EventBaseState
{
    private const int WaitsInMailText = 140000087;
    private const int BoughtText = 40000087;

    /// <summary>The product of the running purchase.</summary>
    public CShopInfo? shopInfo { get; private set; }

    protected virtual eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT;

    protected virtual string ClaimEvent => "REQ_EventPlanTotalLv10HeroS1";

    private string ReplyEvent => $"RES_EventPlan{Kind}";

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == ClaimEvent)
        {
            Claim(msg);
            return;
        }

        if (msg.Msg == ReplyEvent)
        {
            MainWnd.OrNull()?.RefreshEventRewardDataList();
            ShowRewardPopup();
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickBuySpItem" when msg.Param<CShopInfo>(0) is { } product:
                OfferProduct(product);
                break;
            case "BuyItemClick" when shopInfo is { } product && ShopBuyClicks.IsFor(msg, this):
                Buy(product);
                break;
            case "ResBuyShopItem" when !IsMailOrShopOpen():
                UIManager.Instance.AlertPopupState(BoughtText.ToText(eSTRING_TYPE.UI));
                ShowTrackBought().WrapNetworkErrors();
                break;
        }
    }

    private void Claim(EventMessage msg)
    {
        var ps = msg.Params ?? [];
        RewardOrder = ps.ElementAtOrDefault(0) is int order ? order : 0;
        if (ps.ElementAtOrDefault(1) is List<RewardData> rewards)
            RewardDataGroupList = rewards;

        var isSpecial = ps.ElementAtOrDefault(2) is true;
        NetworkManager.Instance.RequestEventPlanGetReward(Kind, RewardOrder, isSpecial).WrapNetworkErrors();
    }

    /// <summary>The buy popup for the product, unless its package already waits in the mailbox.</summary>
    private void OfferProduct(CShopInfo product)
    {
        shopInfo = product;
        if (VData.Instance.UserData.HasMailPackage(product.m_templateID, (ePRODUCT_TYPE)product.m_productType))
            UIManager.Instance.AlertPopupState(WaitsInMailText.ToText());
        else
            AddPopup(typeof(ShopBuyItemPopupState), product);
    }

    private static void Buy(CShopInfo product)
    {
        if (product.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(product);
        else
            ShopStateManager.Instance.ReqBuyShopItem(product, ShopPurchaseSource.None, 1);
    }

    /// <summary>The race's progress asked again, so that the page shows the special track open.</summary>
    private async Task ShowTrackBought()
    {
        await NetworkManager.Instance.RequestEventPlanTotalLvList(Kind);
        MainWnd.OrNull()?.RefreshEventRewardDataList();
    }

    private static bool IsMailOrShopOpen() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
        && (town.FindPopup(typeof(MailState)) is not null || town.FindPopup(typeof(ShopPanelState)) is not null);
}
