namespace Aldmere;

/// <summary>What all login implementations share. Features that a provider lacks do nothing.</summary>
public abstract class LoginService : ILoginImpl
{
    private const int UuidLength = 10;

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

    public virtual void AddMapping(LoginType type, Action? refreshUI) { }

    public virtual void RemoveMapping(LoginType type, Action? refreshUI) { }

    public virtual void TemporaryWithdrawal(Action<bool>? restartAction) => restartAction?.Invoke(false);

    public virtual void ImmediatelyWithdrawal(Action<bool>? restartAction) => restartAction?.Invoke(false);

    public virtual void ContactServiceCenter(string url) { }

    public virtual void ShowWebView(string url) { }

    public virtual void ShowTermsView(bool showAgree, bool loginProcess) { }

    public string GetUuid() =>
        string.Concat(Device.UniqueIdentifier.Replace("-", "").Take(UuidLength)).ToLowerInvariant();

    protected void InvokeLogoutSuccess() => OnLogoutSuccess?.Invoke();
}
