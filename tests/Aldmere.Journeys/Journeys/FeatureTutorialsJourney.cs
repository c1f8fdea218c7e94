using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The tutorials of the game's features, each where it starts: the knights' lines over the founding popup, then, once
/// the first chapters are cleared, the forge's in town, the cards' after the fourth chapter's first victory, and the
/// coupon registration and extraction tutorials in town. A first account plays each to its end and a second skips
/// each; after each the popups and the back key work, a relaunch plays none again, and the knights' and the cards'
/// gifts are mailed once.
/// </summary>
internal static class FeatureTutorialsJourney
{
    private const int LowLevel = 5;

    /// <summary>The chapters before the card tutorial's, whose clears make the forge's tutorial due.</summary>
    private static readonly string ClearTheFirstChapters = StrongSweepJourney.ClearChapters(
        FirstChapterJourney.FirstChapter,
        CardChapter - 1
    );

    /// <summary>The knights' hints, counted done, after which each launch's first entry shows the lounge's page.</summary>
    private static readonly long KnightsHints = LocalServer.TutorialBits.Of(
        eTUTORIAL_PROGRESS.KNIGHTS_RAID,
        eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH,
        eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET,
        eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR
    );

    private static readonly string KnightsHintsDone =
        $"UPDATE heroes SET tutorial_index = tutorial_index | {KnightsHints};";

    /// <summary>The chapters after the card tutorial's, whose clears make the extraction tutorial due.</summary>
    private static readonly string ClearTheNextChapters = StrongSweepJourney.ClearChapters(
        CardChapter + 1,
        CardChapter + 2
    );

    private const int CardChapter = 100104;

    /// <summary>Longer than the tutorial manager's follow-up step, which would clear a run already ended.</summary>
    private const float HandStandsSeconds = 1.5f;

    public static void Play(Journey journey)
    {
        journey.Launch().ToTitle();
        LinesApart.Watch(journey, () => Learn(journey, plays: true));
        var knightsGifts = Gifts(journey, eTUTORIAL_PROGRESS.KNIGHTS);
        var cardGifts = Gifts(journey, eTUTORIAL_PROGRESS.CARD);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Wait(4).Shot("town-after-relaunch");
        Assert.Null(TutorialManager.Instance.CutSceneTutorialPlayer);
        Assert.Equal(knightsGifts, Gifts(journey, eTUTORIAL_PROGRESS.KNIGHTS));
        Assert.Equal(cardGifts, Gifts(journey, eTUTORIAL_PROGRESS.CARD));

        // A new account skips each tutorial; forgetting the accounts launches the game again.
        journey.Forget();
        Learn(journey, plays: false);
    }

    /// <summary>A new account's hero meets each tutorial, and plays it to its end or skips it.</summary>
    private static void Learn(Journey journey, bool plays)
    {
        var mode = plays ? "played" : "skipped";
        Knights(journey, plays, mode);

        // The skill tutorial that the clears would bring first is another journey's.
        ClientTutorials.Finish((int)eTUTORIAL_PROGRESS.SKILL);
        journey.PassesTownTutorials = false;
        // The knights' hints are behind the hero, so that the launch's first entry, which the forge's tutorial takes,
        // has the lounge's page due too.
        StrongSweepJourney.Raise(journey, LowLevel, ClearTheFirstChapters + KnightsHintsDone);

        Craft(journey, plays, mode);
        Card(journey, plays, mode);
        StrongSweepJourney.Raise(journey, LowLevel);
        Coupon(journey, plays, mode);
        StrongSweepJourney.Raise(journey, LowLevel, ClearTheNextChapters);
        Extraction(journey, plays, mode);
        journey.PassesTownTutorials = true;
    }

