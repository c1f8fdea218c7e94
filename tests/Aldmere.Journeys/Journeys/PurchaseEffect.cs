using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// The effect of a purchase, which the shop opens when a purchase goes through. The shop itself is not built yet, so
/// this stands up one of its entries, as the shop would leave it, and opens the effect of buying it: the bought
/// goods with their amount, then the price and the button to buy again.
/// </summary>
internal static class PurchaseEffect
{
    private const string Entry = "Town/Shop/ShopItem";
    private const string Picture = "ItemIcon/Box/BOX_SATCHEL.png";
    private const int Gold = 5000;
    private const int Price = 120;

    public static void Show(Journey journey)
    {
        var entry = new CShopInfo
        {
            m_templateID = 1,
            m_productName = "Purse of gold",
            m_productType = (int)ePRODUCT_TYPE.POINT_ITEM,
            m_priceType = (int)ePRICE_TYPE.RUBY,
            m_priceValue = Price,
            m_displayTab = (int)eDISPLAY_TAB.Currency,
        };
        var row = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Entry)!;
        row.SetActive(false);
        var item = row.GetComponent<ShopItem>()!;
        item.ShopInfo = entry;
        item.ShopButton!.OnEnter(entry);
        var shop = ShopStateManager.Instance;
        shop.CurrentBuyItem = item;
        shop.CurrentBuyItemRecvType = CommonRewardPopupDescType.RecvDirect;
        var picture = ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, Picture);
        shop.ShopBuyItemInfo = new ShopBuyItemInfo(entry.m_productName, eDISPLAY_TAB.Currency, picture, "");
        var bought = new CShopBuyInfo();
        bought.m_rewardList.m_lstReward.Add(new CRewardData(eREWARD_TYPE.GOLD, 0, Gold, false));

        UIStateManager
            .Instance.GetCurState()!
            .AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
        journey.UntilShown("Bought").Wait(0.6f).Shot("purchase-effect");
        journey.UntilShown("OneMore").Wait(0.3f).Shot("purchase-buy-again");
        journey.Click("Done");
        journey.Until("the purchase effect to close", () => Journey.Shown("Bought") is null);
        ResManager.Destroy(row);
    }
}
