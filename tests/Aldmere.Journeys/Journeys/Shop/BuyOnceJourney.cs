namespace Aldmere.Journeys;

/// <summary>
/// A limited package bought as a hurried hand buys it: its price double-clicked, the buy popup's Buy double-clicked,
/// the purchase's panel left standing until its buttons to buy again show, then a tap on the panel off those buttons
/// and Escape. One purchase is made: the gold goes down by one price and the card reads one bought.
/// </summary>
internal static class BuyOnceJourney
{
    private const int Satchel = 101;
    private const string BoughtOne = "Bought 1/3";

    /// <summary>The road's purse, which pays for every purchase that the satchel's limit allows.</summary>
    private const long Purse = 7000;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        HeroStock.Give(journey, NewHeroJourney.HeroName, Purse, []);
        journey.Click("TownSHOP");
        journey.Until("the shop", () => ShopJourney.Shop() is { MainTabList.Count: > 0 }).Wait(0.6f);
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Package, 1);
        var price = ShopStateManager.Instance.GetShopInfo(Satchel)!.m_priceValue;
        var gold = VData.Instance.UserData.Gold;
        journey.DoubleClickOpening(
            "the satchel's price",
            () => ShopJourney.CardOf(Satchel)?.ShopButton?.Button?.GameObject,
            () => ShopJourney.BuyPopup() is not null,
            "the buy popup"
        );
        journey.Wait(0.4f).Shot("satchel-buy");
        journey.DoubleClickOpening(
            "Buy",
            () => Journey.Shown("Buy"),
            () => ShopJourney.Effect() is { IsShopItem: true },
            "the purchase's panel"
        );
        journey.UntilShown("OneMore").Wait(0.6f).Shot("satchel-bought");
        AssertBoughtOnce(gold, price, "the double click on Buy");

        journey.ClickOver(
            "the purchase's panel",
            () => Journey.Shown("Tap"),
            () => ShopJourney.Effect()?.Band?.GameObject
        );
        journey.Wait(1).Shot("satchel-panel-tapped");
        AssertBoughtOnce(gold, price, "the tap on the purchase's panel");

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the purchase's panel to close", () => Journey.Shown("Bought") is null).Wait(0.6f);
        journey.Shot("satchel-shop");
        AssertBoughtOnce(gold, price, "Escape on the purchase's panel");
        var count = ShopJourney.CardOf(Satchel)!.LblBuyCount!.Text;
        Assert.True(count == BoughtOne, $"the satchel's card reads \"{count}\" after one purchase");
    }

    private static void AssertBoughtOnce(long goldBefore, float price, string after)
    {
        var gold = VData.Instance.UserData.Gold;
        var bought = ShopStateManager.Instance.GetShopInfo(Satchel)!.m_buyCountBonusCount;
        Assert.True(
            gold == goldBefore - (long)price && bought == 1,
            $"after {after} the gold is {gold} of {goldBefore} and the satchel was bought {bought} times, for one purchase"
        );
    }
}
