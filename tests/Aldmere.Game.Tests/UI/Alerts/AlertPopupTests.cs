/*
 * Checks the alerts that UIManager opens over the current screen: which callback a button or the
 * back key runs, what the alert shows, and what happens when another one is asked for. A test
 * opens an alert through UIManager, reads or presses it through View, then looks at Screen.Alerts
 * for what is left and at ran for the callbacks that were called. The nested popups give the alert
 * its neighbours: a reward under a lock, a panel at a high depth and a listener for the cancel
 * message.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere.Tests;

public class AlertPopupTests : AlertFixture
{
    /// <summary>
    /// Callbacks add their names here as they run, so one comparison shows which ran, how often and
    /// in what order.
    /// </summary>
    private readonly List<string> ran = [];

    /// <summary>
    /// Single throws unless exactly one alert is open, so reading this also checks the count. Read
    /// it again after opening another alert, since a view kept from before belongs to the replaced
    /// one.
    /// </summary>
    private AlertPopupScript View => Screen.Alerts.Single().AlertPopup!;

    /// <summary>
    /// An OK alert has no separate way to refuse, so the back key runs the cancel callback and then
    /// the OK one. With YESORNO the back key counts as cancel alone.
    /// </summary>
    [Theory]
    [InlineData(BUTTONTYPE.OK, false, "cancel ok")]
    [InlineData(BUTTONTYPE.OK, true, "ok")]
    [InlineData(BUTTONTYPE.YESORNO, false, "cancel")]
    [InlineData(BUTTONTYPE.YESORNO, true, "ok")]
    public void EachWayOfClosingRunsOneCallbackOnce(BUTTONTYPE buttons, bool clicksOk, string expected)
    {
        UIManager.Instance.AlertPopupState("Leave the tower?", buttons, () => ran.Add("ok"), CancelCallback: Cancel);

        if (clicksOk)
            View.OnOkButtonClick();
        else
            PressBack();
        // The alert is already closed here. If it still answered, a callback would run again and
        // ran would hold an extra word.
        PressBack();

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.Empty(Screen.Alerts);
    }

    /// <summary>
    /// A reward that waits for its tap locks its screen's popups against the back key; a notice that comes over it
    /// still closes at one press, and the reward under it stays.
    /// </summary>
    [Fact]
    public void OneBackPressClosesANoticeOverALockedScreen()
    {
        Screen.AddPopup(typeof(HeldReward));
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        UIManager.Instance.AlertPopupState("You have already claimed that reward.", BUTTONTYPE.OK, () => ran.Add("ok"));

        PressBack();
        // Taken between the two presses: the first may close the notice alone, and the second,
        // with nothing left over the reward, must not get past the lock.
        var isRewardLeft = Screen.PopupFSM.CurrentStates.OfType<HeldReward>().Any();
        PressBack();

        Assert.Equal((0, true, true), (Screen.Alerts.Count(), isRewardLeft, Screen.Popup is HeldReward));
        Assert.Equal(["ok"], ran);
    }

    /// <summary>A popup that the back key leaves alone while its screen is locked.</summary>
    private sealed class HeldReward : UISubState_Base;

    [Fact]
    public void ASecondAlertReplacesTheFirstWhichStillDeliversItsOk()
    {
        UIManager.Instance.AlertPopupState("first", BUTTONTYPE.OK, () => ran.Add("first"));
        UIManager.Instance.AlertPopupState("second", BUTTONTYPE.YESORNO, () => ran.Add("second"));

        // No button was pressed: asking for the second alert is what ran the first one's OK
        // callback. The second's own callback still waits for its button.
        Assert.Equal(["first"], ran);
        Assert.Equal("second", Shown(View.BasicPopup!.LabelText));
    }

    [Fact]
    public void CancelRunsItsCallbackBeforeTheAlertCloses()
    {
        // The watcher has to enter before cancel is pressed, because entering empties Heard.
        UIStateManager.Instance.AddSubState(typeof(CancelWatcher));
        Frames(1);
        UIManager.Instance.AlertPopupState("Sell it?", BUTTONTYPE.YESORNO, CancelCallback: Cancel);

        View.OnCancleButtonClick();

        Assert.Equal(["cancel", "OnCancleButtonClick"], ran.Concat(CancelWatcher.Heard));
        Assert.Empty(Screen.Alerts);
    }

    [Fact]
    public void TheButtonsAndTextsFollowTheRecord()
    {
        UIManager.Instance.AlertPopupState("Waiting for players", BUTTONTYPE.NONE, title: "Arena");
        var view = View;
        Assert.Equal(
            ("Arena", false, false),
            (view.LblTitle!.Text, view.go_BtnFrame!.ActiveSelf, view.GoCenterBtn.ActiveSelf)
        );
        // With the button frame hidden, the message label sits at its parent's origin.
        Assert.Equal(Vector3.Zero, view.BasicPopup!.LabelText.Transform.LocalPosition);

        UIManager.Instance.AlertPopupState("Quit?", BUTTONTYPE.OKORCLOSE, okBtnText: "Yes");
        // The first view went with the alert that this one replaced, so it is fetched anew.
        view = View;
        // No title was passed this time, so a default one appears, seen here as its text key.
        Assert.Equal(("Yes", "#Local:700050090"), (Shown(view.LblCenterBtn), view.LblTitle!.Text));
        Assert.True(view.GoCloseBtn.ActiveSelf && !view.GoConfirmBtn.ActiveSelf);
    }

    /// <summary>
    /// Zero is shown as a text instead of a number. 0.000004 is not zero, so it is formatted as a
    /// number and comes out as 0, while 12.5 keeps its decimal and 3 gets none.
    /// </summary>
    [Theory]
    [InlineData(0, "#Local:100020013")]
    [InlineData(12.5, "12.5")]
    [InlineData(3, "3")]
    [InlineData(0.000004, "0")]
    public void PointsShowWithoutTrailingZerosAndNoneAsAText(double point, string expected)
    {
        // The amount arrives as a double and is cast below, because C# attributes cannot hold
        // decimal values.
        UIManager.Instance.AlertPopupStateWithPoint(
            "Spend?",
            "Points",
            PointPopupParam.ePointType.Diamond,
            (decimal)point
        );

        Assert.Equal(expected, Shown(View.PointPopup.LabelPoint));
        Assert.Equal("icon_diamond", View.PointPopup.SpritePoint.SpriteName);
        Assert.False(View.BasicPopup!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APriceShowsWithGroupSeparatorsAndItsCurrency()
    {
        // Seven digits need two separators, so a grouping that stopped after the first would show.
        UIManager.Instance.AlertPopupStateWithPrice("Buy it?", eREWARD_TYPE.RUBY, 1234567, BUTTONTYPE.YESORNO);

        Assert.Equal(
            ("1,234,567", "icon_ruby"),
            (Shown(View.PricePopup!.LabelPrice), View.PricePopup.SpritePrice.SpriteName)
        );
    }

    [Fact]
    public void AProtectedAlertClosesOnlyWhenAskedTo()
    {
        UIManager.Instance.ShowContentsLockNoticePopup(() => ran.Add("ok"));
        UIManager.Instance.AlertPopupStateWithSubDesc("plain", "sub");
        // The lock notice's OK callback has run once by now, though no button was pressed.
        Assert.Equal(["ok"], ran);

        UIManager.Instance.ShowContentsLockNoticePopup();
        // This message closes the lock notice without a button, leaving no alert behind.
        UIStateManager.SendEventMessage("ProtectClose");
        Assert.Empty(Screen.Alerts);
    }

    [Fact]
    public void AQuestionStandsOverThePopupsThatItCovers()
    {
        Screen.AddPopup(typeof(HighPopup));

        UIManager.Instance.AlertPopupState("Go back to the title screen?", BUTTONTYPE.YESORNO);

        var question = Screen.Alerts.Single().StateObj!.GetComponent<Panel>()!;
        // The popup under the question has its panel at depth 200, so the question must end up
        // above that, whatever depth it would have alone.
        Assert.True(question.Depth > HighPopup.Depth, $"the question's depth is {question.Depth}");
    }

    private void Cancel() => ran.Add("cancel");

    /// <summary>A popup whose view stands higher than a question's own depth, as the camp choice's does.</summary>
    private sealed class HighPopup : UISubState_Base
    {
        public const int Depth = 200;

        public override void OnEnter()
        {
            base.OnEnter();
            UIObj = new GameObject("Camps", UIManager.Instance.PanelVell3);
            UIObj.AddComponent<Panel>().Depth = Depth;
        }
    }

    private sealed class CancelWatcher : UISubState_Base
    {
        /// <summary>
        /// Static because the state is added by its type and the test holds no instance to ask.
        /// </summary>
        public static List<string> Heard { get; } = [];

        public override void OnEnter() => Heard.Clear();

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // Other messages are left out, so that the comparison in the test sees the cancel
            // message alone.
            if (msg.Msg == "OnCancleButtonClick")
                Heard.Add(msg.Msg);
        }
    }
}
