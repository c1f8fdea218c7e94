namespace Aldmere.LocalServer.Tests;

/// <summary>
/// "BuyItemClick" reaches every open screen; against a real local server, a screen sends a purchase only for the click
/// of the buy popup that it opened itself.
/// </summary>
public sealed class BuyClickTests() : ClientBesideServer("Rook", Answered, Refused)
{
    private const string Answered = "ResBuyShopItem";
    private const string Refused = "ResBuyShopItemFail";
    private const int NoSuchProduct = 999_999;

    private static readonly CShopInfo Product = new()
    {
        m_templateID = NoSuchProduct,
        m_priceType = (int)ePRICE_TYPE.MIREL,
    };

    [Fact]
    public void TheShopBuysOnlyOnTheClickOfThePopupThatItOpened()
    {
        var shop = Opened(new ShopPanelState());
        shop.OnEvent(Message("SetShopBuyItem", Product));

        AssertBuysOnlyForItself(shop);
    }

    [Fact]
    public void ThePassBuysItsTrackOnlyOnTheClickOfThePopupThatItOpened()
    {
        var pass = Opened(new GrowEventState { shopInfo = Product });

        AssertBuysOnlyForItself(pass);
    }

    private static void AssertBuysOnlyForItself(UIState screen)
    {
        Click(screen, opener: null);
        Click(screen, opener: new ShopPanelState());
        Assert.Empty(Names());

        Click(screen, opener: screen);
        Assert.Equal([Refused], Names());
    }

    private static void Click(UIState screen, UIState? opener)
    {
        screen.OnEvent(Message("BuyItemClick", ShopBuyClicks.Of(1, opener)));
        Lockstep.Until(() => !ShopStateManager.Instance.IsReqBuying);
        for (var frame = 0; frame < 5; frame++)
            Lockstep.Step();
    }

    /// <summary>A screen ready to hear events, as the state manager makes it, without its view.</summary>
    private static T Opened<T>(T screen)
        where T : UIState
    {
        screen.Init(UIStateManager.Instance.SubFSM);
        return screen;
    }

    private static EventMessage Message(string name, params object?[] ps) =>
        EventMessageManager.CreateMessage(name, ps)!;
}
