namespace Aldmere.Journeys;

/// <summary>
/// A card set into the weapon counts in the hero's Attack wherever it shows: the bag's gear tab, the town's hero, a
/// chapter's information before the fight and the hero in the fight, which the chapter's entry dresses as the server
/// has the hero.
/// </summary>
internal static class CardFiguresJourney
{
    private const int CinderHound = 90005;
    private const int FirstSocket = 0;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        var bare = TownAttack();
        CardDetailsJourney.OpenCardTab(journey);
        SetTheHound(journey);
        journey.Click("InventoryTabGear");
        journey.Until("the gear tab", () => BagAttack() is { Length: > 0 }).Wait(0.4f).Shot("bag-attack");
        var worn = TownAttack();
        Assert.True(worn > bare, $"the hound in the weapon left the hero's Attack at {bare}");
        Assert.Equal(Shown(worn), BagAttack());
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => CardDetailsJourney.Bag() is null).Wait(0.5f);

        OpenFirstChapter(journey);
        journey.Shot("chapter-attack");
        Assert.Equal(Shown(worn), EngineObject.FindObjectOfType<StageRecommendStatFrame>()?.LblMyAtk?.Text);
        journey.Click("Enter");
        journey.Until(
            "the chapter's hero",
            () =>
                GameStateManager.Instance.IsCurrentState<DungeonState_Running>()
                && GameStateManager.Instance.Loading is null
                && GameUnitManager.Instance.Avatar.OrNull() is not null
        );
        journey.Wait(1);
        Assert.True(
            Shown(worn) == Shown(TownAttack()),
            $"the hero fights with an Attack of {Shown(TownAttack())}, where the town and the chapter showed {Shown(worn)}"
        );
    }

    // From the card's details, as the card tutorial leads: Equip, then the weapon's first socket.
    private static void SetTheHound(Journey journey)
    {
        CardDetailsJourney.OpenDetails(journey, CinderHound);
        journey.Click("CardPopupEquip");
        journey.Until("the weapon's socket lit", () => Socket()?.Mode == CardSlot.StateMode.SelectCard);
        journey.Click("the weapon's first socket", () => Socket()?.GameObject);
        journey.Until(
            "the hound in the socket",
            () => CardDetailsJourney.SocketCard()?.TableBaseData?.index == CinderHound
        );
        journey.Wait(0.5f);
    }

    private static void OpenFirstChapter(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState))).Wait(1);
        journey.Click(ChaptermapButton.NameOf(StoryRoad.ChapterId(StoryRoad.EpisodeId(1), 1)));
        journey.UntilShown("Enter").Wait(0.6f);
    }

    /// <summary>The Attack of the hero that stands in the town or fights, by the formula that every screen shows.</summary>
    private static float TownAttack() =>
        GameUnitManager.Instance.Avatar is { } hero
            ? CalculationHelper.final_atkPower(CalculationHelper.StatsOf(hero))
            : throw new JourneyFailure("no hero stands in the scene");

    private static string Shown(float attack) => GameUtility.GetIntFormat(attack);

    private static string? BagAttack() => CardDetailsJourney.Bag()?.InvenMng?.PnItemEquip?.LblAtk?.Text;

    private static CardSlot? Socket() =>
        CardDetailsJourney.Bag()?.InvenMng?.PnCardEquip?.ItemSlots[(int)eEQUIP_SLOT.WEAPON].CSlot[FirstSocket];
}
