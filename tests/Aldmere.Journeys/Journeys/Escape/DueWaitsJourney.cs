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

        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Shot("due-founding").PassTutorial(skips: true);
        journey.Until("the founding popup", IsFounding).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the founding popup to close", () => !IsFounding(), 1);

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
