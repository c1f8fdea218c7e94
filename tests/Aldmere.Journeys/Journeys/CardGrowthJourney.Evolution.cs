namespace Aldmere.Journeys;

// The full card evolved into the next card under its own unique id, two cards of a rarity combined, and all of it kept
// through a relaunch.
internal static partial class CardGrowthJourney
{
    /// <summary>
    /// Back in the bag, the full card's details open its evolution; it evolves for its gold and materials into the
    /// next card, which keeps the card's id and its socket, and the new card's opening plays.
    /// </summary>
    private static void Evolve(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the strengthening to close", () => Screen() is null).Wait(0.4f);
        if (Bag() is null)
            CardDetailsJourney.OpenCardTab(journey);

        var card = Grown()!;
        var id = card.CardInfo.m_uniqueID;
        var row = CardEvolutionDataManager.Instance.Get(card.TableBaseData!.card_Evolution)!;
        CardDetailsJourney.OpenSocketDetails(journey);
        journey.Click("CardPopupStrengthen");
        journey.Until("the card to evolve", () => Evolution()?.SelectCard?.CardInfo.m_uniqueID == id).Wait(0.5f);
        Assert.Equal(EquipStrengthenManager.StrengthState.CARDEVOLUTION, Strength());
        journey.Shot("evolve-chosen");
        Assert.True(Evolution()!.IsAllEnough, "the hero lacks the evolution's gold or materials");

        var gold = VData.Instance.UserData.Gold;
        journey.Click("CardEvolutionGo");
        journey.Until("the evolved card's opening", () => EvolvedOpening() is not null).Wait(1.5f);
        journey.Shot("evolve-opened");
        journey.Until("the opening to close by itself", () => EvolvedOpening() is null).Wait(0.3f);
        var evolved = Cards().Single(held => held.CardInfo.m_uniqueID == id);
        Assert.Equal(row.reward_card_codename, evolved.CardInfo.m_templateID);
        Assert.Equal(1, evolved.CardInfo.m_level);
        Assert.Equal(gold - row.gold_Cost, VData.Instance.UserData.Gold);
        Assert.Equal(id, Grown()?.CardInfo.m_uniqueID);
        journey.Shot("evolve-done");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the strengthening to close", () => Screen() is null).Wait(0.4f);
        if (Bag() is null)
            CardDetailsJourney.OpenCardTab(journey);
    }

    /// <summary>From the bag's card pages: a card and another of its rarity combine into a card under the first one's id.</summary>
    private static void Combine(Journey journey)
    {
        var (target, material) = CombinablePair();
        journey.Click("the card to combine", () => GridSlotOf(target)?.GameObject);
        journey.Until("the card's details", () => BagDetails() is not null).Wait(0.4f);
        journey.Click("CardPopupCombine");
        journey.Until("the combination", () => Combination() is not null).Wait(0.4f);
        journey.Click("the card to give up", () => GridSlotOf(material)?.GameObject);
        journey.Until("the card given up", () => Combination()?.MaterialCard?.CardInfo.m_uniqueID == material);
        journey.Wait(0.3f).Shot("combine-chosen");
        journey.Click("CardCombineGo");
        journey.UntilShown("CardCombineConfirm").Wait(0.4f).Shot("combine-question");
        AssertQuestionOverCombination();
        journey.Click("CardCombineConfirm");
        journey.Until("the combined card", () => Cards().All(card => card.CardInfo.m_uniqueID != material));
        journey.Wait(1).Shot("combine-opened");
        journey.Until("the opening to close by itself", () => Bag()?.FindSubPopup(typeof(CardOpenEffectState)) is null);
        Assert.Contains(Cards(), card => card.CardInfo.m_uniqueID == target);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
    }

    /// <summary>The question is drawn over the combination's panel, which stands above the popups' own depth.</summary>
    private static void AssertQuestionOverCombination()
    {
        var question = Journey.Shown("CardCombineConfirm")!.GetComponentInParent<Panel>()!.Depth;
        var combination = Journey.Shown("CardCombineFrame")!.GetComponentInParent<Panel>()!.Depth;
        Assert.True(
            question > combination,
            $"the combination's question (depth {question}) stands behind the combination (depth {combination})"
        );
    }

    /// <summary>Two loose, unlocked cards of one rarity that its change row lets combine, at a price that is held.</summary>
    private static (long Target, long Material) CombinablePair()
    {
        var loose = (Bag()?.InvenMng?.PnListCard?.GetComponentsInChildren<CardSlot>() ?? [])
            .Where(slot => slot.GameObject.ActiveInHierarchy && slot.CardUt is not null)
            .Select(slot => slot.CardUt!)
            .Where(card => !card.IsLock && !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo))
            .Where(card =>
                DataManagerHelper.GetCardChangeData(card.CardRarity, card.CardType) is { change_show_bool: true } row
                && CardCombinePopup.IsEnoughPrice(row)
            )
            .GroupBy(card => card.CardRarity)
            .First(group => group.Count() >= 2)
            .Take(2)
            .ToList();
        return (loose[0].CardInfo.m_uniqueID, loose[1].CardInfo.m_uniqueID);
    }

    /// <summary>After a relaunch the grown and evolved card, the sockets and the counts are as the server kept them.</summary>
    private static void Relaunch(Journey journey)
    {
        var before = ClientBag();
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        Assert.Equal(before, ClientBag());
        AssertBagIsServers(journey);
        CardDetailsJourney.OpenCardTab(journey);
        journey.Shot("cards-after-relaunch");
    }

    private static CardSlot? ListSlotOf(long id) =>
        Screen()
            ?.InvenMng?.PnListCard?.GetComponentsInChildren<CardSlot>()
            .FirstOrDefault(slot => slot.CardUt?.CardInfo.m_uniqueID == id && slot.GameObject.ActiveInHierarchy);

    private static CardSlot? GridSlotOf(long id) =>
        Bag()
            ?.InvenMng?.PnListCard?.GetComponentsInChildren<CardSlot>()
            .FirstOrDefault(slot => slot.CardUt?.CardInfo.m_uniqueID == id && slot.GameObject.ActiveInHierarchy);

    private static CardEvolutionPopup? Evolution() => Screen()?.EquipStrengthMng?.equipEvolutionCardPanel;

    private static CardOpenEffectState? EvolvedOpening() =>
        Screen()?.FindSubPopup(typeof(CardOpenEffectState)) as CardOpenEffectState;

    private static UISubState_Base? StrengthenDetails() => Screen()?.FindSubPopup(typeof(CardDescriptionPopupState));

    private static UISubState_Base? BagDetails() => Bag()?.FindSubPopup(typeof(CardDescriptionPopupState));

    private static CardCombinePopup? Combination() =>
        (Bag()?.FindSubPopup(typeof(CardCombinePopupState)) as CardCombinePopupState)?.CardCombinePopup;
}
