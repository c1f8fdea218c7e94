namespace Aldmere.Journeys;

// The full card evolved into the next card under its own unique id, two cards of a rarity combined, and all of it kept
// through a relaunch.
internal static partial class CardGrowthJourney
{
    /// <summary>The evolution tab takes the full card, evolves it for its gold and materials, and opens the new card.</summary>
    private static void Evolve(Journey journey)
    {
        var card = CardDetailsJourney.CardOf(EmberFang)!;
        var id = card.CardInfo.m_uniqueID;
        var row = CardEvolutionDataManager.Instance.Get(card.TableBaseData!.card_Evolution)!;
        journey.Click("EvolutionCardTab");
        journey.Until("the evolution tab", () => Strength() == EquipStrengthenManager.StrengthState.CARDEVOLUTION);
        if (card.CardInfo.m_level < FullLevel)
        {
            // Only a full card evolves: the tab waits for one.
            journey.Wait(0.4f).Shot("evolve-tab");
            return;
        }

        journey.Click("the full card", () => ListSlotOf(id)?.GameObject);
        journey.Until("the card's details", () => StrengthenDetails() is not null).Wait(0.4f);
        journey.Click("CardPopupEquip");
        journey.Until("the card to evolve", () => Evolution()?.SelectCard?.CardInfo.m_uniqueID == id).Wait(0.4f);
        journey.Shot("evolve-chosen");
        var panel = Evolution()!;
        if (!panel.IsAllEnough)
        {
            // Without the gold or the materials the panel shows what is short, and its button stays covered.
            Assert.True(panel.InactiveBtn!.ActiveSelf);
            journey.Shot("evolve-short");
            return;
        }

        var gold = VData.Instance.UserData.Gold;
        journey.Click("CardEvolutionGo");
        journey.Until("the evolved card's opening", () => EvolvedOpening() is not null).Wait(1.5f);
        journey.Shot("evolve-opened");
        journey.Until("the opening to close by itself", () => EvolvedOpening() is null).Wait(0.3f);
        var evolved = Cards().Single(held => held.CardInfo.m_uniqueID == id);
        Assert.Equal(row.reward_card_codename, evolved.CardInfo.m_templateID);
        Assert.Equal(1, evolved.CardInfo.m_level);
        Assert.Equal(gold - row.gold_Cost, VData.Instance.UserData.Gold);
        journey.Shot("evolve-done");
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
        journey.Click("CardCombineConfirm");
        journey.Until("the combined card", () => Cards().All(card => card.CardInfo.m_uniqueID != material));
        journey.Wait(1).Shot("combine-opened");
        journey.Until("the opening to close by itself", () => Bag()?.FindSubPopup(typeof(CardOpenEffectState)) is null);
        Assert.Contains(Cards(), card => card.CardInfo.m_uniqueID == target);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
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
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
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
