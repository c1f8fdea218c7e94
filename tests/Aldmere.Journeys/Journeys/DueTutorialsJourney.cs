namespace Aldmere.Journeys;

/// <summary>
/// Tutorials that wait for the town: once the fourth chapter is cleared the cards', the forge's and the coupon's are
/// all due, and each comes at a town entry of its own. The day's free draw is taken in the shop first. The cards' is
/// cut twice by closing the game, at the bag's Cards tab and once a card has grown; each relaunch brings it back from
/// its first line, its hand finds the next card to feed, and in the shop it goes past the free draw already taken
/// to the line on its return, where it is skipped; the forge's comes at the
/// next return from a chapter, and the game is closed during it; its relaunch brings it back, and its end brings the
/// coupon's at the next return, whose first line stands before anything of its page.
/// </summary>
internal static class DueTutorialsJourney
{
    private const int Level = 8;

    /// <summary>The chapter replayed to leave the town and come back to it.</summary>
    private const int ReplayedChapter = 100101;

    /// <summary>Game seconds in which the day's calendar comes once the tutorial before it has ended.</summary>
    private const float CalendarSeconds = 3;

    private static readonly string ClearTheFirstChapters = StrongSweepJourney.ClearChapters(
        FirstChapterJourney.FirstChapter,
        FirstChapterJourney.FirstChapter + 3
    );

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        ShopJourney.DoubleClickTheFreeDraw(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopJourney.ShopState() is null);

        // The skill panel's tutorial, which the clears would bring first, is another journey's.
        ClientTutorials.Finish((int)eTUTORIAL_PROGRESS.SKILL);
        journey.PassesTownTutorials = false;
        StrongSweepJourney.Raise(journey, Level, ClearTheFirstChapters);

