namespace Aldmere.Journeys;

/// <summary>
/// A hero of trading level opens the trade exchange from the town: chooses weapons of its class and of the lowest
/// rarity down the category tree, searches, sees the items on sale first, browses the residents' listings of one over
/// two pages and in both orders, and buys one by quick delivery, paying its gold and the delivery's rubies for the
/// item in its bag, which the bought-item popup shows. The history tab then shows the purchase; the sell tab lists a
/// weapon of the bag, sells it to a resident and collects its gold, does the same with a card of the card bag, and
/// takes a second listing back; the name search
/// offers the names that match.
/// </summary>
internal static partial class ExchangeJourney
{
    private const long StartingGold = 20_000;
    private const int TradingLevel = 10;
    private const int StartingRubies = 300;
    private const int WeaponsTab = (int)eEXCHANGE_TYPE.WEAPON;
    private const int LowestRarityTab = (int)eRARITY.NORMAL;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var weapon = SellerWeaponOf(VData.Instance.UserData.GetActor().pClass);
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            StartingGold,
            [HeroStock.InBag(weapon, 1), HeroStock.InBag(weapon, 1), HeroStock.InCardBag(SaleCard)],
            TradingLevel,
            StartingRubies
        );
        Open(journey);
        ChooseCategory(journey);
        var item = Search(journey);
        Browse(journey, item);
        TurnPages(journey);
        TurnOrder(journey);
        BuyByQuickDelivery(journey, item);
        ReadHistory(journey);
        BrowseTheCompactExchange(journey, item);
        Sell(journey);
        SearchByName(journey);
        WalkToTheStall(journey, item);
    }

    /// <summary>
    /// A listing's map button walks the hero to the seller's stall, in its town room, and opens the stall there once
    /// the hero stands beside it.
    /// </summary>
    private static void WalkToTheStall(Journey journey, ItemInfoData item)
    {
        journey.Click("NameChoice");
        journey.Until("the name chosen", () => Journey.Shown("NameDrop") is null);
        journey.Click($"MiddleTab{HeroClass()}").UntilShown("SmallTab1");
        journey.Click($"SmallTab{LowestRarityTab}");
        journey.Click("Search");
        journey.Until("the category's items", () => Buy()!.ShownItems.Any(row => row.iteminfo?.index == item.index));
        journey.Click("BrowseListings");
        journey.Until("the listings", () => Buy()!.ShownListings.Any() && Exchange.PageNum == 1);
        var listing = Buy()!.ShownListings.First().TradeInventory!;
        journey.Click("WalkToStall");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("walk-question");
        journey.Click(Routes.AlertYes);
        journey.Until("the walk", () => Journey.Shown("StallWalk") is not null || IsStallOpen());
        journey.Wait(0.5f).Shot("walking");
        journey.Until("the seller's stall", IsStallOpen, 60);
        Assert.Equal(listing.albaRoomIndex, VData.Instance.UserData.BattleRoomInfo?.m_roomID);
        journey.Wait(0.8f).Shot("stall");
    }

    /// <summary>
    /// With the build's compact market layout, a listing shows its unit price as a plain number in place of the
    /// buyer's fee, the quick delivery popup asks for the listing's count, and the history leaves out the blue mirel.
    /// </summary>
    private static void BrowseTheCompactExchange(Journey journey, ItemInfoData item)
    {
        Close(journey);
        using (new CompactMarket())
        {
            Open(journey);
            journey.Click($"MainTab{WeaponsTab}").UntilShown("MiddleTab1");
            journey.Click($"MiddleTab{HeroClass()}").UntilShown("SmallTab1");
            journey.Click($"SmallTab{LowestRarityTab}");
            journey.Until("the search to open", () => Journey.Shown("SearchDim") is null);
            journey.Click("Search");
            journey.Until(
                "the category's items",
                () => Buy()!.ShownItems.Any(row => row.iteminfo?.index == item.index)
            );
            journey.Click("BrowseListings");
            journey.Until("the compact listings", () => Buy()!.ShownListings.Any() && Exchange.PageNum == 1);
            var row = Assert.IsType<ExchangeBuyListItem_kr>(Buy()!.ShownListings.First());
            Assert.Equal($"{row.TradeInventory!.unitPrice}", row.lblItemPrice.Text);
            Assert.Equal("", row.lblCategoryName.Text);
            AfterTheSearchCools(journey).Shot("compact-listings");

            journey.Click(
                "the first listing's quick delivery",
                () => row.Transform.FindDescendant("QuickDelivery")?.GameObject
            );
            journey.Until("the compact purchase popup", () => Popup() is ExchangeBuyPopup_kr).Wait(0.5f);
            var popup = (ExchangeBuyPopup_kr)Popup()!;
            var listing = popup.TradeInventory!;
            Assert.Equal(string.Format(20030029.ToText(eSTRING_TYPE.UI), listing.count), popup.confirmText!.Text);
            Assert.Equal(
                GameUtility.GetCommaThreeDigits((long)listing.unitPrice * listing.count),
                popup.LabelPrice!.Text
            );
            journey.Shot("compact-quick-delivery");
            journey.Click("CancelBuy");
            journey.Until("the popup closed", () => Popup() is null);

            journey.Click("TabHistory");
            journey.Until("the compact history", () => History()?.ShownRows.Count() == 1);
            Assert.IsType<ExchangeHistoryListItem_kr>(History()!.ShownRows.First());
            Assert.Null(Journey.Shown("BuyerFee"));
            journey.Wait(0.6f).Shot("compact-history");
            Close(journey);
        }

        Open(journey);
    }

    /// <summary>One press of the back button closes the exchange with its open tab.</summary>
    private static void Close(Journey journey)
    {
        journey.Click("btn_back");
        journey.Until("the exchange closed", () => !UIUtility.IsTownSubState(typeof(ExchangeMainState)));
    }

    private static bool IsStallOpen() => UIUtility.IsTownSubState(typeof(ExhibitHallState));

    private static void Open(Journey journey)
    {
        if (Journey.Shown("TownEXCHANGE") is null)
            journey.Click("TownApps").UntilShown("TownEXCHANGE").Wait(0.4f).Shot("town-menu");

        journey.Click("TownEXCHANGE");
        journey.Until(
            "the exchange",
            () => UIUtility.IsTownSubState(typeof(ExchangeMainState)) && Buy() is { GameObject.ActiveSelf: true }
        );
        journey.Wait(0.6f).Shot("exchange");
        Assert.True(Journey.Shown("SearchDim") is not null, "the search opens before a category is chosen");
    }

    /// <summary>Weapons, then the hero's class, then the lowest rarity, which enables the search.</summary>
    private static void ChooseCategory(Journey journey)
    {
        journey.Click($"MainTab{WeaponsTab}").UntilShown("MiddleTab1");
        journey.Click($"MiddleTab{HeroClass()}").UntilShown("SmallTab1");
        Assert.True(Journey.Shown("SearchDim") is not null, "weapons search before a rarity is chosen");
        journey.Click($"SmallTab{LowestRarityTab}");
        journey.Until("the search to open", () => Journey.Shown("SearchDim") is null);
        journey.Until("the growth filter", () => Journey.Shown("GrowthItem") is not null);
        journey.Wait(0.4f).Shot("category-chosen");
    }

    /// <summary>The search lists the category's items, those on sale first and browsable.</summary>
    private static ItemInfoData Search(Journey journey)
    {
        journey.Click("Search");
        journey.Until("the category's items", () => Buy()!.ShownItems.Any());
        AfterTheSearchCools(journey).Shot("category-items");
        var first = Buy()!.ShownItems.First();
        Assert.False(first.isItemDim, "the first item of the category has no listing");
        Assert.Equal(eEXCHANGE_TYPE.WEAPON, first.iteminfo!.exchange_type);
        Assert.Equal(HeroClass(), (int)first.iteminfo.requirement_Class);
        Assert.StartsWith("[CBD7FF]", Buy()!.lblSearchPath.Text);
        return first.iteminfo;
    }

    /// <summary>The item's listings, a full first page in the order of the highest price.</summary>
    private static void Browse(Journey journey, ItemInfoData item)
    {
        journey.Click("BrowseListings");
        journey.Until("the listings", () => Buy()!.ShownListings.Any() && Exchange.PageNum == 1);
        AfterTheSearchCools(journey).Shot("listings");
        Assert.All(Buy()!.ShownListings, row => Assert.Matches(@"^\d+h \d+m left$", row.lblRemainTime.Text));
        var page = Exchange.TradeList!;
        Assert.Equal(BasisType.ItemCountsPerStallSearchPage.GetInt(), page.Count);
        Assert.All(page, listing => Assert.Equal(item.index, listing.itemTableID));
        Assert.Equal(
            page.OrderByDescending(listing => listing.unitPrice).Select(l => l.unitPrice),
            page.Select(l => l.unitPrice)
        );
    }

    /// <summary>The next page adds the rest; the page before comes back alone with its cursor.</summary>
    private static void TurnPages(Journey journey)
    {
        var firstPage = Exchange.TradeList!.Select(listing => listing.stallItemUID).ToList();
        journey.Click("NextPage");
        journey.Until("the second page", () => Exchange.PageNum == 2 && Exchange.TradeList!.Count > firstPage.Count);
        AfterTheSearchCools(journey).Shot("second-page");
        Assert.Equal(firstPage, Exchange.TradeList!.Take(firstPage.Count).Select(listing => listing.stallItemUID));
        var shown = Buy()!.ShownListings.Select(row => row.TradeInventory!.stallItemUID).ToList();
        Assert.Contains(Exchange.TradeList![firstPage.Count].stallItemUID, shown);
        Assert.DoesNotContain(firstPage[0], shown);
        journey.Click("PreviousPage");
        journey.Until(
            "the first page again",
            () => Exchange.PageNum == 1 && Exchange.TradeList!.Count == firstPage.Count
        );
        Assert.Equal(firstPage, Exchange.TradeList!.Select(listing => listing.stallItemUID));
    }

    /// <summary>The order tab turns the listing to the lowest price first.</summary>
    private static void TurnOrder(Journey journey)
    {
        journey.Click("SortOrder");
        journey.Until(
            "the lowest price first",
            () => Exchange.BuySortType == ExchangeSortType.LowPrice && IsAscending()
        );
        AfterTheSearchCools(journey).Shot("lowest-first");
    }

    /// <summary>
    /// Quick delivery of the cheapest listing: the popup shows its prices, and the purchase takes the gold and the
    /// rubies of the delivery and puts the item in the bag.
    /// </summary>
    private static void BuyByQuickDelivery(Journey journey, ItemInfoData item)
    {
        var user = VData.Instance.UserData;
        var listing = Exchange.TradeList![0];
        var row = Buy()!.ShownListings.First(shown => shown.TradeInventory == listing);
        var (gold, rubies) = (user.Gold, user.Ruby);
        var owned = OwnedOf(item);
        journey.Click(
            "the first listing's quick delivery",
            () => row.Transform.FindDescendant("QuickDelivery")?.GameObject
        );
        journey.Until("the purchase popup", () => Popup() is not null).Wait(0.5f).Shot("quick-delivery");
        var popup = Popup()!;
        Assert.Same(listing, popup.TradeInventory);
        Assert.Equal(row.lblItemName.Text, popup.LabelItemName!.Text);
        Assert.Equal(listing.unitPrice.ToStringWithComma(), popup.lbl_unitPrice!.Text);
        Assert.Equal(((long)listing.unitPrice * listing.count).ToStringWithComma(), popup.lbl_totalPrice!.Text);
        journey.Click("ConfirmQuickDelivery");
        journey.Until("the purchase", () => user.Gold == gold - ((long)listing.unitPrice * listing.count));
        Assert.Equal(rubies - BasisType.StallDeliveryFee.GetInt(), user.Ruby);
        journey.Until("the item in the bag", () => OwnedOf(item) == owned + 1);
        journey.Until("the bought item", () => Bought() is not null).Wait(0.5f).Shot("bought-item");
        Assert.Equal(item.item_name.ToText(), Bought()!.BuyItemNameLabel!.Text);
        journey.Click("BoughtOk");
        journey.Until("the bought item closed", () => Bought() is null);
        var levels = VData
            .Instance.AvatarInvenMng.GetInvenItemWithTableID(item.index)!
            .Select(bought => bought.ItemInfo!.m_item_level);
        Assert.Contains(listing.level, levels);
        journey.Until(
            "the listings again",
            () => Exchange.TradeList!.All(shown => shown.stallItemUID != listing.stallItemUID)
        );
        AfterTheSearchCools(journey).Shot("bought");
        var prices = Exchange.TradeList!.Select(shown => shown.unitPrice).ToList();
        var order = Buy()!.btnOrderName;
        var shownLook = order.IsEnable ? order.ActiveObject : order.InactiveObject;
        Assert.True(shownLook!.ActiveInHierarchy, "the order tab shows after the search cools");
        var isLowestShown = order.IsEnable;
        Assert.Equal(isLowestShown ? prices.Order() : prices.OrderDescending(), prices);
    }

    private static ExchangeBuyCompletePopup? Bought() =>
        UIStateManager.Instance.GetCurState()?.FindSubState(typeof(ExchangeBuyCompletePopupState))
            is ExchangeBuyCompletePopupState state
            ? state.ExchangeBuyCompletePopup
            : null;

    private static ExchangeBuyPopup? Popup() =>
        UIStateManager.Instance.GetCurState()?.FindSubState(typeof(ExchangeBuyPopupState))
            is ExchangeBuyPopupState state
            ? state.ExchangeBuyPopup
            : null;

    /// <summary>A search's reply covers its button for the exchange's search time; the shots are taken after it.</summary>
    private static Journey AfterTheSearchCools(Journey journey) =>
        journey.Wait(BasisType.ExchangeSearchCooltime.GetFloat() + 0.2f);

    private static void ReadHistory(Journey journey)
    {
        journey.Click("TabHistory");
        journey.Until("the history", () => History()?.ShownRows.Count() == 1);
        journey.Wait(0.6f).Shot("history");
        Assert.Equal(3000.ToText(eSTRING_TYPE.UI), History()!.ShownRows.First().LblState.Text);
        journey.Click("TabBuy");
        journey.Until("the buy tab", () => Buy() is { GameObject.ActiveSelf: true });
    }

    /// <summary>Two letters of a name offer the names of the category's items that hold them.</summary>
    private static void SearchByName(Journey journey)
    {
        journey.Click($"MainTab{WeaponsTab}").UntilShown("MiddleTab1");
        var typed = WeaponName()[..2];
        journey.Type("SearchName", typed);
        journey.Until("the names", () => Buy()!.SearchManager.ShownRows.Any());
        journey.Wait(0.4f).Shot("name-search");
        Assert.All(
            Buy()!.SearchManager.ShownRows.Where(row => row.RealName.Length > 0),
            row => Assert.Contains(typed, row.RealName, StringComparison.OrdinalIgnoreCase)
        );
    }

    private static string WeaponName() =>
        ItemInfoDataManager
            .Instance.EntireItems.First(item => item.exchange_type == eEXCHANGE_TYPE.WEAPON && item.item_name > 0)
            .item_name.ToText();

    private static bool IsAscending()
    {
        var prices = Exchange.TradeList!.Select(listing => listing.unitPrice).ToList();
        return prices.Count > 1 && prices.SequenceEqual(prices.Order());
    }

    private static int OwnedOf(ItemInfoData item) => OwnedOf(item.index);

    private static int OwnedOf(int item) => VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(item)?.Count ?? 0;

    private static int HeroClass() => (int)VData.Instance.UserData.GetActor().Class;

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    private static ExchangeBuyWnd? Buy() => ExchangeStateManager.IsValid() ? Exchange.MainWnd?.BuyWnd : null;

    private static ExchangeHistoryWnd? History() =>
        ExchangeStateManager.IsValid() && Exchange.MainWnd?.HistoryWnd is { GameObject.ActiveSelf: true } history
            ? history
            : null;
}
