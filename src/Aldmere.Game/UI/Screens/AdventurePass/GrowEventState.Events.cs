/*
 * OnEvent passes each message through stages: progress requests, popups with effects, red dots,
 * then the switch. The first stage that knows the name ends the handling, so a name added to two
 * stages reaches only the earlier one. The view in popup exists only between OnEnter and OnExit,
 * so its users check for null. A purchase takes two messages that share shopInfo:
 * OnClickPurchaseLicense looks up the entry and opens the buy popup, and BuyItemClick buys the
 * stored entry.
 */
using AldNet.Launcher;

namespace Aldmere;

// What the pass host answers: the view's progress events, new pass data, season roll-over, red dots, the purchase
// of a Gilded Track and the popups that claims open.
public sealed partial class GrowEventState
{
    /// <summary>
    /// Tabs as integers, because the red dot dictionary is keyed by the number of the tab.
    /// </summary>
    private const int FirstPrevTab = (int)eGROW_EVENT_TYPE.PrevAdventure;
    private const int PrevNftTab = (int)eGROW_EVENT_TYPE.PrevNFT;

    /// <summary>
    /// Whichever of these names arrives, the view refreshes its red dots as a whole; the message's
    /// parameters are not read.
    /// </summary>
    private static readonly string[] RedDotEvents =
    [
        "SetRedDotAdvrPassSeason",
        "SetRedDotAdvrPassPreSeason",
        "SetRedDotAdvrPassLevel",
        "SetRedDotAdvrPassScenario",
        "SetRedDotAdvrPassSeasonNFT",
        "SetRedDotAdvrPassPrevSeasonNFT",
    ];

    private static readonly string[] RewardMailEvents =
    [
        "OpenRewardMailEffect",
        "GetMailAllItemEffect",
        "GetMailAllPointEffect",
        "GetMailAllPakageEffect",
        "GetAdvterRewardEffect",
    ];

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // OpenEffect runs only when AskProgress did not know the name, and either one returning
        // true ends the handling.
        if (AskProgress(msg.Msg) || OpenEffect(msg))
            return;

        if (RedDotEvents.Contains(msg.Msg))
        {
            popup?.RefreshRedDots();
            return;
        }

