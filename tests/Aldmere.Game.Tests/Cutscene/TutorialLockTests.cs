namespace Aldmere.Tests;

public class TutorialLockTests : TutorialFixture
{
    private const int BagTutorial = 3;

    /// <summary>A tutorial's pages lock the closing of popups; however the tutorial ends, the lock goes with it.</summary>
    [Fact]
    public void ATutorialThatEndsTakesItsLockOnClosingWithIt()
    {
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        var screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
        Start(BagTutorial, eTUTORIAL_TYPE.BATTLE);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);

        Tutorials.ClearTutorial();

        Assert.False(screen.IsLockClosePopup, "the town's popups stayed locked after the tutorial ended");
    }
}
