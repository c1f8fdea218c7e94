namespace Aldmere.Journeys;

/// <summary>
/// A machine starved of time, whose frames last a second each, shows a chapter's level-up: the card comes with its
/// Skills and OK a second of the clock after it, not after as many long frames as the game's second takes, and stands
/// whole for its time. Once it goes by itself, a press that the player made over its last picture, read only after it
/// went, falls on nothing: Town, which lay under the card's Skills and where the tutorial that was due points once
/// the card has gone, is not pressed.
/// </summary>
internal static class LevelUpStarvedJourney
{
    // The third chapter's clear brings its hero, a breath short of level 3, the level-up after its first-clear reward.
    private const int LevelBefore = RewardCardsInTurnJourney.LevelBefore;

    /// <summary>A frame of a machine that draws one picture a second: three times the longest that a frame counts for.</summary>
    private const float StarvedFrameSeconds = 1;

    /// <summary>Game seconds that the first-clear reward and the level-up may take to come and go.</summary>
    private const float PopupSeconds = 60;

    /// <summary>Game seconds in which a pressed Town would have begun to leave the result.</summary>
    private const float ButtonActSeconds = 3;

    public static void Play(Journey journey)
    {
        RewardCardsInTurnJourney.WinOneShortOfTheLevel(journey);
        journey.FrameSeconds = StarvedFrameSeconds;
        try
        {
            journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, PopupSeconds);
            journey.Until("the first-clear reward to go", () => !FirstChapterJourney.IsOpen<RewardFirstChapterState>());
            UntilTheCardWhole(journey);
            PressOverTheLastPicture(journey);
        }
        finally
        {
            journey.FrameSeconds = Journey.StepSeconds;
        }
    }

    // The buttons come a second of the clock after the card's first picture, in the frame that follows at the latest.
    private static void UntilTheCardWhole(Journey journey)
    {
        journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, PopupSeconds);
        var opened = Time.RealtimeSinceStartup;
        journey.Until("the level-up's buttons", RewardCardsInTurnJourney.IsLevelUpWhole, PopupSeconds);
        var waited = Time.RealtimeSinceStartup - opened;
        journey.Shot("level-up-starved");
        Assert.True(
            waited <= LevelUpButtonFrame.RevealSeconds + StarvedFrameSeconds,
            $"the starved level-up stood {waited:0.#} s of the clock without its Skills and OK"
        );
        Assert.Equal(LevelBefore + 1, VData.Instance.UserData.GetActor().level);
    }

    // The card goes by itself; the press made over the picture before, when it still stood, is read in the next frame.
    private static void PressOverTheLastPicture(Journey journey)
    {
        var whole = Time.RealtimeSinceStartup;
        journey.Until("the level-up to go by itself", () => !FirstChapterJourney.IsOpen<LevelUpPopupState>());
        var stood = Time.RealtimeSinceStartup - whole;
        Assert.True(
            stood >= LevelUpPopupState.AutoCloseSeconds,
            $"the starved level-up stood whole {stood:0.#} s of the clock, short of its time"
        );

        // The tutorial that was due comes once the card has gone, and points at Town, which lay under the card's Skills.
        journey.Until(
            "the tutorial's hand on Town",
            () => StoryRoad.TownButton() is { } town && UICamera.IsReachable(town.GameObject)
        );
        var lastPictureOfTheCard = Time.FrameCount - 1;
        journey.Shot("level-up-gone");
        InputFeed.MoveMouse(UICamera.ScreenPointOf(StoryRoad.TownButton()!.GameObject)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, lastPictureOfTheCard);
        InputFeed.MouseButton(Input.LeftButton, down: false, lastPictureOfTheCard);
        journey.Wait(ButtonActSeconds).Shot("level-up-gone-press-over-it");
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>()
                && UIStateManager.Instance.TopScreen() is DungeonUI_ResultSucceed
                && !LoadingCover.IsLoadingShown(),
            "a press made over the level-up's last picture pressed Town under it once the level-up had gone by itself: "
                + $"{GameStateManager.Instance.GetCurrentState()?.GetType().Name} now"
        );
    }
}
