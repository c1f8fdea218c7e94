/*
 * Sends one purchase request in two forms: with the check flag true the server's verdict goes to a
 * callback, with it false the entry is bought. A bought entry goes through TakeBoughtShopItem,
 * which applies the update block and balances first and tells ShopStateManager last. A refused one
 * goes through TakeRefusedShopItem, which tells the shop first and then picks by result code
 * between a timer, a coin recount, a timed retry and stopping. The recount and the retry both lead
 * back into RequestBuyShopItem, so one tap may send several requests.
 * ShopStateManager.IsReqBuying, shared with the shop, decides whether those two may run.
 */
using AldNet;

namespace Aldmere;

// Buying an entry of the main shop, and the check that comes before a store purchase.
public sealed partial class NetworkManager
{
    private const string BuyShopKey = "1";
    private const string BuyCountKey = "2";
    private const string BuySourceKey = "3";
    private const string BuySourceRowKey = "4";
    private const string BuyPaymentKey = "5";
    private const string BuyTransactionKey = "6";
    private const string BuyCheckOnlyKey = "7";
    private const string BuyCountAgainKey = "8";
    private const string BuyTailKey = "9";
    /// <summary>
    /// From here on the keys are read from the reply, so "1" and "2" name other values than they do
    /// in the request above.
    /// </summary>
    private const string BuyResultKey = "1";
    private const string FirstPaymentKey = "2";
    private const string PartnerCoinsKey = "hpt";
    private const string FreeDrawWaitKey = "rt";
    private const string RebuyBlock = "network_rebuy";
    private const int PartnerCoinShortText = 100001404;
    private const float RebuyWaitSeconds = 10;

    /// <summary>Asks the server whether a real-money entry may be bought now; the answer goes to the callback.</summary>
    public async Task CheckBuyShopItem(
        int shopIndex,
        int count,
        ShopPurchaseSource buySource,
        int sourceTableID,
        Action<bool> result
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(BuyShopKey, shopIndex);
        request.PutInt(BuyCountKey, count);
        request.PutInt(BuySourceKey, (int)buySource);
        request.PutInt(BuySourceRowKey, sourceTableID);
        request.PutBool(BuyCheckOnlyKey, true);
        var reply = await Protocol.REQUEST_SHOP_PURCHASE.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();

        // The callback runs on success and on refusal alike, so a waiting caller gets its answer;
        // on refusal the result code has been shown by then.
        result(reply.isSuccess);
    }

    /// <summary>Buys an entry, with the store's transaction id for a real-money entry, and hands the result to the shop.</summary>
    public async Task RequestBuyShopItem(
        int shopIndex,
        int count,
        ShopPurchaseSource buySource,
        int sourceTableID,
        string payment_seq,
        string access_token
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(BuyShopKey, shopIndex);
        request.PutInt(BuyCountKey, count);
        request.PutInt(BuySourceKey, (int)buySource);
        request.PutInt(BuySourceRowKey, sourceTableID);
        // Both strings must be non-null, since their length is read; an empty one leaves its key
        // out of the request altogether.
        if (payment_seq.Length > 0)
            request.PutUtfString(BuyPaymentKey, payment_seq);

        if (access_token.Length > 0)
            request.PutUtfString(BuyTransactionKey, access_token);

        request.PutBool(BuyCheckOnlyKey, false);
        // A count of two or more is sent a second time under its own key: 3 goes out under "2" and
        // "8", while 1 goes out under "2" only.
        if (count >= 2)
            request.PutInt(BuyCountAgainKey, count);

        request.PutInt(BuyTailKey, 0);
        var reply = await Protocol.REQUEST_SHOP_PURCHASE.SendAsync(request);
        if (reply.isSuccess)
            TakeBoughtShopItem(reply);
        else
            await TakeRefusedShopItem(reply, shopIndex, count, buySource, sourceTableID, payment_seq, access_token);
    }

