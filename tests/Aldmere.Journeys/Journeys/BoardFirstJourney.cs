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
        journey.ToTown().ReadTownTutorial(opensBoard: true);

        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        Assert.False(
            AppealBoardData.TryGetUnclaimedStep(out _),
            "the first adventure left the board's done step unclaimed"
        );
    }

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
