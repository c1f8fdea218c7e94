/*
 * Turns presses on a shop card into a purchase, a popup, an alert or nothing, by the entry's
 * product type and what the player already has. OnBuyClick records the card on ShopStateManager,
 * passes its early stops, and then goes through a switch whose guarded cases must stand before the
 * plain case of the same type. Open and the direct draw request both call PrepareBuyInfo first, so
 * that ShopBuyItemInfo already describes this entry. OnGachaInfoClick starts no purchase and only
 * sends the event for rates or contents.
 */
namespace Aldmere;

// The card's buttons: buying, and the rates or contents of what it sells.
public partial class ShopItem
{
    private const int WaitingText = 33016;
    private const int NoPremiumText = 33017;
    private const int PremiumInMailText = 40000087;
    private const int DailyPackageInMailText = 40000087;
    private const int NoPassText = 61000147;

    public void OnBuyClick()
    {
        // What the press opens or buys comes over the card, or moves another card under the pointer: a double click's
        // second press was meant for this card, and buys nothing else.
        UICamera.SpendSecondPressOfClick();
        var shop = ShopStateManager.Instance;
        shop.CurrentBuyItem = this;
        if (ShopInfo is { } shown)
            shop.TempShopID = shown.m_templateID;

        // One purchase at a time: while a request is under way the press goes no further.
        if (shop.IsReqBuying || ShopInfo is not { } entry)
            return;

        if (ShopButton?.IsRemainTime() == true)
        {
            Alert(WaitingText);
            return;
        }

        var user = VData.Instance.UserData;
        switch ((ePRODUCT_TYPE)entry.m_productType)
        {
            case ePRODUCT_TYPE.PACKAGE_ITEM:
                Open("OpenShopBuyPackagePopup", entry);
                break;
            case ePRODUCT_TYPE.COSTUME:
                shop.CurrentBuyItem = this;
                shop.TempShopID = entry.m_templateID;
                UIStateManager.SendEventMessage("CostumeInfo", ShopInfoDataManager.Instance.Get(entry.m_templateID));
                break;
            // A benefit still running makes the press do nothing. ShopButton.OnEnter took the
            // counts in whole days: a premium with 40 days left and a period of 30 gives 10 and
            // stops here, while 20 left gives 0 and goes on to the mailbox check. A daily package
            // with less than a day left also counts as 0.
            case ePRODUCT_TYPE.PREMIUM when ShopButton?.PremiumBuyableDay > 0:
            case ePRODUCT_TYPE.DAILY_PACKAGE when ShopButton?.DailyPackageBuyableDay > 0:
                break;
            case ePRODUCT_TYPE.PREMIUM when user.HasMailPackage(entry.m_templateID, ePRODUCT_TYPE.PREMIUM):
                Alert(PremiumInMailText);
                break;
            case ePRODUCT_TYPE.DAILY_PACKAGE when user.HasMailPackage(entry.m_templateID, ePRODUCT_TYPE.DAILY_PACKAGE):
                Alert(DailyPackageInMailText);
                break;
            case ePRODUCT_TYPE.PREMIUM or ePRODUCT_TYPE.DAILY_PACKAGE:
                Open("OpenShopBuyPackagePopup", entry);
                break;
            // With no premium running the draw is not requested; a yes-or-no alert with
            // OpenShopPackage as its callback comes instead.
            case ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM when PeriodBuffManager.Instance.PremiumList.Count == 0:
                UIManager.Instance.AlertPopupState(
                    NoPremiumText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    ShopStateManager.Instance.OpenShopPackage
                );
                break;
            case ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM:
                // These draws skip the buy popup and are requested at once, so the buy info that
                // Open would set is set here.
                PrepareBuyInfo(entry);
                UIStateManager.SendEventMessage("SetShopBuyItem", entry);
                shop.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
                break;
            // With a schedule present the guard fails and the license goes to the default case,
            // the ordinary buy popup.
            case ePRODUCT_TYPE.ADVR_NFT_LICENSE when AdventureEventData.CurrScheduleNFT is null:
                Alert(NoPassText);
                break;
            default:
                Open("OpenShopBuyPopup", entry);
                break;
        }
    }

    /// <summary>The rates of a draw, or the contents of a package.</summary>
    public void OnGachaInfoClick()
    {
        if (ShopInfo is not { } entry)
            return;

        switch ((ePRODUCT_TYPE)entry.m_productType)
        {
            // The id and the name travel as an int and a string, the pair that
            // ShopGachaInfoPopupState.OnEnter looks for by type.
            case ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.ITEM_GACHA
            or ePRODUCT_TYPE.ITEM_GACHA_GROUP
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM:
                UIStateManager.SendEventMessage("OpenGachaInfoPopup", entry.m_templateID, entry.m_productName);
                break;
            // Both lookups sit in the guard, so a row with a product_id below 1 or without package
            // data matches no case and the click does nothing.
            case ePRODUCT_TYPE.PACKAGE_ITEM
                when ShopInfoDataManager.Instance.Get(entry.m_templateID) is { product_id: >= 1 } row
                    && ItemPackageDataManager.Instance.Get(row.product_id) is { } package:
                UIStateManager.SendEventMessage("OpenPackageListInfoPopup", package);
                break;
            case ePRODUCT_TYPE.DAILY_PACKAGE
                when DataManagerHelper.GetDailyPackageDataByShopData(entry.m_templateID) is { } daily:
                UIStateManager.SendEventMessage("OpenPackageListInfoPopup", daily);
                break;
        }
    }

    private void Open(string popupEvent, CShopInfo entry)
    {
        PrepareBuyInfo(entry);
        UIStateManager.SendEventMessage(popupEvent, entry);
    }

    /// <summary>
    /// Replaces the single ShopBuyItemInfo held by ShopStateManager, so it must run for each entry
    /// before its popup or request. GetURL() is joined straight to m_iconUrl, with no separator
    /// added.
    /// </summary>
    private void PrepareBuyInfo(CShopInfo entry) =>
        ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
            entry.m_productName,
            (eDISPLAY_TAB)entry.m_productType,
            texPopup,
            GetURL() + entry.m_iconUrl
        );

    private static void Alert(int text) =>
        UIManager.Instance.AlertPopupState(
            text.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.OK,
            null,
            "",
            "",
            "",
            true,
            null,
            true,
            false,
            false
        );
}
