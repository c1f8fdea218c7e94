namespace Aldmere.Journeys;

/// <summary>
/// A new hero's cards, from its packs to their last form. The second chapter is won for its pack of one, which is
/// opened with the pack of eleven; in the bag's card tab a card is locked and unlocked, stored and taken back, set into
/// the weapon's socket and swapped there, and the weapon's sockets are shown beside it with their card set. The
/// strengthening screen, opened from the town and from the socketed card's details, feeds it the cards that it takes
/// by itself up to its last level, with its level-up panel and the alert that it is full; the full card evolves under
/// its own id and stays in its socket; two cards of a rarity combine; the album is browsed. After a relaunch all of it
/// holds, and after each step the client's cards are the server's.
/// </summary>
internal static partial class CardGrowthJourney
{
    private const int EmberFang = 90001;
    private const int GaleFeather = 90003;
    private const int CinderHound = 90005;
    private const int OneCardPack = 76010;
    private const int ElevenCardPack = 76011;
    private const float TapFadeSeconds = 0.5f;
    private const int FullLevel = 6;
    private const int MostRounds = 6;

    /// <summary>Gold and scraps enough for the growth, the evolution and a combination, as a few chapters give.</summary>
    private const long StartingGold = 5000;

    /// <summary>Plain cards to feed, and two more to combine.</summary>
    private const int SpareCards = 10;

    private const int Scraps = 10;
    private const int IronScrap = 75001;
    private const int ClothBolt = 75002;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenStrengthening(journey);
        ChooseToGrow(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Screen() is null);
        CardDetailsJourney.OpenCardTab(journey);
        CardDetailsJourney.LockAndUnlock(journey);
        AssertBagIsServers(journey);
        CardDetailsJourney.StoreAndTakeBack(journey);
        AssertBagIsServers(journey);
        CardDetailsJourney.SetAndSwap(journey);
        AssertBagIsServers(journey);
        CardDetailsJourney.SeeSocketStats(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);

