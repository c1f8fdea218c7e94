namespace Aldmere.Journeys;

// A town entry as a player meets it: whatever the town opens is taken in turn, a tutorial that takes the town is
// followed or skipped, and once the town stands quiet its board is looked at.
internal sealed partial class Road
{
    /// <summary>
    /// Game seconds that the town stands with nothing new before the road counts it settled: longer than the watch
    /// takes a press to answer, or nothing that the quiet town opens or closes by itself could be seen.
    /// </summary>
    private const float QuietSeconds = RoadWatch.AnswerSeconds + 1;

    private const float Look = 0.1f;

    private void EnterTown(string where)
    {
        journey.Until("the town", Routes.IsTownStanding).Wait(1);
        watch.Where = where;
        tutorials.Where = where;
        SettleTown();
        CheckPointsShown(where);
        journey.Shot(Shot(where));
        if (!IsBoardButtonStanding(where))
            return;

        ClaimDoneSteps();
        FollowShortcut(where);
        if (choice != RoadChoice.BoardFirst)
            return;

        // A step done through its shortcut is claimed at once, and the step after it is taken in turn.
        ClaimDoneSteps();
        FollowShortcut(where);
    }

    /// <summary>The road goes on elsewhere: what opens or closes now answers the player's way out of the town.</summary>
    private void LeaveTown() => watch.Where = null;

    /// <summary>
    /// Takes what the town offers, one thing at a time, until it has stood quiet for a while. A town that offers more
    /// than a newcomer's entry ever holds cannot be settled: the road ends there, naming what the town kept offering.
    /// </summary>
    private void SettleTown()
    {
        List<string> taken = [];
        for (var quiet = 0f; quiet < QuietSeconds; )
        {
            if (taken.Count >= MostOffers)
                throw new JourneyFailure(
                    $"{watch.Where ?? tutorials.Where} never stood quiet: it offered {string.Join(", ", taken)}"
                );

            var started = tutorials.Started.Count;
            var offer = OfferOnShow();
            if (TakeOffer())
            {
                taken.Add(offer);
                quiet = 0;
                continue;
            }

            journey.MeetTownTutorials(_ => MeetTutorial());
            if (tutorials.Started.Count > started)
            {
                taken.Add($"the tutorial {RoadTutorials.Names(tutorials.Started.Skip(started))}");
                quiet = 0;
                continue;
            }

            journey.Wait(Look);
            quiet += Look;
        }
    }

    /// <summary>More things than a town entry of the first hour offers: the gift, the attendance, the hints, each tutorial.</summary>
    private const int MostOffers = 20;

    /// <summary>What the town offers now, by name, for the message of a town that never settles.</summary>
    private static string OfferOnShow() =>
        TutorialManager.Instance.IsPlaying()
            ? $"the tutorial {RoadTutorials.Name(TownTutorialSteps.RunningRow() ?? 0)}"
            : TopScreen()?.GetType().Name ?? "the town";

    /// <summary>Takes one of the things that the town opens by itself, when one stands; false when none does.</summary>
    private bool TakeOffer()
    {
        if (TutorialManager.Instance.IsPlaying())
            MeetTutorial();
        else if (Journey.Shown(Routes.RewardTouch) is not null)
            TakeGift();
        else if (UIUtility.IsTownSubState(typeof(ConnectionRewardPopupState)))
            DailyLoopJourney.ReceiveBonusFromQueue(journey, "road");
        else if (IsKnightsHint())
            journey.TapTutorialFocus(Shot("knights-hint"));
        else if (IsFounding())
            CloseFounding();
        else if (DueWatch.IsBoardNoticeShown())
            ClaimFromNotice();
        else if (Journey.Shown(GrowStrongerJourney.CloseButton) is not null)
            journey.Click(GrowStrongerJourney.CloseButton).Wait(0.5f);
        else if (journey.IsLoungeAsked)
            journey.CloseLoungePage();
        else if (IsStepScreen(out _))
            LeaveByTheBackArrow();
        else
            return false;

        return true;
    }

    /// <summary>The opening's gift, which a touch takes.</summary>
    private void TakeGift()
    {
        journey.Wait(1).Shot(Shot("gift"));
        journey.Click(Routes.RewardTouch).Until("the gift to go", () => Journey.Shown(Routes.RewardTouch) is null);
    }

    /// <summary>A knights order's hint points at a widget, with no tutorial of the story running.</summary>
    private static bool IsKnightsHint() =>
        TutorialManager.Instance.TutorialFocus is not null && TutorialManager.Instance.CutSceneTutorialPlayer is null;

    private static bool IsFounding() => UIUtility.IsTownSubState(typeof(KnightsCreateState));

    /// <summary>A player who did not follow the founding leaves its popup by the close button.</summary>
    private void CloseFounding()
    {
        journey.Wait(0.6f).Click("Close");
        journey.Until("the founding popup to close", () => !IsFounding());
    }

    private string Shot(string what) =>
        $"{choice}-{what}".ToLowerInvariant().Replace(' ', '-').Replace("the-", "", StringComparison.Ordinal);
}
