using AldNet;

namespace Aldmere;

// The popup's buttons: confirming with the currency check, the shortcuts to the currency tab, and the small ones.
public partial class ShopBuyItemPopup
{
    private const int GoldShortText = 120030063;
    private const int NoPassSeasonText = 161000145;
    private const int InDungeonText = 100001481;
    private const int GoldAndRubySubTab = 2;
    private const int DiamondSubTab = 1;

    /// <summary>The state that opened the popup, kept as the popup closes.</summary>
    public UIState? Opener { get; private set; }

    /// <summary>Closes the popup, and buys when the player can pay and has room.</summary>
    public virtual void OnConfirmClick()
    {
        // Closing the popup unlinks it from the state that opened it, which the purchase is for.
        Opener = Owner?.Parent;
        UIStateManager.SendEventMessage("ClosePopup");
        if (ShopInfo is not { } entry || ShopHeldOnce.IsHeld(entry) || !CheckBuyItem())
            return;

        if (entry.m_productType == (int)ePRODUCT_TYPE.EQUIP_ITEM && VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return;
        }

        OnBuyItem();
    }

    public virtual void OnCancelClick() => UIStateManager.SendEventMessage("ClosePopup");

    /// <summary>Asks the state that opened the popup to buy the count.</summary>
    public virtual void OnBuyItem()
    {
        if (ShopInfo is { m_priceValue: < 0 })
        {
            UIManager.Instance.AlertPopupState(NotForSaleText.ToText(eSTRING_TYPE.UI));
            return;
        }

        UIStateManager.SendEventMessage("BuyItemClick", ShopBuyClicks.Of(buyCount, Owner?.Parent ?? Opener));
    }

    /// <summary>A confirmation with one more question for real money.</summary>
    public virtual void CBTInfoPopup()
    {
        if (ShopInfo is not { m_priceType: (int)ePRICE_TYPE.MONEY })
        {
            OnBuyItem();
            return;
        }

        UIManager.Instance.AlertPopupState(
            StoreQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OnBuyItem,
            "",
            "",
            StoreQuestionTitle.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>Whether the player holds the price of one; a shortage says so, with a way to the currency tab.</summary>
    public virtual bool CheckBuyItem()
    {
        if (ShopInfo is not { } entry || IsActionPointBuy())
            return false;

        var user = VData.Instance.UserData;
        switch ((ePRICE_TYPE)entry.m_priceType)
        {
            case ePRICE_TYPE.MIREL when PriceValue > user.Gold:
                UIManager.Instance.AlertPopupState(GoldShortText.ToText(eSTRING_TYPE.NONE));
                return false;
            case ePRICE_TYPE.RUBY when PriceValue > user.Ruby:
                AskToBuy(eREWARD_TYPE.RUBY, TabRuby);
                return false;
            case ePRICE_TYPE.DIAMOND when PriceValue > user.Diamond:
                AskToBuy(eREWARD_TYPE.PAY_CASH, TabDiamond);
                return false;
            case ePRICE_TYPE.PAVO_COIN:
                return ShopPriceChecks.CanPayPartnerCoins(PriceValue, ShortcutPavoPass);
            default:
                return true;
        }
    }

    public virtual void TabGold() => ToCurrencyTab(GoldAndRubySubTab);

    public virtual void TabRuby() => ToCurrencyTab(GoldAndRubySubTab);

    public virtual void TabDiamond() => ToCurrencyTab(DiamondSubTab);

    public virtual void CloseShopPopups() => UIStateManager.SendEventMessage("CloseCostumePopup");

    public virtual void OnTextInfoClick() => GameUtility.SetActive(GoTextInfo, true);

    public virtual void CloseTextInfo() => GameUtility.SetActive(GoTextInfo, false);

    public void OnClickCachaInfo()
    {
        if (ShopInfo is { } entry)
            UIStateManager.SendEventMessage("OpenGachaInfoPopup", entry.m_templateID, entry.m_productName);
    }

    /// <summary>Whether the entry's action points would lift the hero's above what it may hold.</summary>
    public virtual bool IsActionPointBuy()
    {
        if (ShopInfo is not { } entry || !ShopPriceChecks.WouldOverfillActionPoints(entry))
            return false;

        UIStateManager.SendEventMessage("ActionPointOver");
        return true;
    }

    public void ShortcutPavoPass()
    {
        if (AdventureEventData.CurrScheduleNFT is null)
        {
            UIManager.Instance.AlertPopupState(NoPassSeasonText.ToText(eSTRING_TYPE.NONE));
            return;
        }

        if (GameStateManager.Instance.GetCurrentState() is DungeonState_Base)
        {
            UIManager.Instance.AlertPopupState(InDungeonText.ToText(eSTRING_TYPE.NONE));
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenGrowEventPopup", eGROW_EVENT_TYPE.NFT);
    }

    private static void AskToBuy(eREWARD_TYPE currency, Method.FunctionVoid toTab) =>
        UIManager.Instance.AlertPopupState(
            ShopPriceChecks.Format(ShortText, currency.GetName(0)),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            toTab
        );

    private void ToCurrencyTab(int subTab)
    {
        CloseShopPopups();
        UIStateManager.SendEventMessage("CloseEventPanel", subTab);
    }
}
