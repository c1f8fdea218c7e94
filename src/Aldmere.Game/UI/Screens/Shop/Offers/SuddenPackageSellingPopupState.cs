using AldNet;

namespace Aldmere;

/// <summary>
/// The state of the offers on sale: it shows the valid ones, opens what buying a good takes, buys it, and marks the
/// good bought in its offer. A good is marked only by the answer for that very good, and a buy that fails or a
/// popup that closes forgets the good that was pending, so that nothing bought elsewhere marks an offer's good.
/// </summary>
public sealed class SuddenPackageSellingPopupState : UISubState_Base
{
    public const string Template = "/Common/SuddenPackage/SuddenPackageSellingPopup";

    public GameObject? StateObj => UIObj;

    public SuddenPackageSellingPopup? PopupMng { get; private set; }

    public List<ConditionalPopupData> SuddenPackageDataList { get; private set; } = [];

    public ConditionalPopupData? CurrentSuddenPackagePopupData { get; private set; }

    public bool IsOneItemComplete { get; private set; }

    public bool IsTwoItemComplete { get; private set; }

    public bool IsThreeItemComplete { get; private set; }

    /// <summary>The good being bought.</summary>
    public CShopInfo? ShopInfo { get; private set; }

    public static bool IsOpenShop => ShopStateManager.Instance.ShopPanel is not null;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        switch (stateParams is [{ } first, ..] ? first : null)
        {
            case ConditionalPopupData offer:
                SuddenPackageDataList = offer.IsValid() ? [offer] : [];
                break;
            case IEnumerable<ConditionalPopupData> offers:
                SuddenPackageDataList = [.. offers.Where(offer => offer.IsValid())];
                break;
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // An empty list is never shown: the popup goes at once, and whatever waited for it goes on.
        if (SuddenPackageDataList.Count == 0)
        {
            SelfRemove(false);
            return;
        }

        PopupMng = CreateUI<SuddenPackageSellingPopup>(Template, UIManager.Instance.PanelVell2);
        if (PopupMng is null)
            return;

        PopupMng.Init(SuddenPackageDataList);
        PopupMng.StartExpiryCheck();
    }

    public override void OnExit()
    {
        PopupMng?.StopExpiryCheck();
        ForgetPending();
        base.OnExit();
        PopupMng = null;
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!IsOpenShop && OnBuyingEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OpenGachaInfoPopup":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OnClickSuddenShopItem":
                TakeUp(msg);
                break;
            case "ResBuyShopItem":
                OnBought(msg.Param<CShopBuyInfo>(0));
                break;
            case "ResBuyShopItemFail":
                ForgetPending();
                break;
            case "RenewalPopup" when msg.Param<ConditionalPopupData>(0) is { } offer:
                PopupMng?.RenewalTab(offer);
                break;
            case "RefreshPopup" when msg.Param<List<ConditionalPopupData>>(0) is { } offers:
                PopupMng?.Init(offers);
                break;
            case "OnClickCloseSellingPackagePopup" or "CloseSuddenSellingPopup":
                SelfRemove(false);
                break;
        }
    }

    /// <summary>The events that the shop screen answers itself while it is open.</summary>
    private bool OnBuyingEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenShopBuyPackagePopup":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopBuyPackagePopupState), msg.Params);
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

    /// <summary>A tapped good: it becomes the pending one of its offer, and buying it starts.</summary>
    private void TakeUp(EventMessage msg)
    {
        if (msg.Params is not [var offer, SuddenShopItem button, ..])
            return;

        CurrentSuddenPackagePopupData = offer as ConditionalPopupData;
        button.texPopup = CurrentSuddenPackagePopupData?.TexMainProduct;
        var place = button.ShopInfosIndex;
        ShopInfo = place >= 0 && PopupMng is { } view && place < view.ShopInfos.Length ? view.ShopInfos[place] : null;
        IsOneItemComplete = place == 0;
        IsTwoItemComplete = place == 1;
        IsThreeItemComplete = place == 2;
        if (place is >= 0 and <= 2)
            button.OnBuyClick();
    }

    /// <summary>Marks the pending good of its offer bought, when the answer is that good's.</summary>
    private void OnBought(CShopBuyInfo? bought)
    {
        if (bought is null)
            return;

        if (!IsOpenShop)
            AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);

        var place = PlaceBoughtBy(PendingPlace, ShopInfo, bought);
        if (
            place >= 0
            && PopupMng is { GameObject.ActiveInHierarchy: true }
            && CurrentSuddenPackagePopupData is { } offer
        )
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

    private void ForgetPending()
    {
        IsOneItemComplete = false;
        IsTwoItemComplete = false;
        IsThreeItemComplete = false;
        ShopInfo = null;
    }
}
