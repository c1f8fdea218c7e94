namespace Aldmere.Journeys;

/// <summary>
/// Every tutorial is left by Escape, each met in a state that its steps do not expect: the opening in the middle of
/// its battle; the bag's at a login of a hero at level 40 who already wears its potion, whose potion steps pass by
/// themselves; the town's and the features' at each login of a hero who has long outgrown them; the knights' over the
/// founding popup, and the knights' hints with the rune chooser open above them. Escape asks the skip's question,
/// its yes ends the tutorial, the server or the game keeps it left, and no left tutorial comes back at a login.
/// </summary>
internal static class TutorialExitsJourney
{
    public const int HighLevel = 40;
    private const int Potion = BattleTutorialBaseState.TutorialPotion;

    /// <summary>Logins that the town's and the features' tutorials may take, one tutorial a login.</summary>
    private const int MostLogins = 24;

    /// <summary>Game seconds in which a due tutorial takes the town after the town stands.</summary>
    private const float OfferSeconds = 8;

    /// <summary>The hero wears the bag tutorial's potion in the second potion slot, as a hero who found it alone does.</summary>
    public static readonly string WearThePotion =
        $"UPDATE hero_items SET slot = {(int)eEQUIP_SLOT.EXPEND_2} WHERE item_id = {Potion};";

    private static TutorialManager Tutorials => TutorialManager.Instance;

    public static void Play(Journey journey)
    {
        journey.PassesTownTutorials = false;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        LeaveTheOpening(journey);
        LeaveTheBagTutorial(journey);

        HashSet<int> left = [(int)eTUTORIAL_PROGRESS.OPENING, (int)eTUTORIAL_PROGRESS.BATTLE];
        LeaveEachAtItsLogin(journey, left);
        StrongSweepJourney.Raise(journey, HighLevel, TownTutorialsJourney.ClearTheFirstEpisode);
        LeaveEachAtItsLogin(journey, left);
        Assert.Empty(TeachingTutorials.Except(left));

        LeaveTheKnightsTutorials(journey);
    }

    /// <summary>The tutorials that teach a mode or a feature, each of which this journey meets and leaves.</summary>
    private static readonly HashSet<int> TeachingTutorials =
    [
        (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE,
        (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE,
        (int)eTUTORIAL_PROGRESS.TOWER_OF_CHALLENGE,
        (int)eTUTORIAL_PROGRESS.WEEKDUNGEON,
        (int)eTUTORIAL_PROGRESS.RAID,
        (int)eTUTORIAL_PROGRESS.PVP,
        (int)eTUTORIAL_PROGRESS.WORLDBOSS,
        (int)eTUTORIAL_PROGRESS.CREFT_DUNGEON,
        (int)eTUTORIAL_PROGRESS.SCUFFLES,
        (int)eTUTORIAL_PROGRESS.GUILD,
        (int)eTUTORIAL_PROGRESS.CARD,
        (int)eTUTORIAL_PROGRESS.SKILL,
        (int)eTUTORIAL_PROGRESS.CRAFT,
        RegCouponTutorialBaseStates.Row,
        (int)eTUTORIAL_PROGRESS.EXTRACTION,
    ];

    // In the middle of the opening's first walk, past its skip button, Escape asks to skip the first battle, and its
    // yes leads to the town with the opening's reward.
    private static void LeaveTheOpening(Journey journey)
    {
        journey.Until(
            "the opening under way",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>() && Tutorials.IsPlaying(),
            60
        );
        journey.Until("the opening's first line", () => Journey.Shown(TownTutorialSteps.NextButton) is not null, 30);
        journey.Wait(1).Shot("opening-line");
        Assert.Null(Journey.Shown(Routes.OpeningSkip));
        EscapeAndYes(journey, "opening");
        journey.Until("the town", () => GameStateManager.Instance.IsCurrentState<TownState_Running>(), 60);
        journey.TakeOpeningReward();
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.OPENING));
    }

