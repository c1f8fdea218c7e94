namespace Aldmere.Journeys;

// The shop journey's entries and its small steps: tabs, cards, the buy popup and the effects after a purchase.
internal static partial class ShopJourney
{
    /// <summary>How far, in pixels, a row may stand from its popup's middle and still read as centred.</summary>
    private const float CentredWithin = 2;
    private const int GoldPouch = 401;
    private const int PouchGold = 5000;
    private const int PouchRubies = 30;
    private const int HealingPotion = 801;
    private const int PotionPrice = 100;
    private const int TrinketChest = 501;
    private const int TrinketRubies = 30;
    private const int GrandCardPack = 603;
    private const int GrandPackRubies = 150;
    private const int GrandPackCards = 11;
    private const int FreeCard = 2104;

    /// <summary>How many times the shop is opened afresh for a price pressed before its picture comes.</summary>
    private const int PressesBeforeThePicture = 5;

    /// <summary>How long the capsule machine has drawn when the back key goes down, and how long the key is given.</summary>
    private const float MachineBeforeBackKey = 1.2f;
    private const float BackKeySettles = 0.5f;
    private const int ActionPointsForGold = 813;
    private const int DailyLimit = 3;
    private const int RubyPouch = 411;
    private const int PouchRubiesBought = 60;
    private const int Bundle = 102;
    private const int Outfit = 701;
    private static readonly int[] SeasonGoods = [201, 202, 203];
    private const int LevelUpOffer = 901;
    private const int RateTabs = 6;
    private const int OutfitPiece = 190001;
    private const int BundleRubies = 80;
    private const int BundleGoods = 3;
    private const int BundleGold = 2000;
    private const int BundlePotions = 5;
    private const int FoundersPack = 104;
    private const int FirstPurchaseSubTab = 3;

    /// <summary>The bonus of the month's first store purchase: a hundred rubies and a grand card pack, a mail each.</summary>
    private const int FirstPayBonusGoods = 2;
    private const int FirstPayBonusRubies = 100;
    private const int BakersFortnight = 108;
    private const int BakersGold = 1500;
    private const int BakersDays = 14;
    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>Whether a purchase's request is on its way to the server.</summary>
    private static bool IsBuying() => ConnectionManager.Instance.PendingKeys.Contains("14");

    /// <summary>How long the purchase effect plays before it lets itself be closed.</summary>
    private const float EffectSeconds = 2.5f;

    internal static ShopPanelManager? Shop() => ShopStateManager.Instance.ShopPanel;

    internal static ShopBuyItemPopup? BuyPopup() =>
        EngineObject
            .FindObjectsOfType<ShopBuyItemPopup>()
            .FirstOrDefault(popup => popup.GameObject.ActiveInHierarchy && popup is not ShopBuyFirstPayPrdPopup);

    private static ShopBuyFirstPayPrdPopup? FirstPurchasePopup() =>
        EngineObject
            .FindObjectsOfType<ShopBuyFirstPayPrdPopup>()
            .FirstOrDefault(popup => popup.GameObject.ActiveInHierarchy);

    private static string MainTabOf(eDISPLAY_TAB tab) => $"ShopTab{tab}";

    internal static void ToTab(Journey journey, eDISPLAY_TAB tab, int subTab)
    {
        if (ShopStateManager.Instance.CurrentTabType != tab)
            journey.Click(MainTabOf(tab));

        journey.Until($"the {tab} tab", () => ShopStateManager.Instance.CurrentTabType == tab);
        journey.Click($"SubTab{subTab}");
        journey.Until($"sub tab {subTab}", () => Shop()!.GetSubTabIndex(tab) == subTab).Wait(0.4f);
    }

    /// <summary>The card of an entry on the shown lines.</summary>
    internal static ShopItem? CardOf(int shopId) =>
        EngineObject
            .FindObjectsOfType<ShopItem>()
            .FirstOrDefault(card => card.GameObject.ActiveInHierarchy && card.ShopInfo?.m_templateID == shopId);

