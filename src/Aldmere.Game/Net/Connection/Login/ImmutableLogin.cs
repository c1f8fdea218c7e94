/*
 * Signs in asynchronously: Login clears the flags and starts LoginPassport without awaiting it,
 * and the completion flag later tells that the attempt ended, the login flag whether it succeeded.
 * SignIn goes from the session to the wallet, token and passport id, and writes the settings only
 * when it has them all. The passport object is kept for later sign-ins and for logout. Logout and
 * temporary withdrawal share AwaitLogout and differ only in the callback.
 */
namespace Aldmere;

/// <summary>Signs in through the passport, and leaves its token for the authentication login.</summary>
public sealed class ImmutableLogin : LoginService
{
    private const int BrowserAdviceText = 700020010;
    private const string WebViewHold = "WebView";
    /// <summary>
    /// Two margins of 0.05 and a share of 0.9 fill the screen, which centres the view: a width of
    /// 1000 gives an offset of 50 and a view 900 wide.
    /// </summary>
    private const float WebViewMargin = 0.05f;
    private const float WebViewShare = 0.9f;

    private static readonly string[] SupportedBrowsers = ["com.android.chrome", "com.sec.android.app.sbrowser"];

    private AuthLoginType authLoginType;
    private string accountKey = "";
    private string accountPassword = "";
    private LoginType _type;
    private bool _isFirst;
    private IPassport? passport;

    public override LoginType GetLastLoginType() =>
        Settings.IsFirstLogin() ? LoginType.NONE : (LoginType)Settings.LoginType;

    public override AuthLoginType GetAuthLoginType() => authLoginType;

    public override string GetAccountKey() => accountKey;

    public override string GetAccountPassword() => accountPassword;

    public override void ShowAgreeDialog() => isAgreedTerm = true;

    public override void Login(LoginType type, bool isFirst)
    {
        _type = type;
        _isFirst = isFirst;
        // Cleared before the attempt starts, so that code polling the flags cannot take the
        // outcome of an earlier attempt for this one.
        isLogined = false;
        isComplete = false;
        authLoginType = AuthLoginType.IMMUTABLE;
        // The default browser matters only where the passport uses one. With a browser outside the
        // list, sign-in starts from the popup's callback, and the attempt counts as incomplete
        // until then.
        if (!Platform.Passport.UsesBrowser || SupportedBrowsers.Contains(GetDefaultBrowserPackage()))
            LoginPassport(_isFirst).Forget();
        else
            GlobalPopupManager.Instance.OpenAlertPopup(
                BrowserAdviceText.ToText(eSTRING_TYPE.NONE),
                () => LoginPassport(_isFirst).Forget()
            );
    }

    /// <summary>
    /// Returns before the logout is done; InvokeLogoutSuccess signals the end.
    /// </summary>
    public override void Logout() => AwaitLogout(null).Forget();

    public override void TemporaryWithdrawal(Action<bool>? restartAction) =>
        AwaitLogout(() => restartAction?.Invoke(true)).Forget();

    public override void ShowWebView(string url)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var settings = new WebViewSettings(
            (int)(width * WebViewMargin),
            (int)(height * WebViewMargin),
            (int)(width * WebViewShare),
            (int)(height * WebViewShare)
        )
        {
            ClearsCookiesAndCache = true,
            ShowsNavigationBar = true,
            ShowsCloseButton = true,
            AllowsMultipleWindows = true,
        };
        Platform.WebView.Show(url, settings, OnCallback);
    }

    private static string GetDefaultBrowserPackage() => Platform.Device.DefaultBrowserPackage;

    private static void OnCallback(WebViewEvent callbackType, string data, string? error)
    {
        // A failed event does not touch the overlay. Only a failed opening is reported to the
        // player.
        if (error is not null)
        {
            if (callbackType == WebViewEvent.Open)
                SayNoBrowserOpened(data);

            return;
        }

        // Before the patch, as at the agreements, there is no interface root to hold, and making one would load
        // what only the patch brings.
        if (!UIManager.IsValid())
            return;

        // The block is raised and released under the same name, so closing the page lifts this
        // hold; a different name would leave it in place.
        if (callbackType == WebViewEvent.Open)
            UIManager.Instance.SetNetworkBlock(true, WebViewHold, delay: 0);
        else if (callbackType == WebViewEvent.Close)
            UIManager.Instance.SetNetworkBlock(false, WebViewHold);
    }

    private static Task<IPassport> InitPassport() =>
        Platform.Passport.Init(
            new(
                ImmutableManager.GetClientId(),
                ImmutableManager.GetEnvironment(),
                ImmutableManager.GetRedirectUri(),
                ImmutableManager.GetLogoutUri()
            )
        );

    private async Task LoginPassport(bool isFirst)
    {
        try
        {
            // Assigned only after initialisation succeeds, so a failed one is tried again at the
            // next login and a finished one is reused.
            passport ??= await InitPassport();
            isLogined = await SignIn(passport, isFirst);
        }
        catch (Exception error)
        {
            EngineLog.Warning($"The passport sign-in failed: {error.Message}");
        }

        // Reached after a failure too, because the exception ends in the catch above; otherwise
        // the waiting login would not end. The login flag is set before it, so both can be read
        // together.
        isComplete = true;
    }

    private async Task<bool> SignIn(IPassport account, bool isFirst)
    {
        var isCached = await account.HasCredentialsSaved();
        // A saved session is reused only outside a first login; a first login signs in anew even
        // when credentials are saved.
        if (!await account.Login(useCachedSession: isCached && !isFirst))
            return false;

        // The wallet is set up by its first request, and only the second is sure to list it.
        await account.ConnectEvm();
        await account.ZkEvmRequestAccounts();
        if (await account.GetAccessToken() is not { } token || await account.GetPassportId() is not { } passportId)
            return false;

        // A null or empty list fails the sign-in; of several wallets the first is taken.
        if (await account.ZkEvmRequestAccounts() is not [var wallet, ..])
            return false;

        ImmutableManager.Init(account, wallet);
        // The account key is the device's uuid; the passport's identity travels separately, in the
        // settings below.
        accountKey = GetUuid();
        accountPassword = "";
        Settings.LoginType = (int)_type;
        Settings.AccessToken = token;
        Settings.MemberID = passportId;
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_INSTALL_IMMUTABLE_INTEGRATION);
        LocalAppInfo.SaveLocalAppInfo(Settings);
        return true;
    }

    private async Task AwaitLogout(Action? endAction)
    {
        // Without a passport from this run there is no remote session to end here, and only the
        // local data is cleared.
        if (passport is not null)
            await passport.Logout(hardLogout: true);

        LoginManager.DeleteAccountInfo();
        Settings.AccessToken = "";
        LocalAppInfo.SaveLocalAppInfo(Settings);
        isLogined = false;
        // Listeners and the callback come last, so they find the account data and token already
        // cleared and saved.
        InvokeLogoutSuccess();
        endAction?.Invoke();
    }
}