        journey.UntilTutorial(eTUTORIAL_TYPE.CARD).Shot("card-first-line");
        CutTheCardTutorial(journey, Page<CardTutorialStatePage13>, "at-the-cards-tab");
        CutTheCardTutorial(journey, Page<CardTutorialStatePage11>, "after-a-card-grew");
        journey.PassTutorialUntil(Page<CardTutorialStatePage28>).Shot("card-grown-again");
        PassTheFreeDrawTakenToday(journey);
        journey.SkipTutorial("card");
        journey.Until("the card tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        BackToTheTown(journey);
        journey.Until("the skip to close the shop", () => ShopJourney.ShopState() is null);

        EnterTownAgain(journey, "after the card tutorial", byChapterMap: true);
        journey.UntilTutorial(eTUTORIAL_TYPE.CRAFT).Shot("craft-at-the-next-entry");
        journey.PassTutorialUntil(IsInTheForge).Wait(0.5f).Shot("craft-in-the-forge");

        // The game is closed in the forge and launched again the next day, whose first join completes the day's
        // mission of a join: its notice comes before the tutorial at the town entry.
        journey.AdvanceClocksToMidnight().Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        journey.UntilTutorial(eTUTORIAL_TYPE.CRAFT).Shot("craft-after-the-relaunch");
        journey.PassTutorial(skips: false);
        journey.Until("the forge tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT), "the forge tutorial did not finish");
        journey.Wait(CalendarSeconds);
        if (UIUtility.IsTownSubState(typeof(ConnectionRewardPopupState)))
            DailyLoopJourney.ReceiveBonusFromQueue(journey, "relaunch");

        var lone = 0;
        void LookForALoneSkip()
        {
            if (Journey.Shown(TownTutorialSteps.SkipButton) is not null && !IsLineWritten())
                lone++;
        }

        journey.Stepped += LookForALoneSkip;
        try
        {
            EnterTownAgain(journey, "after the forge tutorial");
            journey.UntilTutorial(eTUTORIAL_TYPE.PROREGISTRATION).Shot("coupon-at-the-next-entry");
        }
        finally
        {
            journey.Stepped -= LookForALoneSkip;
        }

        Assert.True(lone == 0, $"the coupon tutorial's skip stood {lone} frames before its first line could be read");
        Assert.True(TownTutorialSteps.IsSkipOffered(), "the coupon tutorial's first line offers no skip");
    }

    /// <summary>
    /// The card tutorial is followed to a page, where the game is closed; the relaunch's town entry brings it back from
    /// its first line. Cut once a card has grown and been worn, it finds the cards in another order when it is played
    /// again, and its hand still goes to one that the growth takes.
    /// </summary>
    private static void CutTheCardTutorial(Journey journey, Func<bool> isReached, string where)
    {
        journey.PassTutorialUntil(isReached).Wait(0.5f).Shot($"card-cut-{where}");
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        journey.UntilTutorial(eTUTORIAL_TYPE.CARD).Shot($"card-back-after-a-cut-{where}");
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        Assert.True(
            page is CardTutorialStatePage02,
            $"the card tutorial cut {where} came back at {page?.GetType().Name}"
        );
    }

    /// <summary>
    /// The shop's step on the free draw, taken today already, lights no tile that waits for nothing: the tutorial goes
    /// straight on to the line on the draw's return, which stands beside the tile's countdown.
    /// </summary>
    private static void PassTheFreeDrawTakenToday(Journey journey)
    {
        var framesOnTheDraw = 0;
        void Count()
        {
            if (TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is CardTutorialStatePage08)
                framesOnTheDraw++;
        }

        journey.Updated += Count;
        try
        {
            journey.PassTutorialUntil(Page<CardTutorialStatePage09>);
        }
        finally
        {
            journey.Updated -= Count;
        }

        journey.Until("the line on the free draw's return", IsLineWritten).Wait(0.5f).Shot("card-free-draw-taken");
        Assert.False(
            ShopStateManager.Instance.IsAvailable(CardTutorialStatePage08.TaughtItem),
            "the day's free draw, taken before the tutorial, was ready again"
        );
        Assert.True(
            framesOnTheDraw == 0,
            $"the step on the free draw taken today stood {framesOnTheDraw} frames over its tile, with nothing to tap"
        );
    }

    /// <summary>The skip leaves the screens where they stand: the back key closes them one by one.</summary>
    private static void BackToTheTown(Journey journey)
    {
        for (var press = 0; press < MostScreensOpen && UIUtility.IsTownSubState(CardScreens); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(1);
        }

        journey.Until("the town", () => !UIUtility.IsTownSubState(CardScreens));
    }

    /// <summary>The screens that the card tutorial may leave open: the strengthening, the bag and a card's popup.</summary>
    private const int MostScreensOpen = 3;

    private static readonly Type?[] CardScreens = [typeof(EquipStrengthenState), typeof(InventoryState)];

    /// <summary>The card tutorial stands on this page, pointing or talking.</summary>
    private static bool Page<T>()
        where T : CardTutorialBaseState =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is T
        && (TutorialManager.Instance.TutorialFocus is not null || TutorialManager.Instance.TutorialTalk is not null);

    /// <summary>The line stands written, its Next beside it.</summary>
    private static bool IsLineWritten() =>
        Journey.Shown(TownTutorialSteps.NextButton) is not null
        && TutorialManager.Instance.TutorialTalk?.TalkWnd?.TextBox?.IsPrinting == false;

    /// <summary>The forge tutorial has led into the forge, and talks there of its tabs.</summary>
    private static bool IsInTheForge() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is CraftTutorialStatePage06;

    /// <summary>
    /// Leaves the town for a chapter already cleared, and comes back to it by the result's town button, or by its
    /// chapter map button, which opens the map in the town.
    /// </summary>
    private static void EnterTownAgain(Journey journey, string where, bool byChapterMap = false)
    {
        Console.WriteLine($"{journey.Name}: {where}, due {TutorialManager.Instance.GetDueTutorialId()}");
        StoryRoad.Play(journey, StoryRoad.EpisodeId(1), ReplayedChapter, byChapterMap: byChapterMap);
        journey.Until("the town", Routes.IsTownStanding).Wait(1);
    }
}
