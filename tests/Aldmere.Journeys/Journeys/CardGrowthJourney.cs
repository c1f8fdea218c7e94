namespace Aldmere.Journeys;

/// <summary>
/// A new hero's cards grow: after the first chapter's gold, the strengthening screen opened from the town and from a
/// card's details; a card fed the cards that it takes by itself up to its last level, its level-up panel and the
/// alert that it is full. After each step the client's card bag is the server's.
/// </summary>
internal static partial class CardGrowthJourney
{
    private const int EmberFang = 90001;
    private const int ElevenCardPack = 76011;
    private const int FullLevel = 6;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenStrengthening(journey);
        ChooseToGrow(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Screen() is null);
        OpenPack(journey);
        AssertBagIsServers(journey);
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

    /// <summary>The pack of eleven that a new hero has: dealt, skipped to its end, and one of its cards in detail.</summary>
    private static void OpenPack(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        var cards = Cards().Count;
        OpenBox(journey, ElevenCardPack);
        journey.Until("the card machine", () => Opening() is not null).Wait(2).Shot("opening-machine");
        journey.Until("the eleven cards' table", () => Table() is not null).Wait(0.3f);
        journey.Click("CardOpenSkip");
        journey.Until("the cards dealt", () => Table()?.CardEffectObjs.Count == 11).Wait(0.1f).Shot("opening-dealing");
        journey.Until("the cards face up", () => Table()?.isAnimationEnd == true).Wait(0.6f).Shot("opening-skipped");
        Assert.Equal(cards + 11, Cards().Count);
        journey.Click("a card of the pack", () => TableSlot()?.GameObject);
        journey.Until("the card's details", () => Details() is not null).Wait(0.4f).Shot("opening-card-details");
        journey.Click("CardPopupClose");
        journey.Until("the details to close", () => Details() is null).Wait(0.3f).Shot("opening-details-closed");
        journey.Click("CardOpenClose");
        journey.Until("the opening to close", () => Opening() is null).Wait(0.3f).Shot("opening-closed");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
    }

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
    /// From a card's details to its strengthening: the cards chosen by themselves, the level and price foretold, and
    /// the growth as the server gives it, until the card is full.
    /// </summary>
    private static void Strengthen(Journey journey)
    {
        CardDetailsJourney.OpenCardTab(journey);
        CardDetailsJourney.OpenDetails(journey, EmberFang);
        journey.Click("CardPopupStrengthen");
        journey.Until("the card to grow", () => Panel()?.TargetCard?.TableBaseData?.index == EmberFang).Wait(0.5f);
        journey.Shot("upgrade-target");
        journey.Click("CardUpgradeAuto");
        journey.Until("the cards to feed", () => Panel()!.ConsumeCards.Count > 0).Wait(0.4f);
        var panel = Panel()!;
        var (level, _) = CardUpgradeHelper.PredictCardUpgrade(panel.TargetCard, panel.ConsumeCards);
        Assert.True(level > 1);
        var each = ItemInfoDataManager.Instance.Get(EmberFang)!.material_Cost;
        var price = panel.ConsumeCards.Count * each;
        Assert.Equal($"{price:n0}", panel.LblPrice.Text);
        journey.Shot("upgrade-chosen");

        var gold = VData.Instance.UserData.Gold;
        var fed = panel.ConsumeCards.Select(card => card.CardInfo.m_uniqueID).ToList();
        var questions = panel.ConsumeCards.Any(card => card.CardRarity > panel.TargetCard!.CardRarity) ? 2 : 1;
        journey.Click("CardUpgradeGo");
        for (var question = 1; question <= questions; question++)
        {
            journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot($"upgrade-question-{question}");
            journey.Click(Routes.AlertYes);
            journey.Wait(0.2f);
        }

        journey.UntilShown("CardLevelUpPanel").Wait(0.5f).Shot("upgrade-level-up");
        journey.Until("the level-up panel to go", () => Journey.Shown("CardLevelUpPanel") is null);
        if (level == FullLevel)
        {
            journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("upgrade-full");
            journey.Click(Routes.AlertOk);
            Assert.Null(Panel()?.TargetCard);
        }

        journey.Until("the card grown", () => CardDetailsJourney.CardOf(EmberFang)?.CardInfo.m_level == level);
        Assert.Equal(gold - price, VData.Instance.UserData.Gold);
        Assert.DoesNotContain(Cards(), card => fed.Contains(card.CardInfo.m_uniqueID));
        journey.Wait(0.5f).Shot("upgrade-done");
    }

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
