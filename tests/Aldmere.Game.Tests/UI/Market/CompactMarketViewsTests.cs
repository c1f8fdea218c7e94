/*
 * Loads the compact market templates from the built content and checks the scripts on them and
 * what they show. The constructor adds the UI root before each case, because the test class is
 * created anew for every one. Product and Listing supply the view and the data: a listing of two
 * pieces at UnitPrice, whose total of 3,000 the price cases rely on. The hero's blue mirel is read
 * from the shared VData instance, so a case sets it before it fills the product.
 */
namespace Aldmere.Tests.UI.Market;

/// <summary>
/// The market's compact views as built: each template carries its compact script in place of the standard one, a
/// product shows its unit price and marks a total that the blue mirel does not cover, the listing popup takes a price
/// above the standard ceiling, and a line of two rows fills both as the player's own.
/// </summary>
public sealed class CompactMarketViewsTests : BuiltContent
{
    private const int UnitPrice = 1_500;

    public CompactMarketViewsTests() => AddUIRoot();

    [Theory]
    [InlineData("Town/StreetStall/StreetStallPopupPanel_kr", typeof(StallStorePopup_kr))]
    [InlineData("Town/StreetStall/StallProduct_kr", typeof(StallProduct_kr))]
    [InlineData("Town/StreetStall/StoreItemRegistrationPopup_kr", typeof(ItemRegistrationPopup_kr))]
    [InlineData("Town/Inventory/InventoryPanel_Stall_kr", typeof(ItemSellInfo_kr))]
    [InlineData("Town/Exchange/StreetStallSearchPanel_kr", typeof(ExchangeHistoryListItem_kr))]
    [InlineData("Town/Exchange/StreetStallBuyPopup_kr", typeof(ExchangeBuyPopup_kr))]
    [InlineData("Town/Exchange/Windows/ExchangeBuyPopup_kr", typeof(ExchangeBuyPopup_kr))]
    public void EachCompactTemplateCarriesItsCompactView(string template, Type view)
    {
        // Inactive children are searched too, as a view may sit on a part of the template that
        // starts hidden.
        var built = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template)!;

        var found = built
            .GetComponentsInChildren<Behaviour>(true)
            .Where(script => script.GetType().Name.EndsWith("_kr"));
        Assert.Contains(view, found.Select(script => script.GetType()));
        // The exact type is compared because the compact view derives from the standard one: a
        // test with "is" would match the compact script itself and always fail.
        Assert.DoesNotContain(
            built.GetComponentsInChildren<Behaviour>(true),
            script => script.GetType() == view.BaseType
        );
    }

    /// <summary>
    /// The total is 2 x 1,500 = 3,000. Holding exactly that much is enough, so only the case with 0
    /// gets the colour tag in front.
    /// </summary>
    [Theory]
    [InlineData(0, "[E6455F]3,000")]
    [InlineData(3_000, "3,000")]
    public void AProductShowsItsUnitPriceAndMarksATotalThatTheBlueMirelDoesNotCover(int blueMirel, string total)
    {
        var product = Product();
        VData.Instance.UserData.BlueMirel = blueMirel;

        product.SetItem(Listing(eSTALL_SELL_STATE.ON_SALE));

        Assert.Equal("1,500", product.UnitPrice.Text);
        Assert.Equal(total, product.TotalPrice.Text);
    }

    [Fact]
    public void OnlyAListingOnSaleSetsTheTakeBackButton()
    {
        var product = Product();
        product.SetItem(Listing(eSTALL_SELL_STATE.SOLD_OUT));
        // The button is switched on by hand so that a call that wrongly took effect on the sold
        // listing would be seen to hide it.
        product.CancelButton.SetActive(true);

        product.SetActiveCancleButton(false);
        Assert.True(product.CancelButton.ActiveSelf);

        // The same view is filled again, now on sale, and the same call gets through: the state of
        // the last item set decides.
        product.SetItem(Listing(eSTALL_SELL_STATE.ON_SALE));
        product.SetActiveCancleButton(false);
        Assert.False(product.CancelButton.ActiveSelf);
    }

    [Fact]
    public void TheListingPopupTakesAPriceAboveTheStandardCeiling()
    {
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, "Town/StreetStall/StoreItemRegistrationPopup_kr")!
            .GetComponent<ItemRegistrationPopup_kr>()!;
        // The standard popup holds a price to 99,999,999.
        const int price = 150_000_000;

        // The text is put in the field and submitted by a direct call, which parses it into
        // unitPrice and rewrites the total. The total equals the unit price here, so the popup is
        // counting a single piece.
        popup.enrollUnitPrice.Set($"{price}", false);
        popup.OnSubmitUnitPrice();

        Assert.Equal(price, popup.unitPrice);
        Assert.Equal("150,000,000", popup.totalPrice.Text);
    }

    [Fact]
    public void ALineFillsItsTwoRowsAsThePlayersOwnAndHidesARowWithoutAListing()
    {
        var line = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, "Town/Exchange/ExchangeBuyListItemLine")!
            .GetComponent<ExchangeBuyListItemLine>()!;

        // The second listing is null, the way a line at the end of an odd-numbered list is filled;
        // its row must be hidden, not left with old contents.
        line.OnEnter(Listing(eSTALL_SELL_STATE.ON_SALE), null);

        Assert.Equal(2, line.BuyListItems.Length);
        Assert.True(line.BuyListItems[0].GameObject.ActiveSelf);
        Assert.True(line.BuyListItems[0].sprStallQuickDim.ActiveSelf);
        Assert.False(line.BuyListItems[1].GameObject.ActiveSelf);
    }

    private static StallProduct_kr Product() =>
        ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, "Town/StreetStall/StallProduct_kr")!
            .GetComponent<StallProduct_kr>()!;

    /// <summary>
    /// The item is the first piece of equipment in the loaded table, so the listing refers to a
    /// real row without fixing an index that the data might change.
    /// </summary>
    private static TradeItemDataPacket Listing(eSTALL_SELL_STATE state) =>
        new()
        {
            itemTableID = ItemInfoDataManager
                .Instance.EntireItems.First(row => row.main_Type == eITEM_MAIN_TYPE.EQUIP)
                .index,
            unitPrice = UnitPrice,
            count = 2,
            sellState = state,
        };
}
