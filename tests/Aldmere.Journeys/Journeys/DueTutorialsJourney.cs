namespace Aldmere.Journeys;

/// <summary>
/// Tutorials that wait for the town: once the fourth chapter is cleared the cards', the forge's and the coupon's are
/// all due, and each comes at a town entry of its own. The cards' is followed to the bag's Cards tab and the game closed
/// there; the relaunch brings it back from its first line, and it is skipped then; the forge's comes at the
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

    private const string ClearTheFirstChapters = """
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
        SELECT heroes.id, chapters.id, 1, 1, 3 FROM heroes,
            (SELECT 100101 AS id UNION SELECT 100102 UNION SELECT 100103 UNION SELECT 100104) AS chapters;
        """;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);

        // The skill panel's tutorial, which the clears would bring first, is another journey's.
        ClientTutorials.Finish((int)eTUTORIAL_PROGRESS.SKILL);
        journey.PassesTownTutorials = false;
        StrongSweepJourney.Raise(journey, Level, ClearTheFirstChapters);

        journey.UntilTutorial(eTUTORIAL_TYPE.CARD).Shot("card-first-line");
        CutTheCardTutorialAtTheCardsTab(journey);
        journey.SkipTutorial("card");
        journey.Until("the card tutorial to end", () => !TutorialManager.Instance.IsPlaying()).Wait(1);
        ShopJourney.DoubleClickTheFreeDraw(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopJourney.ShopState() is null);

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
    /// The card tutorial is followed into the bag, to its hand on the Cards tab, and the game is closed there; the
    /// relaunch's town entry brings it back from its first line.
    /// </summary>
    private static void CutTheCardTutorialAtTheCardsTab(Journey journey)
    {
        journey.PassTutorialUntil(IsAtTheCardsTab).Wait(0.5f).Shot("card-at-the-cards-tab");
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        journey.UntilTutorial(eTUTORIAL_TYPE.CARD).Shot("card-after-the-relaunch");
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        Assert.True(page is CardTutorialStatePage02, $"the card tutorial came back at {page?.GetType().Name}");
    }

    private static bool IsAtTheCardsTab() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is CardTutorialStatePage13
        && TutorialManager.Instance.TutorialFocus is not null;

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