    /// <summary>
    /// A card of what the hero holds is marked over its picture as the costume board marks a slot drawn, and its button
    /// reads that it is owned, with the board's check in place of a currency and no discount.
    /// </summary>
    internal static void AssertCardHeld(int shopId)
    {
        var card = CardOf(shopId);
        Assert.NotNull(card);
        Assert.True(card.GoHeld is { ActiveInHierarchy: true }, $"the card of {shopId} is not marked as owned");
        var button = card.ShopButton!;
        Assert.Equal(ShopHeldOnce.HeldText.ToText(eSTRING_TYPE.UI), button.LabelPrice!.Text);
        Assert.Equal(ShopHeldOnce.HeldIcon, button.SpritePrice!.SpriteName);
        Assert.False(button.GoSale!.ActiveInHierarchy, $"the card of {shopId} shows a discount on what is owned");
    }

    /// <summary>The preview of a costume the hero holds shows it owned, and has no price, notice or buy button.</summary>
    internal static void AssertPreviewHeld()
    {
        var preview = Preview()!;
        Assert.True(preview.go_Held is { ActiveInHierarchy: true }, "the preview does not say the costume is owned");
        Assert.False(preview.go_Price!.ActiveInHierarchy, "the preview prices a costume that is owned");
        Assert.Null(Journey.Shown("CostumeBuy"));
    }

    /// <summary>
    /// The buttons shown at a popup's foot stand side by side, in this order, about the middle of its window: a lone
    /// Back once Buy has gone for what the hero holds, as well as Back beside Buy.
    /// </summary>
    internal static void AssertButtonsCentred(params string[] buttons)
    {
        var spans = buttons.Select(name => Journey.ScreenSpan(Journey.Shown(name)!.GetComponent<UIRect>()!)).ToArray();
        for (int index = 1; index < spans.Length; index++)
        {
            Assert.True(
                spans[index - 1].Right < spans[index].Left,
                $"{buttons[index - 1]} and {buttons[index]} do not stand side by side"
            );
        }

        var (windowLeft, windowRight) = Journey.ScreenSpan(WindowOf(Journey.Shown(buttons[0])!));
        var middle = (spans[0].Left + spans[^1].Right) / 2;
        var windowMiddle = (windowLeft + windowRight) / 2;
        Assert.True(
            MathF.Abs(middle - windowMiddle) <= CentredWithin,
            $"{string.Join(" and ", buttons)} centred at {middle:0} in a popup whose middle is {windowMiddle:0}"
        );
    }

    private static UIRect WindowOf(GameObject button)
    {
        var at = button.Transform.Parent;
        while (at is not null && at.GameObject.Name != "Window")
            at = at.Parent;

        return at!.GameObject.GetComponent<UIRect>()!;
    }

    internal static void OpenBuyPopup(Journey journey, int shopId)
    {
        journey.Until($"the card of {shopId}", () => CardOf(shopId) is not null);
        journey.Click($"the price of {shopId}", () => CardOf(shopId)?.ShopButton?.Button?.GameObject);
        journey.Until("the buy popup", () => BuyPopup() is not null).Wait(0.4f);
    }

    /// <summary>Buys one of an entry through its buy popup.</summary>
    internal static void Buy(Journey journey, int shopId)
    {
        OpenBuyPopup(journey, shopId);
        journey.Shot($"buy-{shopId}");
        journey.Click("Buy");
    }

    /// <summary>Closes the effect that a purchase shows, and waits for the shop to show again.</summary>
    /// <summary>
    /// Closes the effect that a purchase shows: with its button when it offers to buy again; one that does not, as for
    /// supplies bought several at once, goes by itself.
    /// </summary>
    internal static void CloseEffect(Journey journey, string shot = "bought")
    {
        journey.UntilShown("Bought").WaitFitting(EffectSeconds).Shot(shot);
        if (Journey.Shown("Bought") is null)
            return;

        if (Journey.Shown("Done") is null)
        {
            TapWords.AssertAskedForNone(Effect()!.GameObject, "the purchase effect");
            journey.ClickOver("the purchase effect", () => Journey.Shown("Tap"), () => Effect()?.Band?.GameObject);
        }
        else
        {
            journey.Click("Done");
        }

        journey.Until("the purchase effect to close", () => Journey.Shown("Bought") is null).Wait(0.3f);
    }

