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
        EngineLoop.Run(2);

        Assert.Equal((true, false, callbacks), (isSecondOpen, screen.Popup is not null, chained));
    }

    private void Open(Type popup) => screen.AddPopup(popup, (Method.FunctionVoid)(() => chained++));
}
