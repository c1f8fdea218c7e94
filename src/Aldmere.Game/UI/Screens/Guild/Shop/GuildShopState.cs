/*
 * Runs the guild shop page from listing the products to showing a finished purchase. A product's
 * price button sends an event that stores the product in ShopInfo and opens the buy popup, whose
 * confirmation sends the purchase request. The reply starts the shared purchase effect, then
 * updates the product's record and lists the products again. The records are those of
 * ShopStateManager, so sorting and updates here change the shared list.
 */
namespace Aldmere;

/// <summary>The guild shop page: products for guild points, two to a line, each opening the buy popup.</summary>
public sealed class GuildShopState : GuildBaseState
{
    /// <summary>
    /// The product last opened for buying; purchase clicks and the effect event are ignored until
    /// one is set.
    /// </summary>
    public CGuildShopInfo? ShopInfo { get; private set; }

    private static ShopStateManager Shop => ShopStateManager.Instance;

    public override void OnEnter()
    {
        base.OnEnter();
        Init();
        SetGuildTopMenu();
    }

    public void Init()
    {
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetCurTab(GuildTabType.Shop);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.Shop);
        MainWnd.ListFrames.ListFrame.SetType(GuildLeftListType.None);
        MainWnd.ListFrames.ListFrame.SetType(GuildLeftListType.GuildShopList);
        RefreshList();
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowPage();
    }

    public override void OnInactive()
    {
        HidePage();
        base.OnInactive();
    }

    public void RefreshList()
    {
        // Sorted on each refresh, since a purchase may have sold a product out and changed its
        // place.
        SortList();
        MainWnd?.ListFrames.ListFrame.ShopList.SetListInfo(Shop.GuildShopInfos, true);
    }

    /// <summary>Products not sold out first, then the larger display number, as the products compare.</summary>
    public static void SortList() => ShopStateManager.Instance.GuildShopInfos.Sort();

    public void ReqBuyItem(int buyCount)
    {
        if (ShopInfo is { } product)
            NetworkManager.Instance.RequestBuyGuildShop(product.m_id, buyCount).WrapNetworkErrors();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Events that the shared page handler takes do not reach the shop's own cases.
        if (GuildPageEvents.Handle(this, msg))
            return;

        switch (msg.Msg)
        {
            case "OpenGuildShopBuyPopup":
                // Kept here because the later "BuyItemClick" supplies the count, while the product
                // id comes from this record.
                ShopInfo = msg.Param<CGuildShopInfo>(0);
                CloseAddPopup(typeof(GuildShopBuyPopupState), typeof(GuildShopBuyPopupState), msg.Params);
                break;
            case "BuyItemClick" when ShopInfo is not null && ShopBuyClicks.IsFor(msg, this):
                ReqBuyItem(ShopBuyClicks.CountOf(msg));
                break;
            case "ResBuyGuildShopItem" when msg is EventMessageEx result:
                ResBuyGuildShopItem(result);
                break;
            case "OpenBuyShopEffect" when ShopInfo is not null:
                AddPopup(typeof(BuyItemEffectState), msg.Params);
                break;
        }
    }

    /// <summary>The purchase is shown by the shared effect, and its product's count and limit follow the reply.</summary>
    public void ResBuyGuildShopItem(EventMessageEx msg)
    {
        if (msg.Param<CGuildShopBuy>(0) is not { } bought)
            return;

        // A second parameter of exactly true means the goods went to the mail; false, another type
        // or no second parameter means the inventory.
        Shop.CurrentBuyItemRecvType = msg.Params is [_, true, ..]
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;
        UIStateManager.SendEventMessage("OpenBuyShopEffect", BuyItemEffectState.BuyEffectType.GuildShop, bought);
        // The effect is already sent by now, so a purchase whose product is not in the list is
        // still shown, and only the record update is skipped.
        if (Shop.GuildShopInfos.Find(product => product.m_id == bought.m_shopIndex) is not { } record)
            return;

        record.m_buy_count = bought.m_count;
        record.bIsSoldOut = bought.m_isBuyCountMax;
        record.m_buy_term_remain_time = bought.m_buyTermRemainTime;
        RefreshList();
    }
}
