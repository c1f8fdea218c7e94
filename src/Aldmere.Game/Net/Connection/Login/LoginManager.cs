namespace Aldmere;

/// <summary>Signs the player in and out through one login implementation at a time.</summary>
public sealed class LoginManager : Singleton<LoginManager>
{
    /// <summary>Marks an address that is to open outside the game.</summary>
    private const string ebKey = "eb:";

    private const string PlayerIdPlaceholder = "<UNIQUE_PLAYER_ID>";
    private const string AccountKeyName = "AccountKey";
    private const string PasswordName = "Password";

    private ILoginImpl loginImpl = new ImmutableLogin();

    public LoginManager() => loginImpl.OnLogoutSuccess += RaiseLogout;

    public event Action? OnLogout;

    /// <summary>Whether a developer account is saved.</summary>
    public static bool HasLastLogin => LastAccountKey != "" && LastAccountPassword != "";

    public static string LastAccountKey => Platform.Credentials.Get(AccountKeyName) ?? "";

    public static string LastAccountPassword => Platform.Credentials.Get(PasswordName) ?? "";

    public static void SaveAccountInfo(string accountKey, string password)
    {
        Platform.Credentials.Set(AccountKeyName, accountKey);
        Platform.Credentials.Set(PasswordName, password);
    }

    /// <summary>Forgets the saved developer account; the chosen server stays.</summary>
    public static void DeleteSavedCredentials() => SaveAccountInfo("", "");

    /// <summary>Forgets the saved developer account and the chosen server.</summary>
    public static void DeleteAccountInfo()
    {
        DeleteSavedCredentials();
        GameServerConfig.DeleteStoredGroup();
        if (ConnectionManager.IsValid())
            ConnectionManager.Instance.SelectServer(GameServerConfig.NoGroup);
    }

    public void ChangeEditorLogin(bool isGuest)
    {
        if (!isGuest && loginImpl is ImmutableLogin)
            return;

        loginImpl.OnLogoutSuccess -= RaiseLogout;
        loginImpl = isGuest ? new EditorLogin() : new ImmutableLogin();
        loginImpl.OnLogoutSuccess += RaiseLogout;
    }

    /// <summary>Chooses the implementation through which the stored login was made, for logging in again unasked.</summary>
    public void ChangeToStoredLogin() =>
        ChangeEditorLogin(isGuest: (LoginType)ApplicationManager.Instance.LocalInfo.LoginType == LoginType.GUEST);

    /// <summary>Yields whether the provider signed the player in.</summary>
    public async Task<bool> AsyncLogin(LoginType type, bool isFirst)
    {
        if (!await AgreeToLostIdentity())
            return false;

        ImmutableManager.ResetWalletAddr();
        loginImpl.Login(type, isFirst);
        await Await.Until(() => loginImpl.IsComplete());
        return loginImpl.IsLogin();
    }

    /// <summary>
    /// A profile whose device id and its copy are both damaged cannot sign in as its guest again. The player hears
    /// so and chooses: a new guest, or nothing for now, which leaves the sign-in buttons as they are. An id that
    /// cannot be read now, as while another program holds it, is no lost one: the player hears so, and signs in
    /// again once it can be read.
    /// </summary>
    private static async Task<bool> AgreeToLostIdentity()
    {
        _ = Device.UniqueIdentifier;
        if (Device.IsIdentityUnreadable)
        {
            await Asks(UnreadableIdentityText, AlertPopupScript.BUTTONTYPE.OK);
            return false;
        }

        if (Device.IsIdentityLost && !await Agrees(LostIdentityText))
            return false;

        if (Device.IsIdentityLost)
            Device.StartNewIdentity();

        _ = Platform.Credentials.Get(AccountKeyName);
        if (Platform.Credentials.IsLost && !await Agrees(LostSignInText))
            return false;

        if (Platform.Credentials.IsLost)
            Platform.Credentials.StartAfresh();

        return true;
    }

    /// <summary>
    /// Asks the player, yes or no, and yields the answer. The overlays that wait for the sign-in let go meanwhile,
    /// since they would cover the question, and come back after it.
    /// </summary>
    private static Task<bool> Agrees(int question) => Asks(question, AlertPopupScript.BUTTONTYPE.YESORNO);

    private static async Task<bool> Asks(int question, AlertPopupScript.BUTTONTYPE buttons)
    {
        var overlays = UIManager.Instance;
        var waiting = overlays.NetworkBlockHolders.ToList();
        foreach (var holder in waiting)
            overlays.SetNetworkBlock(false, holder);

        bool? agreed = null;
        GlobalPopupManager.Instance.OpenAlertPopup(
            question.ToText(eSTRING_TYPE.UI),
            buttons,
            () => agreed = true,
            cancelCallback: () => agreed = false
        );
        await Await.Until(() => agreed is not null);
        foreach (var holder in waiting)
            overlays.SetNetworkBlock(true, holder, delay: 0);

        return agreed == true;
    }

    private const int LostIdentityText = 700002;
    private const int UnreadableIdentityText = 700011;
    private const int LostSignInText = 700010;

    public async Task AsyncLogOut()
    {
        if (!loginImpl.IsLogin())
            return;

        loginImpl.Logout();
        await Await.Until(() => !loginImpl.IsLogin());
    }

    public Task LastAutoLogin() => AsyncLogin(GetLastLoginType(), isFirst: false);

    public LoginType GetLastLoginType() => loginImpl.GetLastLoginType();

    public AuthLoginType GetAuthLoginType() => loginImpl.GetAuthLoginType();

    public string GetAccountKey() => loginImpl.GetAccountKey();

    public string GetAccountPassword() => loginImpl.GetAccountPassword();

    public string GetUuid() => loginImpl.GetUuid();

    public string GetStoreCode() => loginImpl.GetStoreCode();

    public List<LoginType> GetLoginTypeList() => loginImpl.GetLoginTypeList();

    public void SetPush(bool showToast, bool showNightToast) => loginImpl.SetPush(showToast, showNightToast);

    public bool IsLinked(LoginType type) => loginImpl.IsLinked(type);

    public void AddMapping(LoginType type, Action? refreshUI) => loginImpl.AddMapping(type, refreshUI);

    public void RemoveMapping(LoginType type, Action? refreshUI) => loginImpl.RemoveMapping(type, refreshUI);

    public void ContactServiceCenter(string url) => loginImpl.ContactServiceCenter(url);

    public void ShowTermsView(bool showAgree, bool loginProcess) => loginImpl.ShowTermsView(showAgree, loginProcess);

    public void TemporaryWithdrawal(Action<bool>? restartAction, bool isImmediately = false)
    {
        if (isImmediately)
            loginImpl.ImmediatelyWithdrawal(restartAction);
        else
            loginImpl.TemporaryWithdrawal(restartAction);
    }

    public void ShowWebView(string url)
    {
        if (VData.IsValid() && VData.Instance.UserData is { } user)
            url = url.Replace(PlayerIdPlaceholder, user.HexUID);

        if (url.EndsWith($"?{ebKey}"))
            url = ebKey + url.Replace($"?{ebKey}", "");

        if (url.StartsWith(ebKey))
            LoginService.OpenPageOrSaySo(url.Replace(ebKey, ""));
        else
            loginImpl.ShowWebView(url);
    }

    // The implementation and its sign-in outlive a restart.
    public override void OnTitle() { }

    private void RaiseLogout() => OnLogout?.Invoke();
}
