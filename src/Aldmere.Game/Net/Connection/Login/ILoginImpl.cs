namespace Aldmere;

/// <summary>The kind of credentials that the authentication login presents.</summary>
public enum AuthLoginType : byte
{
    None,
    INPUT,
    LINE,
    FACEBOOK,
    GOOGLE,
    GAME_CENTER,
    EMAIL,
    GAME_BASE,
    IMMUTABLE,
    GUEST_LOGIN = 99,
}

/// <summary>One way of signing in to an account provider.</summary>
public interface ILoginImpl
{
    event Action? OnLogoutSuccess;

    LoginType GetLastLoginType();
    AuthLoginType GetAuthLoginType();

    /// <summary>Starts signing in; <see cref="IsComplete"/> tells when that has ended.</summary>
    void Login(LoginType type, bool isFirst);
    void Logout();
    bool IsLogin();
    bool IsComplete();
    string GetUuid();
    string GetAccountKey();
    string GetAccountPassword();
    string GetStoreCode();
    List<LoginType> GetLoginTypeList();
    void SetPush(bool showToast, bool showNightToast);
    bool IsLinked(LoginType type);
    void AddMapping(LoginType type, Action? refreshUI);
    void RemoveMapping(LoginType type, Action? refreshUI);

    /// <summary>Answers once: true when the account was really logged out.</summary>
    void TemporaryWithdrawal(Action<bool>? restartAction);
    void ImmediatelyWithdrawal(Action<bool>? restartAction);
    void ContactServiceCenter(string url);
    void ShowWebView(string url);
    void ShowTermsView(bool showAgree, bool loginProcess);
}
