/*
 * Checks the title's failure alerts and the login of a returning guest. The async work advances
 * only when the tests step frames, so they start a task, step, and assert that it has completed
 * before awaiting it. An await on an unfinished task would hang, since nothing would step the
 * engine any more.
 */
namespace Aldmere.Tests;

public class TitleLoginTests : AlertFixture
{
    [Fact]
    public async Task AFailedTableCheckOffersToTryAgainInsteadOfABarThatWaitsForEver()
    {
        var title = Add<TitleMain>();

        var check = title.PatchProcessingDB();
        // Started before any frame runs, so the progress display is already waiting when the check
        // fails; it must end with false and not wait on.
        var display = title.DownProgressResourcesDB();
        Frames(3);

        Assert.True(check.IsCompletedSuccessfully);
        Assert.True(display.IsCompleted);
        Assert.False(await display);
        var alert = GlobalPopupManager.Instance.AlertPopup!.Parameter!;
        Assert.Equal(AlertPopupScript.BUTTONTYPE.YESORNO, alert.ButtonType);
        Assert.Equal(TitleMain.TableRetryText.ToText(eSTRING_TYPE.APK), alert.Text);
        // The failure is also recorded as a fault, not only shown to the player.
        Assert.Contains(Faults.All, fault => fault.Name.Contains("the table version check"));
    }

    [Fact]
    public async Task AStoredGuestLogsInAgainAsTheGuestAndNotThroughThePassport()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        settings.LoginType = (int)LoginType.GUEST;
        GameStateManager.Instance.SetNextStateImmediately(typeof(TitleState_Running));

        GameStateManager.SendEventMessage("ReqLogin");
        Frames(1);
        // NONE names no way to log in, so the stored guest type has to decide.
        var login = LoginManager.Instance.AsyncLogin(LoginType.NONE, isFirst: false);
        Frames(2);

        Assert.True(login.IsCompletedSuccessfully);
        Assert.True(await login);
        Assert.Equal(AuthLoginType.GUEST_LOGIN, LoginManager.Instance.GetAuthLoginType());
    }

    [Fact]
    public void APageThatNoBrowserOpensIsToldWithItsAddress()
    {
        const string page = "https://aldmere.example/notices";
        var browser = Platform.Browser;
        // Throws what the system throws when it cannot start a program, in place of opening a
        // page.
        Platform.Browser = new SystemBrowser(_ => throw new System.ComponentModel.Win32Exception());
        try
        {
            new EditorLogin().ShowWebView(page);

            var alert = GlobalPopupManager.Instance.AlertPopup!.Parameter!;
            Assert.Equal(AlertPopupScript.BUTTONTYPE.OK, alert.ButtonType);
            var said = LoginService.NoBrowserText.ToText(eSTRING_TYPE.APK);
            // The text is a format with a place for the address, so the player can still open the
            // page by hand.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, said, page), alert.Text);
        }
        finally
        {
            Platform.Browser = browser;
        }
    }
}
