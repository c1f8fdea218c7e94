namespace Aldmere.Journeys;

/// <summary>
/// The walk to the first chapter cut by closing the game at each of its steps: its first line, the hands on
/// Adventure, on the story, on the chapter's flag and on its Enter, and its line in the chapter's fight. Each relaunch's
/// town entry brings it back from its first line. Followed to its end, it comes no more.
/// </summary>
internal static class WalkCutJourney
{
    /// <summary>Game seconds after the town entry in which a due tutorial has taken the town and shows its line.</summary>
    private const float DueSeconds = 8;

    private const int Walk = (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE;

    /// <summary>The steps that the game is closed on, each named for its picture, in the order the walk meets them.</summary>
    private static readonly (string Name, Func<bool> IsReached)[] CutPoints =
    [
        ("first-line", IsAtFirstLine),
        ("adventure-hand", IsPointingOn<ScenarioFocusTutorialStatePage02>),
        ("story-hand", IsPointingOn<ScenarioFocusTutorialStatePage03>),
        ("chapter-flag-hand", IsPointingOn<ScenarioFocusTutorialStatePage04>),
        ("enter-hand", IsPointingOn<ScenarioFocusTutorialStatePage11>),
        ("line-in-the-fight", IsTalkingOn<ScenarioFocusTutorialStatePage12>),
    ];

    public static void Play(Journey journey)
    {
        journey.PassesTownTutorials = false;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpeningAsItBegins();
        journey.ToTown().ReadTownTutorial(walks: false);
        UntilTheFirstLine(journey, "the walk after the first adventure");

        foreach (var (name, isReached) in CutPoints)
        {
            journey.PassTutorialUntil(isReached).Wait(0.5f).Shot($"walk-cut-at-the-{name}");
            RelaunchToTown(journey);
            UntilTheFirstLine(journey, $"the walk cut at the {name}");
            journey.Shot($"walk-back-after-the-{name}");
        }

        journey.PassScenarioWalk();
        Assert.True(ClientTutorials.IsScenarioWalkFinished(), "the walk followed to its end is not kept as taken");
        RelaunchToTown(journey);
        journey.Wait(DueSeconds).Shot("town-after-the-whole-walk");
        Assert.True(TownTutorialSteps.RunningRow() != Walk, "the walk followed to its end came again");
        Assert.True(TutorialManager.Instance.GetDueTutorialId() != Walk, "the walk followed to its end is due again");
    }

    /// <summary>The walk takes the town and shows its first line, the one that sends the hero to Adventure.</summary>
    private static void UntilTheFirstLine(Journey journey, string which)
    {
        journey.Until($"{which} to show its first line", IsAtFirstLine, DueSeconds).Wait(1);
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        Assert.True(page is ScenarioFocusTutorialStatePage01, $"{which} came back at {page?.GetType().Name}");
    }

    private static void RelaunchToTown(Journey journey)
    {
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
    }

    private static bool IsAtFirstLine() =>
        IsTalkingOn<ScenarioFocusTutorialStatePage01>()
        && TutorialManager.Instance.TutorialTalk?.TalkText?.id == ScenarioFocusTutorialStatePage01.FirstChapterTalk;

    /// <summary>The walk stands on this page with its hand shown.</summary>
    private static bool IsPointingOn<TPage>()
        where TPage : ScenarioFocusTutorialBaseState =>
        IsOn<TPage>() && TutorialManager.Instance.TutorialFocus is not null;

    /// <summary>The walk stands on this page with its line shown, Next beside it.</summary>
    private static bool IsTalkingOn<TPage>()
        where TPage : ScenarioFocusTutorialBaseState =>
        IsOn<TPage>() && Journey.Shown(TownTutorialSteps.NextButton) is not null;

    private static bool IsOn<TPage>()
        where TPage : ScenarioFocusTutorialBaseState =>
        TownTutorialSteps.IsWalking() && TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is TPage;
}
