namespace Aldmere.Journeys;

/// <summary>
/// A new hero opens the board from its notice as the bag tutorial ends, before the first adventure's line. The
/// adventure goes on from the open board: it never points at the town's board button beneath it, and it claims the
/// done step where its hand points, as the mission table pays it.
/// </summary>
internal static class BoardFirstJourney
{
    public static void Play(Journey journey)
    {
        var faults = new List<string>();
        journey.Stepped += () => LookForHandUnderBoard(faults);

        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown();
        DoubleClickTheGiftOverTheBoard(journey);
        journey.ReadTownTutorial(isRewardTaken: true, opensBoard: true);

        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        Assert.False(
            AppealBoardData.TryGetUnclaimedStep(out _),
            "the first adventure left the board's done step unclaimed"
        );
    }

    // The opening's gift stands over the town's board button. A double click on the gift where the button lies under
    // it closes the gift with its first click; the second, made where the first was, is the gift's too and opens no
    // board.
    private static void DoubleClickTheGiftOverTheBoard(Journey journey)
    {
        journey.UntilShown(Routes.RewardTouch, 30).Wait(1);
        var board = Journey.Shown("AppealBoard");
        Assert.True(board is not null, "the town shows no board button under the opening's gift");
        var point = UICamera.ScreenPointOf(board)!.Value;
        InputFeed.Click(point);
        journey.Until("the gift to go on the first click", () => Journey.Shown(Routes.RewardTouch) is null, 1);
        journey.Wait(Journey.DoubleClickGapSeconds);
        InputFeed.Click(point);
        journey.Wait(ButtonActSeconds).Shot("gift-double-clicked-over-the-board");
        Assert.False(
            UIUtility.IsTownSubState(typeof(AppealBoardPopupState)),
            "the second click of a double click on the opening's gift opened the board under it"
        );
    }

    /// <summary>Game seconds for a pressed button to open what it opens.</summary>
    private const float ButtonActSeconds = 1;

    /// <summary>A hand on the town's board button while the board stands open over it is a fault.</summary>
    private static void LookForHandUnderBoard(List<string> faults)
    {
        var tutorials = TutorialManager.Instance;
        var isAtButton = tutorials.CutSceneTutorialPlayer?.CurTutorialState is ScenarioTutorialStatePage02;
        if (
            isAtButton
            && tutorials.TutorialFocus is not null
            && UIUtility.IsTownSubState(typeof(AppealBoardPopupState))
        )
            faults.Add("the first adventure pointed at the town's board button beneath the open board");
    }
}
