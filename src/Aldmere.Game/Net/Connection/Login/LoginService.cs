using System.Globalization;

namespace Aldmere;

/// <summary>What all login implementations share. Features that a provider lacks do nothing.</summary>
public abstract class LoginService : ILoginImpl
{
    public const int NoBrowserText = 700001;
    public const int TermsNotShownText = 799941;
    public const int NoOutsideSignInText = 799997;

    protected bool isLogined;
    protected bool isAgreedTerm;
    protected bool isComplete;

    public event Action? OnLogoutSuccess;

    protected static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    public abstract LoginType GetLastLoginType();

    public abstract void ShowAgreeDialog();

    public virtual bool IsAgreeTerm() => isAgreedTerm;

    public abstract void Login(LoginType type, bool isFirst);

    public abstract void Logout();

    public virtual bool IsLogin() => isLogined;

    public virtual bool IsComplete() => isComplete;

    public abstract AuthLoginType GetAuthLoginType();

    public virtual string GetAccountKey() => GetUuid();

    public virtual string GetAccountPassword() => "";

    public virtual string GetStoreCode() => "";

    public virtual List<LoginType> GetLoginTypeList() => [];

    public virtual void SetPush(bool showToast, bool showNightToast) { }

    public virtual bool IsLinked(LoginType type) => false;

    /// <summary>No outside sign-in service stands behind the game, so a link to one says that it cannot be made.</summary>
    public virtual void AddMapping(LoginType type, Action? refreshUI) => SayNoOutsideSignIn();

    public virtual void RemoveMapping(LoginType type, Action? refreshUI) => SayNoOutsideSignIn();

    public virtual void TemporaryWithdrawal(Action<bool>? restartAction) => restartAction?.Invoke(false);

    public virtual void ImmediatelyWithdrawal(Action<bool>? restartAction) => restartAction?.Invoke(false);

    public virtual void ContactServiceCenter(string url) { }

    public virtual void ShowWebView(string url) { }

    /// <summary>No sign-in of this game shows its terms by itself, so the button says that they are not shown here.</summary>
    public virtual void ShowTermsView(bool showAgree, bool loginProcess) =>
        UIManager.Instance.SetToast(TermsNotShownText.ToText(eSTRING_TYPE.UI));

    private static void SayNoOutsideSignIn() =>
        UIManager.Instance.SetToast(NoOutsideSignInText.ToText(eSTRING_TYPE.UI));

    /// <summary>
    /// Opens a page in the user's browser. Where none opens it, an alert says so and gives the address, since the game
    /// shows no pages itself.
    /// </summary>
    public static void OpenPageOrSaySo(string url)
    {
        if (!Platform.Browser.OpenPage(url))
            SayNoBrowserOpened(url);
    }

    public static void SayNoBrowserOpened(string url) =>
        GlobalPopupManager.Instance.OpenAlertPopup(
            string.Format(CultureInfo.InvariantCulture, NoBrowserText.ToText(eSTRING_TYPE.APK), url),
            callback: null
        );

    /// <summary>The device's whole id, which signs its guest in; a shorter part of it could be guessed.</summary>
    public string GetUuid() => Device.UniqueIdentifier.ToLowerInvariant();

    protected void InvokeLogoutSuccess() => OnLogoutSuccess?.Invoke();
}
