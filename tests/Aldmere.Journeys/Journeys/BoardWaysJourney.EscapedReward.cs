namespace Aldmere.Journeys;

// The next step's way, pressed while the step's reward leaves.
internal static partial class BoardWaysJourney
{
    /// <summary>
    /// One Escape lets the step's reward go, and a double click on the third step's "Go to Skills" made at once, while
    /// the reward still fades out over the board, is the board's: its first press opens the skills, and its second
    /// reaches nothing there. The skills' back arrow brings the board back on the third step.
    /// </summary>
    private static void GoAtOnceAsTheRewardLeaves(Journey journey)
    {
        var place = UICamera.ScreenPointOf(Journey.Shown(GoTo)!)!.Value;
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(journey.FrameSeconds);
        Assert.True(
            EngineObject.FindObjectOfType<MailToItemEffect>() is { IsLetGo: true },
            "the step's reward was not fading out as the board was pressed"
        );
        InputFeed.Click(place);
        journey.Until(
            "the skills from the press made as the step's reward left",
            () => UIStateManager.Instance.TopScreen() is SkillPanelState,
            OpeningSeconds
        );
        journey.Wait(Journey.DoubleClickGapSeconds);
        InputFeed.Click(place);
        journey.Wait(OpeningSeconds).Shot("board-ways-escaped-reward-skills");
        Assert.True(
            UIStateManager.Instance.TopScreen() is SkillPanelState,
            $"the second press left {UIStateManager.Instance.TopScreen()?.GetType().Name} on top of the skills"
        );
        Assert.Empty(EngineObject.FindObjectsOfType<MailToItemEffect>());
        journey.Click(Back);
    }
}
