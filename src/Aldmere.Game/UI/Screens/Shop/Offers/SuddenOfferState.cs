using AldNet;

namespace Aldmere;

/// <summary>
/// What the two offer popups share: the good being bought and which of the offer's three goods it is. A good is
/// marked bought only by the answer for that very good, and a buy that fails or a popup that closes forgets the good
/// that was pending, so that nothing bought elsewhere marks an offer's good.
/// </summary>
public abstract class SuddenOfferState : UISubState_Base
{
    public const string Template = "/Common/SuddenPackage/SuddenPackageSellingPopup";

    public GameObject? StateObj => UIObj;

    public SuddenPackageSellingPopup? PopupMng { get; protected set; }

    public bool IsOneItemComplete { get; private set; }

    public bool IsTwoItemComplete { get; private set; }

    public bool IsThreeItemComplete { get; private set; }

    /// <summary>The good being bought.</summary>
    public CShopInfo? ShopInfo { get; private set; }

    public static bool IsOpenShop => ShopStateManager.Instance.ShopPanel is not null;

    /// <summary>Opens the popup that buying a package takes, in place of whatever buy popup is open.</summary>
    protected abstract void OpenPackagePopup(EventMessage msg);

    /// <summary>The events that the shop screen answers itself while it is open.</summary>
    protected bool OnBuyingEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenShopBuyPackagePopup":
                OpenPackagePopup(msg);
                return true;
            case "OpenShopBuyPopup":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopBuyItemPopupState), msg.Params);
                return true;
            case "CostumeInfo":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopCostumeInfoPopupState), msg.Params);
                return true;
            case "BuyItemClick" when ShopInfo is { } entry && ShopBuyClicks.IsFor(msg, this):
                Buy(entry);
                return true;
            default:
                return false;
        }
    }

    private static void Buy(CShopInfo entry)
    {
        if (entry.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(entry);
        else
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
    }

    /// <summary>A tapped good of the shown offer: it becomes the pending one, and buying it starts.</summary>
    protected void TakeUp(SuddenShopItem button)
    {
        var place = button.ShopInfosIndex;
        ShopInfo = place >= 0 && PopupMng is { } view && place < view.ShopInfos.Length ? view.ShopInfos[place] : null;
        IsOneItemComplete = place == 0;
        IsTwoItemComplete = place == 1;
        IsThreeItemComplete = place == 2;
        if (place is >= 0 and <= 2)
            button.OnBuyClick();
        else
            ForgetPending();
    }

    /// <summary>Marks the pending good of the offer bought, when the answer is that good's.</summary>
    protected void MarkBought(ConditionalPopupData? offer, CShopBuyInfo bought)
    {
        var place = PlaceBoughtBy(PendingPlace, ShopInfo, bought);
        if (place >= 0 && PopupMng is { GameObject.ActiveInHierarchy: true } && offer is not null)
        {
            offer.IsOneItemBuyComplete |= place == 0;
            offer.IsTwoItemBuyComplete |= place == 1;
            offer.IsThreeItemBuyComplete |= place == 2;
            SuddenPackageDataManager.Instance.OnChangeSuddenPackageBuyComplete(offer);
        }

        ForgetPending();
    }

    /// <summary>The place of the pending good, or -1 while none is pending.</summary>
    private int PendingPlace =>
        IsOneItemComplete ? 0
        : IsTwoItemComplete ? 1
        : IsThreeItemComplete ? 2
        : -1;

    /// <summary>
    /// The place of an offer's goods that a purchase's answer marks bought: the pending good's, when the answer is
    /// for that good's entry; -1 for an answer for anything else, bought in the shop after its popup was left.
    /// </summary>
    public static int PlaceBoughtBy(int pendingPlace, CShopInfo? pending, CShopBuyInfo bought) =>
        pending is not null && pending.m_templateID == bought.m_shopIndex ? pendingPlace : -1;

    protected void ForgetPending()
    {
        IsOneItemComplete = false;
        IsTwoItemComplete = false;
        IsThreeItemComplete = false;
        ShopInfo = null;
    }
}
