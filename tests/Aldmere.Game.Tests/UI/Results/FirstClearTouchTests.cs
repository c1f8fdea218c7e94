using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere.Tests;

/// <summary>
/// The first-clear reward over a result, from the game's own template, touched through the pointer as a player
/// touches it: it says that a touch anywhere goes on, so the first touch after its text shows closes it, whatever
/// the frames' length and however far its rewards have come in, and nothing behind it hears that touch.
/// </summary>
public sealed class FirstClearTouchTests : BuiltContent
{
    private const int UILayer = 15;
    private const int GoldReward = 500;

    /// <summary>A frame of a game that runs slowly, as long as a measured frame may count for.</summary>
    private const float LongFrame = Time.MaximumDeltaTime;

    /// <summary>Game seconds in which a touched popup has gone: the press, the release and the removal.</summary>
    private const int FramesToClose = 3;

    private readonly UIState_Base screen;
    private readonly VButton behind;
    private int chained;
    private int behindClicks;

    public FirstClearTouchTests()
    {
        var root = AddUIRoot();
        var view = UIRoot.Create(UILayer);
        view.Transform.SetParent(root.Transform, keepWorldPose: false);
        var panel = root.PanelVell2;
        panel.SetParent(view.Transform, keepWorldPose: false);
        panel.GameObject.Layer = UILayer;

        behind = Behind(view.Transform);
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
        VictoryStateManager.Instance.BasicVictoryInfo = new CBasicVictoryInfo
        {
            VictoryType = VictoryType.Chapter,
            FirstRewardListData = new CRewardList
            {
                m_route = RewardRoute.ChapterFirstClear,
                m_lstReward =
                [
                    new CRewardData(eREWARD_TYPE.GOLD, 0, GoldReward, false),
                    new CRewardData(eREWARD_TYPE.RUBY, 0, 10, false),
                ],
            },
        };
    }

