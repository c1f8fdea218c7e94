namespace Aldmere;

// What the player is told when a server turns a login down.
public sealed partial class ConnectionManager
{
    private const char SEPARATOR = ',';
    private const string LoginHold = "LoginProcess";
    private const float SecondsPerMillisecond = 0.001f;

    private const int NoticeTitleText = 10;
    private const int UpdateNeededText = 110;
    private const int YesText = 150;
    private const int NoText = 160;
    private const int ServerFullText = 20011;
    private const int ServerBusyText = 20012;
    private const int WithdrawalPendingText = 709000030;

    /// <summary>Refusals that fail the login as any other does, with their result code's text in place of the error.</summary>
    private static readonly ResultCode[] ToldRefusals = [ResultCode.SQL_ERROR, ResultCode.RETRY_LATTER];

    private static readonly ResultCode[] FinalRefusals =
    [
        ResultCode.FAIL,
        ResultCode.ALREADY_EXISTS,
        ResultCode.LOGIN_BAD_USERNAME,
        ResultCode.LOGIN_AUTH_FAIL,
        ResultCode.RETRY_AUTH,
        ResultCode.USER_IS_BANNED,
        ResultCode.GUEST_LOGIN_FAIL,
        ResultCode.SECESSION_DATA_CHOICE,
        ResultCode.BAD_PASS_ACCOUNT,
        ResultCode.CREATE_ACCOUNT_IMPOSSIBLE,
    ];

    private static void OfferUpdate() =>
        GlobalPopupManager.Instance.OpenAlertPopup(
            UpdateNeededText.ToText(eSTRING_TYPE.APK),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OpenStoreAndQuit,
            YesText.ToText(eSTRING_TYPE.APK),
            NoText.ToText(eSTRING_TYPE.APK),
            NoticeTitleText.ToText(eSTRING_TYPE.APK),
            cancelCallback: ApplicationManager.Quit
        );

    private static void OpenStoreAndQuit()
    {
        Platform.Browser.OpenPage(Endpoints.Current.StorePage);
        ApplicationManager.Quit();
    }

    private static void AskAboutWithdrawal(long millisecondsLeft)
    {
        var left = TimeSpan.FromSeconds((int)(millisecondsLeft * SecondsPerMillisecond));
        var question = string.Format(
            WithdrawalPendingText.ToText(eSTRING_TYPE.NONE),
            left.Days,
            left.Hours,
            left.Minutes
        );
        GlobalPopupManager.Instance.OpenAlertPopup(
            question,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            KeepAccount,
            cancelCallback: LeaveAccount
        );
    }

    private static void KeepAccount()
    {
        UIManager.Instance.SetNetworkBlock(false, LoginHold);
        GameStateManager.SendEventMessage("ReqLoginImmutable", true);
    }

    private static void LeaveAccount() =>
        LoginManager.Instance.TemporaryWithdrawal(_ =>
        {
            ApplicationManager.Instance.LocalInfo.SetFirstLogin();
            if (TitleMain.IsValid())
                TitleMain.Instance.FirstLogIn();

            UIManager.Instance.SetNetworkBlock(false, LoginHold);
        });

    /// <summary>
    /// The result code's own text for a refusal that names one the player is told in words, such as a server whose
    /// disk is full or whose database another program holds; null for the others, which show the error's code and
    /// message.
    /// </summary>
    private static string? TextOfKnownRefusal(LoginError error) =>
        Array.Find(ToldRefusals, code => code.Key == error.RefusalCode) is { } told
            ? told.Value.ToText(eSTRING_TYPE.NONE)
            : null;

    /// <summary>The code and text of a refusal that names no known result code in the usual place.</summary>
    private static (ResultCode Code, string Message) Interpret(LoginError error)
    {
        if (error.ErrorCode != LoginError.Custom)
            return (ResultCode.FAIL, error.Description);

        var pieces = error.ErrorMessage.Split(SEPARATOR, StringSplitOptions.RemoveEmptyEntries);
        return int.TryParse(pieces.FirstOrDefault(), out var key)
            ? (ResultCode.GetByKey(key), pieces.ElementAtOrDefault(1) ?? "")
            : (ResultCode.UNKNOWN, error.ErrorMessage);
    }

    /// <summary>Only the last case ends the login. The others repeat it, or leave it behind an alert that quits.</summary>
    private void OnLoginError(LoginError error)
    {
        var key = error.RefusalCode;
        if (key == ResultCode.NOTSAVE_WAIT.Key || key == ResultCode.DUPLICATION_LOGIN.Key)
            AsyncReLogin().WrapNetworkErrors();
        else if (key == ResultCode.SERVER_IS_BUSY.Key)
            UIManager.Instance.AlertPopupState(
                ServerBusyText.ToText(eSTRING_TYPE.APK),
                AlertPopupScript.BUTTONTYPE.OK,
                ApplicationManager.Quit
            );
        else if (key == ResultCode.APPVERSION_FAIL.Key)
            OfferUpdate();
        else if (Array.Find(FinalRefusals, code => code.Key == key) is { } refusal)
            ShowQuitPopup(refusal.Value.ToText(eSTRING_TYPE.NONE));
        else
            FailLogin(error);
    }

    private void FailLogin(LoginError error)
    {
        ShowQuitPopup(
            TextOfKnownRefusal(error) ?? $"Error Code : {error.ErrorCode}\nError Message : {error.ErrorMessage}"
        );
        var awaiter = responseQueue.Dequeue();
        var (code, message) = Interpret(error);

        // The waiting code resumes inside Complete and may connect again, so the old client goes first.
        Disconnect();
        if (code != ResultCode.DUPLICATION_LOGIN)
        {
            awaiter?.Complete(new ConnectException(code, message));
            return;
        }

        awaiter?.Complete(new DuplicateLoginDetectedException());
        OnDuplicateLoginDetected?.Invoke();
    }

    private void OnGameServerRefused(Response response, TaskAwaiter? awaiter)
    {
        if (response.resultCode == ResultCode.ACCOUNT_WITHDRAWAL)
        {
            awaiter?.Complete(new ResponseException(response));
            Disconnect();
            AskAboutWithdrawal(response.GetLong("1"));
        }
        else if (response.resultCode == ResultCode.SERVER_IS_FULL)
        {
            ShowQuitPopup(ServerFullText.ToText(eSTRING_TYPE.APK));
        }
        else
        {
            ShowQuitPopup(response.resultCode.Value.ToText(eSTRING_TYPE.NONE));
            awaiter?.Complete(new ResponseException(response));
        }
    }
}
