/*
 * Checks the options popup: toggles, frame rate, the inquiry mail, account deletion and the potion
 * threshold's text. The constructor opens the popup on the fixture's screen. Some tests call
 * ClickOnOff directly for its result, others send the button's event and step frames until the
 * mail or alert appears. The settings are those of the one ApplicationManager, so a test first
 * sets the value that it depends on.
 */
namespace Aldmere.Tests;

public class GameOptionTests : AlertFixture
{
    private readonly GameOptionState options;

    public GameOptionTests()
    {
        options = (GameOptionState)Screen.AddPopup(typeof(GameOptionState))!;
        Frames(1);
    }

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    [Fact]
    public void ASettingChangesOnceAndThenReportsNoChange()
    {
        // Set to false first, because the click stores true, whatever its name suggests, and must
        // have something to change.
        Settings.IsStayOn = false;

        var first = options.ClickOnOff("ClickOff1");
        var again = options.ClickOnOff("ClickOff1");

        Assert.Equal((true, false, true), (first, again, Settings.IsStayOn));
    }

    [Theory]
    [InlineData("ClickTargetFrame2", 2, 20)]
    [InlineData("ClickTargetFrame0", 0, 60)]
    [InlineData("ClickTargetFrame7", 1, 30)]
    public void TheFrameRateFollowsItsDigit(string click, int degree, int framesPerSecond)
    {
        // Starts at degree 1 with 30 frames, which is also where the digit 7, for which there is
        // no rate of its own, must end.
        Settings.FrameDegree = 1;
        ApplicationManager.Instance.SetFrameRate();

        options.ClickOnOff(click);

        Assert.Equal((degree, framesPerSecond), (Settings.FrameDegree, Application.TargetFrameRate));
    }

    [Fact]
    public void TheInquiryButtonWritesToTheBuildsSupportAddressAboutTheServerAndTheDevice()
    {
        // The browser and the build's data are shared by the whole run, so they are kept here and
        // put back in the finally block, even when an assertion fails.
        var (browser, build) = (Platform.Browser, ApplicationManager.Instance.BuildInfo);
        List<Uri> opened = [];
        Platform.Browser = new SystemBrowser(opened.Add);
        ApplicationManager.Instance.BuildInfo = new AppInfo { SupportMail = "help@aldmere.example" };
        try
        {
            UIStateManager.SendEventMessage(GameOptionState.InquiryEvent);
            Frames(1);

            // The letter is escaped to fit in a mailto address, so it is unescaped before its text
            // is compared.
            var letter = Uri.UnescapeDataString(Assert.Single(opened).OriginalString);
            Assert.StartsWith("mailto:help@aldmere.example?subject=Contact Aldmere&body=", letter);
            Assert.Contains("\nServer : ", letter);
            Assert.EndsWith($"\nDevice OS : {Device.OperatingSystem}\n--------", letter);
        }
        finally
        {
            (Platform.Browser, ApplicationManager.Instance.BuildInfo) = (browser, build);
        }
    }

    [Fact]
    public void AGuestIsToldThatItsAccountCannotBeDeletedAndIsAskedNothingMore()
    {
        Settings.LoginType = (int)LoginType.GUEST;

        var alert = AlertAfter("ClickDeleteAccount");
        Assert.Equal(2223.ToText(eSTRING_TYPE.UI), Shown(alert.BasicPopup!.LabelText));
        alert.OnOkButtonClick();
        Frames(2);

        // Closing the notice must not bring up the question that other accounts get.
        Assert.Empty(Screen.Alerts);
    }

    [Fact]
    public void AnAccountOfThePassportIsWarnedAndAskedBeforeItsDeletionStarts()
    {
        Settings.LoginType = (int)LoginType.THIRDPARTYSDK;

        var notice = AlertAfter("ClickDeleteAccount");
        Assert.Equal(150000003.ToText(), Shown(notice.BasicPopup!.LabelText));
        notice.OnOkButtonClick();
        Frames(2);

        // Confirming the notice puts the question in its place; Single fails if both were open.
        var question = Screen.Alerts.Single().AlertPopup!;
        Assert.Equal(150000004.ToText(), Shown(question.BasicPopup!.LabelText));
        // The question can be refused, so its cancel button must be showing.
        Assert.True(question.GoCancelBtn.ActiveSelf);
    }

    /// <summary>
    /// Single makes this fail unless the click leaves exactly one alert open.
    /// </summary>
    private AlertPopupScript AlertAfter(string click)
    {
        UIStateManager.SendEventMessage(click);
        Frames(1);
        return Screen.Alerts.Single().AlertPopup!;
    }

    /// <summary>
    /// 0.625 is 62.5 percent and goes down to the even 62, and 0.635 is 63.5 and goes up to the
    /// even 64. Rounding halves up would give 63 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.625f, "62%")]
    [InlineData(0.635f, "64%")]
    [InlineData(0.5f, "50%")]
    public void APotionThresholdRoundsHalvesToEven(float threshold, string shown) =>
        Assert.Equal(shown, GamePotionLine.PercentText(threshold));
}
