namespace Aldmere;

// Ending the session, and renewing it.
public sealed partial class ConnectionManager
{
    private const string ReconnectHold = "reconnect";
    private const float RejoinDelaySeconds = 1f;
    private const int AnyRoom = -1;
    private const int ReconnectQuestionText = 700099902;
    private const int QuitText = 700000170;
    private const int ReconnectingText = 20109;

    /// <summary>
    /// A connection lost in the town is being made again. If the server cannot be reached, the player hears of the lost
    /// connection, as anywhere else, not of a server that is busy, and the game starts again rather than ending.
    /// </summary>
    private bool isRejoiningAfterLoss;

    /// <summary>The seller whose stall the player is travelling to, left by a change of lobby server.</summary>
    public int savedSellerCid { get; set; }

    public static void Reconnect(float delay) => Instance.AsyncReconnect(delay, isIdle: false).WrapNetworkErrors();

    /// <summary>Shows why the session is over, and restarts once the player has read it.</summary>
    public static void GoToTitle(string message)
    {
        Instance.isTryGoToTitle = true;
        ShowRestartPopup(message);
    }

    /// <summary>Shows why the session is over, and quits once the player has read it.</summary>
    public static void Quit(string message)
    {
        Instance.isTryApplicationQuit = true;
        ShowQuitPopup(message);
    }

    public static void LoadIntroScene() => Instance.isTryGoToTitle = false;

    public static void QuitApplication()
    {
        Instance.isTryApplicationQuit = false;
        Application.Quit();
    }

    public static void ShowQuitPopup(string reason) =>
        GlobalPopupManager.Instance.OpenAlertPopup(reason, ApplicationManager.Quit);

    public static void ShowRestartPopup(string reason) =>
        GlobalPopupManager.Instance.OpenAlertPopup(reason, ApplicationManager.RestartApp);

    public static void ShowReconnectPopup(string reason) =>
        GlobalPopupManager.Instance.OpenAlertPopup(
            $"{ReconnectQuestionText.ToText(eSTRING_TYPE.NONE)}\n\nreason : {reason}",
            AlertPopupScript.BUTTONTYPE.YESORNO,
            ApplicationManager.RestartApp,
            YesText.ToText(eSTRING_TYPE.APK),
            QuitText.ToText(eSTRING_TYPE.NONE),
            NoticeTitleText.ToText(eSTRING_TYPE.APK),
            cancelCallback: ApplicationManager.Quit
        );

    public bool IsReconnecting() => isReconnecting;

    /// <summary>Only the town survives a lost connection.</summary>
    public bool CanReconnect() => UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;

    /// <summary>Hands the saved seller out once.</summary>
    public int GetSellerCid()
    {
        var seller = savedSellerCid;
        savedSellerCid = 0;
        return seller;
    }

    /// <summary>Closes the client without a lost-connection event; at once, unless the account logs out first.</summary>
    public void Disconnect(bool isLogout = false, Action? endAction = null)
    {
        if (isLogout)
        {
            LogOutAndDisconnect(endAction).Forget();
            return;
        }

        sfs2x?.RemoveAllEventListeners();
        sfs2x?.Disconnect();
        sfs2x = null;
        endAction?.Invoke();
    }

    /// <summary>One attempt to log in again. After an idle loss the hero also rejoins the town.</summary>
    public async Task AsyncReconnect(float delay, bool isIdle)
    {
        // An attempt that was itself cut off has left its hold behind.
        // The overlay says why the game waits, since the player did not ask for anything.
        if (!UIManager.Instance.NetworkBlockHolders.Contains(ReconnectHold))
            UIManager.Instance.SetNetworkBlock(
                true,
                ReconnectHold,
                delay: 0,
                desc: ReconnectingText.ToText(eSTRING_TYPE.APK)
            );

        OnReconnect?.Invoke();
        isReconnecting = true;
        isRejoiningAfterLoss = isIdle;
        isServerAllReady = false;
        try
        {
            if (delay > 0)
                await Await.Delay(delay);

            if (!isFinishedAuthServerConnect)
                await AsyncAuthServerLogin(isWithdrawal: false);

            await AsyncGameServerConnect();
            await AsyncGameServerLogin();
            isReconnecting = false;
            if (isIdle)
                await RejoinTown();

            isServerAllReady = true;
        }
        finally
        {
            // A failed attempt ends in an alert, which the hold's overlay would otherwise cover for good.
            isReconnecting = false;
            isRejoiningAfterLoss = false;
            UIManager.Instance.SetNetworkBlock(false, ReconnectHold);
        }
    }

    public Task ChangeServer(string connect, int port, int updateKey, int serverKey)
    {
        Disconnect();
        ClearQueues();
        gameServerConfig.SetConnectInfo(connect, port, updateKey, serverKey);
        return AsyncReconnect(0, isIdle: false);
    }

    private static async Task RejoinTown()
    {
        if (VData.IsValid() && (int)VData.Instance.UserData.HeroIndex is var hero and not 0)
        {
            await NetworkManager.Instance.RequestJoinGame(hero);
            await NetworkManager.Instance.RequestChangeRoom(AnyRoom, 0);
        }

        if (GameUnitManager.Instance.Avatar.OrNull() is not { } avatar)
            return;

        avatar.RemoveEvent(typeof(OnNotCollisionEvent));
        await Await.NextFrame();
        avatar.OrNull()?.AddEvent(typeof(OnNotCollisionEvent));
    }

    /// <summary>Closes the screens whose rooms the server has forgotten along with the connection.</summary>
    private static void LeaveRooms()
    {
        UIStateManager.SendEventMessage("RemoveThatState");
        if (UIStateManager.Instance.GetCurState() is not { } screen)
            return;

        if (screen.IsHaveSubPopup(typeof(PvPRoomState)))
        {
            UIStateManager.SendEventMessage("RES_PvP3_WaitingRoomExit");
            VData.Instance.PvP.IsReqPvPInOut = false;
        }
        else if (screen.IsHaveSubPopup(typeof(RaidMainState)))
        {
            UIStateManager.SendEventMessage("RES_OutRoom");
            NetworkManager.Instance.ConnectBattle();
        }
        else if (screen.IsHaveSubPopup(typeof(GuildMainState)))
        {
            UIStateManager.SendEventMessage("RemoveThatState");
        }
    }

    private async Task LogOutAndDisconnect(Action? endAction)
    {
        await LoginManager.Instance.AsyncLogOut();
        Disconnect(isLogout: false, endAction);
    }

    private void OnConnectionLost(string reason)
    {
        Disconnect();
        ClearQueues();
        OnLostConnect?.Invoke();
        switch (reason)
        {
            case ClientDisconnectionReason.BAN:
                ResultCode.DUPLICATION_LOGIN.Execute();
                break;
            case ClientDisconnectionReason.KICK:
                ResultCode.USER_KICK.Execute();
                break;
            case var _ when CanReconnect():
                LeaveRooms();
                AsyncReconnect(RejoinDelaySeconds, isIdle: true).WrapNetworkErrors();
                break;
            case ClientDisconnectionReason.UNKNOWN:
                ShowRestartPopup(ConnectionLostText.ToText(eSTRING_TYPE.APK));
                break;
            default:
                ResultCode.DISCONNECT.Execute();
                break;
        }
    }
}
