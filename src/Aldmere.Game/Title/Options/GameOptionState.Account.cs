/*
 * Takes the player out of the account by one of two ways that meet in ForgetAccountAndRestart.
 * Logging out asks once and disconnects first. Withdrawal asks twice, in AskWithdrawal and
 * ConfirmWithdrawal, and goes on only if LoginManager reports that a restart is due. The isTest
 * flag is carried through both questions and picks their wording and an immediate deletion.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// Leaving the account: logging out, and withdrawing it, each after a question and ending in a restart.
public sealed partial class GameOptionState
{
    private const int LogOutQuestionText = 100008812;
    private const int LogOutText = 100002188;
    private const int KeepText = 100002189;
    private const int LogOutTitleText = 100002190;
    private const int GuestCannotWithdrawText = 2223;
    private const int WithdrawNoticeText = 150000003;
    private const int WithdrawText = 150000001;
    private const int WithdrawTitleText = 150000002;
    private const int WithdrawQuestionText = 150000004;

    // The test server's own wording, as it has always stood.
    private const string TestWithdrawNotice = "계정 연동 테스트를 위해 계정을 즉시 삭제하는 기능입니다.";
    /// <summary>
    /// Tells the player, in Korean, that the account is deleted at once and the game restarts.
    /// </summary>
    private const string TestWithdrawQuestion = "계정삭제를 누르면 계정을 즉시 삭제하고 게임이 재시작됩니다.";

    private static void AskLogOut() =>
        UIManager.Instance.AlertPopupState(
            LogOutQuestionText.ToText(),
            BUTTONTYPE.YESORNO,
            () => ConnectionManager.Instance.Disconnect(true, ForgetAccountAndRestart),
            LogOutText.ToText(),
            KeepText.ToText(),
            LogOutTitleText.ToText(),
            isProtectClose: true
        );

    private static void AskWithdrawal(bool isTest)
    {
        var loginType = (LoginType)ApplicationManager.Instance.LocalInfo.LoginType;
        // The "or" belongs to the pattern, so the test reads as not a test and either NONE or
        // GUEST; a test withdrawal passes with any login type.
        if (!isTest && loginType is LoginType.NONE or LoginType.GUEST)
        {
            UIManager.Instance.AlertPopupState(GuestCannotWithdrawText.ToText(eSTRING_TYPE.UI));
            return;
        }

        UIManager.Instance.AlertPopupState(
            isTest ? TestWithdrawNotice : WithdrawNoticeText.ToText(),
            BUTTONTYPE.OKORCLOSE,
            () => ConfirmWithdrawal(isTest),
            WithdrawText.ToText(),
            title: WithdrawTitleText.ToText(),
            isProtectClose: true
        );
    }

    private static void ConfirmWithdrawal(bool isTest) =>
        UIManager.Instance.AlertPopupState(
            isTest ? TestWithdrawQuestion : WithdrawQuestionText.ToText(),
            BUTTONTYPE.YESORNO,
            () => LoginManager.Instance.TemporaryWithdrawal(OnWithdrawn, isImmediately: isTest),
            WithdrawText.ToText(),
            KeepText.ToText(),
            LogOutTitleText.ToText()
        );

    private static void OnWithdrawn(bool mustRestart)
    {
        // On false nothing is deleted or forgotten, and the player stays in the game.
        if (!mustRestart)
            return;

        // Sent before the restart but not awaited, so the restart does not hang on an answer.
        Protocol.USER_DELETE.SendAsync().WrapNetworkErrors();
        ForgetAccountAndRestart();
    }

    private static void ForgetAccountAndRestart()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        settings.SetFirstLogin();
        // Saved before the restart, or the change made by SetFirstLogin would exist only in
        // memory.
        LocalAppInfo.SaveLocalAppInfo(settings);
        ApplicationManager.RestartApp();
    }
}
