namespace Aldmere.Journeys;

// A double click on a step's claim.
internal static partial class BoardWaysJourney
{
    private const string Claim = "ClaimStep";
    private const string RewardTap = "Tap";

    /// <summary>Seconds in which a press that was taken would have opened its screen.</summary>
    private const float OpeningSeconds = 2;

    /// <summary>
    /// A double click on the second step's claim, whose second press is let go as the claim lands, where the third
    /// step's "Go to Skills" has just come: the first press pays the step, and the second is not taken. The step's
    /// reward stands over the board, the skills stay shut, and the reward's tap leaves the board on the third step.
    /// </summary>
    private static void ClaimTwiceInOnePlace(Journey journey)
    {
        journey.Until("the board's glow", () => Journey.Shown("BoardGlow") is not null).Wait(0.5f);
        OpenBoard(journey);
        var step = AppealBoardData.CurrentStep;
        var place = UICamera.ScreenPointOf(Journey.Shown(Claim)!)!.Value;
        InputFeed.Click(place);
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, place);
        journey.Until("the claim to land", () => AppealBoardData.CurrentStep == step + 1);
        Assert.True(Journey.Shown(GoTo) is not null, "the next step's way is not where the claim was");
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, place);
        journey.Wait(OpeningSeconds).Shot("board-ways-double-claim");

        var town = UIStateManager.Instance.GetCurState();
        Assert.False(
            town?.HasPopupInHierarchy(typeof(SkillPanelState)) ?? false,
            "the press let go as the claim landed was taken: the skills opened"
        );
        Assert.True(Journey.Shown(RewardTap) is not null, "the step's reward does not stand over the board");
        journey.Click(RewardTap);
        journey.Until("the reward to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
        journey.Until("the third step", () => IsBoardOnTop() && Board()?.mission?.Order == step + 1).Wait(0.6f);
        journey.Shot("board-ways-double-claim-after");
    }
}
