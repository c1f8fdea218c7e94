using System.Collections.Concurrent;

namespace Aldmere.Journeys;

// A new hero who takes the first town's offer to found an order meets the town's own tutorials in their turn however
// the knights' hints end, and the board's button from the first town on. Left by Escape at their first, the hints give the player back to a town whose bag tutorial
// takes it. Followed to the raid's win, they lead home to the bag tutorial, the first adventure at the board's button
// and the walk to the first chapter; back in the town the board's button stands on its next step and opens the board,
// and no knights hint rings the town, for the errand waits for the kingdom requests' level. The rune set on the
// group's tab fills the boss tab behind it without asking a hidden tab for a routine.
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
            journey.Launch().ToTitle();
            FoundAtOnce(journey, camp: 2, heroClass: 0);
            LeaveTheHintsAtOnce(journey);
            journey.Forget();
            FoundAtOnce(journey, camp: 1, heroClass: 0);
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

    /// <summary>
    /// The first town's offer is taken at once: the knights' lines read, the order named and founded. The board's
    /// button stands under the founding popup from the first town on, its missions come with the hero's content.
    /// </summary>
    private static void FoundAtOnce(Journey journey, int camp, int heroClass)
    {
        journey.Until(
            "a way to log in",
            () => Journey.Shown("GuestButton") is not null || Journey.Shown("EnterButton") is not null
        );
        if (Journey.Shown("GuestButton") is not null)
            journey.Click("GuestButton");

        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp, heroClass);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).TakeOpeningReward().CloseLoungePage();
        journey.Until("the founding popup", IsFounding);
        Assert.True(IsBoardStanding(), "the board's button is hidden in the first town");
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS);
        TalkOverTheTown.Watch(journey, () => journey.Wait(1).Shot("founding-first-lines").PassTutorial(skips: false));
        journey.Wait(0.6f).Type("KnightsName", OrderName).Click("CreateKnights");
        journey.Until("the order to stand", () => KnightsData.CanEnter && !IsFounding());
        journey.Until("the knights screen", IsKnightsScreen).Wait(0.6f);
    }

    private static bool IsBoardStanding() =>
        TownSubManager.Instance?.AppealBoard is { } board && board.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The rune's hint, the first, left by its skip and the skip's question, which a no first leaves standing with its
    /// skip: the return button leaves the knights screen for a town that the bag tutorial, which the hints took down as
    /// they came, takes in its turn.
    /// </summary>
    private static void LeaveTheHintsAtOnce(Journey journey)
    {
        UntilHint(journey, KnightsManager.RuneHereText, "founding-first-rune-hint");
        journey.Click(SkipClear.FocusSkip);
        journey.UntilShown(Routes.AlertCancel).Wait(0.5f).Shot("founding-first-rune-skip-question");
        journey.Click(Routes.AlertCancel).Until("the question to close", () => Journey.Shown(Routes.AlertYes) is null);
        journey.Wait(0.5f);
        Assert.True(TutorialManager.Instance.IsKnightsHintShown, "a no to the hint's skip took the hint down");
        journey.Click(SkipClear.FocusSkip);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Click(Routes.AlertYes);
        journey.Until(
            "the hints to be left",
            () => TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR)
        );
        journey.Click("the town's return button", () => TownMainManager.Instance!.ButtonReturn?.GameObject);
        journey.Until("the knights screen to close", () => !IsKnightsScreen());
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE).UntilShown(TownTutorialSteps.NextButton);
        journey.Wait(0.5f).Shot("founding-first-left-bag");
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
