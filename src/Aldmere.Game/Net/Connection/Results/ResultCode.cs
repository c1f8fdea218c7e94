namespace Aldmere;

/// <summary>The outcome that a reply reports, with its message and, for a few codes, an action of its own.</summary>
public sealed partial class ResultCode(int key, int localKey)
    : EnumBaseType<ResultCode, int, int>(key, localKey),
        IEquatable<ResultCode>
{
    /// <summary>The text id of code 0; every code's message is this plus the code.</summary>
    public const int defaultLocalKey = 710000000;

    private const float RetryLoginSeconds = 1f;

    /// <summary>The server's own wording, which replaces the table text until it is set again.</summary>
    public string? serverMessage { get; private set; } = "";

    public static bool operator ==(ResultCode? left, ResultCode? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(ResultCode? left, ResultCode? right) => !(left == right);

    public static ResultCode GetByKey(int key) => GetBaseByKey(key) ?? UNKNOWN;

    /// <summary>Runs the code's own action. False means that it has none, so the caller should show its text.</summary>
    public bool Execute()
    {
        if (this == LOGIN_AUTH_FAIL)
            GameServerConfig.DeleteStoredGroup();

        if (IsGoToTitleError())
            ConnectionManager.GoToTitle(GetDescription());
        else if (IsQuitError())
            ConnectionManager.Quit(GetDescription());
        else if (this == BAD_PASS_ACCOUNT)
            ReconnectWithoutSavedSignIn();
        else if (this == WAIT_RETRY_LOGIN)
            ConnectionManager.Reconnect(RetryLoginSeconds);
        else
            return false;

        return true;
    }

    public bool IsGoToTitleError() => IsOneOf(DISCONNECT, RETRY_AUTH, BAD_REQUEST);

    public bool IsQuitError() =>
        IsOneOf(
            APPVERSION_FAIL,
            LOGIN_BAD_USERNAME,
            LOGIN_AUTH_FAIL,
            SERVER_IS_BUSY,
            USER_IS_BANNED,
            GUEST_LOGIN_FAIL,
            CREATE_ACCOUNT_IMPOSSIBLE,
            DUPLICATION_LOGIN,
            USER_KICK
        );

    public string GetDescription() =>
        string.IsNullOrEmpty(serverMessage) ? Value.ToText(eSTRING_TYPE.NONE) : serverMessage;

    public void SetSeverMessage(string? serverMessage) => this.serverMessage = serverMessage;

    public void ShowResultCode() =>
        UIManager.Instance.AlertPopupState(GetDescription(), AlertPopupScript.BUTTONTYPE.OK);

    public bool Equals(ResultCode? other) => other is not null && other.Value == Value;

    public override bool Equals(object? obj) => Equals(obj as ResultCode);

    public override int GetHashCode() => Value.GetHashCode();

    private static ResultCode Code(int key) => new(key, defaultLocalKey + key);

    private static void ReconnectWithoutSavedSignIn()
    {
        LoginManager.DeleteSavedCredentials();
        ConnectionManager.Reconnect(0f);
    }

    private bool IsOneOf(params ReadOnlySpan<ResultCode> codes) => codes.Contains(this);
}