        WinCardPack(journey);
        Supply(journey);
        OpenPacks(journey);
        AssertBagIsServers(journey);
        CardDetailsJourney.OpenCardTab(journey);
        Strengthen(journey);
        AssertBagIsServers(journey);
        Evolve(journey);
        AssertBagIsServers(journey);
        Combine(journey);
        AssertBagIsServers(journey);
        CardDetailsJourney.BrowseAlbum(journey);
        Relaunch(journey);
    }

    /// <summary>
    /// The story's first two chapters won, the first past its guide to automatic battle: the first clear of the first
    /// pays a hero's first gear and satchels, and that of the second its pack of one card, which comes into the bag.
    /// </summary>
    private static void WinCardPack(Journey journey)
    {
        var packs = PacksHeld();
        WinChapter(journey, FirstChapterJourney.FirstChapter);
        Assert.Equal(packs, PacksHeld());
        WinChapter(journey, SecondChapter);
        journey.Until("the second chapter's pack in the bag", () => PacksHeld() == packs + 1);
    }

    private const int SecondChapter = FirstChapterJourney.FirstChapter + 1;

    private static void WinChapter(Journey journey, int chapter)
    {
        FirstChapterJourney.EnterToFight(journey, FirstChapterJourney.FirstEpisode, chapter);
        FirstChapterJourney.FightThrough(journey);
        FirstChapterJourney.BackToTownFromVictory(journey);
    }

    private static int PacksHeld() =>
        VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(OneCardPack)?.Sum(item => item.ItemInfo?.m_count ?? 0)
        ?? 0;

    /// <summary>What a hero carries after a few more chapters: gold, scraps and cloth, and plain cards.</summary>
    private static void Supply(Journey journey)
    {
        HeroStock.Stock[] stocks =
        [
            HeroStock.InBag(IronScrap, Scraps),
            HeroStock.InBag(ClothBolt, Scraps),
            .. Enumerable.Repeat(HeroStock.InCardBag(GaleFeather), SpareCards),
        ];
        HeroStock.Give(journey, NewHeroJourney.HeroName, StartingGold, stocks);
        Assert.Equal(StartingGold, VData.Instance.UserData.Gold);
    }

    /// <summary>
    /// On the card side a card of the list is registered from its details; the automatic choice fills the materials,
    /// and the panel foretells the level and the price.
    /// </summary>
    private static void ChooseToGrow(Journey journey)
    {
        var id = CardDetailsJourney.CardOf(EmberFang)!.CardInfo.m_uniqueID;
        journey.Click("the card to grow", () => ListSlotOf(id)?.GameObject);
        journey.Until("the card's details", () => StrengthenDetails() is not null).Wait(0.4f);
        journey.Click("CardPopupEquip");
        journey.Until("the card to grow", () => Panel()?.TargetCard?.CardInfo.m_uniqueID == id).Wait(0.5f);
        journey.Shot("upgrade-target");
        journey.Click("CardUpgradeAuto");
        journey.Until("the cards to feed", () => Panel()!.ConsumeCards.Count > 0).Wait(0.4f);
        var panel = Panel()!;
        var (level, _) = CardUpgradeHelper.PredictCardUpgrade(panel.TargetCard, panel.ConsumeCards);
        Assert.True(level > 1);
        Assert.Equal(CardStarsShown(panel.InfoFrame.SprStarExpect), level);
        var price = panel.ConsumeCards.Count * ItemInfoDataManager.Instance.Get(EmberFang)!.material_Cost;
        Assert.Equal($"{price:n0}", panel.LblPrice.Text);
        journey.Shot("upgrade-chosen");
        journey.Click("CardUpgradeRelease");
        journey.Until("the materials given back", () => Panel()!.ConsumeCards.Count == 0).Wait(0.3f);
    }

    private static int CardStarsShown(Widget? stars) =>
        stars?.Transform.Children.Count(star => star.GameObject.ActiveSelf) ?? 0;

    /// <summary>The town's menu opens the screen on its gear side; the bag's card tab turns it to the cards.</summary>
    private static void OpenStrengthening(Journey journey)
    {
        journey.Click("TownApps").UntilShown("TownEQUIP_STRENGTHEN");
        journey.Click("TownEQUIP_STRENGTHEN");
        journey.Until("the strengthening screen", () => Screen()?.EquipStrengthMng is not null).Wait(0.6f);
        Assert.Equal(EquipStrengthenManager.StrengthState.ITEMSTRENGTH, Strength());
        journey.Shot("strengthen-gear");
        journey.Click("FactorialItemTab");
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("strengthen-inherit");
        journey.Click(Routes.AlertOk);
        Assert.Equal(EquipStrengthenManager.StrengthState.ITEMSTRENGTH, Strength());
        journey.Click("StrengthenTabCard");
        journey.Until("the card side", () => Strength() == EquipStrengthenManager.StrengthState.CARDSTRENGTH);
        journey.Wait(0.4f).Shot("strengthen-cards");
    }

    /// <summary>
    /// The chapter's pack of one, whose card comes out of its machine into the reward's view; then the pack of eleven
    /// that a new hero has: dealt, skipped to its end, and one of its cards in detail.
    /// </summary>
    private static void OpenPacks(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        var cards = Cards().Count;
        OpenBox(journey, OneCardPack);
        journey.Until("the card machine", () => Opening() is not null).Wait(1.5f).Shot("opening-one-machine");
        journey.Until("the card shown", () => Rewards() is not null, 20).Wait(0.6f).Shot("opening-one-card");
        AssertBagDimmed(Rewards()!);
        Assert.Equal(cards + 1, Cards().Count);
        // The card stands where a player taps to go on, and a tap on it goes on at once, well before the view's hold.
        journey.Click("the card shown", () => Rewards()?.CardS?.GameObject);
        journey.Until("the card's view to go at the tap", () => Rewards() is null, TapFadeSeconds);
        journey.Until("the card's view to close", () => Opening() is null, 10).Wait(0.3f);

        OpenBox(journey, ElevenCardPack);
        journey.Until("the card machine", () => Opening() is not null).Wait(2).Shot("opening-machine");
        journey.Until("the eleven cards' table", () => Table() is not null).Wait(0.3f);
        journey.Click("CardOpenSkip");
        journey.Until("the cards dealt", () => Table()?.CardEffectObjs.Count == 11).Wait(0.1f).Shot("opening-dealing");
        journey.Until("the cards face up", () => Table()?.isAnimationEnd == true).Wait(0.6f).Shot("opening-skipped");
        Assert.Equal(cards + 1 + 11, Cards().Count);
        journey.Click("a card of the pack", () => TableSlot()?.GameObject);
        journey.Until("the card's details", () => Details() is not null).Wait(0.4f).Shot("opening-card-details");
        journey.Click("CardPopupClose");
        journey.Until("the details to close", () => Details() is null).Wait(0.3f).Shot("opening-details-closed");
        journey.Click("CardOpenClose");
        journey.Until("the opening to close", () => Opening() is null).Wait(0.3f).Shot("opening-closed");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
    }

    /// <summary>
    /// The reward view darkens the whole bag behind it with the kit's dim: shown at its own strength once faded in,
    /// as large as the window, and drawn over every panel of the bag.
    /// </summary>
    private static void AssertBagDimmed(MailToItemEffect view)
    {
        const float KitDim = 0.72f;
        var dim = view.GetComponentInChildren<PopupDim>()!.GetComponent<Widget>()!;
        Assert.True(dim.IsVisible);
        Assert.Equal(KitDim, dim.FinalAlpha, 0.01f);
        var window = dim.GetComponentInParent<UIRoot>()!.ActiveSize;
        Assert.True(dim.Width >= window.X && dim.Height >= window.Y, $"the dim is {dim.Width}x{dim.Height}");
        var popups = UIManager.Instance.PanelVell2.GetComponent<Panel>()!;
        Assert.Equal(popups.DrawLayer, dim.Panel!.DrawLayer);
        var bag = UIManager.Instance.PanelVell1.GetComponentsInChildren<Panel>();
        Assert.All(bag, panel => Assert.True(panel.DrawLayer != popups.DrawLayer || panel.Depth < dim.Panel.Depth));
    }

    private static MailToItemEffect? Rewards() => EngineObject.FindObjectOfType<MailToItemEffect>();

    private static void OpenBox(Journey journey, int box)
    {
        journey.Click($"the pack {box}", () => BagSlotOf(box)?.GameObject);
        journey.UntilShown("ItemPopupOpenBox").Wait(0.4f);
        journey.Click("ItemPopupOpenBox");
    }

    private static InventoryState? Bag() => CardDetailsJourney.Bag();

    private static CardOpenEffectState? Opening() =>
        Bag()?.FindSubPopup(typeof(CardOpenEffectState)) as CardOpenEffectState;

    private static CardOpenEffect? Table() => Opening()?.EffectMng;

    private static CardSlot? TableSlot() =>
        Table()?.CardEffectObjs.FirstOrDefault()?.GetComponentInChildren<CardSlot>();

    private static CardDescriptionPopupState? Details() =>
        Bag()?.FindSubPopup(typeof(CardDescriptionPopupState)) as CardDescriptionPopupState;

    /// <summary>
    /// From the socketed card's details to its strengthening: round after round the cards chosen by themselves, the
    /// level and price foretold, and the growth as the server gives it, until the card is full.
    /// </summary>
    private static void Strengthen(Journey journey)
    {
        CardDetailsJourney.OpenSocketDetails(journey);
        journey.Click("CardPopupStrengthen");
        journey.Until("the card to grow", () => Panel()?.TargetCard?.TableBaseData?.index == CinderHound).Wait(0.5f);
        journey.Shot("upgrade-target");
        for (var round = 1; round <= MostRounds && Grown()!.CardInfo.m_level < FullLevel; round++)
            GrowOnce(journey, round);

        Assert.Equal(FullLevel, Grown()!.CardInfo.m_level);
    }

    /// <summary>One round: the automatic choice, its questions, the level-up panel, and at the last level the alert.</summary>
    private static void GrowOnce(Journey journey, int round)
    {
        journey.Click("CardUpgradeAuto");
        journey.Until("the cards to feed", () => Panel()!.ConsumeCards.Count > 0).Wait(0.4f);
        var panel = Panel()!;
        var (level, _) = CardUpgradeHelper.PredictCardUpgrade(panel.TargetCard, panel.ConsumeCards);
        Assert.True(level > panel.TargetCard!.CardInfo.m_level);
        Assert.Equal(CardStarsShown(panel.InfoFrame.SprStarExpect), level);
        var each = ItemInfoDataManager.Instance.Get(CinderHound)!.material_Cost;
        var price = panel.ConsumeCards.Count * each;
        Assert.Equal($"{price:n0}", panel.LblPrice.Text);
        journey.Shot($"upgrade-chosen-{round}");

        var (gold, held) = (VData.Instance.UserData.Gold, Cards().Count);
        var fed = panel.ConsumeCards.Select(card => card.CardInfo.m_uniqueID).ToList();
        var questions = panel.ConsumeCards.Any(card => card.CardRarity > panel.TargetCard!.CardRarity) ? 2 : 1;
        journey.Click("SprUpgradeBtn");
        for (var question = 1; question <= questions; question++)
        {
            journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot($"upgrade-question-{round}-{question}");
            journey.Click(Routes.AlertYes);
            journey.Wait(0.2f);
        }

        journey.Until("the level-up panel", () => IsLevelUpShownAndNoFlash(), 20);
        var cameAt = Time.Scaled;
        journey.Wait(0.5f).Shot($"upgrade-level-up-{round}");
        AssertTheWingsStayOnThePanel();
        TapWords.AssertAskedForNone(Journey.Shown("CardLevelUpPanel")!, "the level-up panel");
        journey.Until("the level-up panel to go", () => Journey.Shown("CardLevelUpPanel") is null, 20);
        var stood = Time.Scaled - cameAt;
        Assert.True(stood >= CardLevelUpEffect.ShownSeconds, $"the level-up panel stood only {stood:0.00} s");
        if (level == FullLevel)
        {
            journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("upgrade-full");
            journey.Click(Routes.AlertOk);
            Assert.Null(Panel()?.TargetCard);
        }

        journey.Until("the card grown", () => Grown()?.CardInfo.m_level == level);
        Assert.Equal(gold - price, VData.Instance.UserData.Gold);
        Assert.DoesNotContain(Cards(), card => fed.Contains(card.CardInfo.m_uniqueID));
        Assert.True(AvatarInventory.IsQuickSlotEquipCard(Grown()!.CardInfo), "the grown card left its socket");
        journey.Wait(0.5f).Shot($"upgrade-done-{round}");
        AssertCardCountShown(held - fed.Count);
    }

    /// <summary>The wings of light that open behind the risen card, grown whole, lie inside its level-up panel.</summary>
    private static void AssertTheWingsStayOnThePanel()
    {
        var panel = ScreenRect.Of(Journey.Shown("CardLevelUpPanel")!.GetComponent<UIRect>()!);
        string[] wings = ["WingLeft", "WingRight"];
        foreach (var name in wings)
        {
            var wing = ScreenRect.Of(
                Journey.Shown(name)?.GetComponent<UIRect>() ?? throw new JourneyFailure($"no {name}")
            );
            var isInside =
                wing.Left >= panel.Left
                && wing.Right <= panel.Right
                && wing.Bottom >= panel.Bottom
                && wing.Top <= panel.Top;
            Assert.True(isInside, $"{name} spans {wing}, past the level-up panel's {panel}");
        }
    }

    // While the fed cards fly and the card rises, every spark keeps the interface's size.
    private static bool IsLevelUpShownAndNoFlash()
    {
        InterfaceSparks.AssertFit();
        return Journey.Shown("CardLevelUpPanel") is not null;
    }

    /// <summary>The strengthening's card list counts the cards that the bag holds now.</summary>
    private static void AssertCardCountShown(int held)
    {
        var capacity = VData.Instance.AvatarInvenMng.GetInvenCount(eINVENTORY.INVEN_CARD);
        Assert.Equal(held, VData.Instance.AvatarInvenMng.GetInvenItemCount(eINVENTORY.INVEN_CARD));
        Assert.Equal($"{held}/{capacity}", Screen()!.InvenMng!.PnListCard!.LblCount!.Text);
    }

    /// <summary>The card in the weapon's socket, which the steps grow and evolve.</summary>
    private static ItemCard? Grown() => CardDetailsJourney.SocketCard();

    private static List<ItemCard> Cards() => VData.Instance.AvatarInvenMng.CurCardInvenList ?? [];

    private static ItemSlot? BagSlotOf(int id) =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    private static CardUpgradePopup? Panel() => Screen()?.EquipStrengthMng?.equipStrengthenCardPanel;

    private static EquipStrengthenManager.StrengthState? Strength() => Screen()?.EquipStrengthMng?.strengthState;

    private static EquipStrengthenState? Screen() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as EquipStrengthenState : null;
}
