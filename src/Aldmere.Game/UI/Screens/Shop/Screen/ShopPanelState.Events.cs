/*
 * Routes each event message through three stages: popup events first, then tab shortcuts, then a
 * last switch for buying, replies and refreshes; a stage that returns true ends the routing. The
 * stages share ShopInfo, which the buy popup events and "SetShopBuyItem" set, and which buying and
 * the purchase effect later read. A purchase therefore runs in order: an entry is remembered,
 * "BuyItemClick" requests it, "ResBuyShopItem" brings the reply to OnBought, and OnBought sends an
 * effect event that comes back through the popup stage.
 */
using AldNet;

namespace Aldmere;

// The shop's events: its popups, its tab shortcuts, its purchases and their effects.
public sealed partial class ShopPanelState
{
    /// <summary>
    /// Both the fewest parameters "OpenItemDescPopup" needs and the number it passes on.
    /// </summary>
    private const int ItemDescriptionParams = 5;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        TopBar?.OnEvent(msg);
        // Popup and tab names are consumed here, so a case below that reuses one of them would
        // never run.
        if (OnPopupEvent(msg) || OnTabEvent(msg))
            return;

        switch (msg.Msg)
        {
            // Without a remembered entry, or when the click is not meant for this state, the guard
            // fails and nothing is bought.
            case "BuyItemClick" when ShopInfo is not null && ShopBuyClicks.IsFor(msg, this):
                ReqBuyItem(ShopBuyClicks.CountOf(msg));
                break;
            // The guard itself acts: CheckBuyItem opens the shortage or action point message
            // before it returns false, so it should run once per event. When it passes, the
            // completion event goes out before the new request, which is for a count of one.
            case "OneMoreBuyItem" when CheckBuyItem():
                UIStateManager.SendEventMessage("OnCompleteBuyItemEffectAction");
                ReqBuyItem(1);
                break;
            case "ResBuyShopItem":
                OnBought(msg.Param<CShopBuyInfo>(0), msg.Param<bool>(1));
                break;
            case "UpdateFirstPayCanReceive":
                view?.UpdateFirstPayCanReceive();
                break;
            case "SetRedDotFREE_CARD_GACHA":
                // Rebuilds the tabs and the entry list, staying on the current main tab and its
                // remembered sub tab.
                view?.Init(true, false);
                break;
            case "UpdateGoodsText":
                TopBar?.InitGoods();
                break;
            case "CloseShop":
                SelfRemove(false);
                break;
        }
    }

    private bool OnPopupEvent(EventMessage msg)
    {
        var ps = msg.Params;
        switch (msg.Msg)
        {
            // Remembers the entry without opening a popup, so that a later "BuyItemClick" has
            // something to buy.
            case "SetShopBuyItem":
                ShopInfo = msg.Param<CShopInfo>(0);
                return true;
            case "OpenShopBuyPopup":
                ShopInfo = msg.Param<CShopInfo>(0);
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopBuyItemPopupState), ps);
                return true;
            case "OpenShopBuyPackagePopup":
                ShopInfo = msg.Param<CShopInfo>(0);
                CloseAddPopup(typeof(ShopBuyPackagePopupState), typeof(ShopBuyPackagePopupState), ps);
                return true;
            case "OpenShopFirstPayPrdBuyPopup":
                ShopInfo = msg.Param<CShopInfo>(0);
                CloseAddPopup(typeof(ShopBuyFirstPayPrdPopupState), typeof(ShopBuyFirstPayPrdPopupState), ps);
                return true;
            case "OpenPackageListInfoPopup":
                CloseAddPopup(typeof(ShopPackageListPopupState), typeof(ShopPackageListPopupState), ps);
                return true;
            case "CostumeInfo":
                CloseAddPopup(typeof(ShopCostumeInfoPopupState), typeof(ShopCostumeInfoPopupState), ps);
                return true;
            case "OpenGachaInfoPopup":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), ps);
                return true;
            case "OpenShopSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), ps);
                return true;
            case "OpenItemDescPopup":
                // A null or shorter array opens nothing, yet the event still counts as handled;
                // with seven parameters the first five are passed on.
                if (ps is { Length: >= ItemDescriptionParams })
                    AddPopup(typeof(AlertPopupItemDescriptionState), ps[..ItemDescriptionParams]);

                return true;
            case "OpenBuyShopEffect":
                OpenBuyEffect(ps);
                return true;
            case "OpenCardOpenEffect":
                CloseAddPopup(typeof(CardOpenEffectState), typeof(CardOpenEffectState), ps);
                return true;
            case "OpenCompleteShopAllClearRewardPopup":
                // The array is wrapped in another one so that the popup receives all rewards as a
                // single parameter, not one parameter per reward.
                CloseAddPopup(typeof(RewardMailState), typeof(RewardMailState), [msg.Param<AcquireEffectInfo[]>(0)]);
                return true;
            default:
                return false;
        }
    }

    private static bool OnTabEvent(EventMessage msg)
    {
        var shop = ShopStateManager.Instance;
        switch (msg.Msg)
        {
            case "PackageTabClick":
                shop.OpenShop(eDISPLAY_TAB.Package, -1);
                return true;
            case "CardTabClick":
                shop.OpenShop(eDISPLAY_TAB.Card, -1);
                return true;
            case "CostumeTabClick":
                shop.OpenShop(eDISPLAY_TAB.Costume, -1);
                return true;
            case "GoldTabClick":
                shop.OpenShop(eDISPLAY_TAB.Currency, -1);
                return true;
            case "CashTabClick":
                shop.OpenShop(eDISPLAY_TAB.Currency, -1);
                // Sub tab 2 is picked after the main tab is opened; this is the only difference
                // from "GoldTabClick", which opens the same main tab.
                shop.OnClickSubTab(2);
                return true;
            case "EtcTabClick":
                shop.OpenShop(eDISPLAY_TAB.Consumable, -1);
                return true;
            case "ActionPointTabClick":
                shop.OpenShop(eDISPLAY_TAB.Consumable, -1);
                shop.OnClickSubTab(2);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The effect of a purchase: the capsule of an item draw bought in the game's currencies, else the purchase effect.</summary>
    private void OpenBuyEffect(object?[]? ps)
    {
        // The effect is chosen from the remembered entry, not from the reply in the parameters, so
        // with no entry no effect opens.
        if (ShopInfo is not { } entry)
            return;

        var priceType = (ePRICE_TYPE)entry.m_priceType;
        var productType = (ePRODUCT_TYPE)entry.m_productType;
        // Both halves must hold: an ITEM_GACHA entry priced in RUBY gives the capsule, while the
        // same entry priced in DIAMOND gets the purchase effect.
        var isCapsule =
            priceType is not (ePRICE_TYPE.MONEY or ePRICE_TYPE.DIAMOND)
            && productType is ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP;
        if (!isCapsule)
        {
            AddPopup(typeof(BuyItemEffectState), ps);
            return;
        }

        // The entry goes last, so the parameters keep their positions: effect type and reply from
        // OnBought become effect type, reply, entry. Null parameters give an array of the entry
        // alone.
        object?[] withEntry = [.. ps ?? [], entry];
        CloseAddPopup(typeof(BuyItemResultState), typeof(BuyItemResultState), withEntry);
    }
}
