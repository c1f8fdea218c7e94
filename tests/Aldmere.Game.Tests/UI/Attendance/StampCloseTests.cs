namespace Aldmere.Tests;

/// <summary>
/// The daily rewards, from the game's own template, while today's stamp falls and holds the popups shut: the back key
/// pressed then is kept, and the rewards close as the stamp lands, but only a press meant for them, with nothing
/// standing over them. One over a notice that came up over the rewards is the notice's.
/// </summary>
public sealed class StampCloseTests : BuiltContent
{
    private const int UILayer = 15;
    private const string Notice = "A notice over the rewards.";

    private readonly UIState_Base screen;

    public StampCloseTests()
    {
        var root = AddUIRoot();
        var view = UIRoot.Create(UILayer);
        view.Transform.SetParent(root.Transform, keepWorldPose: false);
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBackKeyWhileTheStampFallsIsKeptForTheRewardsOnlyWhenTheyAreOnTop(bool isCovered, bool isKept)
    {
        screen.AddPopup(typeof(ConnectionRewardPopupState), eATTENDANCE_BTN_TYPE.ATTENDANCE);
        Frames(1);
        var rewards = (ConnectionRewardPopupState)screen.Popup!;
        var calendar = rewards.popupObj!.attendancePopup!;
        calendar.IsStamping = true;
        if (isCovered)
        {
            // As the town opens a notice: over whatever it shows.
            screen.CloseAddPopup(typeof(AlertPopupState), typeof(AlertPopupState), new BasicPopupParam(Notice));
            Frames(1);
            Assert.NotSame(rewards, UIStateManager.Instance.TopScreen());
        }

        UIStateManager.SendEventMessage("ClosePopup");

        Assert.True(
            calendar.IsCloseAsked == isKept,
            isKept
                ? "the back key pressed over the falling stamp was lost"
                : "the back key pressed over a notice was kept to close the rewards under it"
        );
    }
}