    /// <summary>
    /// Applies a successful reply in whatever parts it carries, since the update block, the coin
    /// balance and the purchase record may each be absent. Every path ends by telling the shop,
    /// through EndBuying when the record or the block is missing and otherwise through
    /// ResBuyShopItem, so a new early return must do the same.
    /// </summary>
    private static void TakeBoughtShopItem(Response reply)
    {
        if (reply.ContainsKey(FirstPaymentKey) && reply.GetBool(FirstPaymentKey))
            AdjustManager.TrackEventFirstPayment();

        var hasBlock = reply.ContainsKey(Response.CharacterUpdateKey);
        var block = hasBlock ? reply.GetCUD() : null;
        if (block is not null)
            CharacterUpdateDataManager.SetCUD(block, true, false);

        if (reply.ContainsKey(PartnerCoinsKey))
        {
            // The reply holds the new balance, which replaces the old one, and it is stored before
            // the event so that listeners read the new number.
            VData.Instance.UserData.NftPavoCoin = reply.GetInt(PartnerCoinsKey);
            UIStateManager.SendEventMessage("UpdateGoodsText");
        }

        var shop = ShopStateManager.Instance;
        if (!reply.ContainsKey(BuyResultKey))
        {
            shop.EndBuying();
            return;
        }

        var packet = reply.GetPacket<ShopBuyInfoPacket>(BuyResultKey);
        var row = ShopInfoDataManager.Instance.Get(packet.shop_id);
        if (row?.product_Type == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
            DataManagerHelper.SetFreeCardGachaAvailability(packet.remainSec, needRefresh: false);

        // The purchase result is built from both record and block, so without a block the buying
        // just ends; a free draw's wait has already been stored above.
        if (block is null)
        {
            shop.EndBuying();
            return;
        }

        var bought = new CShopBuyInfo(packet, block);
        var isContainMail = UIUtility.ContainRecvToMailBoxReward(new CRewardList(block, RewardRoute.Shop, false));
        // Money and diamond purchases count as mailed whatever the rewards say; for other prices a
        // package entry does, and otherwise the answer found from the rewards stands.
        switch (ShopInfoDataManager.Instance.Get(bought.m_shopIndex)?.price_Type)
        {
            case ePRICE_TYPE.MONEY:
                FirstPayBonusData.OnPurchaseWithMoney();
                isContainMail = true;
                break;
            case ePRICE_TYPE.DIAMOND:
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_COIN_USE_DIAMOND);
                isContainMail = true;
                break;
            default:
                isContainMail |= row?.product_Type == ePRODUCT_TYPE.PACKAGE_ITEM;
                break;
        }

        if (row is not null)
            VData.Instance.UserData.AddShopMail(row.Id);

        shop.ResBuyShopItem(reply.resultCode, bought, isContainMail);
    }

    /// <summary>
    /// Tells the shop of the refusal, then handles the codes that need more. The purchase's own
    /// arguments are passed in so that the same request can be sent again.
    /// </summary>
    private async Task TakeRefusedShopItem(
        Response reply,
        int shopIndex,
        int count,
        ShopPurchaseSource buySource,
        int sourceTableID,
        string payment_seq,
        string access_token
    )
    {
        // A plain FAIL hands the shop no record; other codes hand one that carries only the
        // entry's index.
        var record = reply.resultCode == ResultCode.FAIL ? null : new CShopBuyInfo { m_shopIndex = shopIndex };
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

        var shop = ShopStateManager.Instance;
        // Read before ResBuyShopItem, so that the choices below rest on the state the refusal
        // found and not on what that call leaves behind.
        var wasBuying = shop.IsReqBuying;
        shop.ResBuyShopItem(reply.resultCode, record, false);
        var code = reply.resultCode;
        if (code == ResultCode.NOT_FREECARD_TIME && reply.ContainsKey(FreeDrawWaitKey))
        {
            shop.SetFreeTimer(shopIndex, reply.GetLong(FreeDrawWaitKey) * MillisecondsToSeconds);
            return;
        }

        if (code == ResultCode.PAVO_QUANTITY_SYNC_ERROR)
        {
            if (wasBuying)
                await RecountPartnerCoins(shopIndex, count, buySource, sourceTableID);
            else
                reply.ShowResultCode();

            return;
        }

        if (code != ResultCode.API_TIME_OUT && code != ResultCode.API_CONSUME_FAIL)
            return;

        if (!wasBuying)
        {
            reply.ShowResultCode();
            return;
        }

        // The block must be raised and lowered under the same name. It covers the ten seconds
        // before the same purchase goes out again with the same payment strings.
        UIManager.Instance.SetNetworkBlock(true, RebuyBlock, 0, "");
        await Await.Delay(RebuyWaitSeconds);
        UIManager.Instance.SetNetworkBlock(false, RebuyBlock, 1, "");
        // Not awaited, so this call ends while the retry runs; its errors go through
        // WrapNetworkErrors. Another refusal comes back through this method and reads IsReqBuying
        // afresh.
        RequestBuyShopItem(shopIndex, count, buySource, sourceTableID, payment_seq, access_token).WrapNetworkErrors();
    }

    /// <summary>The partner coins were counted wrong: count them again, and buy again if they pay for the entry.</summary>
    private async Task RecountPartnerCoins(int shopIndex, int count, ShopPurchaseSource buySource, int sourceTableID)
    {
        if (!await RequestPavoMyPoint())
            return;

        var price = ShopInfoDataManager.Instance.Get(shopIndex)?.price_value ?? 0;
        // Coins equal to the price are enough: at a price of 300, 299 coins show the popup and 300
        // buy again.
        if (price > VData.Instance.UserData.NftPavoCoin)
        {
            var coin = eREWARD_TYPE.NFT_PAVO_POINT.GetName();
            UIManager.Instance.AlertPopupState(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    PartnerCoinShortText.ToText(eSTRING_TYPE.NONE),
                    coin
                ),
                AlertPopupScript.BUTTONTYPE.OK
            );
            return;
        }

        RequestBuyShopItem(shopIndex, count, buySource, sourceTableID, "", "").WrapNetworkErrors();
    }
}
