namespace Aldmere.Tests;

/// <summary>A purchase that fails before any reply, as when the connection is gone, lets the shop buy again.</summary>
public sealed class ShopBuyingTests : SceneTest
{
    [Fact]
    public void ABuyWhoseRequestFailsLeavesTheShopFreeToBuyAgain()
    {
        var shop = ShopStateManager.Instance;
        var entry = new CShopInfo
        {
            m_templateID = 5,
            m_priceType = (int)ePRICE_TYPE.RUBY,
            m_priceValue = 100,
        };

        shop.ReqBuyShopItem(entry, ShopPurchaseSource.None, buyCount: 1);
        Frames(2);

        Assert.False(shop.IsReqBuying);
    }
}
