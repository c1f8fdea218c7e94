namespace Aldmere.Journeys;

/// <summary>
/// A hero raised to level 40 who already wears the bag tutorial's potion plays that tutorial through by hand at a
/// login: its potion steps pass by themselves to its closing line, its last hand stands on the bag's back button, and
/// the back key there is the button's tap: it closes the bag, as the button says, and ends the tutorial as done,
/// asking nothing. The next login does not bring the tutorial back.
/// </summary>
internal static class WornPotionJourney
{
    /// <summary>Game seconds in which the back button closes the bag once it is tapped.</summary>
    private const float BackButtonSeconds = 1;

    /// <summary>Game seconds after a login in which a due tutorial would have taken the town.</summary>
    private const float OfferSeconds = 8;

    /// <summary>
    /// The hero wears the potion, and has long been through the first adventure, which would otherwise follow the bag
    /// tutorial and clear the town of its popups.
    /// </summary>
    private static readonly string WornAndOnTheRoad =
        TutorialExitsJourney.WearThePotion
        + $"UPDATE heroes SET tutorial_index = tutorial_index | {TutorialManager.BitOf((int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE)};";

    private static TutorialManager Tutorials => TutorialManager.Instance;

    public static void Play(Journey journey)
    {
        journey.PassesTownTutorials = false;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).TakeOpeningReward();
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE);
        StrongSweepJourney.Raise(journey, TutorialExitsJourney.HighLevel, WornAndOnTheRoad);

        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE);
        journey.PassTutorialUntil(IsAtTheBackButton, "worn");
        journey.Wait(0.5f).Shot("worn-back-button");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the back key at the hand on the back button to close the bag", IsBagClosed, BackButtonSeconds);
        Assert.True(
            Journey.Shown(Routes.AlertYes) is null,
            "the back key at the back button asked to skip the tutorial"
        );
        journey.Until("the bag tutorial to end", () => !TownTutorialSteps.IsPlaying(eTUTORIAL_TYPE.BATTLE), 30);
        journey.Wait(1).Shot("worn-town");
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.BATTLE));
        Assert.False(Tutorials.IsSkip, "the back key at the back button ended the bag tutorial as skipped");

        journey.Relaunch();
        HeroStock.EnterTown(journey);
        journey.Wait(OfferSeconds).Shot("worn-next-login");
        Assert.False(TownTutorialSteps.IsPlaying(eTUTORIAL_TYPE.BATTLE), "the bag tutorial came back at a login");
    }

    private static bool IsAtTheBackButton() =>
        Tutorials.CutSceneTutorialPlayer?.CurTutorialState is BattleTutorialStatePage10
        && Tutorials.TutorialFocus is not null;

    private static bool IsBagClosed() => !UIUtility.IsTownSubState(typeof(InventoryState));
}
