namespace Aldmere.Tests;

public class RewardPopupTimerTests : SceneTest
{
    private readonly UIState_Base screen;
    private int chained;

    public RewardPopupTimerTests()
    {
        Add<ResManager>();
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
    }

    [Theory]
    [InlineData(typeof(RewardFirstChapterState), 2)]
    [InlineData(typeof(MvpRewardEffectState), 2)]
    [InlineData(typeof(LevelUpPopupState), 0)]
    public void APopupClosesAfterFiveSecondsAndItsTimerGoesWithIt(Type popup, int callbacks)
    {
        Open(popup);
        EngineLoop.Run(2);
        UIStateManager.SendEventMessage("OnSkipClosePopup");
        Frames(1);
        Open(popup);

        EngineLoop.Run(3.5f);
        var isSecondOpen = screen.Popup is not null;
        EngineLoop.Run(3);

        Assert.Equal((true, false, callbacks), (isSecondOpen, screen.Popup is not null, chained));
    }

    // On a machine that draws a frame a second each frame counts for a third of a second of game time: the popup
    // still goes five seconds of the clock after it shows whole, not fifteen; a level-up whose buttons come a second
    // of game time after it, three frames here, shows whole only then.
    [Theory]
    [InlineData(typeof(RewardFirstChapterState))]
    [InlineData(typeof(MvpRewardEffectState))]
    [InlineData(typeof(LevelUpPopupState))]
    public void APopupClosesAfterFiveSecondsOfTheClockOnAMachineThatDrawsAFrameASecond(Type popup)
    {
        Open(popup);
        SlowFrames(SlowFramesBeforeItsTime);
        var isOpenBefore = screen.Popup is not null;
        SlowFrames(SlowFramesPastItsTime - SlowFramesBeforeItsTime);

        Assert.Equal((true, false), (isOpenBefore, screen.Popup is not null));
    }

    /// <summary>The clock's seconds that one frame of a slow machine takes.</summary>
    private const float SlowFrame = 1;

    private const int SlowFramesBeforeItsTime = 4;
    private const int SlowFramesPastItsTime = 9;

    /// <summary>Frames of a slow machine: each as long on the clock as given, and measured by the game as it is.</summary>
    private static void SlowFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            ((ManualClock)Time.Clock).Advance(SlowFrame);
            EngineLoop.Step();
        }
    }

    private void Open(Type popup) => screen.AddPopup(popup, (Method.FunctionVoid)(() => chained++));
}
