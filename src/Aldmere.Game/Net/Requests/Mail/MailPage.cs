using AldNet;

namespace Aldmere;

/// <summary>A page of a mailbox tab as its reply gives it, and the tab's red dot that the page decides.</summary>
public static class MailPage
{
    private static readonly Dictionary<MailTabType, (ServerRedDotType Dot, Action<long> SetExpiration)> Tabs = new()
    {
        [MailTabType.User] = (ServerRedDotType.USER_MAIL, MailDataManager.SetUserMailExpiration),
        [MailTabType.Shop] = (ServerRedDotType.SHOP_MAIL, MailDataManager.SetShopMailExpiration),
        [MailTabType.Friend] = (ServerRedDotType.FRIEND_GIFT_MAIL, MailDataManager.SetFriendMailExpiration),
        [MailTabType.StreetStallBuy] = (ServerRedDotType.TRADE_MAIL, MailDataManager.SetTradeMailExpiration),
        [MailTabType.NFT] = (ServerRedDotType.NFT_MAIL, MailDataManager.SetNFTMailExpiration),
        [MailTabType.COUPON] = (ServerRedDotType.COUPON_MAIL, MailDataManager.SetCouponMailExpiration),
    };

    /// <summary>The red dot that a tab's "new" mark reads.</summary>
    public static ServerRedDotType? DotOf(MailTabType tab) => Tabs.TryGetValue(tab, out var found) ? found.Dot : null;

    /// <summary>
    /// The page's mails in reply order; a tab with mails lights its red dot, one without puts it out. The stalls' tab
    /// holds purchases, the others mails.
    /// </summary>
    public static List<CMailListInfo> Read(Response reply, MailTabType tab, string key)
    {
        if (!Tabs.TryGetValue(tab, out var found))
            return [];

        var mails =
            tab == MailTabType.StreetStallBuy
                ? (reply.GetPacketArray<TradeItemDataPacket>(key) ?? []).Select(packet => new CMailListInfo(packet))
                : (reply.GetPacketArray<UserMailDataPacket>(key) ?? []).Select(packet => new CMailListInfo(packet));
        var page = mails.ToList();
        if (page.Count > 0)
        {
            RedDotManager.UpdateRedDotByServerRedDotType(found.Dot, true);
        }
        else
        {
            found.SetExpiration(0);
            RedDotManager.UpdateRedDotByServerRedDotType(found.Dot, false);
        }

        return page;
    }

    /// <summary>
    /// Whether receive-all is dimmed for a page: on the NFT tab always, whose mails ask for a linked wallet one by one,
    /// and when every mail of the page is a draw or every one a coupon mail, which receive-all would leave. The shop
    /// tab's purchases are received all at once as any tab's mails are.
    /// </summary>
    public static bool IsReceiveAllDimmed(List<CMailListInfo> page, MailTabType tab)
    {
        var draws = page.Count(mail => IsDraw((ePRODUCT_TYPE)mail.m_itemtype));
        var coupons = page.Count(mail => mail.mailGeneralType == MailGeneralType.COUPON_MAIL);
        return draws == page.Count || coupons == page.Count || tab is MailTabType.NFT;
    }

    private static bool IsDraw(ePRODUCT_TYPE type) =>
        type
            is ePRODUCT_TYPE.CARD_GACHA_ITEM
                or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
                or ePRODUCT_TYPE.ITEM_GACHA
                or ePRODUCT_TYPE.ITEM_GACHA_GROUP;
}