    // The founding popup's first opening plays the knights' two lines over it; the popup holds the back key after them
    // as before, and its missions button leaves it. The town's own tutorial follows once the missions close.
    private static void Knights(Journey journey, bool plays, string mode)
    {
        journey.OffersKnights = true;
        journey.Until(
            "a way to log in",
            () => Journey.Shown("GuestButton") is not null || Journey.Shown("EnterButton") is not null
        );
        if (Journey.Shown("GuestButton") is not null)
            journey.Click("GuestButton");

        // The wiped server numbers the second account as it did the first, and the device keeps what that account's
        // heroes did by class; the second takes another class to start afresh.
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: plays ? 0 : 1);
        journey.SkipOpening();
        journey.ToTown().TakeOpeningReward().CloseLoungePage();
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Wait(1).Shot($"knights-first-line-{mode}");
        Finish(journey, plays, "knights");
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS));
        Assert.Equal(1, Gifts(journey, eTUTORIAL_PROGRESS.KNIGHTS));

        // The back key closes the founding popup on its first press, with no question; the town's knights tab opens
        // it again.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until(
            "the back key to close the founding popup",
            () => !UIUtility.IsTownSubState(typeof(KnightsCreateState)),
            1
        );
        Assert.Null(Journey.Shown(Routes.AlertYes));
        KnightsJourney.OpenFromTown(journey);
        journey.Until("the founding popup", () => UIUtility.IsTownSubState(typeof(KnightsCreateState))).Wait(0.6f);
        journey.Click("KnightsMission");
        journey.Until("the missions", () => UIUtility.IsTownSubState(typeof(MissionState))).Wait(0.6f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the missions to close", () => !UIUtility.IsTownSubState(typeof(MissionState)));
        journey.OffersKnights = false;
        journey.ReadTownTutorial(isRewardTaken: true);
    }

    // Lines in town, the town's craft button and the crafting screen's parts; the screens it opened close by the back
    // key after it, and the bag opens and closes.
    private static void Craft(Journey journey, bool plays, string mode)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.CRAFT).Wait(1).Shot($"craft-first-line-{mode}");
        if (plays)
        {
            journey.PassTutorialUntil(() => TutorialManager.Instance.TutorialFocus is not null).Wait(0.5f);
            journey.Shot("craft-first-focus");
            TheSkipLeavesTheCountersClear();
        }
        else
        {
            // The first line has no skip; the lines after the craft button do.
            journey.PassTutorialUntil(() => Journey.Shown(TownTutorialSteps.SkipButton) is not null).Wait(0.5f);
        }

        if (plays)
        {
            TutorialLooks.Watch(
                journey,
                () =>
                    PointingLines.Watch(
                        journey,
                        () =>
                        {
                            TapTheForgesLooks(journey);
                            Finish(journey, plays, "craft");
                        }
                    )
            );
        }
        else
            Finish(journey, plays, "craft");

        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT));
        journey.Until("the forge tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        journey.Shot($"after-craft-{mode}");
        Assert.False(
            TownSubManager.Instance!.TownSubMenuModule!.GoApps!.ActiveSelf,
            "the forge tutorial left the town's menu unfolded"
        );
        EscapeClosesWhatIsOpen(journey);
        EscapeClosesTheBag(journey);
    }

    // Each of the forge's looks waits for a tap on what it lights, where its hand points with the line just read beside
    // it: a tab tapped opens and moves it on, and so does the recipe that the line asks to be picked, the odds and the
    // craft button, each with the words that point at it.
    private static void TapTheForgesLooks(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<CraftTutorialStatePage05>).Wait(0.5f).Shot("craft-menu-tabs");
        AssertTheWordsSay(MenuTabsWords, "the forge's menu tabs");
        TheTappedTabOpens(journey, "menu", screen => screen.WidgetMenuTabs, screen => $"{screen.TabType}");
        journey.PassTutorialUntil(IsOnPage<CraftTutorialStatePage07>).Wait(0.5f).Shot("craft-category-tabs");
        AssertTheWordsSay(CategoryTabsWords, "the forge's category tabs");
        TheTappedTabOpens(
            journey,
            "category",
            screen => screen.WidgetCategorytabs,
            screen => $"{screen.CurSubcategory}"
        );
        journey.PassTutorialUntil(IsOnPage<CraftTutorialStatePage09>).Wait(0.5f).Shot("craft-recipe-look");
        AssertTheHandSays(RecipesWords, "the forge's recipe list");
        SkipClear.AssertOffTheBarAndTheLit("at the forge's recipe list");
        var list = EngineObject.FindObjectOfType<ItemCraftManager>()?.WidgetCraftItemList;
        var recipe = list is null ? null : TutorialPages.FirstButton(list.Transform);
        journey.TapTheGlow(recipe?.GameObject ?? throw new JourneyFailure("the forge's look lights no recipe"));
        TheBestCraftIsCalledAsThePanelCallsIt(journey);
        journey.PassTutorialUntil(IsOnPage<CraftTutorialStatePage14>).Wait(0.5f).Shot("craft-odds-look");
        AssertTheHandSays(OddsWords, "the forge's odds");
        OddsLookClear.Check();
        journey.TapTheGlow();
        TheCraftIsLeftBeforeItsButton(journey);
        journey.PassTutorialUntil(IsOnPage<CraftTutorialStatePage16>).Wait(0.5f);
        journey.Shot("craft-button-look");
        AssertTheHandSays(CraftButtonWords, "the forge's craft button");
        CraftButtonLook.AssertShownAsItStands(journey);
        journey.TapTheGlow();
    }

    private const int MenuTabsWords = 55102;
    private const int CategoryTabsWords = 55103;
    private const int RecipesWords = 55104;
    private const int CraftIsLeftLine = 55112;

    // The line that leaves only the craft to do comes once the outcomes and their odds are told, and leads to the
    // craft button that starts it.
    private static void TheCraftIsLeftBeforeItsButton(Journey journey)
    {
        journey.Until("the line after the odds", IsOnPage<CraftTutorialStatePage15>).Wait(0.5f);
        journey.Shot("craft-left-to-do");
        var shown = TutorialManager.Instance.TutorialTalk?.TalkText?.id;
        Assert.True(
            shown == CraftIsLeftLine,
            $"the forge's talk between its odds and its craft button reads line {shown}"
        );
    }

    private const int CraftButtonWords = 55109;
    private const int OddsWords = 55110;

    /// <summary>The focus on show puts these words beside what it lights, with its hand on it.</summary>
    private static void AssertTheHandSays(int text, string lit)
    {
        TownTutorialSteps.AssertSaysWhatToDo(lit);
        AssertTheWordsSay(text, lit);
    }

    /// <summary>The focus on show puts these words beside what it lights.</summary>
    private static void AssertTheWordsSay(int text, string lit) =>
        AssertTheWordsSay(text.ToText(eSTRING_TYPE.QUEST), lit);

    /// <summary>The focus on show puts these words beside what it lights.</summary>
    private static void AssertTheWordsSay(string said, string lit)
    {
        var words = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.FocusTextBox?.TextLabel;
        Assert.True(words?.Text == said, $"{lit} is lit with the words \"{words?.Text}\" in place of \"{said}\"");
    }

    // The hand on a row of the forge's tabs points at a tab that is not open; tapped there, that tab opens, as a tap on
    // it does outside the tutorial, and the tutorial goes on to its next line.
    private static void TheTappedTabOpens(
        Journey journey,
        string row,
        Func<ItemCraftManager, GameObject?> tabs,
        Func<ItemCraftManager, string> open
    )
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>() ?? throw new JourneyFailure("no forge shows");
        var before = open(screen);
        var tab =
            TutorialPages.TabsOf(tabs(screen)!.Transform).Skip(1).FirstOrDefault()
            ?? throw new JourneyFailure($"the forge shows one {row} tab");
        TutorialMarks.AssertPointing(journey);
        journey.TapTheGlow(tab.GameObject);
        Assert.True(open(screen) != before, $"the {row} tab tapped under the hand left the forge on {before}");
        Assert.Null(TutorialManager.Instance.TutorialFocus);
    }

    // The talk names the best outcome of a craft by the words that the forge's panel shows over its odds.
    private static void TheBestCraftIsCalledAsThePanelCallsIt(Journey journey)
    {
        var line = BestCraftLine.ToText(eSTRING_TYPE.QUEST);
        journey.PassTutorialUntil(() => TutorialPages.LastLine() == line).Wait(0.5f).Shot("craft-best-outcome-line");
        var panel = EngineObject.FindObjectOfType<ItemCraftManager>()!.lbl_PerpectPer.Text;
        var word = GreatSuccessText.ToText();
        Assert.StartsWith(word, panel);
        Assert.Contains(word, line, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The counters of the town's top bar, whose amounts a skip over them would hide.</summary>
    private static readonly string[] TopBarCounters = ["MenuActionPoint", "MenuGold", "MenuRuby", "MenuDiamond"];

    // The hand on the town's craft button, over a town whose corners are full, leaves the tutorial's skip clear of the
    // top bar's counters.
    private static void TheSkipLeavesTheCountersClear()
    {
        var skip = Widget("FocusSkip") ?? throw new JourneyFailure("the hand on the craft button came without a skip");
        foreach (var name in TopBarCounters)
        {
            if (Widget(name) is { } counter)
                Assert.False(Journey.Overlap(skip, counter), $"the tutorial's skip covers the top bar's {name}");
        }
    }

    // While a hand's words stand beside it, the tutorial's skip covers neither them nor the top bar's counters: the
    // coupon's hand on its number field, in a town whose corners and top bar are full, has its words at the left edge.
    private static void TheSkipLeavesTheHandsWordsClear(Journey journey, Action play)
    {
        var isSeen = false;
        void Check()
        {
            if (Widget("FocusSkip") is not { } skip)
                return;

            var words = EngineObject.FindObjectOfType<TutorialFocusTextBox>()?.BackgroundWidget;
            if (words is not { GameObject.ActiveInHierarchy: true })
                return;

            isSeen = true;
            Assert.False(Journey.Overlap(skip, words), "the tutorial's skip covers the words beside its hand");
            TheSkipLeavesTheCountersClear();
        }

        journey.Updated += Check;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Check;
        }

        Assert.True(isSeen, "no hand's words stood with the tutorial's skip");
    }

    /// <summary>A card that a hero may draw on the road before the card tutorial comes.</summary>
    private const int DrawnOnTheRoad = 90001;

    private const int BestCraftLine = 55108;
    private const int GreatSuccessText = 140000068;

    // The fourth chapter's first victory points at its town button; in town the lines lead through the bag's cards, a
    // card's details and its growth by another card on the strengthening screen, the worn card's frame, then the
    // shop's card tab and its free draw, over whose capsule machine the back key's question stands. Its gift is mailed
    // once, played or skipped. The hero who plays it carries a card more, as one who took a draw on the road does, so
    // that the list's cards fill a second row beside the worn ones' frames.
    private static void Card(Journey journey, bool plays, string mode)
    {
        Assert.Equal(0, Gifts(journey, eTUTORIAL_PROGRESS.CARD));
        if (plays)
            HeroStock.Give(journey, NewHeroJourney.HeroName, gold: null, [HeroStock.InCardBag(DrawnOnTheRoad)]);

        StoryRoad.Play(journey, StoryRoad.EpisodeId(1), CardChapter, isWatched: true);
        journey.UntilTutorial(eTUTORIAL_TYPE.CARD).Wait(1).Shot($"card-first-line-{mode}");
        if (plays)
        {
            journey.PassTutorialUntil(() => TutorialManager.Instance.TutorialFocus is not null).Wait(0.5f);
            journey.Shot("card-first-town-focus");
            KeepsTheFiguresClear(
                journey,
                () =>
                    TutorialLooks.Watch(
                        journey,
                        () =>
                            CardLinesWhere.Watch(
                                journey,
                                () =>
                                    PointingLines.Watch(
                                        journey,
                                        () =>
                                        {
                                            TheSkipStandsOffTheBagsBarAt<CardTutorialStatePage13>(journey, "tab");
                                            TheCornerLookSaysItsWords(journey);
                                            TheSkipStandsOffTheBagsBarAt<CardTutorialStatePage18>(journey, "card");
                                            TheDetailsLookSaysItsWords(journey);
                                            TheSkipStandsOffTheBagsBarAt<CardTutorialStatePage26>(
                                                journey,
                                                "strengthen"
                                            );
                                            TheGaugeLookSaysItsWords(journey);
                                            TheGrowthsLineGoesOnByOneNext(journey);
                                            TheSkipStandsOffTheBagsBarAt<CardTutorialStatePage32.CardTutorialStatePage35>(
                                                journey,
                                                "equip"
                                            );
                                            TheSkipStandsClearOfTheShop(journey);
                                            QuestionOverTheMachine.Ask(journey);
                                            Finish(journey, plays, "card");
                                        }
                                    )
                            )
                    )
            );
            TalkClear.AssertMet<CardTutorialStatePage14>();
            TalkClear.AssertMet<CardTutorialStatePage28>();
            TalkClear.AssertMet<CardTutorialStatePage32.CardTutorialStatePage33>();
            TalkClear.AssertMet<CardTutorialStatePage30>();
            TalkClear.AssertMet<CardTutorialStatePage11>();
            TalkClear.AssertMet<CardTutorialStatePage04>();
            TalkClear.AssertMet<CardTutorialStatePage05>();
            TalkClear.AssertMet<CardTutorialStatePage07>();
            TalkClear.AssertMet<CardTutorialStatePage09>();
        }
        else
        {
            Finish(journey, plays, "card");
        }

        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.CARD));
        Assert.Equal(1, Gifts(journey, eTUTORIAL_PROGRESS.CARD));
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.CARD, TutorialManager.Instance.GetDueTutorialId());

        // The coupon's, due by the same chapter, does not come straight after: the hero meets it on the next return.
        journey.Wait(NextTutorialSeconds);
        Assert.Equal(RegCouponTutorialBaseStates.Row, TutorialManager.Instance.GetDueTutorialId());
        Assert.False(TutorialManager.Instance.IsPlaying(), "the coupon's tutorial came straight after the cards'");
        Assert.Null(Journey.Shown(TownTutorialSteps.NextButton));
    }

    private const int CornerMarkWords = 51203;

    /// <summary>
    /// The look at the first card's corner mark stands with the words that name the mark; the talk before it, which the
    /// watch on pointing lines reads, says a line that names nothing.
    /// </summary>
    private static void TheCornerLookSaysItsWords(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<CardTutorialStatePage16>).Wait(0.5f).Shot("card-corner-look");
        AssertTheWordsSay(CornerMarkWords, "the card's corner mark");
    }

    /// <summary>The look at the growth's gauge stands with the words on how a card grows and what the gauge shows.</summary>
    private static void TheGaugeLookSaysItsWords(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<CardTutorialStatePage29>).Wait(0.5f).Shot("card-gauge-look");
        AssertTheWordsSay(CardTutorialStatePage29.Words(), "the growth's gauge");
    }

    private const int EverythingHereWords = 51205;

    private const int WhereItStandsWords = 51206;

    /// <summary>The look at a card's details stands with the words that point at what it lights.</summary>
    private static void TheDetailsLookSaysItsWords(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<CardTutorialStatePage20>).Wait(0.5f).Shot("card-details-look");
        var everything = EverythingHereWords.ToText(eSTRING_TYPE.QUEST);
        var whereItStands = WhereItStandsWords.ToText(eSTRING_TYPE.QUEST);
        AssertTheWordsSay($"{everything} {whereItStands}", "the card's details");
    }

    /// <summary>
    /// The line after the card's growth waits for the server's answer to it, held here as a busy machine delays it, and
    /// for the growth's level-up panel to go; it goes on at the first press of its Next, made once a player has read
    /// the line that it stands under: nothing of the growth comes over it meanwhile and takes the press.
    /// </summary>
    private static void TheGrowthsLineGoesOnByOneNext(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<CardTutorialStatePage32>);
        journey.HoldAnswers();
        journey.PassTutorialUntil(IsOnPage<CardTutorialStatePage32.CardTutorialStatePage33>).Wait(HeldGrowthSeconds);
        var isLineBeforeTheAnswer = TutorialManager.Instance.TutorialTalk?.TalkWnd is { GameObject.ActiveSelf: true };
        journey.ReleaseHeldAnswers();
        Assert.False(isLineBeforeTheAnswer, "the line after the growth came before the server had answered the growth");
        journey.Until(
            "the Next of the line after the growth",
            () => Journey.Shown(TownTutorialSteps.NextButton) is not null,
            GrowthSeconds
        );
        Assert.True(
            EngineObject.FindObjectOfType<CardLevelUpEffect>() is not { GameObject.ActiveInHierarchy: true },
            "the line after the growth came while the card's level-up panel still stood"
        );
        journey.Wait(ReadSeconds).Shot("card-growth-line");
        TalkClear.Assert(journey);
        var next = Journey.Shown(TownTutorialSteps.NextButton)!;
        InputFeed.Click(UICamera.ScreenPointOf(next)!.Value);
        journey.Wait(OnePressSeconds);
        Assert.False(
            IsOnPage<CardTutorialStatePage32.CardTutorialStatePage33>(),
            "the first Next on the line after the card's growth did not move the tutorial on"
        );
    }

    /// <summary>
    /// The skip of a hand in the bag, once the screen has settled, stands in a place of its own: off the bar along the
    /// bag's top, where it would read as one of the bar's buttons, clear of the bag's buttons and of what is lit.
    /// </summary>
    private static void TheSkipStandsOffTheBagsBarAt<TPage>(Journey journey, string hand)
        where TPage : TutorialBaseState
    {
        journey.PassTutorialUntil(IsOnPage<TPage>);
        journey.Until($"the hand on the bag's {hand}", () => Journey.Shown("FocusSkip") is not null);
        journey.Wait(SkipSettlesSeconds).Shot($"card-bag-{hand}-hand");
        SkipClear.Assert(journey, $"on the bag's {hand}");
        SkipClear.AssertOffTheBarAndTheLit($"at the bag's {hand}");
    }

    /// <summary>Game seconds in which a focus's skip has taken its place on a screen that opened with it.</summary>
    private const float SkipSettlesSeconds = 1.2f;

    /// <summary>The hand on the shop's free draw leaves the pass in the bottom-left corner to be seen.</summary>
    private static void TheSkipStandsClearOfTheShop(Journey journey)
    {
        TheSkipStandsClearOfTheShopAt<CardTutorialStatePage06>(journey, "card-tab");
        TheSkipStandsClearOfTheShopAt<CardTutorialStatePage08>(journey, "free-draw");
    }

    private static void TheSkipStandsClearOfTheShopAt<TPage>(Journey journey, string hand)
        where TPage : TutorialBaseState
    {
        journey.PassTutorialUntil(IsOnPage<TPage>);
        journey.Until($"the hand on the shop's {hand}", () => Journey.Shown("FocusSkip") is not null).Wait(0.5f);
        journey.Shot($"card-{hand}-hand");
        Assert.NotNull(Journey.Shown("PassShortcut"));
        SkipClear.Assert(journey, $"on the shop's {hand}");
    }

    /// <summary>Game seconds for which the server's answer to the growth is held back.</summary>
    private const float HeldGrowthSeconds = 1;

    /// <summary>Game seconds that the growth may play, its level-up panel left to go by itself, before its line.</summary>
    private const float GrowthSeconds = 10;

    /// <summary>Game seconds in which a player reads a short line before pressing its Next.</summary>
    private const float ReadSeconds = 2;

    /// <summary>Game seconds in which a press on a line's Next moves its tutorial on.</summary>
    private const float OnePressSeconds = 0.5f;

    /// <summary>Game seconds in which a tutorial chained on the one just ended would have begun.</summary>
    private const float NextTutorialSeconds = 3;

    /// <summary>Game seconds for which the coupon's number field is shown, with its hand, before the talk goes on.</summary>
    private const float FieldLookSeconds = 2;

    /// <summary>Where the talk's Next stands on the screen, for a tap there once the talk has gone.</summary>
    private static Vector2 NextsPlace()
    {
        var next = Journey.Shown(TownTutorialSteps.NextButton) ?? throw new JourneyFailure("the talk shows no Next");
        return UICamera.ScreenPointOf(next) ?? throw new JourneyFailure("the talk's Next is off the screen");
    }

    // The number field is lit with its hand and the words that send the number into it, for a while: a tap away from
    // it, where the talk's Next stood, does not cut the look short, and the talk goes on once its time is over.
    private static void TheFieldLookKeepsItsTime(Journey journey, Vector2 nextsPlace)
    {
        Assert.True(IsOnPage<RegCouponTutorialStatePage11>(), "the coupon's first hand is not on its number field");
        AssertTheWordsSay(RegCouponTutorialStatePage11.Words(), "the coupon's number field");
        InputFeed.Click(nextsPlace);
        journey.Wait(TappedAwaySeconds).Shot("coupon-field-look-tapped-away");
        Assert.True(
            IsOnPage<RegCouponTutorialStatePage11>(),
            "a tap away from the coupon's lit number field cut its look short"
        );
        journey.Until("the line after the number field", IsOnPage<RegCouponTutorialStatePage12>, FieldLookSeconds);
    }

    /// <summary>Game seconds after the tap away, within the field's look, in which the look still stands.</summary>
    private const float TappedAwaySeconds = 0.5f;

    // Lines in town, the coupon popup's window and its number field. It is due since the card tutorial's chapter,
    // and takes the town on the next return to it.
    private static void Coupon(Journey journey, bool plays, string mode)
    {
        if (plays)
        {
            // Every line of the talk is watched for words that point at nothing, from the first page on.
            PointingLines.Watch(journey, () => PlayCoupon(journey, mode));
            TalkClear.AssertMet<RegCouponTutorialStatePage10>();
        }
        else
        {
            journey.UntilTutorial(eTUTORIAL_TYPE.PROREGISTRATION).Shot($"coupon-first-line-{mode}");
            Finish(journey, plays, "coupon");
        }

        Assert.True(ClientTutorials.IsFinished(RegCouponTutorialBaseStates.Row));
        Assert.NotEqual(RegCouponTutorialBaseStates.Row, TutorialManager.Instance.GetDueTutorialId());
        journey.Until("the coupon tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        EscapeClosesTheBag(journey);
    }

    private static void PlayCoupon(Journey journey, string mode)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.PROREGISTRATION).Shot($"coupon-first-line-{mode}");
        journey.PassTutorialUntil(IsOnPage<RegCouponTutorialStatePage07>);
        CouponFieldBesideTheTalk.Look(journey);
        journey.Shot("coupon-window-line");
        journey.PassTutorialUntil(IsOnPage<RegCouponTutorialStatePage10>).Wait(OnePressSeconds);
        var nextsPlace = NextsPlace();
        journey.PassTutorialUntil(() => TutorialManager.Instance.TutorialFocus is not null).Wait(0.5f);
        journey.Shot("coupon-first-focus");
        AssertThePulseFitsItsRing(journey);
        TheSkipLeavesTheHandsWordsClear(
            journey,
            () =>
            {
                TheFieldLookKeepsItsTime(journey, nextsPlace);
                TheRegisterIsLitAsItIsNamed(journey);
                Finish(journey, plays: true, "coupon");
            }
        );
    }

    private const int PressRegisterWords = 55410;

    // The line that sends the player to the popup's Register stands beside it while it is lit, with the hand on it; a
    // tap there moves the talk on and registers nothing, so the button is not dimmed for the empty field.
    private static void TheRegisterIsLitAsItIsNamed(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<RegCouponTutorialStatePage13>).Wait(0.5f).Shot("coupon-register-look");
        var register =
            Journey.Shown(RegCouponTutorialStatePage13.RegisterButton)
            ?? throw new JourneyFailure("the coupon popup shows no Register");
        TutorialMarks.AssertPointing(journey);
        TutorialMarks.AssertLit(register, "the coupon popup's Register");
        AssertTheHandSays(PressRegisterWords, "the coupon popup's Register");
        journey.TapTheGlow(register);
        var popup = EngineObject.FindObjectOfType<RegCouponPopup>();
        Assert.False(
            popup?.RegistrationBtnDim is { ActiveInHierarchy: true },
            "the tap on the lit Register registered the empty field"
        );
    }

    // Two lines in town, then the Bag button, whose hand waits for its tap with nothing opening over it, the bag's Break
    // up button with the words that name it, and the closing line. Until its last line or a skip the tutorial is not kept as finished, so a run cut off comes again.
    private static void Extraction(Journey journey, bool plays, string mode)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.EXTRACTION).Shot($"extraction-first-line-{mode}");
        if (plays)
        {
            PointingLines.Watch(journey, () => PlayExtraction(journey));
            EscapeClosesWhatIsOpen(journey);
        }
        else
        {
            // The first line offers no skip button beside its Next; the line after it does.
            journey.UntilShown(TownTutorialSteps.NextButton).Wait(1);
            Assert.False(TownTutorialSteps.IsSkipOffered(), "the extraction's first line offered a skip button");
            journey.PassTutorialUntil(() => Journey.Shown(TownTutorialSteps.SkipButton) is not null).Wait(0.5f);
            journey.SkipTutorial("extraction");
        }

        journey.Until("the extraction tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.EXTRACTION));
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.EXTRACTION, TutorialManager.Instance.GetDueTutorialId());
        EscapeClosesTheBag(journey);
    }

    private const int OpenItHere = 56003;

    // The words that send the player into the bag stand beside the hand on its button, which they name, and so do the
    // words on the bag's Break up button.
    private static void PlayExtraction(Journey journey)
    {
        journey.Click(TownTutorialSteps.NextButton).Wait(0.5f);
        journey.Click(TownTutorialSteps.NextButton);
        journey.Until("the equipment button's focus", () => TutorialManager.Instance.TutorialFocus is not null);
        journey.Wait(HandStandsSeconds).Shot("extraction-first-focus");
        AssertTheHandSays(OpenItHere, "the town's equipment button");
        AssertTheWordsCallItAsItReads(TownSubManager.Instance!.SpriteEquipBtn!.GameObject, "the town's Bag button");
        Assert.True(TutorialManager.Instance.IsPlaying(), "the extraction tutorial ended at its hand");
        Assert.False(LoungePage.IsShown(), "the lounge's page opened over the extraction tutorial's hand");
        Assert.False(
            ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.EXTRACTION),
            "the extraction tutorial was kept as finished before its last line"
        );
        TutorialMarks.AssertPointing(journey);
        journey.PassTutorialUntil(IsBreakUpLit, "extraction").Wait(HandStandsSeconds).Shot("extraction-break-up");
        var breakUp = Journey.Shown(BreakUpButton) ?? throw new JourneyFailure("the bag shows no Break up button");
        TutorialMarks.AssertLit(breakUp, "the bag's Break up button");
        AssertTheHandSays(TapBreakUp, "the bag's Break up button");
        AssertTheWordsCallItAsItReads(breakUp, "the bag's Break up button");
        BreakUpWordsStandClear();
        journey.TapTheGlow(breakUp);
        journey.PassTutorial(skips: false, shots: "extraction-end");
    }

    private const int TapBreakUp = 56004;
    private const string BreakUpButton = "InventoryExtract";

    // In the bag, the words that send the player to its Break up button stand beside it while it is lit.
    private static bool IsBreakUpLit() =>
        IsOnPage<ExtractionTutorialStatePage04>() && TutorialManager.Instance.TutorialFocus?.FocusPanel is not null;

    // Words beside the hand that send the player to a button call it by the caption that it shows.
    private static void AssertTheWordsCallItAsItReads(GameObject button, string what)
    {
        var caption =
            button.GetComponentsInChildren<Label>().Select(label => label.Text).FirstOrDefault(text => text.Length > 0)
            ?? throw new JourneyFailure($"{what} shows no caption");
        var focus = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch;
        var words = focus?.FocusTextBox?.TextLabel?.Text ?? "";
        Assert.True(
            words.Contains(caption, StringComparison.Ordinal),
            $"the words \"{words}\" on {what} do not call it \"{caption}\""
        );
    }

    // The words on Break up leave the gear worn, which is drawn from, and the bag's list, which the yield goes into, to
    // be seen.
    private static void BreakUpWordsStandClear()
    {
        var focus = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch;
        var words =
            focus?.FocusTextBox?.BackgroundWidget
            ?? throw new JourneyFailure("the look at the bag's Break up button shows no words");
        (string What, GameObject? Part)[] parts =
        [
            ("left column of the gear worn", TalkClear.WornColumn(0)),
            ("right column of the gear worn", TalkClear.WornColumn(1)),
            ("list", TalkClear.BagsList()),
        ];
        foreach (var (what, part) in parts)
        {
            if (part?.GetComponent<UIRect>() is not { GameObject.ActiveInHierarchy: true } box)
                continue;

            Assert.False(Journey.Overlap(words, box), $"the words on the bag's Break up button lie over its {what}");
        }
    }

    // While the bag shows the hero's figures, the tutorial's skip does not cover them; while the card grows on the
    // strengthening screen, it covers neither the growth's gold cost nor its buttons; and the growth's panel does not
    // outlive its screen.
    private static void KeepsTheFiguresClear(Journey journey, Action play)
    {
        var isSeen = false;
        var isBagSeen = false;
        var isTalkOverBagSeen = false;
        string? handOverCaption = null;
        string? detailsLookOff = null;
        string? detailsWordsOver = null;
        var isLevelUpLeft = false;
        var isDrawnCardSeen = false;
        bool? isDrawWaitingAtItsLine = null;
        void Check()
        {
            handOverCaption ??= HandOverTheCardTab();
            detailsLookOff ??= DetailsLookOffItsLine();
            detailsWordsOver ??= DetailsWordsOverTheCard();
            isDrawnCardSeen |= IsDrawnCardShown();
            if (isDrawWaitingAtItsLine is null && IsOnPage<CardTutorialStatePage09>())
                isDrawWaitingAtItsLine = !ShopStateManager.Instance.IsAvailable(CardTutorialStatePage08.TaughtItem);

            isLevelUpLeft |= IsLevelUpLeftOverTheBag();
            isTalkOverBagSeen |= TalkSkipClearOfTheBag();
            if (Widget("FocusSkip") is not { } skip)
                return;

            if (Widget("BagFigures") is { } figures)
            {
                isBagSeen = true;
                Assert.False(Journey.Overlap(skip, figures), "the skip covers the bag's figures");
            }

            if (Widget("CardUpgradePrice") is not { } cost)
                return;

            isSeen = true;
            foreach (var covered in (UIRect?[])[cost, Widget("CardUpgradeAuto")])
                Assert.False(
                    covered is not null && Journey.Overlap(skip, covered),
                    $"the skip covers {covered?.GameObject.Name}"
                );
        }

        journey.Updated += Check;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Check;
        }

        Assert.True(isSeen, "the strengthening screen never showed with the tutorial's skip");
        Assert.True(isBagSeen, "the bag's figures never showed with the tutorial's skip");
        Assert.True(isTalkOverBagSeen, "no talk opened over the bag");
        Assert.True(handOverCaption is null, handOverCaption);
        Assert.True(detailsLookOff is null, detailsLookOff);
        Assert.True(detailsWordsOver is null, detailsWordsOver);
        Assert.False(isLevelUpLeft, "the growth's level-up panel came up over the bag after its screen had closed");
        Assert.True(isDrawnCardSeen, "the tutorial's tap on the free draw showed no card bought");
        Assert.True(
            isDrawWaitingAtItsLine,
            "the line on the free draw's wait came while the free draw was still ready"
        );
    }

    // The look at a card's details lights what its words name, its rarity on the card, its level in the stars and its
    // strength in the figures; else it tells which it leaves unlit.
    private static string? DetailsLookOffItsLine()
    {
        if (
            !IsOnPage<CardTutorialStatePage20>()
            || TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is not { } panel
            || EngineObject.FindObjectOfType<CardDescriptionPopup>() is not { } popup
        )
            return null;

        var lifted = panel.TutorialObjectList.Select(info => info.obj).ToList();
        (string Name, Transform? Part)[] named =
        [
            ("rarity", popup.Slot.Transform),
            ("level", popup.BasicFrame.sprCardLevel?.Transform),
            ("strength", popup.GoStats.Transform),
        ];
        var unlit = named
            .Where(part => part.Part is null || !lifted.Any(held => part.Part.IsChildOf(held)))
            .Select(part => part.Name)
            .ToList();
        return unlit.Count == 0
            ? null
            : $"the look at a card's details leaves its {string.Join(" and ", unlit)} unlit, which its words name";
    }

    // The words of the look at a card's details, which tell of everything about the card, lie over none of it: not
    // over its story line under the lit part, nor over its price.
    private static string? DetailsWordsOverTheCard()
    {
        var words = EngineObject.FindObjectOfType<TutorialFocusTextBox>()?.BackgroundWidget;
        if (
            !IsOnPage<CardTutorialStatePage20>()
            || words is not { GameObject.ActiveInHierarchy: true, Alpha: >= 1 }
            || EngineObject.FindObjectOfType<CardDescriptionPopup>() is not { } popup
        )
            return null;

        UIRect?[] parts = [popup.LabelDescription, popup.LabelStorable, popup.LabelGold];
        var covered = parts
            .OfType<Label>()
            .Where(label => label.IsVisible && label.Text.Length > 0 && Journey.Overlap(words, label))
            .Select(label => $"\"{label.Text}\"")
            .ToList();
        return covered.Count == 0
            ? null
            : $"the words of the look at a card's details lie over its {string.Join(" and ", covered)}";
    }

    private static bool IsOnPage<T>()
        where T : TutorialBaseState => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is T;

    // The free draw's card on the purchase's effect, under the title that every purchase shows.
    private static bool IsDrawnCardShown() =>
        EngineObject.FindObjectOfType<MailToItemEffect>() is { CardS.GameObject.ActiveInHierarchy: true } effect
        && effect.labelTitle?.Text == MailToItemEffect.BoughtTitle.ToText(eSTRING_TYPE.UI);

    // Once the line on the growth is read, the strengthening screen closes with its level-up panel, which does not
    // come up later over the bag's steps.
    private static bool IsLevelUpLeftOverTheBag() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState
            is CardTutorialStatePage32.CardTutorialStatePage34
                or CardTutorialStatePage32.CardTutorialStatePage35
                or CardTutorialStatePage32.CardTutorialStatePage36
        && EngineObject.FindObjectOfType<CardLevelUpEffect>() is { GameObject.ActiveInHierarchy: true };

    // A talk's skip over the bag stands clear of the top edges of the bag's two panels. It tells whether it was seen.
    private static bool TalkSkipClearOfTheBag()
    {
        if (EngineObject.FindObjectOfType<TalkWindow>()?.SkipBtn is not { ActiveInHierarchy: true } button)
            return false;

        var skip = Journey.ScreenBox(button.GetComponent<UIRect>()!);
        var seen = false;
        foreach (var frame in (UIRect?[])[Widget("FrameLeft"), Widget("FrameRight")])
        {
            if (frame is null)
                continue;

            seen = true;
            var edge = Journey.ScreenBox(frame);
            var isAcross = skip.Left < edge.Right && edge.Left < skip.Right;
            var isOnTheEdge = skip.Bottom < edge.Top && edge.Top < skip.Top;
            Assert.False(isAcross && isOnTheEdge, $"the talk's skip lies on the top edge of {frame.GameObject.Name}");
        }

        return seen;
    }

    /// <summary>The share of the hand's picture, at each side, that is clear of the hand itself.</summary>
    private const float HandMargin = 0.25f;

    // While the tutorial points at the bag's card tab, its hand leaves the tab's centred caption readable: the hand,
    // without the clear margin of its picture, ends left of the caption's printed words, below them or, pointing down
    // at the tab, above them. Else it tells where each is.
    private static string? HandOverTheCardTab()
    {
        if (TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is not CardTutorialStatePage13)
            return null;

        var hand = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        var caption = Journey
            .Shown("InventoryTabCard")
            ?.GetComponentsInChildren<Label>()
            .FirstOrDefault(label => label.GameObject.ActiveInHierarchy);
        if (hand is null || !hand.GameObject.ActiveInHierarchy || caption is null)
            return null;

        var (handLeft, handRight) = Journey.ScreenSpan(hand);
        var (left, right) = Journey.ScreenSpan(caption);
        var printed = caption.PrintedSize.X * (right - left) / caption.Width;
        var wordsLeft = (left + right - printed) / 2;
        var drawnRight = handRight - ((handRight - handLeft) * HandMargin);
        var handBox = Journey.ScreenBox(hand);
        var drawnTop = handBox.Top - ((handBox.Top - handBox.Bottom) * HandMargin);
        var captionBox = Journey.ScreenBox(caption);
        var printedHeight = caption.PrintedSize.Y * (captionBox.Top - captionBox.Bottom) / caption.Height;
        var wordsBottom = ((captionBox.Top + captionBox.Bottom) / 2) - (printedHeight / 2);
        var wordsTop = wordsBottom + printedHeight;
        var drawnBottom = handBox.Bottom + ((handBox.Top - handBox.Bottom) * HandMargin);
        return drawnRight <= wordsLeft || drawnTop <= wordsBottom || drawnBottom >= wordsTop
            ? null
            : $"the card tutorial's hand reaches {drawnRight:0}, over the card tab's caption from {wordsLeft:0}";
    }

    /// <summary>The least and the most of the ring's width that the pulse of a focus swells to.</summary>
    private const float SmallestPulse = 1 / 3f;

    private const float LargestPulse = 1;

    // The ring of a focus and its pulse are one figure sized to the widget that it rings: the pulse swells to between
    // a third of the ring's width and the whole of it, whatever the size of the widget and of the screen.
    private static void AssertThePulseFitsItsRing(Journey journey)
    {
        var share = 0f;
        journey.Until("the ring's pulse", () => PulseShare() is { } found && (share = found) > 0, 5);
        Assert.InRange(share, SmallestPulse, LargestPulse);
    }

    private static float? PulseShare()
    {
        var effect = TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.GetComponentsInChildren<TutorialFocusEffect>()
            .Select(ring => ring.Eff)
            .FirstOrDefault(found => found != null);
        var pulse = effect?.GetComponentInChildren<ParticleSystem>();
        var ring = effect?.GetComponentInChildren<MeshRenderer>();
        if (pulse is null || ring is null || pulse.ParticleCount == 0)
            return null;

        return pulse.Bounds.Size.X / ring.Bounds.Size.X;
    }

    private static UIRect? Widget(string name) => Journey.Shown(name)?.GetComponent<UIRect>();

    private static void Finish(Journey journey, bool plays, string name)
    {
        if (plays)
            journey.PassTutorial(skips: false, shots: name);
        else
            journey.SkipTutorial(name).Wait(1);
    }

    /// <summary>Each press of the back key closes one of the screens left over the town, down to the town alone.</summary>
    private static void EscapeClosesWhatIsOpen(Journey journey)
    {
        while (TownPopup() is { } open)
            EscapeCloses(journey, open.GetType().Name, () => TownPopup() != open);
    }

    /// <summary>The screen on top of the town, or none.</summary>
    private static UISubState_Base? TownPopup() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { Popup: { } popup } && popup is not TownMainState
            ? popup
            : null;

    private static void EscapeClosesTheBag(Journey journey)
    {
        journey.Click("TownEQUIP").Until("the bag", () => UIUtility.IsTownSubState(typeof(InventoryState))).Wait(1);
        EscapeCloses(journey, "the bag", () => !UIUtility.IsTownSubState(typeof(InventoryState)));
    }

    private static void EscapeCloses(Journey journey, string what, Func<bool> isClosed)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until($"Escape to close {what}", isClosed, 10).Wait(1);
    }

    /// <summary>The mails of a tutorial's gift, of its kind, thing and count, that wait in the mailbox.</summary>
    private static long Gifts(Journey journey, eTUTORIAL_PROGRESS tutorial)
    {
        var gift = TutorialDataManager.Instance.Get((int)tutorial)!;
        using var connection = journey.Server.OpenForReading();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT COUNT(*) FROM mails
            WHERE route = $route AND reward_type = $type AND reward_value = $value AND reward_count = $count
            """;
        command.Parameters.AddWithValue("$route", (int)AldNet.eMAIL_ROUTE_TYPE.TUTORIAL);
        command.Parameters.AddWithValue("$type", gift.reward_type);
        command.Parameters.AddWithValue("$value", gift.reward_codename);
        command.Parameters.AddWithValue("$count", gift.reward_count);
        return (long)command.ExecuteScalar()!;
    }
}