    /// <summary>
    /// One press of Escape on a purchase's panel while it still comes in, once it can be read and before its buttons to
    /// buy again show, closes it: it is let go at once, or, where it offers buying again, closed as its Done would; the
    /// shop stays under it.
    /// </summary>
    internal static void EscapeAsThePanelComesIn(Journey journey, string shot)
    {
        journey.UntilShown("Bought").Wait(ComingInSeconds).Shot(shot);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until(
            "the purchase's panel to go at the first press of Escape",
            () => Effect() is not { IsLetGo: false } || ShopState()?.FindSubPopup(typeof(BuyItemEffectState)) is null,
            LetGoSeconds
        );
        journey.Until("the purchase's panel to close", () => Journey.Shown("Bought") is null).Wait(0.3f);
        Assert.True(ShopState() is not null, "the press that let the purchase's panel go closed the shop too");
    }

    /// <summary>Game seconds after the panel shows in which it has come in enough to be read, and still comes in.</summary>
    private const float ComingInSeconds = UIStateManager.ReadingSeconds + 0.05f;

    /// <summary>Game seconds in which a press lets a panel go.</summary>
    private const float LetGoSeconds = 0.3f;

    internal static MailToItemEffect? Effect() => EngineObject.FindObjectOfType<MailToItemEffect>();

    /// <summary>The shop screen's state, over the town.</summary>
    internal static ShopPanelState? ShopState() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(ShopPanelState)) as ShopPanelState
            : null;

    /// <summary>The card opening over the shop.</summary>
    internal static CardOpenEffectState? Opening() =>
        ShopState()?.FindSubPopup(typeof(CardOpenEffectState)) as CardOpenEffectState;

    /// <summary>The first card on the card opening's table.</summary>
    private static CardSlot? OpenedCard() =>
        Opening()?.EffectMng?.CardEffectObjs.FirstOrDefault()?.GetComponentInChildren<CardSlot>();

    /// <summary>A card's details over the shop.</summary>
    private static CardDescriptionPopupState? CardDetails() =>
        ShopState()?.FindSubPopup(typeof(CardDescriptionPopupState)) as CardDescriptionPopupState;

    private static ActorData Hero() => VData.Instance.UserData.GetActor();

    /// <summary>The outfit preview over the shop.</summary>
    internal static ShopCostumeInfoPopup? Preview() =>
        (ShopState()?.FindSubPopup(typeof(ShopCostumeInfoPopupState)) as ShopCostumeInfoPopupState)?.ShopCostumePopup;

    /// <summary>The offers on sale over the town.</summary>
    private static SuddenPackageSellingPopupState? Offers() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.FindSubPopup(typeof(SuddenPackageSellingPopupState)) as SuddenPackageSellingPopupState
            : null;

    private static SuddenPackagePopupButtonFrame? OfferFrame() => Offers()?.PopupMng?.GoBuyButtonFrame3;

    private static SuddenShopItem? OfferGood(int place) => OfferFrame()?.goods.ElementAtOrDefault(place);

    private static GameObject[]? OfferDims() => OfferFrame()?.dims;

    /// <summary>The rows of the town's list of running benefits.</summary>
    private static List<PeriodInfoCtrl> BenefitRows() =>
        [
            .. EngineObject
                .FindObjectsOfType<PeriodInfoCtrl>()
                .Where(row => row.GameObject.ActiveInHierarchy && row.PackageInfo is not null),
        ];

    private static int CardsHeld() => VData.Instance.AvatarInvenMng.CurCardInvenList?.Count ?? 0;

    /// <summary>The healing potions that the hero holds, worn or in the bag.</summary>
    internal static int PotionsHeld() =>
        VData.Instance.AvatarInvenMng.GetInvenCount(LocalServer.StartingKit.PotionItemId, false);
}
