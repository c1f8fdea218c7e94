using AldNet;

namespace Aldmere.Tests.UI.Guild;

/// <summary>The guild shop's page and buy popup as built: what a purchase moves, and what a price bounds.</summary>
public sealed class GuildShopPurchaseTests : BuiltContent
{
    private static ShopStateManager Shop => ShopStateManager.Instance;

    public GuildShopPurchaseTests() => AddUIRoot();

    /// <summary>A product that a purchase sells out goes after those still on sale, whatever its display number.</summary>
    [Fact]
    public void APurchaseThatSellsAProductOutMovesItAfterTheOnesOnSale()
    {
        var first = Product(id: 1, shown: 9);
        var second = Product(id: 2, shown: 3);
        Shop.GuildShopInfos.Clear();
        Shop.GuildShopInfos.AddRange([first, second]);
        var page = new GuildShopState();
        var bought = new CGuildShopBuy
        {
            m_shopIndex = first.m_id,
            m_count = 1,
            m_isBuyCountMax = true,
        };

        page.ResBuyGuildShopItem(new EventMessageEx { Msg = "ResBuyGuildShopItem", InParams = [bought, false] });

        Assert.Equal([second, first], Shop.GuildShopInfos);
        Assert.True(first.bIsSoldOut);
    }

    /// <summary>
    /// The count is bounded by what the guild points pay for, at least one and at most a hundred; a price of nothing
    /// divides to no number, which bounds the count at one.
    /// </summary>
    [Theory]
    [InlineData(250, 30f, 8)]
    [InlineData(10000, 1f, 100)]
    [InlineData(10, 30f, 1)]
    [InlineData(500, 0f, 1)]
    [InlineData(0, 0f, 1)]
    public void ThePopupBoundsTheCountByWhatTheGuildPointsPayFor(int points, float price, int bound)
    {
        VData.Instance.UserData.GuildPoint = points;
        UIStateManager.Instance.SetNextState(typeof(Screen));
        Frames(1);
        var screen = UIStateManager.Instance.GetCurState()!;
        var product = Product(id: 5, shown: 1);
        product.m_price_value = price;

        var popup = (GuildShopBuyPopupState)screen.AddPopup(typeof(GuildShopBuyPopupState), product)!;
        Frames(1);

        Assert.NotNull(popup.ShopPopup);
        Assert.Equal(bound, popup.maxCount);
        popup.OnChangeExpandPopupInput("1,000");
        Assert.Equal(bound, popup.buyCount);
    }

    private static CGuildShopInfo Product(int id, int shown) =>
        new()
        {
            m_id = id,
            m_show_number = shown,
            m_price_type = ePRICE_TYPE.GUILD_POINT,
            m_price_value = 10,
            m_buy_type = eBUY_TYPE.NONE,
        };

    private sealed class Screen : UIState_Base;
}
