/*
 * Filters the incoming offers in SetParams, builds the popup from them in OnEnter, and from then
 * on steers it by messages in OnEvent. A click on a good records its offer in
 * CurrentSuddenPackagePopupData, and the later purchase answer uses that record to mark the right
 * offer. The popup's own expiry check reports back through the same messages, to refresh the list
 * or close the state. OnExit stops that check and then lets the reserved state open.
 */
namespace Aldmere;

/// <summary>
/// The state of the offers on sale: it shows the valid ones with a tab each, opens what buying a good takes, buys
/// it, and marks the good bought in its offer.
/// </summary>
public sealed class SuddenPackageSellingPopupState : SuddenOfferState
{
    public List<ConditionalPopupData> SuddenPackageDataList { get; private set; } = [];

    public ConditionalPopupData? CurrentSuddenPackagePopupData { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        switch (stateParams is [{ } first, ..] ? first : null)
        {
            case ConditionalPopupData offer:
                // A lapsed offer leaves the list empty, which makes OnEnter remove the state
                // before it builds a view.
                SuddenPackageDataList = offer.IsValid() ? [offer] : [];
                break;
            case IEnumerable<ConditionalPopupData> offers:
                // The valid offers are copied to a new list, so later changes to the caller's
                // collection do not reach this one.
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
        // PopupMng is still null when OnEnter found no offers or the view could not be made, hence
        // the conditional call. The check is stopped before the reference is dropped.
        PopupMng?.StopExpiryCheck();
        ForgetPending();
        base.OnExit();
        PopupMng = null;
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Outside the open shop, OnBuyingEvent sees the message first, and one that it handles
        // goes no further. With the shop open it is not asked.
        if (!IsOpenShop && OnBuyingEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OpenGachaInfoPopup":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OnClickSuddenShopItem" when msg.Params is [var offer, SuddenShopItem button, ..]:
                // Remembered because the purchase answer carries only what was bought, not the
                // offer it belongs to. The picture is put on the button before TakeUp receives it.
                CurrentSuddenPackagePopupData = offer as ConditionalPopupData;
                button.texPopup = CurrentSuddenPackagePopupData?.TexMainProduct;
                TakeUp(button);
                break;
            case "ResBuyShopItem" when msg.Param<AldNet.CShopBuyInfo>(0) is { } bought:
                if (!IsOpenShop)
                    AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);

                MarkBought(CurrentSuddenPackagePopupData, bought);
                break;
            case "ResBuyShopItemFail":
                ForgetPending();
                break;
            case "RenewalPopup" when msg.Param<ConditionalPopupData>(0) is { } offer:
                // Changes the chosen offer but keeps the list and the tabs' scroll position,
                // unlike RefreshPopup below, which replaces the list and goes back to its first
                // offer.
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

    protected override void OpenPackagePopup(EventMessage msg) =>
        CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopBuyPackagePopupState), msg.Params);
}
