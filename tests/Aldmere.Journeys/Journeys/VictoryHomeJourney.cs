namespace Aldmere.Journeys;

/// <summary>
/// A player who wants to go home after a chapter presses the result's Town at once, without waiting for it to settle:
/// the first frame it is drawn, over the last picture before the first-clear reward came in and read once the reward stands over it, double clicked at once after a touch there closed the first-clear reward that follows, and once the level-up, which
/// dims the result and its row of buttons while it stands, has been let go. Each press reaches the town, and no countdown carries the hero into the next chapter; what the result had still to
/// bring, a reward, a level-up or a tutorial pointing home, stays behind, and nothing of a tutorial shows over the
/// loading. A double click on the level-up's OK, which stands over the chapter map, closes the level-up alone. The first-clear reward takes a touch wherever it falls, over the chapter map and the next chapter too. Town pressed just as the countdown has asked for the next chapter goes home too, and so does Town pressed over the count's last second and read just after it ran out. A touch on the
/// screen while the result counts down keeps the hero there, for as long as the player stays.
/// </summary>
internal static class VictoryHomeJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int FirstChapter = FirstChapterJourney.FirstChapter;

    /// <summary>Game seconds that a pressed Town may take to bring the town's loading in.</summary>
    private const float LeaveSeconds = 10;

    /// <summary>Game seconds in which a popup over the result has come in whole, well before it closes by itself.</summary>
    private const float PopupShownSeconds = 0.5f;

    /// <summary>Game seconds past the countdown's whole length that the journey stays on a held result.</summary>
    private const float StaySlackSeconds = 5;

    /// <summary>When, in the result's chain, the player presses Town.</summary>
    private enum Moment
    {
        FirstFrame,
        DoubleClickedAfterFirstClearRewardTouchedThere,
        AfterLevelUp,
        AfterLevelUpDoubleClicked,
        OverThePictureBeforeTheFirstClearReward,
    }

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        // The first and third chapters' clears bring a level each, behind their first-clear rewards.
        Win(journey, FirstChapter);
        TouchTheRewardOverTheRow(journey, ChapterMapPlace);
        PressTown(journey, FirstChapter, Moment.AfterLevelUpDoubleClicked);
        Win(journey, FirstChapter + 1);
        PressTown(journey, FirstChapter + 1, Moment.OverThePictureBeforeTheFirstClearReward);
        Win(journey, FirstChapter + 2);
        TouchTheRewardOverTheRow(journey, NextChapterPlace);
        PressTown(journey, FirstChapter + 2, Moment.AfterLevelUp);
        Win(journey, FirstChapter + 3);
        PressTown(journey, FirstChapter + 3, Moment.DoubleClickedAfterFirstClearRewardTouchedThere);

        // The fifth chapter's first clear points home by a tutorial once its rewards are done: pressed before, Town
        // leaves them, and the tutorial with them.
        StoryRoad.Win(journey, Episode, FirstChapter + 4);
        PressTown(journey, FirstChapter + 4, Moment.FirstFrame);
        Win(journey, FirstChapter);
        PressTownAsTheCountEnds(journey);
        Win(journey, FirstChapter);
        PressTownJustAfterTheCountRanOut(journey);
        Win(journey, FirstChapter);
        StayOnTheResult(journey);
    }

    private static void Win(Journey journey, int chapter)
    {
        FirstChapterJourney.EnterToFight(journey, Episode, chapter);
        FirstChapterJourney.FightThrough(journey);
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
    }

    // Town is pressed where it is drawn, the moment it is drawn there, with nothing waited for: the press goes in as
    // a pointer's, and whatever stands over the button takes it if it can.
    private static void PressTown(Journey journey, int chapter, Moment moment)
    {
        var point = UntilTownDrawn(journey);
        int? seenFrame = null;
        switch (moment)
        {
            case Moment.OverThePictureBeforeTheFirstClearReward:
                seenFrame = UntilTheFirstClearRewardStandsOverTown(journey);
                break;
            case Moment.DoubleClickedAfterFirstClearRewardTouchedThere:
                TouchFirstClearRewardAsItShows(journey, point);
                InputFeed.Click(point);
                journey.Wait(DoubleClickGapSeconds);
                break;
            case Moment.AfterLevelUp:
                PressUnderTheLevelUp(journey);
                ClickTheLevelUpOk(journey);
                break;
            case Moment.AfterLevelUpDoubleClicked:
                PressUnderTheLevelUp(journey);
                DoubleClickTheLevelUpOk(journey);
                break;
        }

        journey.Shot($"town-pressed-{chapter}");
        var front = UIStateManager.Instance.TopScreen()?.GetType().Name;
        Console.WriteLine($"{journey.Name}: Town pressed on {chapter}'s result, {moment}, with {front} in front");
        InputFeed.MoveMouse(point);
        InputFeed.MouseButton(Input.LeftButton, down: true, seenFrame ?? Time.FrameCount);
        InputFeed.MouseButton(Input.LeftButton, down: false);
        UntilHome(journey, $"Town pressed on {chapter}'s result, {moment}");
    }

    // The level-up stands in front of the result and dims it whole, its row of buttons too: a press where the next
    // chapter lies under it, clear of the level-up's own buttons, presses nothing, and the hero stays on the result
    // until the level-up's OK lets the result come back.
    private static void PressUnderTheLevelUp(Journey journey)
    {
        journey.Until("the level-up", IsOpen<LevelUpPopupState>, 60).Wait(PopupShownSeconds);
        var next = ButtonAt(NextChapterPlace)!;
        journey.Shot("next-chapter-under-the-level-up");
        Assert.False(
            UICamera.IsReachable(next.GameObject),
            "the result's next chapter takes a press over the level-up"
        );
        InputFeed.Click(UICamera.ScreenPointOf(next.GameObject)!.Value);
        journey.Wait(ButtonActSeconds);
        Assert.True(
            IsOpen<LevelUpPopupState>()
                && GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>()
                && !IsLoadingShown(),
            "a press where the next chapter lies under the level-up left the level-up or the result"
        );
    }

    private static void ClickTheLevelUpOk(Journey journey)
    {
        journey.Click("the level-up's OK", () => LevelUpOk()?.GameObject);
        journey.Until("the level-up to close", () => !IsOpen<LevelUpPopupState>(), 60);
    }

    // The level-up's OK stands over the result's chapter map. A double click on it closes the level-up with its first
    // click; the second, a moment later, falls where the chapter map now lies and is the OK's all the same: it presses
    // nothing, the result stays in front, and its count to the next chapter is not stopped as a touch would stop it.
    private static void DoubleClickTheLevelUpOk(Journey journey)
    {
        journey.Until("the level-up's OK", () => LevelUpOk() is { } ok && UICamera.IsReachable(ok.GameObject));
        var point = UICamera.ScreenPointOf(LevelUpOk()!.GameObject)!.Value;
        InputFeed.Click(point);
        journey.Until("the level-up to close on the first click", () => !IsOpen<LevelUpPopupState>(), OneTouchSeconds);
        var chapterMap = ButtonAt(ChapterMapPlace)!;
        Assert.True(
            UICamera.Raycast(point).Target?.Transform.IsChildOf(chapterMap.Transform) == true,
            "the level-up's OK does not stand over the result's chapter map"
        );
        journey.Wait(DoubleClickGapSeconds);
        InputFeed.Click(point);
        journey.Wait(ButtonActSeconds).Shot("level-up-ok-double-clicked");
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>()
                && UIStateManager.Instance.TopScreen() is DungeonUI_ResultSucceed
                && !IsLoadingShown(),
            $"the second click of a double click on the level-up's OK pressed the chapter map under it: "
                + $"{UIStateManager.Instance.TopScreen()?.GetType().Name} in front"
        );
        Assert.False(BasicFrame()!.IsStaying, "the second click on the level-up's OK kept the hero on the result");
    }

    private static VButton? LevelUpOk() => EngineObject.FindObjectOfType<LevelUpButtonFrame>()?.Confirm;

    /// <summary>Game seconds from a double click's first click to its second, as a player's hand makes them.</summary>
    private const float DoubleClickGapSeconds = 0.12f;

    // A result left alone counts down to the next chapter and asks for it by itself. The answer takes a moment, as a
    // busy machine's server does; a press on Town in the frame after the count has asked, while the result still
    // stands, keeps the hero from the chapter asked for, as a touch on the result does, whether it lands on Town or on
    // the wait for the answer; Town then goes home.
    private static void PressTownAsTheCountEnds(Journey journey)
    {
        const string what = "Town pressed as the count to the next chapter ended";
        var point = UntilTownDrawn(journey);
        var frame = BasicFrame()!;
        journey.Until("the countdown to the next chapter", () => frame.CurrentCount > 0, 60);
        WireClient.AddedLatency = SlowAnswer;
        journey.Until("the countdown's end", () => frame.CurrentCount == 0, 60).Shot("town-pressed-as-the-count-ends");
        InputFeed.Click(point);
        journey.Wait(AnswerSettleSeconds);
        WireClient.AddedLatency = TimeSpan.Zero;
        if (GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>())
        {
            journey.Shot("kept-on-the-result");
            Assert.False(IsCountdownShown(), "the countdown came back after the press");
            InputFeed.Click(UntilTownDrawn(journey));
        }

        UntilHome(journey, what);
    }

    // The player reads the count's last second and reaches for Town; the press is read a moment after the count has
    // run out, as a busy machine reads it, while the server answers at once. It goes home: the count does not carry
    // the hero into the next chapter before a press made over its last picture has been read.
    private static void PressTownJustAfterTheCountRanOut(Journey journey)
    {
        const string what = "Town pressed over the count's last second, read just after it ran out";
        var point = UntilTownDrawn(journey);
        var frame = BasicFrame()!;
        journey.Until(
            "the count's last frame",
            () => frame.CurrentCount > 0 && frame.NextCount - frame.CurrentCount <= journey.FrameSeconds,
            60
        );
        journey.Shot("count-about-to-run-out");
        for (var late = 0; late < FramesThePressIsLate; late++)
            journey.Step();

        InputFeed.Click(point);
        UntilHome(journey, what);
    }

    /// <summary>Frames after the count has run out before the press on Town is read.</summary>
    private const int FramesThePressIsLate = 2;

    /// <summary>How late the server's answers come while the count ends.</summary>
    private static readonly TimeSpan SlowAnswer = TimeSpan.FromMilliseconds(200);

    /// <summary>Game seconds in which the late answer to the count's entry has come and been dealt with.</summary>
    private const float AnswerSettleSeconds = 1;

    // The first-clear reward says that a touch anywhere goes on: one touch in the first frame after its text is
    // drawn, while its rewards are still coming in, closes it at once, and the result behind it hears nothing of it.
    // The touch falls where Town lies under it, and the player double clicks Town at once after it: he goes home, the
    // touch's next press alone being the reward's.
    private static void TouchFirstClearRewardAsItShows(Journey journey, Vector2 touch)
    {
        journey.Until("the first-clear reward", IsOpen<RewardFirstChapterState>, 60);
        journey.Until("the first-clear reward's text to be drawn", IsFirstClearTextDrawn, PopupShownSeconds);
        journey.Shot("first-clear-reward-first-frame");
        var result = BasicFrame()!;
        InputFeed.Click(touch);
        journey.Until(
            "the first-clear reward to close on one touch",
            () => !IsOpen<RewardFirstChapterState>(),
            OneTouchSeconds
        );
        Assert.False(result.IsStaying, "the touch on the first-clear reward kept the hero on the result behind it");
    }

    // The player presses Town over the last picture before the first-clear reward came in over it, and a busy machine
    // reads the press only once the reward stands whole: the press is for the Town that the player saw, and goes
    // home; the reward, which he had not seen, takes nothing of it. Gives the frame of that picture.
    private static int UntilTheFirstClearRewardStandsOverTown(Journey journey)
    {
        journey.Until("the first-clear reward", IsOpen<RewardFirstChapterState>, 60);
        journey.Until("the first-clear reward's text to be drawn", IsFirstClearTextDrawn, PopupShownSeconds);
        var card = EngineObject.FindObjectOfType<CommonRewardEffect>()!.GetComponent<Panel>()!;
        return card.ShownSinceFrame - 1;
    }

    /// <summary>Where the result's chapter map and next chapter lie in its row of buttons.</summary>
    internal const int ChapterMapPlace = 1;

    private const int NextChapterPlace = 3;

    /// <summary>Game seconds in which a button pressed by a touch would have begun to leave the result.</summary>
    private const float ButtonActSeconds = 1;

    // The first-clear reward says that a touch anywhere goes on, and it covers the result's row: a touch that falls
    // where the chapter map or the next chapter lies under it closes the reward alone. The row stays dimmed under
    // the reward, and the hero stays on the result, with no chapter map and no next chapter begun.
    private static void TouchTheRewardOverTheRow(Journey journey, int place)
    {
        var button = UntilButtonDrawn(journey, place);
        journey.Until("the first-clear reward", IsOpen<RewardFirstChapterState>, 60).Wait(PopupShownSeconds);
        var name = button.GetComponentInChildren<Label>()?.Text;
        journey.Shot($"first-clear-reward-over-{place}");
        Assert.False(
            UICamera.IsReachable(button.GameObject),
            $"the result's {name} can be pressed over the first-clear reward"
        );
        InputFeed.Click(UICamera.ScreenPointOf(button.GameObject)!.Value);
        journey.Until(
            $"the first-clear reward to close on one touch where {name} lies under it",
            () => !IsOpen<RewardFirstChapterState>(),
            OneTouchSeconds
        );
        journey.Wait(ButtonActSeconds);
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>() && !IsLoadingShown(),
            $"the touch that closed the first-clear reward pressed {name} under it too"
        );
    }

    /// <summary>Waits for the first frame that draws the result's button at that place, and gives it.</summary>
    private static VButton UntilButtonDrawn(Journey journey, int place)
    {
        journey.Until(
            $"the result's button {place} to be drawn",
            () => ButtonAt(place) is { } shown && IsDrawn(shown),
            60
        );
        return ButtonAt(place)!;
    }

    internal static VButton? ButtonAt(int place) =>
        BasicFrame()?.ButtonFrame is { } row && place < row.Buttons.Length ? row.Buttons[place] : null;

    /// <summary>Game seconds in which a touch's press and release have gone in and the touched popup has gone.</summary>
    private const float OneTouchSeconds = 0.1f;

    private static bool IsFirstClearTextDrawn() =>
        EngineObject.FindObjectOfType<CommonRewardEffect>()?.LabelTitle is { IsVisible: true };

    /// <summary>Waits for the first frame that draws the result's Town, and tells where it is drawn.</summary>
    private static Vector2 UntilTownDrawn(Journey journey)
    {
        journey.Until("the result's Town to be drawn", () => StoryRoad.TownButton() is { } town && IsDrawn(town), 60);
        return UICamera.ScreenPointOf(StoryRoad.TownButton()!.GameObject)!.Value;
    }

    // The town's loading comes within moments of the press: neither the next chapter nor a result left standing. The
    // popups that the result was showing close with it and bring nothing after them: no tutorial points over the
    // loading at the button that was pressed.
    private static void UntilHome(Journey journey, string what)
    {
        journey.Until(
            $"{what}: the way home",
            () =>
            {
                AssertNoFocusOverLoading(journey, what);
                return IsGoingHome() || GameStateManager.Instance.IsCurrentState<DungeonState_Running>();
            },
            LeaveSeconds
        );
        if (!IsGoingHome())
            throw new JourneyFailure($"{journey.Name}: {what} started the next chapter");

        journey.Until(
            $"{what}: the town",
            () =>
            {
                AssertNoFocusOverLoading(journey, what);
                return GameStateManager.Instance.IsCurrentState<TownState_Running>() && !IsLoadingShown();
            },
            LeaveSeconds
        );
        journey.ToTown();
    }

    /// <summary>A tutorial's cover, ring or hand drawn while the loading screen stands fails the journey.</summary>
    private static void AssertNoFocusOverLoading(Journey journey, string what)
    {
        if (!IsLoadingShown())
            return;

        var focus = EngineObject
            .FindObjectsOfType<TutorialFocusPanel>()
            .FirstOrDefault(panel => panel.GameObject.ActiveInHierarchy);
        if (focus is null)
            return;

        journey.Shot("focus-over-loading");
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState?.GetType().Name ?? "a tutorial";
        throw new JourneyFailure($"{journey.Name}: {what}: {page} points over the loading screen");
    }

    private static bool IsLoadingShown() =>
        UIManager.IsValid() && UIManager.Instance.LoadingModule.OrNull() is not null;

    private static bool IsGoingHome() =>
        GameStateManager.Instance.IsCurrentState<TownState_Ready>()
        || GameStateManager.Instance.IsCurrentState<TownState_Running>();

    // The result counts down to the next chapter and says that a touch stays; the touch holds it, the count goes no
    // further however long the player reads, and Town still goes home after.
    private static void StayOnTheResult(Journey journey)
    {
        UntilTownDrawn(journey);
        journey.Until("the countdown to the next chapter", IsCountdownShown, 60).Shot("countdown");
        var frame = BasicFrame()!;
        InputFeed.Click(StayPoint());
        journey.Wait(frame.NextCount + StaySlackSeconds).Shot("stayed");
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(),
            "the touch to stay left the result"
        );
        Assert.False(IsCountdownShown(), "the countdown still shows after the touch to stay");
        Assert.Equal(0, frame.CurrentCount);
        InputFeed.Click(UntilTownDrawn(journey));
        UntilHome(journey, "Town pressed on a held result");
    }

    // A touch on the open screen, away from the buttons: the left of the screen, where the hero stands.
    private static Vector2 StayPoint()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        return new(width * 0.2f, height * 0.5f);
    }

    private static bool IsDrawn(VButton button) =>
        button.GameObject.ActiveInHierarchy && button.GetComponentsInChildren<Widget>().Any(widget => widget.IsVisible);

    private static bool IsCountdownShown() => BasicFrame()?.GoAutoNextChapter is { ActiveInHierarchy: true };

    private static VictoryBasicFrame? BasicFrame() =>
        TowerAndDailyJourney.Find<VictoryBasicFrame>().FirstOrDefault(frame => frame.GameObject.ActiveInHierarchy);

    private static bool IsOpen<T>()
        where T : UIState => FirstChapterJourney.IsOpen<T>();
}
