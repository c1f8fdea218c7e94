/*
 * Chooses the credentials locally and without any provider call, so a login has already ended when
 * Login returns. LoginManager's saved account decides the choice: if there is one, its key and
 * password are copied, otherwise the device's uuid becomes the key with an empty password. The
 * account getters return those copies, so Login must run before they are read.
 */
namespace Aldmere;

/// <summary>Signs in with a saved developer account or, without one, as the guest of this device.</summary>
public sealed class EditorLogin : LoginService
{
    private AuthLoginType authLoginType;
    private string accountKey = "";
    private string accountPassword = "";

    public bool UseInput => LoginManager.HasLastLogin;

    public override LoginType GetLastLoginType() => UseInput ? LoginType.GUEST : LoginType.NONE;

    public override AuthLoginType GetAuthLoginType() => authLoginType;

    public override string GetAccountKey() => accountKey;

    public override string GetAccountPassword() => accountPassword;

    public override void ShowAgreeDialog() => isAgreedTerm = true;

    public override void Login(LoginType type, bool isFirst)
    {
        (authLoginType, accountKey, accountPassword) = UseInput
            ? (AuthLoginType.INPUT, LoginManager.LastAccountKey, LoginManager.LastAccountPassword)
            : (AuthLoginType.GUEST_LOGIN, GetUuid(), "");

        // The next start must come back to this implementation, not to the passport.
        Settings.LoginType = (int)LoginType.GUEST;
        LocalAppInfo.SaveLocalAppInfo(Settings);
        isLogined = true;
        isComplete = true;
    }

    public override void Logout()
    {
        LoginManager.DeleteAccountInfo();
        isLogined = false;
        InvokeLogoutSuccess();
    }

    public override void TemporaryWithdrawal(Action<bool>? restartAction)
    {
        UIManager.Instance.AlertPopupState("에디터 계정은 계정 삭제를 할 수 없습니다.");
        // The caller still gets its one answer, false, because nothing was logged out.
        restartAction?.Invoke(false);
    }

    public override void ShowWebView(string url) => OpenPageOrSaySo(url);
}
