namespace Aldmere.Journeys;

/// <summary>
/// A level gained at the third chapter's first clear is shown by its card before the forge's tutorial, which that clear
/// brings, takes the result with its hand on Town. Two moments that could lose the card: the level-up asked for a
/// second time, as a first-clear card closed twice would ask, which finds the rise already taken by the card that
/// waits its turn; and a press on Town made over the last picture of the first-clear card, which goes by itself before
/// the press is read, falling on the level-up's Skills, which lies on Town. Either way the level-up stands whole its
/// time, nothing of the tutorial comes under it, and the tutorial's hand comes after it.
/// </summary>
internal static class LevelUpOwedJourney
{
    /// <summary>Game seconds that a card, or the tutorial's hand after it, may take to come.</summary>
    private const float CardSeconds = 60;

    /// <summary>Game seconds in which the first-clear reward has come in over the result, well before it goes.</summary>
    private const float RewardInSeconds = 1;

    /// <summary>Frames that the press is read after the picture that it was made over, as on a busy machine.</summary>
    private const int PicturesBehind = 2;

    public static void AskedTwice(Journey journey)
    {
        WinTheThirdChapter(journey);
        journey.Wait(RewardInSeconds);
        FrameOfTheResult().CheckLevelUpPopup();
        journey.Shot("asked-under-the-first-clear");
        InputFeed.Click(UICamera.ScreenPointOf(Journey.Shown(Routes.RewardTouch)!)!.Value);
        StandsBeforeTheTutorial(journey, "asked twice");
    }

    public static void PressAfterTheCardWent(Journey journey)
    {
        WinTheThirdChapter(journey);
        var lastPictureOfTheCard = Time.FrameCount;
        while (FirstChapterJourney.IsOpen<RewardFirstChapterState>())
        {
            lastPictureOfTheCard = Time.FrameCount;
            journey.Step();
        }

        journey.Until("the level-up's buttons", RewardCardsInTurnJourney.IsLevelUpWhole, CardSeconds);
        var wholeAt = Time.RealtimeSinceStartup;
        var town = StoryRoad.TownButton()!;
        InputFeed.MoveMouse(UICamera.ScreenPointOf(town.GameObject)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, lastPictureOfTheCard);
        journey.Step();
        InputFeed.MouseButton(Input.LeftButton, down: false, lastPictureOfTheCard);
        journey.Step();
        Assert.False(
            FirstChapterJourney.IsOpen<SkillPanelState>(),
            "a press on Town made over the first-clear reward opened the skills from the level-up that came after it"
        );
        StandsBeforeTheTutorial(journey, "pressed on Town as it came", wholeAt);
    }

    private static void WinTheThirdChapter(Journey journey)
    {
        RewardCardsInTurnJourney.WinOneShortOfTheLevel(journey);
        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, CardSeconds);
    }

    // The level-up comes whole and stands its time by itself with no tutorial under it, then the tutorial's hand comes.
    private static void StandsBeforeTheTutorial(Journey journey, string moment, float? shownWholeAt = null)
    {
        journey.Until($"the level-up, {moment}", IsUnderwayOrShown, CardSeconds);
        Assert.True(FirstChapterJourney.IsOpen<LevelUpPopupState>(), $"no level-up came, {moment}: the tutorial came");
        journey
            .Until("the level-up's buttons", RewardCardsInTurnJourney.IsLevelUpWhole, CardSeconds)
            .Shot($"level-up-{moment}");
        var wholeAt = shownWholeAt ?? Time.RealtimeSinceStartup;
        while (FirstChapterJourney.IsOpen<LevelUpPopupState>())
        {
            Assert.False(TutorialManager.Instance.IsPlaying(), $"a tutorial began under the level-up, {moment}");
            Assert.True(Time.RealtimeSinceStartup - wholeAt < CardSeconds, "the level-up did not go by itself");
            journey.Step();
        }

        var stood = Time.RealtimeSinceStartup - wholeAt;
        Assert.True(stood >= LevelUpPopupState.AutoCloseSeconds, $"the level-up stood whole {stood:0.0} s, {moment}");
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(),
            $"the result was left, {moment}"
        );
        journey.Until("the forge tutorial's hand on Town", () => TutorialManager.Instance.TutorialFocus is not null);
        journey.Shot($"tutorial-after-the-level-up-{moment}");
    }

    // The level-up has come, or the chapter's tutorial has taken the result in its place.
    private static bool IsUnderwayOrShown() =>
        FirstChapterJourney.IsOpen<LevelUpPopupState>() || TutorialManager.Instance.IsPlaying();

    private static VictoryBasicFrame FrameOfTheResult() => TowerAndDailyJourney.Find<VictoryBasicFrame>().First();
}
