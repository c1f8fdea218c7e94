/*
 * Loads the character scene in the background while the title handles login, and leaves once that
 * scene is loaded and the game has been joined. Events enter through OnEvent, which offers them to
 * SetSelectLoginMsg first and handles the rest itself. The login paths end in Chain, which hands
 * the work to TitleMain without waiting for it. SceneLoader and IsNextScene are the shared state:
 * SetParams sets them up, OnUpdate checks them each frame, and OnExit clears them.
 */
namespace Aldmere;

/// <summary>
/// Turns the title's login and server events into the title's work, asks before the table download, and goes on to
/// the characters once the game has been joined.
/// </summary>
public sealed class TitleState_Running : TitleState_Base
{
    private const string CreatePlayerOverlay = "CreatePlayer";
    private const string ReconnectOverlay = "TryReconnectEntry";
    private const float ReconnectDelay = 0.5f;
    private const int DownloadQuestionText = 120;
    private const int RefuseText = 700000170;

    public SceneLoadState? SceneLoader { get; private set; }

    /// <summary>The game has been joined; the title is left as soon as the next scene is ready.</summary>
    public bool IsNextScene { get; private set; }

    public static string FileSizeFormat(ulong bytes) => TitleMain.FileSizeFormat(bytes);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SceneLoader = Owner.AddSubState<SceneLoadState>(GameConf.CharacterCreateSceneName);
        IsNextScene = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // The scene and the join may finish in either order, so both are tested each frame; a
        // missing loader counts as not loaded.
        if (SceneLoader is not { IsLoad: true } || !IsNextScene)
            return;

        RemoveSceneLoader();
        SetNextState(typeof(CreatePlayerState_Ready));
    }

    public override void OnExit()
    {
        base.OnExit();
        // After a normal move to the next scene the loader is already gone and this does nothing;
        // on any other way out it ends the load that SetParams began.
        RemoveSceneLoader();
        IsNextScene = false;
        TurnOffNetworkPopup();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (SetSelectLoginMsg(msg))
            return;

        switch (msg.Msg)
        {
            case "GoNextScene":
                IsNextScene = true;
                break;
            case "OnServerSelect":
                OnServerSelect();
                break;
            case "OnShowServerSelect":
                TitleMain.Instance?.OnShowServerSelect();
                break;
            case "TurnOffTitleNetworkBlock":
                TurnOffNetworkPopup();
                break;
            case "ReqLogin":
                Owner.StartRoutine(ConnectLogin());
                break;
            case "TryReconnect":
                UIManager.Instance.SetNetworkBlock(true, ReconnectOverlay, ReconnectDelay);
                break;
            case "DownResourcesDB":
                // Only a first parameter that is a boxed long counts as the size; a missing one or
                // another number type, such as int, gives 0, and the question is still asked.
                AskDownload(msg.Params is [long size, ..] ? size : 0);
                break;
        }
    }

    public void OnServerSelect()
    {
        VData.Instance.ServerData?.SetAtLobby();
        UIStateManager.SendEventMessage("RenewalServerName");
    }

    /// <summary>Logs in by itself with what was stored, through the login that made it.</summary>
    public IEnumerator ConnectLogin()
    {
        // The stored login has to be chosen before the chain starts, because LoginType.NONE names
        // no login of its own. All the work happens in the routine's first step; the yield only
        // makes this an iterator.
        LoginManager.Instance.ChangeToStoredLogin();
        Chain(LoginType.NONE, isWithdrawal: false);
        yield return null;
    }

    /// <summary>Handles the account-login events; false for any other.</summary>
    public bool SetSelectLoginMsg(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "ReqLoginGuest":
                LoginManager.Instance.ChangeEditorLogin(isGuest: true);
                LoginGuest();
                return true;
            case "ReqLoginImmutable":
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_INSTALL_IMMUTABLE_INTEGRATION_INIT);
                LoginManager.Instance.ChangeEditorLogin(isGuest: false);
                // Withdrawal needs an explicit true as the first parameter; without parameters, or
                // with another type there, this is an ordinary login.
                Chain(LoginType.THIRDPARTYSDK, msg.Params is [bool isWithdrawal, ..] && isWithdrawal);
                return true;
            case "ReqLoginFacebook":
                Chain(LoginType.FACEBOOK, isWithdrawal: false);
                return true;
            case "ReqLoginGoogle":
                Chain(LoginType.GOOGLE, isWithdrawal: false);
                return true;
            case "ReqLoginApple":
                Chain(LoginType.APPLE, isWithdrawal: false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Starts the chain only. The event "ReqLoginGuest" also switches LoginManager to the guest
    /// login beforehand, which a direct caller has to see to.
    /// </summary>
    public void LoginGuest() => Chain(LoginType.GUEST, isWithdrawal: false);

    public void TurnOnNetworkPopup() => UIManager.Instance.SetNetworkBlock(true, CreatePlayerOverlay, delay: 0);

    public void TurnOffNetworkPopup()
    {
        // OnExit comes through here too, possibly when the interface manager no longer exists, so
        // that is checked before the instance is touched.
        if (UIManager.IsValid())
            UIManager.Instance.SetNetworkBlock(false, CreatePlayerOverlay, delay: 1);
    }

    public void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        Owner.RemoveSubState(SceneLoader);
        SceneLoader = null;
    }

    private static void Chain(LoginType type, bool isWithdrawal)
    {
        // Without a title on show the request is dropped. Forget means that the caller goes on
        // before the login has ended, so its outcome cannot be read here.
        if (TitleMain.Instance is { } title)
            title.ConnectSFS2X(type, isWithdrawal).Forget();
    }

    /// <summary>Refusing the download quits: the game cannot go on without its tables.</summary>
    private static void AskDownload(long size)
    {
        // The clamp comes before the cast, as a negative long would turn into an enormous ulong.
        // Replace fills in the size and leaves any other braces in the text as they are, where
        // string.Format could throw.
        var question = DownloadQuestionText
            .ToText(eSTRING_TYPE.APK)
            .Replace("{0}", FileSizeFormat((ulong)Math.Max(size, 0)), StringComparison.Ordinal);
        UIManager.Instance.AlertPopupState(
            question,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => TitleMain.Instance?.DownResourceDB().Forget(),
            cancelBtnText: RefuseText.ToText(),
            CancelCallback: ApplicationManager.Quit
        );
    }
}
