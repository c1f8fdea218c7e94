namespace Aldmere.Journeys;

/// <summary>
/// A new hero's first town with everything that it opens by itself: the opening's reward, the day's calendar, whose
/// reward stays until it is tapped, the founding of an order with its tutorial, the bag tutorial and the first
/// adventure, the event centre. Each comes once, one at a time, and none over a tutorial's step or another popup.
/// </summary>
internal static class DueWaitsJourney
{
    public static void Play(Journey journey)
    {
        var watch = ToFounding(journey);
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Shot("due-founding").PassTutorial(skips: true);
        journey.Until("the founding popup", IsFounding).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the founding popup to close", () => !IsFounding(), 1);
        ThroughFirstAdventure(journey, watch);
    }

    /// <summary>
    /// The knights' lines read to their end, and the founding popup closed in the next frame, while the bag tutorial
    /// that goes straight on from them is still on its way: the town waits for it, so the board's notice does not
    /// come up in that gap, to be closed by the tutorial's first line and open the board by itself.
    /// </summary>
    public static void PlayClosedAtOnce(Journey journey)
    {
        var watch = ToFounding(journey);
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Wait(1);
        journey.Click(TownTutorialSteps.NextButton).Wait(1);
        journey.Click(TownTutorialSteps.NextButton);
        journey.Until("the lines to end", () => !TutorialManager.Instance.IsPlaying(), 10);
        journey.Click("Close");
        journey.Until("the founding popup to close", () => !IsFounding(), 1);
        ThroughFirstAdventure(journey, watch);
        Assert.DoesNotContain(DueWatch.BoardNotice, watch.Opened);
    }

    private static DueWatch ToFounding(Journey journey)
    {
        journey.KeepsTownQueue = true;
        journey.OffersKnights = true;
        var watch = new DueWatch();
        journey.Stepped += watch.Look;

        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).UntilShown(Routes.RewardTouch, 30).Wait(1);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the back key to take the reward", () => Journey.Shown(Routes.RewardTouch) is null, 1);
        DailyLoopJourney.ReceiveBonusFromQueue(journey, "due");
        return watch;
    }

    private static void ThroughFirstAdventure(Journey journey, DueWatch watch)
    {
        journey.OffersKnights = false;
        journey.ReadTownTutorial(isRewardTaken: true);
        journey.ToTown().Wait(3).Shot("due-town");

        watch.AssertNoneOverlaid();
        Assert.Equal(1, watch.Opened.Count(due => due == nameof(ConnectionRewardPopupState)));
        Assert.Equal(1, watch.Opened.Count(due => due == nameof(KnightsCreateState)));
        Console.WriteLine($"{journey.Name}: the town opened by itself, in turn: {string.Join(", ", watch.Opened)}");
    }

    private static bool IsFounding() => UIUtility.IsTownSubState(typeof(KnightsCreateState));
}
