namespace Aldmere.Tests;

/// <summary>
/// The story talk from the game's own dialogue window, pressed by the pointer: every press of Next counts once, also
/// while a talker who leaves after a line fades out and while one comes in.
/// </summary>
public sealed class TalkNextPressTests : DrawnTalkTest
{
    private const int FirstLine = 1;
    private const int SecondLine = 2;
    private const int LastLine = 3;
    private const int ComesIn = 1;
    private const int GoesOut = 3;
    private const int LeftSpeaks = 1;
    private const int FirstLineText = 600900021;
    private const int SecondLineText = 600900022;
    private const int LastLineText = 600900023;
    private const string FirstLineWords = "Good morning.";
    private const string LastLineWords = "And so she went.";

    public TalkNextPressTests()
    {
        Fill(
            LanguageDataManager.Instance,
            new { id = FirstLineText, english = FirstLineWords },
            new { id = SecondLineText, english = "I must be off. Good luck on the road." },
            new { id = LastLineText, english = LastLineWords }
        );
        Fill(
            QuestDialogDataManager.Instance,
            Line(FirstLine, SecondLine, FirstLineText, ComesIn),
            Line(SecondLine, LastLine, SecondLineText, GoesOut),
            Line(LastLine, 0, LastLineText, ComesIn)
        );
    }

    /// <summary>
    /// A speaker who leaves after her line stands beside it, portrait and name, for as long as it is read; its Next
    /// takes her out, and the next line's words come only once she has gone. A second press
    /// while she leaves, as of a double click, shows that line whole once it comes and passes nothing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ASpeakerWhoLeavesAfterHerLineStaysWhileItIsReadAndGoesOnItsNext(int presses)
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        var portrait = window.LeftChar!;
        var plate = window.TextBox!.Plate(left: true)!;
        UntilWritten(window);
        PressNext(window);
        RunUntil(() => talk.TalkText?.id == SecondLine, LineSeconds);
        UntilWritten(window);
        EngineLoop.Run(LineSeconds);

        Assert.True(
            portrait.IsAppear && portrait.Img!.IsVisible,
            "the speaker left while her line was still to be read"
        );
        Assert.True(plate.Name!.IsVisible, "her name left while her line was still to be read");

        PressNext(window);
        EngineLoop.Run(Frame * 2);
        Assert.True(portrait.GameObject.ActiveSelf, "the speaker was gone before the test looked");
        for (var press = 1; press < presses; press++)
            PressNext(window);

        var isGoneFirst = false;
        for (var waited = 0f; waited < LineSeconds && window.TextBox.CachedText != LastLineWords; waited += Frame)
        {
            isGoneFirst |= !portrait.IsAppear;
            EngineLoop.Run(Frame);
        }

