/*
 * Answers the messages of the knights screen's tabs as one link in a chain: OnEvent tries the
 * screen's own messages first, then OnTabEvent, which hands what it does not match to
 * OnKingdomEvent and then to OnShopEvent. True means the message was taken; false lets the group's
 * handler try it, and a case whose guard fails falls through in the same way. The shop cases share
 * ShopInfo, which the opening of a buy popup sets and the later click and effect need.
 */
using AldNet;

namespace Aldmere;

// The events of the runes', the bosses', the kingdom requests', the shares' and the coin shop's tabs.
public sealed partial class KnightsState
{
    /// <summary>
    /// Picks the day's limit out of the KnightsInfo setting; the 3 is the detail asked for, not the
    /// limit itself.
    /// </summary>
    private const int LimitDetail = 3;
    private const int AgainText = 140000144;

    /// <summary>The coin shop's product whose buy popup was opened last.</summary>
    public CKnightShopInfo? ShopInfo { get; private set; }

    private static ShopStateManager Shop => ShopStateManager.Instance;

    private bool OnTabEvent(EventMessage msg, KnightsManager host)
    {
        switch (msg.Msg)
        {
            case "OnClickBuffInfoSlot":
                host.buffFrame.Init(msg.Param<Rune>(0));
                return true;
            case "OnClickKnightsBossSlot" when msg.Param<KnightsRaidInfoData>(0) is { } boss:
                KnightsRaidInfoDataManager.Instance.UpdateLastSeenData(boss);
                host.bossFrame.UpdateRaidInfo(boss);
                return true;
            case "OpenKnightsRaidHelpPopup":
                CloseAddPopup(typeof(KnightsRaidRewardHelpPopupState), typeof(KnightsRaidRewardHelpPopupState));
                return true;
            case "OpenAlertPopupItemDescription":
                AddPopup(
                    typeof(AlertPopupItemDescriptionState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2),
                    msg.Param<object>(3)
                );
                return true;
            case "OnShareRewardComplete":
                // The coin is zeroed before the two refreshes, so that whatever they read of the
                // group is already the claimed state.
                KnightsData.GetGroup.ShareRewardCoin = 0;
                host.shareFrame.RefreshProgress();
                host.shareFrame.RefreshButton();
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabShare, false);
                return true;
            default:
                return OnKingdomEvent(msg, host.searchFrame) || OnShopEvent(msg, host);
        }
    }

    private bool OnKingdomEvent(EventMessage msg, Knights_Search search)
    {
        switch (msg.Msg)
        {
            case "OnInitKingdomRequest":
                search.Init();
                return true;
            case "OnRewardKingdomRequest":
                // The reward popup reads its parameters by position, so all three must be here
                // with these types and in this order. Otherwise no popup opens, but the tab is
                // still set up anew below.
                if (msg.Params is [int group, Dictionary<eREQUIREMENT_CLASS, int> exp, int points, ..])
                    AddPopup(typeof(KingdomRequestRewardPopupState), group, exp, points);

                search.Init();
                return true;
            // The reward popup sends this as it exits, so the errand is offered again only once
            // the reward has been closed. It sends -1 when it was given no group index.
            case "OnCloseKingdomRequestPopup" when msg.Params is [int groupIndex, ..]:
                OfferAgain(search, groupIndex);
                return true;
            case "UpdateDailyAchievedKnightsPoint":
                search.UpdateDailyAchievedKnightsPoint();
                return true;
            case "UpdateKingdomRequestStartTime":
                search.UpdateGroupKingdomRequestStartTime();
                return true;
            case "UpdateKingdomRequestId":
                search.UpdateGroupKingdomRequestId();
                return true;
            case "UpdateKnightsRank":
                search.UpdateKnightsRank();
                return true;
            case "UpdateMyHeroesLevel":
                search.UpdateMyHeroesLevel();
                return true;
            case "UpdateKnightsIsOpen":
                search.UpdateKnightsIsOpen();
                return true;
            default:
                return false;
        }
    }

    /// <summary>After a reward, the same errand is offered again while the share time and the day's count allow.</summary>
    private static void OfferAgain(Knights_Search search, int groupIndex)
    {
        search.Init();
        // Read after Init and held by the callback, so a yes dispatches the stage that was
        // selected when the question was asked, even if another has been picked since.
        var stage = search.SelectedStageInfo;
        var group = KnightsData.GetGroup;
        // Asks only with share time left and the count still below the limit: with a limit of 5, a
        // count of 4 asks and a count of 5 does not.
        if (group.ShareRemainSec <= 0 || group.KingdomCount >= BasisType.KnightsInfo.GetInt(LimitDetail))
            return;

        UIManager.Instance.AlertPopupState(
            AgainText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OkCallback: () => search.DispatchGroup(stage, groupIndex)
        );
    }

    private bool OnShopEvent(EventMessage msg, KnightsManager host)
    {
        switch (msg.Msg)
        {
            case "OpenKnightShopBuyPopup":
                ShopInfo = msg.Param<CKnightShopInfo>(0);
                CloseAddPopup(typeof(KnightShopBuyPopupState), typeof(KnightShopBuyPopupState), msg.Params);
                return true;
            // The product is the one whose popup opened last, while the count comes from the
            // message. The shop's record is brought up to date later, when the
            // ResBuyKnightShopItem message brings the result.
            case "BuyItemClick" when ShopInfo is { } product && ShopBuyClicks.IsFor(msg, this):
                NetworkManager
                    .Instance.RequestBuyKnightShop(product.m_id, ShopBuyClicks.CountOf(msg))
                    .WrapNetworkErrors();
                return true;
            case "ResBuyKnightShopItem" when msg.Param<CKnightShopBuy>(0) is { } bought:
                // A second parameter of true means delivery by mail; false, a missing value or
                // another type means the inventory.
                ResBuyKnightShopItem(bought, msg.Params is [_, true, ..], host);
                return true;
            case "OpenBuyShopEffect" when ShopInfo is not null:
                AddPopup(typeof(BuyItemEffectState), msg.Params);
                return true;
            // Off the shop tab this case does not match, so it neither closes the buy popup nor
            // redraws the list.
            case "RefreshKnightShopList" when host.TabMode == KnightsManager.KnightsState.SHOP:
                RecursiveRemovePopup(typeof(KnightShopBuyPopupState));
                RefreshList(host);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Copies the purchase result into the shop's own record, matched by m_id against m_shopIndex.
    /// When no record matches, the effect is still sent and the list still redrawn.
    /// </summary>
    private static void ResBuyKnightShopItem(CKnightShopBuy bought, bool toMail, KnightsManager host)
    {
        // Set before the message goes out, so that the delivery kind is in place for whatever the
        // effect opens.
        Shop.CurrentBuyItemRecvType = toMail ? CommonRewardPopupDescType.RecvMail : CommonRewardPopupDescType.RecvInven;
        UIStateManager.SendEventMessage("OpenBuyShopEffect", BuyItemEffectState.BuyEffectType.KnightShop, bought);
        if (Shop.KnightShopInfos.Find(product => product.m_id == bought.m_shopIndex) is { } record)
        {
            record.m_buy_count = bought.m_count;
            record.bIsSoldOut = bought.m_isBuyCountMax;
            record.m_buy_term_remain_time = bought.m_buyTermRemainTime;
        }

        RefreshList(host);
    }

    /// <summary>
    /// Sorts the shared list in place before the frame is built again, because a product that has
    /// just sold out moves behind those still on sale.
    /// </summary>
    private static void RefreshList(KnightsManager host)
    {
        SortList();
        host.shopFrame.Init();
    }

    /// <summary>Products not sold out first, then the larger display number, as the products compare.</summary>
    public static void SortList() => Shop.KnightShopInfos.Sort();
}