        switch (msg.Msg)
        {
            case "RefreshAdventurePass":
                Refill();
                break;
            case "UpdateSeasonTabs":
                LeaveEmptyPreviousTab();
                break;
            case "SeasonPassExpired":
                popup?.SetTabs();
                popup?.OnclickTab(LevelTab);
                break;
            case "OnClickPurchaseLicense":
                // The first parameter has to be the enum itself: a boxed int does not match the
                // pattern, and the message is then dropped without an error. Further parameters
                // are ignored.
                if (msg.Params is [eGROW_EVENT_TYPE kind, int license, ..])
                    OnClickPurchaseLicense(kind, license);
                break;
            // Without a stored entry, or with a click meant for another receiver, the guard fails
            // and no other case takes the message.
            case "BuyItemClick" when shopInfo is { } entry && ShopBuyClicks.IsFor(msg, this):
                // While its buy popup is open, only the popup buys.
                if (Popup is not GrowEventSpecialBuyPopupState)
                    Buy(entry);
                break;
            case "ResBuyShopItem":
                // The pattern also holds when there is no current state or it has no popup, so the
                // alert is left out only over the mail or the shop panel.
                if (UIStateManager.Instance.GetCurState()?.Popup is not (MailState or ShopPanelState))
                    Alert(ShopBoughtText.ToText(eSTRING_TYPE.UI));
                break;
            case "ActionPointOver":
                Alert(ActionPointOverText.ToText(eSTRING_TYPE.UI));
                break;
            case "OnClickAdventureHelpPopup":
                AddPopup(typeof(AdventureEventHelpPopupState));
                break;
            case "OnClickLevelSkip":
                AddPopup(typeof(AdvterLevelSkipLevelPopupState));
                break;
            case "CloseAdventureEvent":
                UIStateManager.SendEventMessage("CloseThisPopup", this);
                break;
            case "CloseGrowEventPopup":
                SelfRemove();
                break;
        }
    }

    /// <summary>The progress request of a view's event, only while the game server is the one connected.</summary>
    private bool AskProgress(string message)
    {
        // With no view the season request falls back to Adventure and the NFT one to NFT. A null
        // result means that the name is not a progress event, and OnEvent goes on to its next
        // stage.
        Task? request = message switch
        {
            "ReqSeasonEventProgress" => Network.RequestAdventureEventCurrSeasonProgress(
                popup?.CurrentTab ?? eGROW_EVENT_TYPE.Adventure
            ),
            "ReqPrevAdventureEventProgress" => Network.RequestAdventureEventPrevSeasonProgress(),
            "ReqLevelEventProgress" => Network.RequestAdventureEventLevelUpProgress(
                AdventureEventData.CurrentLevelEventLicense
            ),
            "ReqScenarioEventProgress" => Network.RequestAdventureEventScenarioProgress(
                AdventureEventData.CurrentScenarioEventLicense
            ),
            "ReqNFTEventProgress" => Network.RequestNFTEventCurrSeasonProgress(
                popup?.CurrentTab ?? eGROW_EVENT_TYPE.NFT
            ),
            "ReqPrevNFTEventProgress" => Network.RequestAdventureEventPrevNFTProgress(),
            _ => null,
        };
        if (request is null)
            return false;

        if (Network.IsSameServer(ServerMode.ServerMode_Battle))
            request.WrapNetworkErrors();

        return true;
    }

    private static NetworkManager Network => NetworkManager.Instance;

    private bool OpenEffect(EventMessage msg)
    {
        switch (msg.Msg)
        {
            // This popup gets the first four parameters one by one, while the effects below are
            // given the message's parameter array.
            case "OpenAlertPopupItemDescription":
                AddPopup(
                    typeof(AlertPopupItemDescriptionState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2),
                    msg.Param<object>(3)
                );
                return true;
            case "OpenCardOpenEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                return true;
            case "OpenItemOpenEffect":
                AddPopup(typeof(MailItemGachaEffectState), msg.Params);
                return true;
        }

        if (!RewardMailEvents.Contains(msg.Msg))
            return false;

        AddPopup(typeof(RewardMailState), msg.Params);
        return true;
    }

    /// <summary>Refills the view; the season's tab outside its season moves to the level pass and says the season ended.</summary>
    private void Refill()
    {
        if (popup is null)
            return;

        // Only the Adventure tab depends on the season's dates; the other tabs are refilled with
        // the view's current license whether or not a season runs.
        if (popup.CurrentTab != eGROW_EVENT_TYPE.Adventure || IsSeasonRunning())
        {
            popup.OnReceiveProgress(popup.CurrentLicense);
            return;
        }

        popup.OnclickTab(LevelTab);
        Alert(SeasonEndedText.ToText());
    }

    private static bool IsSeasonRunning()
    {
        // The time is read once so that both comparisons use the same moment. The start belongs to
        // the season and the expiry does not: for a season from 10:00 to 12:00, 10:00 counts as
        // running and 12:00 as over.
        var now = ServerTime.UtcNow;
        return AdventureEventData.CurrSchedule is not null
            && now >= AdventureEventData.SeasonStartTime
            && now < AdventureEventData.SeasonExpireDate;
    }

    /// <summary>A last-season tab with nothing left to claim goes, and the level pass shows.</summary>
    private void LeaveEmptyPreviousTab()
    {
        if (popup is null)
            return;

        var dots = RedDotManager.AdventureEventTabRedDots;
        // A tab counts as empty only when its red dot is known and false. With no entry in the
        // dictionary the tab stays, unlike in FallbackOf, where a missing entry leads to the level
        // pass.
        var isEmptyPrev = popup.CurrentTab switch
        {
            eGROW_EVENT_TYPE.PrevAdventure => dots.TryGetValue(FirstPrevTab, out var left) && !left,
            eGROW_EVENT_TYPE.PrevNFT => dots.TryGetValue(PrevNftTab, out var left) && !left,
            _ => false,
        };
        if (!isEmptyPrev)
            return;

        // The tabs are rebuilt before the level tab is selected, the same order as for
        // SeasonPassExpired.
        popup.SetTabs();
        popup.OnclickTab(LevelTab);
    }

    private void OnClickPurchaseLicense(eGROW_EVENT_TYPE kind, int license)
    {
        // Stored before the checks, so it names the last kind asked for even when no popup opens.
        licenseBuyType = kind;
        if (AdventureEventData.IsSpecial(license))
            return;

        // Replaces the entry of an earlier click, also with null when the kind has no shop entry;
        // BuyItemClick then finds nothing to buy.
        shopInfo = AdventureEventData.GetShopInfo(kind);
        if (shopInfo is null)
            return;

        // A package of the same template and product type that still lies in the mail ends the
        // purchase with an alert, so the same track is not bought twice.
        if (VData.Instance.UserData.HasMailPackage(shopInfo.m_templateID, (ePRODUCT_TYPE)shopInfo.m_productType))
        {
            Alert(BoughtInMailText.ToText());
            return;
        }

        AddPopup(typeof(GrowEventSpecialBuyPopupState), shopInfo);
    }

    /// <summary>Buys a Gilded Track: in the store for real money, else from the shop.</summary>
    public static void Buy(CShopInfo entry)
    {
        if (entry.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(entry);
        else
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
    }

    private static void Alert(string text) => UIManager.Instance.AlertPopupState(text);
}
