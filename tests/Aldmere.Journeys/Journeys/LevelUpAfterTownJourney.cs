namespace Aldmere.Journeys;

/// <summary>
/// On a machine starved of time, a player presses the result's Town while the first-clear reward stands over it: the
/// press closes the reward, as a touch anywhere on it does, and the level-up that the clear brought still comes after
/// it, whole with its Skills and OK, and stands until it goes.
/// </summary>
internal static class LevelUpAfterTownJourney
{
    private const int LevelBefore = RewardCardsInTurnJourney.LevelBefore;

    /// <summary>A frame of a machine that draws one picture a second.</summary>
    private const float StarvedFrameSeconds = 1;

    /// <summary>Game seconds that the first-clear reward and the level-up may take to come and go.</summary>
    private const float PopupSeconds = 60;

    /// <summary>Game seconds in which the first-clear reward has come in over the result, well before it goes.</summary>
    private const float RewardInSeconds = 4;

    /// <summary>How many frames behind the picture it was made over a starved machine reads a press.</summary>
    private const int PicturesBehind = 2;

    public static void Play(Journey journey)
    {
        RewardCardsInTurnJourney.WinOneShortOfTheLevel(journey);
        journey.FrameSeconds = StarvedFrameSeconds;
        try
        {
            journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, PopupSeconds);
            journey.Wait(RewardInSeconds);
            PressTownUnderTheReward(journey);
            journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, PopupSeconds);
            journey.Until("the level-up's buttons", RewardCardsInTurnJourney.IsLevelUpWhole, PopupSeconds);
            journey.Shot("level-up-after-town");
            Assert.Equal(LevelBefore + 1, VData.Instance.UserData.GetActor().level);
            var whole = Time.RealtimeSinceStartup;
            journey.Until("the level-up to go by itself", () => !FirstChapterJourney.IsOpen<LevelUpPopupState>());
            var stood = Time.RealtimeSinceStartup - whole;
            Assert.True(
                stood >= LevelUpPopupState.AutoCloseSeconds,
                $"the level-up after a press on Town stood whole {stood:0.#} s of the clock, short of its time"
            );
        }
        finally
        {
            journey.FrameSeconds = Journey.StepSeconds;
        }
    }

    // Town lies under the reward; the press is read a frame after the picture it was made over, as a busy machine reads it.
    private static void PressTownUnderTheReward(Journey journey)
    {
        journey.Shot("first-clear-over-town");
        var town = StoryRoad.TownButton()!;
        InputFeed.MoveMouse(UICamera.ScreenPointOf(town.GameObject)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, Time.FrameCount - PicturesBehind);
        journey.Step();
        InputFeed.MouseButton(Input.LeftButton, down: false, Time.FrameCount - PicturesBehind);
        journey.Until("the first-clear reward to go", () => !FirstChapterJourney.IsOpen<RewardFirstChapterState>());
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(),
            "the press on Town under the first-clear reward left the result"
        );
    }
}