        Assert.Equal(LastLineWords, window.TextBox.CachedText);
        Assert.True(isGoneFirst, "the next line came while the speaker was still leaving");
        RunUntil(() => portrait.IsAppear, LineSeconds);
        Assert.Equal(presses > 1, !window.TextBox.IsPrinting);
        EngineLoop.Run(LineSeconds);
        Assert.True(talk.TalkText?.id == LastLine && !window.IsLeaving, "a press while she left passed the next line");
    }

    /// <summary>
    /// A press made while a line is typed, which a busy window hands over only once the line has written itself out,
    /// was meant to show the line whole: it leaves the line to be read rather than moving on.
    /// </summary>
    [Fact]
    public void APressMadeWhileALineIsTypedDoesNotMoveOnOnceItHasWrittenItselfOut()
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        RunUntil(() => window.LeftChar!.IsAppear && window.TextBox!.IsPrinting, LineSeconds);
        var typing = Time.FrameCount;
        RunUntil(() => !window.TextBox!.IsPrinting, LineSeconds);
        EngineLoop.Run(Frame);

        PressNextSeenAt(window, typing);
        EngineLoop.Run(LineSeconds);

        Assert.Equal(FirstLine, talk.TalkText?.id);
        PressNext(window);
        RunUntil(() => talk.TalkText?.id == SecondLine, LineSeconds);
    }

    /// <summary>
    /// Presses of Next while a speaker comes in on a later line, before a word of her line shows, at Next or by its
    /// key: however many, they show the line whole as soon as she stands and pass nothing; the next press, on the
    /// words, moves on. On the first line Next comes only with the words box.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void PressesOfNextWhileTheSpeakerComesInShowHerLineWholeAndPassNothing(int presses, bool byKey)
    {
        const int line = LastLine;
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        UntilTheLastLineBegins(talk);

        RunUntil(() => window.NextBtn!.ActiveInHierarchy, LineSeconds);
        Assert.False(
            window.LeftChar!.IsAppear,
            "the speaker stood before the presses, which the test means to overlap"
        );
        for (var press = 0; press < presses; press++)
        {
            if (byKey)
                InputFeed.PressKey(KeyCode.Space);
            else
                PressNext(window);
        }

        RunUntil(() => window.TextBox!.CachedText == LastLineWords, LineSeconds);
        Assert.Equal(LastLineWords, window.TextBox!.Text!.Text);
        Assert.False(window.TextBox.IsPrinting, "the line was still being typed after a press");
        EngineLoop.Run(LineSeconds);
        Assert.True(talk.TalkText?.id == line, "a press made before the line's words showed moved the talk past it");

        PressNext(window);
        EngineLoop.Run(LineSeconds);
        Assert.NotEqual(line, talk.TalkText?.id ?? 0);
    }

    /// <summary>
    /// The first line's Skip and Next come with its words box: neither stands while the backdrop fades in over the
    /// undimmed scene, nor over the talkers coming in with no words, and both come together, no later than the words.
    /// A press where they will stand meanwhile neither ends the talk nor passes its line.
    /// </summary>
    [Fact]
    public void TheFirstLinesButtonsComeWithItsWordsBox()
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        var box = window.TextBox!.Background!;
        var skip = UICamera.ScreenPointOf(window.SkipBtn!)!.Value;
        var next = UICamera.ScreenPointOf(window.NextBtn!)!.Value;
        int? buttonsFrame = null;
        int? wordsFrame = null;
        var wasPressedInEntrance = false;
        for (var waited = 0f; waited < LineSeconds && wordsFrame is null; waited += Frame)
        {
            var isNextShown = window.NextBtn!.ActiveInHierarchy;
            var isSkipShown = window.IsSkipShown;
            if (isNextShown || isSkipShown)
            {
                Assert.True(isNextShown && isSkipShown, "Skip and Next did not come together");
                Assert.True(box.IsVisible && box.FinalAlpha >= 1, "Skip and Next stood before the words box");
                buttonsFrame ??= Time.FrameCount;
            }
            else if (!wasPressedInEntrance && window.LeftChar!.GameObject.ActiveSelf)
            {
                InputFeed.Click(skip);
                InputFeed.Click(next);
                wasPressedInEntrance = true;
            }

            if (window.TextBox.CachedText == FirstLineWords)
                wordsFrame = Time.FrameCount;

            EngineLoop.Run(Frame);
        }

        Assert.True(wasPressedInEntrance, "the talker never came in before the buttons");
        Assert.NotNull(wordsFrame);
        Assert.NotNull(buttonsFrame);
        Assert.True(buttonsFrame <= wordsFrame, "Skip and Next came after the words");
        Assert.False(window.IsLeaving, "a press where the skip was to stand ended the talk before it showed");
        UntilWritten(window);
        EngineLoop.Run(LineSeconds);
        Assert.Equal(FirstLine, talk.TalkText?.id);
    }

    /// <summary>
    /// While the backdrop of a talk's first line still fades in over the undimmed scene, a press where its Skip and
    /// Next will stand neither ends the talk nor hurries it.
    /// </summary>
    [Fact]
    public void APressWhileTheBackdropFadesInNeitherEndsNorHurriesTheTalk()
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        const float WhileTheBackdropFades = 0.2f;
        EngineLoop.Run(WhileTheBackdropFades);

        Assert.True(window.ScreenBg!.Alpha < window.BackdropAlpha, "the backdrop stood before the test looked");
        InputFeed.Click(UICamera.ScreenPointOf(window.SkipBtn!)!.Value);
        InputFeed.Click(UICamera.ScreenPointOf(window.NextBtn!)!.Value);
        EngineLoop.Run(Frame * 2);
        Assert.True(
            window.ScreenBg.Alpha < window.BackdropAlpha,
            "a press while the backdrop faded in hurried the talk"
        );
        UntilWritten(window);
        Assert.False(window.IsLeaving, "a press where the skip was to stand ended the talk before it showed");
        Assert.Equal(FirstLine, talk.TalkText?.id);
    }

    /// <summary>
    /// A press made over a picture of the speaker coming in, before a word showed, that a starved window hands over
    /// only once the line stands whole: it was aimed at a window without words, and passes nothing.
    /// </summary>
    [Fact]
    public void APressMadeWhileTheSpeakerCameInTakenOnceTheLineStandsPassesNothing()
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.Talk, null);
        var talk = Talk();
        var window = talk.TalkWnd!;
        EngineLoop.Run(Frame * 2);
        Assert.False(window.LeftChar!.IsAppear, "the speaker stood before the press, which the test means to overlap");
        var comingIn = Time.FrameCount;
        UntilWritten(window);
        EngineLoop.Run(Frame);

        PressNextSeenAt(window, comingIn);
        EngineLoop.Run(LineSeconds);

        Assert.True(
            talk.TalkText?.id == FirstLine,
            "a press made before the line's words showed moved the talk past it"
        );
    }

    /// <summary>
    /// The back key over a reward talk, which has no skip and reads on, while its speaker comes in and before a word
    /// of her line shows: it passes nothing, and the line is read whole; once the words stand it reads on.
    /// </summary>
    [Fact]
    public void TheBackKeyWhileARewardTalksSpeakerComesInPassesNothing()
    {
        CutsceneManager.Instance.PlayTalk(FirstLine, CutsceneType.RewardTalk, null);
        var talk = (CutsceneRewardTalk)
            ((CutscenePlayer)CutsceneManager.Instance.PlayingPlayers.Values.Single()).CurState!;
        var window = talk.TalkWnd!;
        EngineLoop.Run(Frame * 2);
        Assert.False(window.LeftChar!.IsAppear, "the speaker stood before the key, which the test means to overlap");

        Assert.True(CutsceneManager.Instance.AnswerBackKey(), "the reward talk did not take the back key");
        RunUntil(() => window.TextBox!.CachedText == FirstLineWords, LineSeconds);
        Assert.True(talk.TalkText?.id == FirstLine, "the back key before the line's words moved the talk past it");

        RunUntil(() => !window.TextBox!.IsPrinting, LineSeconds);
        CutsceneManager.Instance.AnswerBackKey();
        RunUntil(() => talk.TalkText?.id == SecondLine, LineSeconds);
    }

    /// <summary>
    /// A tutorial's first line, pressed by its key or at its Next while the speaker still comes in, before a word
    /// shows: the press is taken, late, only once the line stands, as a busy window takes it. It was aimed at a window
    /// without words, and leaves the line to be read. The Next and the skip come a moment after the words, so that
    /// the second press of a double tap on the target of a hand before the line finds neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressMadeWhileATutorialsSpeakerComesInLeavesHerLineToBeRead(bool byKey)
    {
        var page = StartTutorialTalk();
        var window = TutorialManager.Instance.TutorialTalk!.TalkWnd!;
        EngineLoop.Run(Frame * 2);
        Assert.False(window.LeftChar!.IsAppear, "the speaker stood before the press, which the test means to overlap");
        var comingIn = Time.FrameCount;
        RunUntil(() => window.TextBox!.Text!.Text == FirstLineWords, LineSeconds);
        EngineLoop.Run(Frame * 2);
        Assert.False(window.NextBtn!.ActiveSelf || window.IsSkipShown, "the buttons came with the words");
        RunUntil(() => window.NextBtn!.ActiveSelf, LineSeconds);

        if (byKey)
        {
            InputFeed.Key(KeyCode.Space, down: true, seenFrame: comingIn);
            InputFeed.Key(KeyCode.Space, down: false, seenFrame: comingIn);
        }
        else
        {
            PressNextSeenAt(window, comingIn);
        }

        EngineLoop.Run(LineSeconds);

        Assert.IsType<DailyDungeonTutorialStatePage02>(page.CurTutorialState);
        Assert.Equal(FirstLineWords, window.TextBox!.Text!.Text);
        Assert.True(window.IsSkipShown, "the skip never came");
        PressNext(window);
        EngineLoop.Run(Frame * 3);
        Assert.IsNotType<DailyDungeonTutorialStatePage02>(page.CurTutorialState);
    }

    /// <summary>
    /// A tutorial's speaker who leaves after her line stands beside it, portrait and name, for as long as it is read,
    /// and goes as the next line comes, which brings her in again.
    /// </summary>
    [Fact]
    public void ATutorialsSpeakerWhoLeavesAfterHerLineStaysWhileItIsRead()
    {
        StartTutorialTalk();
        var talk = TutorialManager.Instance.TutorialTalk!;
        var window = talk.TalkWnd!;
        RunUntil(() => window.NextBtn!.ActiveSelf, LineSeconds);
        PressNext(window);
        RunUntil(() => talk.TalkText?.id == SecondLine && window.NextBtn!.ActiveSelf, LineSeconds);
        EngineLoop.Run(LineSeconds);

        Assert.True(window.LeftChar!.Img!.IsVisible, "the speaker left while her line was still to be read");
        Assert.True(window.TextBox!.Plate(left: true)!.Name!.IsVisible, "her name left while her line was to be read");

        talk.PlayNow();
        var isGoneFirst = false;
        for (var waited = 0f; waited < LineSeconds; waited += Frame)
        {
            isGoneFirst |= !window.LeftChar.IsAppear;
            EngineLoop.Run(Frame);
        }

        Assert.True(isGoneFirst, "the speaker never left before the next line");
        Assert.Equal(LastLine, talk.TalkText?.id);
        Assert.True(window.LeftChar.IsAppear, "the next line did not bring the speaker in again");
    }

    /// <summary>The daily tutorial, taken by the town's offer, with its talk on the first line.</summary>
    private CutsceneTutorialPlayer StartTutorialTalk()
    {
        const int Daily = (int)eTUTORIAL_PROGRESS.WEEKDUNGEON;
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = Daily,
                tutorial_type = eTUTORIAL_TYPE.WEEKDUNGEON,
                tutorial_dialog = FirstLine,
            }
        );
        var player = (CutsceneTutorialPlayer)
            CutsceneManager.Instance.GetPlayer(CutsceneManager.Instance.PlayTutorialPlayer(Daily))!;
        TutorialManager.Instance.CutSceneTutorialPlayer = player;
        EngineLoop.Run(Frame);
        var offer = CutsceneManager.SendEventMessageDontRemove("OpenTutorialTown");
        offer?.Remove();
        Assert.IsType<DailyDungeonTutorialStatePage02>(player.CurTutorialState);
        return player;
    }

    public override void Dispose()
    {
        TutorialManager.Instance.ClearTutorial();
        base.Dispose();
    }

    /// <summary>
    /// Reads the first two lines, until the speaker has left after the second; she comes in again with the last.
    /// </summary>
    private static void UntilTheLastLineBegins(CutsceneTalk talk)
    {
        var window = talk.TalkWnd!;
        UntilWritten(window);
        PressNext(window);
        RunUntil(() => talk.TalkText?.id == SecondLine, LineSeconds);
        UntilWritten(window);
        PressNext(window);
        RunUntil(() => talk.TalkText?.id == LastLine && !window.LeftChar!.IsAppear, LineSeconds);
    }

    private static void UntilWritten(TalkWindow window)
    {
        RunUntil(() => window.LeftChar!.IsAppear && window.TextBox!.IsPrinting, LineSeconds);
        RunUntil(() => !window.TextBox!.IsPrinting, LineSeconds);
    }

    private static void PressNext(TalkWindow window) => InputFeed.Click(UICamera.ScreenPointOf(window.NextBtn!)!.Value);

    /// <summary>A press of Next that the window takes only now, late, made on the picture of the frame given.</summary>
    private static void PressNextSeenAt(TalkWindow window, int seenFrame)
    {
        InputFeed.MoveMouse(UICamera.ScreenPointOf(window.NextBtn!)!.Value);
        InputFeed.MouseButton(0, down: true, seenFrame);
        InputFeed.MouseButton(0, down: false, seenFrame);
    }

    private static object Line(int id, int next, int text, int leftAction) =>
        new
        {
            id,
            next_codename = next,
            dialog = text,
            dialog_talker = LeftSpeaks,
            icon_name1 = "brenna",
            icon_action_type1 = leftAction,
            position1_name = 600009001,
        };
}
