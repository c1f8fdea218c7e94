namespace Aldmere.Journeys;

/// <summary>
/// A new hero opens the shop from the town and walks its tabs, buys gold for rubies and potions for gold three at a
/// time, a trinket draw twice, eleven cards, the free card draw (then refused with its countdown) and a limited entry
/// up to its limit, when its card dims; then rubies from the store, across a game that dies before the answer, which
/// arrive in the mailbox once. The balances and the counts stay those of the server.
/// </summary>
internal static partial class ShopJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DoubleClickOpen(journey);
        WalkTabs(journey);
        SeeFirstPurchase(journey);
        BuyGold(journey);
        BuyPotions(journey);
        BuyTrinketDraws(journey);
        BuyElevenCards(journey);
        TakeFreeDraw(journey);
        BuyUpToLimit(journey);
        PreviewCostume(journey);
        BuyFromStoreAcrossAKill(journey);
        TakeTheMail(journey);
        BuyPackage(journey);
        RunABenefit(journey);
        OfferAfterLevelUp(journey);
    }

    /// <summary>
    /// The daily supplies run past the right edge of their line, which cuts the last one at its clip; a drag brings it
    /// whole into the line.
    /// </summary>
    private static void ScrollToTheLastSupply(Journey journey)
    {
        const string Line = "Packages";
        var view = Journey.Shown(Line)!.GetComponentInChildren<Panel>()!;
        journey.Shot("daily-supplies");
        Assert.True(LastSupplyOverhang(view) > 0, "the daily supplies fit their line");
        journey.Drag(Line, new Vector2(-600, 0)).Wait(1);
        journey.Shot("daily-supplies-scrolled");
        Assert.InRange(LastSupplyOverhang(view), float.MinValue, 0);
        var terms = view.GetComponentsInChildren<ShopItem>()
            .Select(card => card.LabelTermInfo)
            .Where(label => label is { GameObject.ActiveInHierarchy: true, Text.Length: > 0 });
        Assert.All(terms, label => Assert.Equal(label!.FontSize, label.FinalFontSize));
    }

    /// <summary>How far the last supply's card reaches past the right edge of the line's view, where it rests.</summary>
    private static float LastSupplyOverhang(Panel view)
    {
        var last = view.GetComponentsInChildren<ShopItem>()
            .Where(card => card.GameObject.ActiveInHierarchy)
            .Max(card => WidgetBounds.RectangleOf(card.Transform, view.Transform).Max.X);
        return last - view.InnerBox.Max.X;
    }

    /// <summary>
    /// A daily package bought for gold waits in the shop mail with its honey loaves; taking the mail starts its days,
    /// and the town's clock button lists it with the time it has left.
    /// </summary>
    private static void RunABenefit(Journey journey)
    {
        LeaveMailbox(journey);
        Open(journey);
        ToTab(journey, eDISPLAY_TAB.Package, 2);
        var gold = VData.Instance.UserData.Gold;
        Buy(journey, BakersFortnight);
        journey.Until("the package bought", () => VData.Instance.UserData.Gold == gold - BakersGold);
        CloseEffect(journey, "daily-package-bought");
        journey.Wait(0.5f);
        var price = CardOf(BakersFortnight)!.ShopButton!;
        Assert.False(price.SpritePrice!.GameObject.ActiveInHierarchy, "a package in the mailbox shows no price's coin");
        ScrollToTheLastSupply(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopState() is null);
        Assert.Empty(PeriodBuffManager.Instance.GetValidPackageList());
        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey.Until("the package's mail", () => MailboxJourney.Rows().Count == 1).Wait(0.6f);
        journey.Shot("daily-package-mail");
        journey.Click("ReceiveMail");
        journey.UntilShown(Routes.AlertYes).Wait(0.2f);
        journey.Click(Routes.AlertYes);
        journey.Until("the package running", () => PeriodBuffManager.Instance.GetValidPackageList().Count == 1);
        LeaveMailbox(journey);
        journey.UntilShown("TownPeriodInfo").Wait(0.4f).Shot("benefits-button");
        journey.Click("TownPeriodInfo");
        journey.Until("the benefits' list", () => BenefitRows().Count == 1).Wait(0.6f).Shot("benefits");
        var secondsLeft = BenefitRows()[0].PackageInfo!.GetRemainTime();
        Assert.Equal(BakersDays, (secondsLeft + SecondsPerDay - 1) / SecondsPerDay);
        journey.Click("ClosePeriodInfo");
        journey.Until("the list to close", () => BenefitRows().Count == 0);
    }

    /// <summary>
    /// Rubies from the store: the game dies after the server granted the order and before its answer came; on the next
    /// start the store's open order is sent again, answered as bought, and confirmed, with nothing granted twice.
    /// </summary>
    private static void BuyFromStoreAcrossAKill(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Currency, 2);
        var store = (StandInStore)Platform.Store;
        Assert.Empty(store.OpenOrders);
        OpenBuyPopup(journey, RubyPouch);
        journey.Shot("buy-from-store");
        journey.Click("Buy");
        journey.Until("the store's order on its way", () => store.OpenOrders.Count == 1 && IsBuying());
        ConnectionManager.Instance.sfs2x!.Settle();

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        journey.Until("the order sent again and confirmed", () => store.OpenOrders.Count == 0);
    }

    /// <summary>
    /// The shop mail holds the store's rubies once, beside the goods of the month's first-purchase bonus that came
    /// with them; the tab's receive-all stands lit over the three purchases and, once confirmed, pays each once.
    /// </summary>
    private static void TakeTheMail(Journey journey)
    {
        var rubies = VData.Instance.UserData.Ruby;
        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey
            .Until("the store's mail and the bonus", () => MailboxJourney.Rows().Count == 1 + FirstPayBonusGoods)
            .Wait(0.6f)
            .Shot("shop-mail");
        Assert.Null(Journey.Shown("ReceiveAllDim"));
        journey.Click("ReceiveAll");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("shop-mail-question");
        journey.Click(Routes.AlertYes);
        journey.Until("every purchase taken", () => MailboxJourney.Rows().Count == 0).Wait(0.3f);
        journey.Shot("shop-mail-taken");
        Assert.Equal(rubies + PouchRubiesBought + FirstPayBonusRubies, VData.Instance.UserData.Ruby);
    }

    /// <summary>The first-purchase page of the packages: its product alone, and its buy popup without a price.</summary>
    private static void SeeFirstPurchase(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Package, FirstPurchaseSubTab);
        journey.UntilShown("FirstPurchasePrice").Wait(0.6f).Shot("first-purchase");
        journey.Click("FirstPurchasePrice");
        journey.Until("its buy popup", () => FirstPurchasePopup()?.ShopInfo?.m_templateID == FoundersPack).Wait(0.4f);
        journey.Shot("first-purchase-buy");
        journey.Click("Cancel");
        journey.Until("the popup to close", () => FirstPurchasePopup() is null);
    }

    internal static void Open(Journey journey)
    {
        journey.Click("TownSHOP");
        journey.Until("the shop", () => Shop() is { MainTabList.Count: > 0 }).Wait(0.6f).Shot("shop");
    }

    /// <summary>
    /// A double click on the bottom bar's Shop opens the shop once it has its list from the server: the second press
    /// falls where a package's price now lies, and buys nothing.
    /// </summary>
    private static void DoubleClickOpen(Journey journey)
    {
        journey.DoubleClickOpening("TownSHOP", typeof(ShopPanelState), "the shop");
        journey.Until("the shop", () => Shop() is { MainTabList.Count: > 0 }).Wait(0.6f).Shot("shop");
        BuyAsThePicturesCome(journey);
    }

    /// <summary>
    /// A price pressed as soon as the shop shows, while the pictures of its cards still come in one by one: the buy
    /// popup shows the entry's picture once it arrives, not an empty frame. The pictures come one after another, so
    /// the press goes to the card whose picture waits behind the others; on a machine so slow that even that one has
    /// come before the press lands, the shop is opened afresh and pressed again.
    /// </summary>
    private static void BuyAsThePicturesCome(Journey journey)
    {
        for (var attempt = 1; attempt <= PressesBeforeThePicture; attempt++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the town", () => ShopState() is null);
            WWWTextureManager.Instance.DeleteAllTexture();
            journey.Click("TownSHOP");
            journey.Click(
                "a price whose picture is on its way",
                () => CardOfPictureOnItsWay()?.ShopButton?.Button?.GameObject
            );
            var bought = ShopStateManager.Instance.ShopBuyItemInfo;
            if (bought.Texture is null)
            {
                SeeThePictureCome(journey, bought.IconUrl);
                return;
            }

            journey.Until("the buy popup", () => BuyPopup() is not null);
            journey.Click("Cancel");
            journey.Until("the buy popup to close", () => BuyPopup() is null);
        }

        Assert.Fail($"no price was pressed before its picture came, in {PressesBeforeThePicture} openings of the shop");
    }

    /// <summary>The buy popup, opened before its picture came, shows the picture once it arrives.</summary>
    private static void SeeThePictureCome(Journey journey, string url)
    {
        journey.Until("the buy popup", () => BuyPopup() is not null);
        journey.Until("the picture to arrive", () => !WWWTextureManager.Instance.IsReserved(url)).Wait(0.4f);
        journey.Shot("buy-as-the-pictures-come");
        Assert.True(BuyPopup()!.TexItemIcon?.Texture is not null, $"the buy popup stands without its picture {url}");
        journey.Click("Cancel");
        journey.Until("the buy popup to close", () => BuyPopup() is null);
    }

    /// <summary>The shown card whose picture for the buy popup is still to come, the last of them in the shop.</summary>
    private static ShopItem? CardOfPictureOnItsWay() =>
        EngineObject
            .FindObjectsOfType<ShopItem>()
            .LastOrDefault(card =>
                card.GameObject.ActiveInHierarchy
                && card.ShopInfo is { } entry
                && WWWTextureManager.Instance.IsReserved(ShopItem.GetURL() + entry.m_iconUrl)
            );

    /// <summary>Every main tab in its table's order, each on its first sub tab.</summary>
    private static void WalkTabs(Journey journey)
    {
        var tabs = Shop()!.MainTabList.ToList();
        Assert.Equal(tabs.OrderBy(tab => DataManagerHelper.GetShopTabData(tab)!.main_tab_priority), tabs);
        for (var place = 0; place < tabs.Count; place++)
        {
            var tab = tabs[place];
            journey.Click(MainTabOf(tab));
            journey.Until($"the {tab} tab", () => ShopStateManager.Instance.CurrentTabType == tab).Wait(0.4f);
            journey.Shot($"tab-{tab}");
        }
    }

    private static void BuyGold(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Currency, 1);
        var rubies = VData.Instance.UserData.Ruby;
        var gold = VData.Instance.UserData.Gold;
        Buy(journey, GoldPouch);
        journey.Until("the gold", () => VData.Instance.UserData.Gold == gold + PouchGold);
        Assert.Equal(rubies - PouchRubies, VData.Instance.UserData.Ruby);
        Assert.True(Effect() is { IsOneMoreBtn: true }, "the gold's purchase offers no buying again");
        EscapeAsThePanelComesIn(journey, "gold-bought");
    }

    private static void BuyPotions(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Consumable, 1);
        var gold = VData.Instance.UserData.Gold;
        var potions = PotionsHeld();
        OpenBuyPopup(journey, HealingPotion);
        journey.Click("PlusOne").Click("PlusOne");
        journey.Until("three potions asked", () => BuyPopup()?.buyCount == 3).Wait(0.3f).Shot("buy-three");
        journey.Click("Buy");
        journey.Until("three potions", () => PotionsHeld() == potions + 3);
        Assert.Equal(gold - (3 * PotionPrice), VData.Instance.UserData.Gold);
        EscapeAsThePanelComesIn(journey, "bought");
    }

    /// <summary>A trinket draw for rubies shows its capsule, whose button buys one more.</summary>
    private static void BuyTrinketDraws(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Equip, 1);
        var rubies = VData.Instance.UserData.Ruby;
        OpenBuyPopup(journey, TrinketChest);
        ReadRates(journey, "item-rates");
        journey.Click("Buy");
        journey.UntilShown("GachaOneMore").Wait(0.6f).Shot("capsule");
        Assert.Equal(rubies - TrinketRubies, VData.Instance.UserData.Ruby);
        var paid = EngineObject.FindObjectOfType<BuyItemResultManager>()!.LblPriceTitle!.Text;
        Assert.Equal(nameof(ePRICE_TYPE.RUBY), paid);
        journey.Click("GachaOneMore");
        journey.Until("the second draw", () => VData.Instance.UserData.Ruby == rubies - (2 * TrinketRubies));
        journey.UntilShown("GachaOneMore").Wait(0.6f).Shot("capsule-again");
        journey.Click("GachaClose");
        journey.Until("the capsule to close", () => Journey.Shown("GachaClose") is null);
    }

    /// <summary>
    /// Eleven cards at once, for their rubies: the card machine deals them, the skip turns them face up, buy again
    /// stands shut with its price since the rubies left do not pay for another, one card shows its details, and the
    /// opening closes back to the shop.
    /// </summary>
    private static void BuyElevenCards(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Card, 1);
        var rubies = VData.Instance.UserData.Ruby;
        var cards = CardsHeld();
        OpenBuyPopup(journey, GrandCardPack);
        ReadRates(journey, "card-rates");
        journey.Click("Buy");
        journey.Until("the card machine", () => Opening() is not null).Wait(1.5f).Shot("card-machine");
        AssertNoPriceWithoutBuyAgain();
        Assert.Equal(rubies - GrandPackRubies, VData.Instance.UserData.Ruby);
        journey.Until("the eleven cards' table", () => Opening()?.EffectMng is not null).Wait(0.3f);
        journey.Click("CardOpenSkip");
        journey.Until("the cards face up", () => Opening()?.EffectMng?.isAnimationEnd == true).Wait(0.6f);
        journey.Shot("eleven-cards");
        Assert.Equal(cards + GrandPackCards, CardsHeld());
        Assert.True(VData.Instance.UserData.Ruby < GrandPackRubies, "the rubies left pay for another pack");
        AssertShutBuyAgainDimsItsPrice(journey);
        journey.Click("a card of the draw", () => OpenedCard()?.GameObject);
        journey.Until("the card's details", () => CardDetails() is not null).Wait(0.4f).Shot("drawn-card-details");
        journey.Click("CardPopupClose");
        journey.Until("the details to close", () => CardDetails() is null).Wait(0.3f);
        journey.Click("CardOpenClose");
        journey.Until("the opening to close", () => Opening() is null).Wait(0.3f).Shot("cards-drawn");
    }

    /// <summary>
    /// The free draw goes at once on a double click, and the panel that says its card is bought stands its time
    /// untouched; then its card is dimmed and counts down to the next where it stood, and nothing else was bought.
    /// </summary>
    private static void TakeFreeDraw(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Card, 1);
        var rubies = VData.Instance.UserData.Ruby;
        journey.Until("the free draw", () => FreeDrawButton() is { } button && UICamera.IsReachable(button));
        var place = UICamera.ScreenPointOf(FreeDrawButton()!)!.Value;
        journey.DoubleClickAnsweredBetween(place, () => !ShopStateManager.Instance.IsAvailable(FreeCard));
        PurchaseHold.Watch(journey, "the free draw");
        journey.Until("the free draw to wait", () => !ShopStateManager.Instance.IsAvailable(FreeCard)).Wait(1f);
        journey.Shot("free-draw-in-its-place");
        Assert.True(
            UICamera.ScreenPointOf(FreeDrawButton()!) == place,
            $"the free draw's card left the place where it was pressed to {CardAt(place)?.ShopInfo?.m_productName}"
        );
        Assert.Equal(rubies, VData.Instance.UserData.Ruby);
        ToTab(journey, eDISPLAY_TAB.Card, 1);
        journey
            .Until("the countdown", () => CardOf(FreeCard)?.GoEventTime?.ActiveSelf == true)
            .Wait(0.4f)
            .Shot("free-draw-waits");
        journey.Click("the free draw", FreeDrawButton);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("free-draw-refused");
        journey.Click(Routes.AlertOk);
    }

    /// <summary>
    /// The free draw taken by a double click as a player's hand makes it, on a hero that skipped the card tutorial: the
    /// capsule machine turns, and the back key pressed while it draws leaves it and its dim be; then the card drawn
    /// shows on the panel that says it is bought, as a paid pack's does.
    /// </summary>
    internal static void DoubleClickTheFreeDraw(Journey journey)
    {
        Open(journey);
        ToTab(journey, eDISPLAY_TAB.Card, 1);
        var cards = CardsHeld();
        journey.DoubleClickOpening("the free draw", FreeDrawButton, () => Opening() is not null, "the capsule machine");
        journey
            .Until("the capsule machine to draw", () => Opening()?.CapsuleMachine != null)
            .Wait(MachineBeforeBackKey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(BackKeySettles).Shot("free-draw-machine");
        Assert.True(Opening()?.CapsuleMachine != null, "the back key took the capsule machine's draw away");
        journey.Until("the free draw's card", () => Effect() is { IsShopItem: true }).Wait(0.9f);
        journey.Shot("free-draw-bought");
        Assert.True(Effect()?.CardS?.GameObject.ActiveSelf == true, "the panel of the free draw shows no card");
        Assert.Null(EngineObject.FindObjectOfType<GachamacineController>());
        Assert.Equal(cards + 1, CardsHeld());
        journey.Until("the free draw's card to go by itself", () => Effect() is null, EffectSeconds + 1);
    }

    private static GameObject? FreeDrawButton() => CardOf(FreeCard)?.ShopButton?.Button?.GameObject;

    /// <summary>The card whose price button lies at a point of the screen.</summary>
    private static ShopItem? CardAt(Vector2 point) =>
        EngineObject
            .FindObjectsOfType<ShopItem>()
            .FirstOrDefault(card =>
                card.GameObject.ActiveInHierarchy
                && card.ShopButton?.Button?.GameObject is { } button
                && UICamera.ScreenPointOf(button) == point
            );

    /// <summary>An entry limited to three a day is bought three times, and then its card dims.</summary>
    private static void BuyUpToLimit(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Consumable, 2);
        for (var bought = 1; bought <= DailyLimit; bought++)
        {
            Buy(journey, ActionPointsForGold);
            journey.Until(
                $"purchase {bought}",
                () => ShopStateManager.Instance.GetShopInfo(ActionPointsForGold)!.m_buyCountBonusCount == bought
            );
            CloseEffect(journey, $"limited-{bought}");
        }

        journey.Until("the card to dim", () => CardOf(ActionPointsForGold)?.ShopButton?.GoDim?.ActiveSelf == true);
        journey.Wait(0.4f).Shot("sold-out");
        Assert.True(ShopStateManager.Instance.IsImpossiblePurchase(ActionPointsForGold));
    }

    /// <summary>
    /// A package's contents, then the package bought for rubies: its goods wait in the shop mail, one mail each, and
    /// come to the hero once taken.
    /// </summary>
    private static void BuyPackage(Journey journey)
    {
        journey.Click("btn_back");

        journey.Until("the mailbox to close", () => !UIUtility.IsTownSubState(typeof(MailState)));
        Open(journey);
        ToTab(journey, eDISPLAY_TAB.Package, 1);
        journey.Until("the bundle", () => CardOf(Bundle) is not null);
        journey.Click("the bundle's contents", () => CardOf(Bundle)?.GoDetailBtn);
        journey.UntilShown("ClosePackageList").Wait(0.4f).Shot("package-contents");
        journey.Click("ClosePackageList");
        var rubies = VData.Instance.UserData.Ruby;
        Buy(journey, Bundle);
        journey.Until("the bundle bought", () => VData.Instance.UserData.Ruby == rubies - BundleRubies);
        EscapeAsThePanelComesIn(journey, "package-bought");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopState() is null);
        var gold = VData.Instance.UserData.Gold;
        var potions = PotionsHeld();
        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey.Until("the bundle's mail", () => MailboxJourney.Rows().Count == BundleGoods).Wait(0.6f);
        journey.Shot("package-mail");
        for (var taken = 1; taken <= BundleGoods; taken++)
        {
            journey.Click("ReceiveMail");
            journey.UntilShown(Routes.AlertYes).Wait(0.2f);
            journey.Click(Routes.AlertYes);
            journey.Until($"mail {taken} taken", () => MailboxJourney.Rows().Count == BundleGoods - taken).Wait(0.3f);
        }

        journey.Shot("package-taken");
        Assert.Equal(gold + BundleGold, VData.Instance.UserData.Gold);
        Assert.Equal(potions + BundlePotions, PotionsHeld());
    }

    /// <summary>
    /// An outfit tried on: the hero wears it in the preview and turns under a drag, and closing puts the hero's own
    /// clothes back. A new hero holds every outfit, so the preview shows it owned, with no price and no buy.
    /// </summary>
    private static void PreviewCostume(Journey journey)
    {
        ToTab(journey, eDISPLAY_TAB.Costume, 1);
        var worn = Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_ARMOR);
        journey.Until("the outfit", () => CardOf(Outfit) is not null);
        journey.Click("the outfit's price", () => CardOf(Outfit)?.ShopButton?.Button?.GameObject);
        journey.Until("the hero in the outfit", () => Preview()?.CostumeAvatar is not null).Wait(1.5f);
        journey.Shot("outfit-preview");
        Assert.Equal(OutfitPiece, Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_ARMOR)?.Index);
        var facing = Preview()!.CostumeAvatar!.Transform.Rotation;
        journey.Drag("CostumeHero", new Vector2(120, 0));
        journey.Until("the hero to turn", () => Preview()?.CostumeAvatar?.Transform.Rotation != facing).Wait(0.5f);
        journey.Shot("outfit-turned");
        AssertPreviewHeld();
        journey.Click("CostumeBack");
        journey.Until("the preview to close", () => Preview() is null).Wait(0.3f);
        Assert.Same(worn, Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_ARMOR));
    }

    /// <summary>
    /// The first chapter won raises the hero a level; back in the town the server names the level-up offer, which
    /// opens by itself with its three goods. One is bought from it, and the offer dims it as bought.
    /// </summary>
    private static void OfferAfterLevelUp(Journey journey)
    {
        var level = Hero().level;
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.ConfirmGuide(journey);
        FirstChapterJourney.FightThrough(journey);
        journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, 60);
        journey.Until("the level-up to close", () => !FirstChapterJourney.IsOpen<LevelUpPopupState>(), 30);
        journey.Until("the victory screen's buttons", () => Journey.Shown("Buttons") is not null, 30).Wait(1);
        journey.Click("Buttons");
        journey.ToTown();
        Assert.True(Hero().level > level, "the chapter raised no level");
        journey.Until("the level-up offer", () => SuddenPackageDataManager.Instance.Packages.ContainsKey(LevelUpOffer));

        // The offer waits behind the town's offers button rather than opening over whatever the player does.
        journey.UntilShown("TownOffers").Wait(0.4f).Shot("town-offers");
        journey.Click("TownOffers");
        journey.Until("the offer", () => Offers()?.PopupMng?.PackageData is not null).Wait(1.5f).Shot("offer");
        Assert.Equal(SeasonGoods, Offers()!.PopupMng!.ShopInfos.Select(entry => entry?.m_templateID ?? 0));

        var gold = VData.Instance.UserData.Gold;
        journey.Click("the offer's first good", () => OfferGood(0)?.ShopButton?.Button?.GameObject);
        journey.Until("the good's buy popup", () => BuyPopup()?.ShopInfo?.m_templateID == SeasonGoods[0]).Wait(0.4f);
        journey.Shot("offer-buy");
        journey.Click("Buy");
        journey.Until("the good bought", () => VData.Instance.UserData.Gold < gold);
        CloseEffect(journey, "offer-bought");
        journey.Until("the good dimmed", () => OfferDims()?[0].ActiveSelf == true).Wait(0.4f).Shot("offer-dimmed");
        Assert.False(OfferDims()![1].ActiveSelf);
        journey.Click("CloseOffers");
        journey.Until("the offer to close", () => Offers() is null);
    }

    private static void LeaveMailbox(Journey journey)
    {
        journey.Click("btn_back");
        journey.Until("the mailbox to close", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    /// <summary>A draw's rates from its buy popup: the tab it opens on, then the next, and back to the buy popup.</summary>
    private static void ReadRates(Journey journey, string shot)
    {
        journey.Click("Rates");
        journey.UntilShown("CloseRates").Wait(0.6f).Shot(shot);
        var otherTab = Enumerable
            .Range(0, RateTabs)
            .Select(tab => $"RateTabOff{tab}")
            .First(name => Journey.Shown(name) is not null);
        journey.Click(otherTab);
        journey.Wait(0.4f).Shot($"{shot}-other");
        journey.Click("CloseRates");
        journey.Until("the rates to close", () => Journey.Shown("CloseRates") is null).Wait(0.3f);
    }
}
