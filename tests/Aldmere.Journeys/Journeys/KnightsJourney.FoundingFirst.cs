using System.Collections.Concurrent;

namespace Aldmere.Journeys;

// A new hero who takes the first town's offer to found an order and follows the knights' hints to the raid's win finds
// the town's own tutorials waiting on the way home: the bag's, then the first adventure at the board's button, then
// the walk to the first chapter. Back in the town the board's button stands on its next step and opens the board, and
// no knights hint rings the town, for the errand waits for the kingdom requests' level. The rune set on the group's
// tab fills the boss tab behind it without asking a hidden tab for a routine.
internal static partial class KnightsJourney
{
    /// <summary>Game seconds after the town stands in which its entry queue has run to its end.</summary>
    private const float QueueSeconds = 10;

    public static void PlayFoundingFirst(Journey journey)
    {
        journey.OffersKnights = true;
        journey.OffersBoard = true;
        var idleRoutines = new ConcurrentQueue<string>();
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains("cannot start", StringComparison.Ordinal))
                idleRoutines.Enqueue(entry.Message);
        }

        EngineLog.Logged += Note;
        try
        {
            FoundAtOnce(journey);
            FollowRuneHint(journey);
            FollowGroupHint(journey);
            FollowRaidHint(journey);
            Assert.Empty(idleRoutines);
            KnightsRaidJourney.Enter(journey);
            KnightsRaidJourney.UntilResult(journey, RaidSeconds);
            journey.Wait(1).Shot("founding-first-raid-won");
            Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_RAID));
            journey.Click("the way home", () => TowerAndDailyJourney.DailyButtonOf(0) ?? Journey.Shown("ButtonCenter"));
            journey.Until("the town", Routes.IsTownStanding).Wait(1).Shot("founding-first-home");

            journey.ReadTownTutorial(shots: true, isRewardTaken: true);
            journey.Until("the town", Routes.IsTownStanding);
            AssertTheBoardStandsUnhinted(journey);
        }
        finally
        {
            EngineLog.Logged -= Note;
        }
    }

    /// <summary>Game seconds that the first raid of a new order may take to its result.</summary>
    private const float RaidSeconds = 240;

    /// <summary>The first town's offer is taken at once: the knights' lines read, the order named and founded.</summary>
    private static void FoundAtOnce(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).TakeOpeningReward().CloseLoungePage();
        journey.Until("the founding popup", IsFounding);
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS);
        TalkOverTheTown.Watch(journey, () => journey.Wait(1).Shot("founding-first-lines").PassTutorial(skips: false));
        journey.Wait(0.6f).Type("KnightsName", OrderName).Click("CreateKnights");
        journey.Until("the order to stand", () => KnightsData.CanEnter && !IsFounding());
        journey.Until("the knights screen", IsKnightsScreen).Wait(0.6f);
    }

    /// <summary>
    /// The town's queue runs to its end with no hint on the knights' tab, the errand waiting for its level, and the
    /// board's button stands on the step after the first adventure's and opens the board.
    /// </summary>
    private static void AssertTheBoardStandsUnhinted(Journey journey)
    {
        journey.Until(
            "the town's entry queue to run to its end",
            () => !TownFloatingPopupManager.Instance.IsNextOpen && TownEntryGate.IsTownFree(),
            QueueSeconds
        );
        journey.Wait(1).Shot("founding-first-town-after");
        Assert.True(TutorialManager.Instance.IsPendingKnightsTutorial_Dispatch());
        Assert.True(KnightsData.IsUnderKingdomRequestLv, "the hero has reached the kingdom requests' level");
        Assert.Null(TutorialManager.Instance.TutorialFocus);
        Assert.Equal(1, AppealBoardData.CurrentStep);
        journey.Click("AppealBoard");
        journey.Until("the board", () => UIUtility.IsTownSubState(typeof(AppealBoardPopupState))).Wait(0.6f);
        journey.Shot("founding-first-board");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the board to close", () => !UIUtility.IsTownSubState(typeof(AppealBoardPopupState)));
    }
}
