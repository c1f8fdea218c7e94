/*
 * Checks the alerts that GlobalPopupManager opens, keeping the current one in AlertPopup. A button
 * runs its callback and then, in most setups here, ends the alert, while a newer alert replaces an
 * older one without calling anything. The tests let a frame or two pass and then compare with
 * null, which is also true of a popup object that has been destroyed.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere.Tests;

public class GlobalAlertTests : AlertFixture
{
    private readonly List<string> ran = [];

    private static GlobalPopupManager Manager => GlobalPopupManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAlertOpenedByAButtonOutlivesTheAlertThatWasClicked(bool clicksOk)
    {
        var first = Manager.OpenAlertPopup(
            "Connection lost. Try again?",
            BUTTONTYPE.YESORNO,
            okCallback: () => Manager.OpenAlertPopup("Still no connection.", BUTTONTYPE.OK),
            cancelCallback: () => Manager.OpenAlertPopup("Leaving the game.", BUTTONTYPE.OK)
        )!;

        // The callback opens the next alert while the clicked one is still being handled. The
        // closing that follows must end the clicked popup, not whatever AlertPopup holds by then.
        if (clicksOk)
            first.OnOkButtonClick();
        else
            first.OnCancleButtonClick();
        Frames(2);

        Assert.True(first == null);
        Assert.True(Manager.AlertPopup != null && Manager.AlertPopup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AButtonEndsTheAlertAfterItsCallback()
    {
        var alert = Manager.OpenAlertPopup("Update ready.", BUTTONTYPE.YESORNO, () => ran.Add("ok"))!;

        alert.OnOkButtonClick();
        Frames(1);

        Assert.Equal(["ok"], ran);
        Assert.True(alert == null && Manager.AlertPopup == null);
    }

    [Fact]
    public void ASecondAlertReplacesTheFirstWithoutItsCallbacks()
    {
        var first = Manager.OpenAlertPopup("first", BUTTONTYPE.YESORNO, () => ran.Add("ok"), cancelCallback: Cancel)!;
        var second = Manager.OpenAlertPopup("second", BUTTONTYPE.OK)!;
        Frames(1);

        // An alert opened through UIManager runs its OK callback when it is replaced; this kind
        // drops both callbacks.
        Assert.Empty(ran);
        Assert.True(first == null);
        Assert.True(Manager.IsSameAlertPopup(second) && !Manager.IsSameAlertPopup(first));
    }

    /// <summary>
    /// Without a callback, OK closes the alert. With one, OK runs it and the alert stays up.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheOneButtonAlertStaysAfterOkOnlyWithACallback(bool hasCallback, bool stays)
    {
        Manager.OpenAlertPopup("The game will restart.", hasCallback ? () => ran.Add("restart") : null);
        var alert = Manager.AlertPopup!;
        // The text changes on the alert already open, so the reference taken above still shows it.
        Manager.SetPopupMsg("The game restarts now.");
        Assert.Equal("The game restarts now.", alert.BasicPopup!.LabelText.Text);

        alert.OnOkButtonClick();
        Frames(1);

        Assert.Equal(stays, alert != null);
        Assert.Equal(hasCallback ? ["restart"] : [], ran);
    }

    private void Cancel() => ran.Add("cancel");
}
