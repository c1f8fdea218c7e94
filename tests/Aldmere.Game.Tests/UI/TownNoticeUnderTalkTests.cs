namespace Aldmere.Tests;

/// <summary>
/// The town's own notice, as the pets' arrival, waits while a tutorial dims the town: hidden and its time held, it
/// shows for the whole of its time once the tutorial ends. A notice of the screen on top, as an answer to the
/// player's press, shows over the tutorial at once.
/// </summary>
public sealed class TownNoticeUnderTalkTests : TutorialFixture
{
    private const int Daily = (int)eTUTORIAL_PROGRESS.WEEKDUNGEON;
    private const int FirstLine = 701;
    private const string Notice = "Puffkits have come to the town square.";
    private const float ShowSeconds = 2;
    private const float LessonSeconds = 5;
    private const float Frame = 1 / 60f;

    private readonly UIManager root;

    public TownNoticeUnderTalkTests()
    {
        // The root of the interface, bare but for its notice strip, and live in the scene.
        EngineObject.DestroyImmediate(UIManager.Instance.GameObject);
        root = Add<UIManager>();
        root.lbl_Noti = Add<Label>();
        root.go_NotiPopup = root.lbl_Noti.GameObject;
        root.go_NotiPopup.SetActive(false);
        Lines(FirstLine, 702);
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
        Frames(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoticeOfTheTownWaitsForTheTutorialToEnd(bool ofMainScreen)
    {
        var player = Start(Daily, eTUTORIAL_TYPE.WEEKDUNGEON, FirstLine);
        CutsceneManager.SendEventMessageDontRemove("OpenTutorialTown")?.Remove();
        Assert.True(Tutorials.IsPlaying(), "the tutorial did not take the town");
        Assert.NotNull(player.CurTutorialState);

        root.SetNoti(Notice, delayTime: 0, ShowSeconds, ofMainScreen);

        var isShownUnderTheLesson = Shows(LessonSeconds) > 0;
        Assert.True(
            isShownUnderTheLesson != ofMainScreen,
            ofMainScreen
                ? "the town's notice stood over the tutorial's dim"
                : "the screen's notice waited for the tutorial"
        );

        Tutorials.ClearTutorial();
        var shown = Shows(ShowSeconds * 2);
        var wanted = ofMainScreen ? ShowSeconds : 0;
        Assert.InRange(shown, wanted - (Frame * 3), wanted + (Frame * 3));
    }

    /// <summary>How many seconds, within the given span, the strip showed the notice.</summary>
    private float Shows(float seconds)
    {
        var shown = 0f;
        for (var waited = 0f; waited < seconds; waited += Frame)
        {
            EngineLoop.Run(Frame);
            if (root.go_NotiPopup.ActiveSelf && root.lbl_Noti.Text == Notice)
                shown += Frame;
        }

        return shown;
    }
}
