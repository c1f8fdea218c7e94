using AldNet;

namespace Aldmere;

// Buying the remembered entry, the currency check before a repeated buy, and the purchase's reply on the screen.
public sealed partial class ShopPanelState
{
    private const int ActionPointOverText = 100098314;
    private const int GoldShortText = 120030063;
    private const int NoPassSeasonText = 161000145;

    /// <summary>A real-money entry goes to the store; any other is bought from the shop.</summary>
    public void ReqBuyItem(int buyCount)
    {
        if (ShopInfo is not { } entry)
            return;

        if (entry.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(entry);
        else
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, buyCount);
    }

    /// <summary>Whether the player can pay for one more of the entry; a shortage says so and sends nothing.</summary>
    public bool CheckBuyItem()
    {
        if (ShopInfo is not { } entry || IsActionPointBuy())
            return false;

        var user = VData.Instance.UserData;
        var price = entry.m_priceValue;
        switch ((ePRICE_TYPE)entry.m_priceType)
        {
            case ePRICE_TYPE.MIREL when price > user.Gold:
                UIManager.Instance.AlertPopupState(GoldShortText.ToText(eSTRING_TYPE.NONE));
                return false;
            case ePRICE_TYPE.RUBY when price > user.Ruby:
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
                return false;
            case ePRICE_TYPE.DIAMOND when price > user.Diamond:
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.PAY_CASH);
                return false;
            case ePRICE_TYPE.PAVO_COIN:
                return ShopPriceChecks.CanPayPartnerCoins(price, ShortcutPavoPass);
            default:
                return true;
        }
    }

    /// <summary>Whether buying the entry would lift the action points above what a hero may hold; it says so.</summary>
    public bool IsActionPointBuy()
    {
        if (ShopInfo is not { } entry || !ShopPriceChecks.WouldOverfillActionPoints(entry))
            return false;

        UIManager.Instance.AlertPopupState(ActionPointOverText.ToText(eSTRING_TYPE.NONE));
        return true;
    }

    /// <summary>The yes of the partner-coin question: the partner pass, while a season of it is set.</summary>
    public void ShortcutPavoPass()
    {
        if (AdventureEventData.CurrScheduleNFT is null)
        {
            UIManager.Instance.AlertPopupState(NoPassSeasonText.ToText(eSTRING_TYPE.NONE));
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenGrowEventPopup", eGROW_EVENT_TYPE.NFT);
    }

    /// <summary>The screen's part of a purchase: benefits, the card opening or the purchase effect, and the entry's widget.</summary>
    private void OnBought(CShopBuyInfo? bought, bool isContainMail)
    {
        if (bought is null)
            return;

        var buffs = PeriodBuffManager.Instance;
        if (bought.m_premiumInfo is { m_premiumID: > 0 } premium)
        {
            buffs.AddMonthlyPremium(premium);
            RefreshWidgetOf(bought.m_shopIndex);
        }

        if (bought.m_fixedPackageInfo is { m_packageID: > 0 } package)
        {
            buffs.AddMonthlyPackage(package);
            RefreshWidgetOf(bought.m_shopIndex);
        }

        if (bought.m_specialCostumeBuffInfo is { m_bonusBuff: > 0 } costume)
            buffs.AddCostumeBuyBuff(costume);

        var widget = GetShopButtonByTemplateID(bought.m_shopIndex);
        if (bought.m_cardList.Count > 0)
        {
            var cards = VData.Instance.AvatarInvenMng.AddInvenCardList(eINVENTORY.INVEN_CARD, bought.m_cardList, false);
            UIStateManager.SendEventMessage("OpenCardOpenEffect", cards, "", widget, isContainMail);
        }
        else
            UIStateManager.SendEventMessage("OpenBuyShopEffect", BuyItemEffectState.BuyEffectType.Shop, bought);

        AfterPurchaseOf(bought);
        if (widget is not null && widget.IsAddBonusIndex())
            widget.Renewal();
    }

    private void AfterPurchaseOf(CShopBuyInfo bought)
    {
        var shop = ShopStateManager.Instance;
        if (shop.GetShopInfo(bought.m_shopIndex) is not { } entry)
            return;

        // What is held once shows as owned from the moment it is bought.
        if (ShopHeldOnce.IsHeldOnce(entry))
            RefreshWidgetOf(bought.m_shopIndex);

        switch ((ePRODUCT_TYPE)entry.m_productType)
        {
            case ePRODUCT_TYPE.PREMIUM or ePRODUCT_TYPE.DAILY_PACKAGE:
                view?.Init(true, false);
                break;
            case ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM when PeriodBuffManager.Instance.GetDailyFreeGachaCount() != 0:
                RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.FREE_CARD_GACHA, false);
                break;
            case ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM:
                shop.SetShopInfoInitTime(bought.m_shopIndex);
                entry.m_freeCardRemainSeconds = bought.m_remainSeconds;
                shop.SetFreeTimer(bought.m_shopIndex, bought.m_remainSeconds);
                entry.m_markType = (int)eMARK_TYPE.NONE;
                RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.FREE_CARD_GACHA, false);
                break;
        }
    }

    private void RefreshWidgetOf(int shopIndex)
    {
        if (GetShopButtonByTemplateID(shopIndex) is { ShopInfo: { } shown } widget)
            widget.OnEnter(shown, widget.IsSuddenPackItem, 0);
    }
}