    /// <summary>When the touch comes: frames of the game's pace or long ones, and frames after the text showed.</summary>
    public static TheoryData<float, int> Moments =>
        new()
        {
            { 1 / 60f, 0 },
            { LongFrame, 0 },
            { 1 / 60f, 60 },
            { LongFrame, 6 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheFirstTouchAfterTheTextShowsClosesTheCardAndReachesNothingBehindIt(float frame, int framesAfter)
    {
        var card = Open();
        var shownAt = UntilTextShows(card, frame);
        for (var wait = 0; wait < framesAfter; wait++)
            EngineLoop.Step(frame);

        var isOpening = card.RewardFirstChapterEffect!.FxManager!.IsAnimation;
        var point = UICamera.ScreenPointOf(card.RewardFirstChapterEffect.GameObject)!.Value;
        InputFeed.Click(point);
        for (var step = 0; step < FramesToClose; step++)
            EngineLoop.Step(frame);

        var summary = $"touched {framesAfter} frames of {frame:0.000} s after the text showed at {shownAt:0.00} s";
        Assert.True(framesAfter > 0 || isOpening, $"{summary}: the rewards had already come in");
        Assert.True(screen.Popup is null, $"{summary}: the card is still open");
        Assert.Equal((1, 0, false), (chained, behindClicks, screen.IsLockClosePopup));
    }

    /// <summary>
    /// Touches read just after the card has gone by itself: the length of the frames, and the picture that each was
    /// made over, counted from the frame in which the card went. A touch made over the picture before, the last that
    /// showed the card, as a window that lags a picture behind reads it, was aimed at the card; one made over the
    /// picture without it, at the result, however long the frames. A spend asked after the card's for older pictures,
    /// as of a popup that went earlier, leaves the card's pictures spent.
    /// </summary>
    public static TheoryData<float, int, bool, bool> TouchesAfterTheCardWent =>
        new()
        {
            { 1 / 60f, -1, false, false },
            { 1 / 60f, 0, true, false },
            { SlowFrame, -1, false, false },
            { SlowFrame, 0, true, false },
            { 1 / 60f, -1, false, true },
        };

    [Theory]
    [MemberData(nameof(TouchesAfterTheCardWent))]
    public void ATouchMadeOverThePictureOfTheCardReachesNothingAsItGoesByItself(
        float frame,
        int seen,
        bool reaches,
        bool olderSpend
    )
    {
        Open();
        var start = Time.RealtimeSinceStartup;
        while (screen.Popup is not null)
        {
            EngineLoop.Step(frame);
            Assert.True(Time.RealtimeSinceStartup - start < MostStarvedSeconds, "the card did not go by itself");
        }

        if (olderSpend)
            UICamera.SpendPressesMadeOver(Time.FrameCount - OlderPictures);

        InputFeed.MoveMouse(UICamera.ScreenPointOf(behind.GameObject)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, seenFrame: Time.FrameCount + seen);
        InputFeed.MouseButton(Input.LeftButton, down: false);
        for (var step = 0; step < FramesToClose; step++)
            EngineLoop.Step(frame);

        var summary = $"touched over the picture {seen} frames from the card's going, in frames of {frame:0.000} s";
        Assert.True(reaches == (behindClicks == 1), $"{summary}: the button behind heard {behindClicks} touches");
    }

    /// <summary>
    /// The card spends the presses made over its pictures once, as it goes by itself, and no other: a touch made over
    /// a picture that shows it, read a few pictures late as a lagging window reads it, still closes it while it stands,
    /// and one made over a picture without it, after it went, reaches the result however late it is read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATouchReadLateIsSpentOnlyWhenMadeOverTheCardsPictureAsItWent(bool afterItWent)
    {
        var card = Open();
        UntilTextShows(card, 1 / 60f);
        while (afterItWent && screen.Popup is not null)
            EngineLoop.Step(1 / 60f);

        for (var step = 0; step < FramesAfterward; step++)
            EngineLoop.Step(1 / 60f);

        var target = afterItWent ? behind.GameObject : card.RewardFirstChapterEffect!.GameObject;
        InputFeed.MoveMouse(UICamera.ScreenPointOf(target)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, seenFrame: Time.FrameCount - PicturesLate);
        InputFeed.MouseButton(Input.LeftButton, down: false);
        for (var step = 0; step < FramesToClose; step++)
            EngineLoop.Step(1 / 60f);

        var when = afterItWent ? "after the card went by itself" : "while the card stood";
        Assert.True(
            afterItWent ? behindClicks == 1 : screen.Popup is null,
            $"a touch made {PicturesLate} pictures before it was read, {when}, was spent"
        );
    }

    /// <summary>
    /// A press made on the result over the last picture before the card came, read only once the card stands whole, as
    /// a busy machine reads it, is the result's: the button that the player saw and pressed takes it, and the card,
    /// which he had not seen, stays for him to read. A press made over a picture that shows the card is the card's.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void APressMadeBeforeTheCardCameIsTheResults(int picturesFromTheCard, bool reachesTheResult)
    {
        var card = Open();
        var cardFirstShown = card.RewardFirstChapterEffect!.GetComponent<Panel>()!.ShownSinceFrame;
        UntilTextShows(card, 1 / 60f);
        for (var step = 0; step < FramesAfterward; step++)
            EngineLoop.Step(1 / 60f);

        InputFeed.MoveMouse(UICamera.ScreenPointOf(behind.GameObject)!.Value);
        InputFeed.MouseButton(Input.LeftButton, down: true, seenFrame: cardFirstShown + picturesFromTheCard);
        InputFeed.MouseButton(Input.LeftButton, down: false);
        for (var step = 0; step < FramesToClose; step++)
            EngineLoop.Step(1 / 60f);

        var summary = $"a press made {picturesFromTheCard} pictures from the card's first";
        Assert.Equal((reachesTheResult ? 1 : 0, !reachesTheResult), (behindClicks, screen.Popup is null));
        Assert.True(card.RewardFirstChapterEffect is null == !reachesTheResult, $"{summary}: the card's view is wrong");
    }

    /// <summary>Frames that pass before the touch: more than the touch is read late, so that it is made after them.</summary>
    private const int FramesAfterward = 6;

    /// <summary>How many pictures before it is read a late touch was made over.</summary>
    private const int PicturesLate = 3;

    /// <summary>
    /// Two quick touches made over the last picture of the card, as a player taps twice on seeing it, are read one
    /// after the other as the card goes by itself: both were the card's, since each keeps the picture that it was made
    /// over rather than the one it is read in, and neither reaches the result.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void TwoTouchesMadeOverTheCardsLastPictureReachNothingAsTheCardGoes(float frame)
    {
        var framesShown = FramesUntilTheCardGoes(frame);
        Open();
        for (var step = 1; step < framesShown; step++)
            EngineLoop.Step(frame);

        Assert.NotNull(screen.Popup);
        var point = UICamera.ScreenPointOf(behind.GameObject)!.Value;
        InputFeed.Click(point);
        InputFeed.Click(point);
        for (var step = 0; step < 2 * FramesToClose; step++)
            EngineLoop.Step(frame);

        Assert.True(screen.Popup is null, "the card did not go");
        Assert.True(
            behindClicks == 0,
            $"a touch made over the card's last picture, in frames of {frame:0.000} s, reached the result"
        );
    }

    // Frames in which a card stands, from its opening to the frame that it goes by itself.
    private int FramesUntilTheCardGoes(float frame)
    {
        Open();
        var frames = 0;
        for (; screen.Popup is not null; frames++)
        {
            EngineLoop.Step(frame);
            Assert.True(frames * frame < MostStarvedSeconds, "the card did not go by itself");
        }

        return frames;
    }

    /// <summary>How many pictures before the card's going an older spend reaches to.</summary>
    private const int OlderPictures = 10;

    /// <summary>The clock's seconds that one frame of a machine drawing a frame a second takes.</summary>
    private const float SlowFrame = 1;

    /// <summary>The clock's seconds that the card stands whole before it goes by itself.</summary>
    private const float CardSeconds = 5;

    /// <summary>
    /// On a starved machine the frame that brings the card in, loading its pictures, lasts seconds of the clock, and
    /// each later frame a second of the clock for a third of a second of the game's, in which its rewards burst in:
    /// the card still goes only once every reward has come in and has stood its five seconds so, and then by itself.
    /// </summary>
    [Fact]
    public void OnAStarvedMachineTheCardGoesOnlyOnceEveryRewardHasBeenSeen()
    {
        var card = Open();
        var slots = card.RewardFirstChapterEffect!.FxManager!.SlotList!;
        ((ManualClock)Time.Clock).Advance(LoadingSeconds);
        var opened = Time.RealtimeSinceStartup;
        float? allInAt = null;
        while (screen.Popup is not null)
        {
            ((ManualClock)Time.Clock).Advance(SlowFrame);
            EngineLoop.Step();
            Assert.True(Time.RealtimeSinceStartup - opened < MostStarvedSeconds, "the card did not go by itself");
            if (allInAt is null && screen.Popup is not null && slots.TrueForAll(slot => slot.GameObject.ActiveSelf))
                allInAt = Time.RealtimeSinceStartup;
        }

        Assert.True(allInAt is not null, "the card went before all its rewards had come in");
        var stood = Time.RealtimeSinceStartup - allInAt.Value;
        Assert.True(
            stood >= CardSeconds,
            $"the card went {stood:0.0} s after its rewards had come in, not {CardSeconds} s"
        );
    }

    /// <summary>The clock's seconds that a starved machine takes over the frame that brings the card in.</summary>
    private const float LoadingSeconds = 4;

    /// <summary>The clock's seconds within which the card goes by itself, however starved the machine.</summary>
    private const float MostStarvedSeconds = 30;

    // Its timer may take it away while its rewards still come in, as a card of many rewards does: the screen's back
    // key is not left locked behind it.
    [Fact]
    public void ACardThatGoesBeforeItsRewardsHaveComeInLeavesTheBackKeyWorking()
    {
        var card = Open();
        UntilTextShows(card, 1 / 60f);
        Assert.True(screen.IsLockClosePopup, "the card does not hold the back key while its rewards come in");

        card.SelfRemove();
        Frames(2);

        Assert.Equal((null, false), (screen.Popup, screen.IsLockClosePopup));
    }

    private RewardFirstChapterState Open()
    {
        screen.AddPopup(typeof(RewardFirstChapterState), (Method.FunctionVoid)(() => chained++));
        Frames(1);
        var card = (RewardFirstChapterState)screen.Popup!;
        card.RewardFirstChapterEffect!.GameObject.SetLayerRecursively(UILayer);
        return card;
    }

    /// <summary>Steps frames of this length until the card's text is drawn, and tells the game time it took.</summary>
    private static float UntilTextShows(RewardFirstChapterState card, float frame)
    {
        var title = card.RewardFirstChapterEffect!.LabelTitle!;
        var start = Time.Scaled;
        while (!title.IsVisible)
        {
            EngineLoop.Step(frame);
            Assert.True(Time.Scaled - start < 1, "the card's text never showed");
        }

        return Time.Scaled - start;
    }

    /// <summary>A button over the whole window on a panel under the card's, as the result's are.</summary>
    private VButton Behind(Transform parent)
    {
        var panel = new GameObject("Result", parent).AddComponent<Panel>();
        panel.GameObject.Layer = UILayer;
        var sprite = new GameObject("ResultTouch", panel.Transform).AddComponent<Sprite>();
        sprite.GameObject.Layer = UILayer;
        sprite.Width = 4000;
        sprite.Height = 4000;
        sprite.SpriteName = "white";
        WidgetTools.AddWidgetCollider(sprite.GameObject);
        var button = sprite.GameObject.AddComponent<VButton>();
        button.SetCallback(() => behindClicks++);
        return button;
    }
}