    // At level 40, wearing the potion that the bag's tutorial teaches to wear, the hero meets the tutorial at a
    // login: its steps that would pick the potion and put it on pass by themselves to its closing line, and Escape
    // leaves it there. The server keeps it left, and the next login does not bring it back.
    private static void LeaveTheBagTutorial(Journey journey)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE);
        StrongSweepJourney.Raise(journey, HighLevel, WearThePotion);
        Assert.Equal(Potion, VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.EXPEND_2)?.TableBaseData?.index);
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE).Shot("bag-first-line");
        journey.PassTutorialUntil(
            () =>
                Tutorials.CutSceneTutorialPlayer?.CurTutorialState
                    is not (
                        BattleTutorialStateStart
                        or BattleTutorialStatePage01
                        or BattleTutorialStatePage02
                        or BattleTutorialStatePage03
                        or BattleTutorialStatePage04
                        or BattleTutorialStatePage05
                    ),
            "bag"
        );
        Assert.IsType<BattleTutorialStatePage09>(Tutorials.CutSceneTutorialPlayer?.CurTutorialState);
        journey.UntilShown(TownTutorialSteps.NextButton).Wait(1).Shot("bag-passed-to-its-last-line");
        EscapeAndYes(journey, "bag");
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.BATTLE));
    }

    /// <summary>
    /// Leaves each tutorial that takes the town by Escape at its first step, logging in again whenever none follows:
    /// each login brings the next due tutorial, and none left comes again. It ends at a login that brings none, with
    /// Escape the player's again.
    /// </summary>
    private static void LeaveEachAtItsLogin(Journey journey, HashSet<int> left)
    {
        for (var login = 0; login < MostLogins; login++)
        {
            if (!WaitForATutorial(journey))
            {
                Relogin(journey);
                if (!WaitForATutorial(journey))
                {
                    EscapeClosesTheBag(journey);
                    return;
                }
            }

            var row = Tutorials.CutSceneTutorialPlayer!.tutoTableIdx;
            Assert.True(left.Add(row), $"the tutorial {row}, left before, came back");
            journey.Shot($"tutorial-{row}-first-step");
            EscapeAndYes(journey, $"tutorial-{row}");
            Assert.True(IsKeptLeft(row), $"the tutorial {row} is not kept as left");
            if (!GameStateManager.Instance.IsCurrentState<TownState_Running>())
                journey.ToTownPastOpening();
        }

        throw new JourneyFailure($"the tutorials still came after {MostLogins} logins");
    }

    // The knights' two lines over the founding popup are left by Escape; then the order is founded, and its hints
    // begin with the rune. The hint's tap opens the rune chooser above it, free of the hint: Escape closes the chooser
    // and the hint comes back, as it does after the chooser's close button; a chosen rune would move it on. Escape on
    // the hint leaves the hints, which the server keeps followed, and a login brings none.
    private static void LeaveTheKnightsTutorials(Journey journey)
    {
        journey.OffersKnights = true;
        Relogin(journey);
        journey.Until("the founding popup", IsFounding, 30);
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Shot("knights-talk");
        EscapeAndYes(journey, "knights");
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS));

        journey.Until("the founding popup", IsFounding).Wait(0.6f);
        journey.Type("KnightsName", "Lanternguard").Click("CreateKnights");
        journey.Until("the knights screen", IsKnightsScreen).Wait(0.6f);
        UntilRuneHint(journey);

        journey.Click("GroupRune").UntilShown("ConfirmRune").Wait(0.6f).Shot("knights-rune-chooser");
        AssertChooserFree();
        journey.Click("PopupRune1").Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the chooser to close", () => Journey.Shown("ConfirmRune") is null);
        Assert.Equal(Rune.None, KnightsData.GetGroup.Rune);
        UntilRuneHint(journey);

        journey.Click("GroupRune").UntilShown("ConfirmRune").Wait(0.6f);
        AssertChooserFree();
        journey.Click("CloseRunePopup");
        journey.Until("the chooser to close", () => Journey.Shown("ConfirmRune") is null);
        UntilRuneHint(journey);

        // A popup that opens by itself over the hint, as the step board does at a done step, is not held under it:
        // the hint steps aside, Escape closes the board, and the hint comes back.
        UIStateManager.SendEventMessage("OnClickAppealBoard");
        journey.Until("the board", () => UIUtility.IsTownSubState(typeof(AppealBoardPopupState))).Wait(0.6f);
        journey.Shot("knights-board-over-the-hint");
        Assert.Null(Tutorials.TutorialFocus);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the board to close", () => !UIUtility.IsTownSubState(typeof(AppealBoardPopupState)), 10);
        UntilRuneHint(journey);

        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("knights-hint-question");
        journey.Click(Routes.AlertYes);
        journey.Until(
            "the knights' hints to be left",
            () => !Tutorials.IsPendingKnightsTutorial() && Tutorials.TutorialFocus is null,
            30
        );
        journey.Wait(1).Shot("knights-hints-left");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("Escape to close the knights screen", () => !IsKnightsScreen(), 10);

        Relogin(journey);
        journey.Wait(OfferSeconds).Shot("town-after-the-knights");
        Assert.Null(Tutorials.TutorialFocus);
        Assert.False(Tutorials.IsPendingKnightsTutorial());
    }

    /// <summary>Escape asks the skip's question over the tutorial, and its yes ends the tutorial.</summary>
    private static void EscapeAndYes(Journey journey, string shot)
    {
        var row = Tutorials.CutSceneTutorialPlayer?.tutoTableIdx;
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot($"{shot}-escape-question");
        journey.Click(Routes.AlertYes);
        journey.Until(
            $"the {shot} tutorial to end",
            () => !Tutorials.IsPlaying() || Tutorials.CutSceneTutorialPlayer?.tutoTableIdx != row,
            30
        );
        journey.Wait(1).CloseLoungePage();
    }

    private static void Relogin(Journey journey)
    {
        journey.Relaunch();
        HeroStock.EnterTown(journey);
    }

    /// <summary>Waits for a due tutorial to take the town; false when none does.</summary>
    private static bool WaitForATutorial(Journey journey)
    {
        const float Look = 0.2f;
        for (var waited = 0f; waited < OfferSeconds; waited += Look)
        {
            if (Tutorials.IsPlaying())
            {
                journey.Wait(1);
                return true;
            }

            journey.Wait(Look);
        }

        return Tutorials.IsPlaying();
    }

    /// <summary>Kept left by the server, or by the game for the tutorials that it alone keeps.</summary>
    private static bool IsKeptLeft(int row) =>
        row switch
        {
            (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE => ClientTutorials.IsScenarioWalkFinished(),
            _ when ClientTutorials.IsClientOnly(row) => ClientTutorials.IsFinished(row),
            _ => TutorialManager.IsFinishedTutorial(row),
        };

    private static void UntilRuneHint(Journey journey)
    {
        var words = KnightsManager.RuneHereText.ToText();
        journey.Until(
            "the rune's hint",
            () => EngineObject.FindObjectOfType<TutorialFocusTextBox>()?.TextLabel?.Text == words,
            30
        );
        journey.Wait(0.5f).Shot("knights-rune-hint");
    }

    /// <summary>The chooser stands above every hint, which waits for it to close.</summary>
    private static void AssertChooserFree()
    {
        Assert.Null(Tutorials.TutorialFocus);
        Assert.True(UIStateManager.Instance.TopScreen() is KnightsBuffPopupState, "the rune chooser is not on top");
    }

    private static void EscapeClosesTheBag(Journey journey)
    {
        journey.Click("the bag's button", () => TownSubManager.Instance!.SpriteEquipBtn?.GameObject);
        journey.Until("the bag", () => UIUtility.IsTownSubState(typeof(InventoryState)), 10).Wait(0.6f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("Escape to close the bag", () => !UIUtility.IsTownSubState(typeof(InventoryState)), 10);
        journey.Wait(0.5f).CloseLoungePage();
    }

    private static bool IsFounding() => UIUtility.IsTownSubState(typeof(KnightsCreateState));

    private static bool IsKnightsScreen() => UIUtility.IsTownSubState(typeof(KnightsState));
}
