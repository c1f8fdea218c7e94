using System.Globalization;

namespace Aldmere;

// The login chain: the account, the two servers, then the tables and the player's state, ending at the server list.
public sealed partial class TitleMain
{
    private const string LoginOverlay = "LoginProcess";
    private const int ConcurrentTables = 3;
    private const int DownloadCountText = 130;
    private const int LoadingTablesText = 140;
    private const int QuitText = 170;
    private const int RetryText = 20031;
    private const int SigningInText = 20108;

    /// <summary>Set while a table step has failed and the player has not yet answered; the displays give up then.</summary>
    [NotCloned]
    private bool isTableStepFailed;

    public async Task ConnectSFS2X(LoginType loginType, bool isWithdrawal)
    {
        // The overlay says what it waits for, since a device that logged in before comes here by itself.
        var overlay = UIManager.Instance;
        ShowSigningIn(true);
        if (!(loginType == LoginType.THIRDPARTYSDK && isWithdrawal) && !await AccountLogin(loginType))
            return;

        var connection = ConnectionManager.Instance;
        try
        {
            await connection.RequestDetectCountryAsync();
            await connection.AsyncAuthServerConnect();
            await connection.AsyncAuthServerLogin(isWithdrawal);
            await connection.AsyncGameServerConnect();
            await connection.AsyncGameServerLogin();
        }
        catch (Exception error)
        {
            // The connection has already told the player what went wrong.
            EngineLog.Info($"The login chain ended: {error.Message}");
            overlay.SetNetworkBlock(false, LoginOverlay);
            return;
        }

        overlay.SetNetworkBlock(false, LoginOverlay);
        GameUtility.SetActive(GoLoginBtns, false);
        if (TweenMng != null)
            await TweenMng.TitleSoundAfterEffect();

        GameUtility.SetActive(flowerEffect, true);
        GameUtility.SetActive(logo, true);
        isTableStepFailed = false;
        PatchProcessingDB().Forget();
        if (!await DownProgressResourcesDB() || !await LoadProgressResourcesDB())
            return;

        GameStateManager.SendEventMessage("OnShowServerSelect");
    }

    /// <summary>Holds the overlay that says the game is signing in, or lets it go.</summary>
    private static void ShowSigningIn(bool isShown) =>
        UIManager.Instance.SetNetworkBlock(
            isShown,
            LoginOverlay,
            delay: 0,
            desc: isShown ? SigningInText.ToText(eSTRING_TYPE.APK) : ""
        );

    /// <summary>A device that logged in before logs in by itself; a failure there offers the buttons again.</summary>
    private async Task<bool> AccountLogin(LoginType loginType)
    {
        var login = LoginManager.Instance;
        if (Settings.IsFirstLogin())
        {
            if (await login.AsyncLogin(loginType, isFirst: true))
            {
                AdjustManager.TrackEventLogin(loginType);
                return true;
            }

            UIManager.Instance.SetNetworkBlock(false, LoginOverlay);
            return false;
        }

        if (await login.AsyncLogin(login.GetLastLoginType(), isFirst: false))
            return true;

        UIManager.Instance.SetNetworkBlock(false, LoginOverlay);
        Settings.SetFirstLogin();
        FirstLogIn();
        return false;
    }

    /// <summary>Downloads what is stale after asking, or goes straight to loading what is stored.</summary>
    public async Task PatchProcessingDB()
    {
        long size;
        try
        {
            size = await DataManager.Instance.GetResoureceVersion();
        }
        catch (Exception error)
        {
            OfferTableRetry(error, "the table version check");
            return;
        }

        if (size < 1)
            LoadResourceDB().Forget();
        else
            GameStateManager.SendEventMessage("DownResourcesDB", size);
    }

    public async Task DownResourceDB()
    {
        try
        {
            await DataManager.Instance.Download(0, null, ConcurrentTables);
        }
        catch (Exception error)
        {
            OfferTableRetry(error, "the table download");
            return;
        }

        LoadResourceDB().Forget();
    }

    public async Task LoadResourceDB()
    {
        var tables = DataManager.Instance;
        try
        {
            tables.UnLoad();
            await Await.NextFrame();
            await tables.Load();
        }
        catch (Exception error)
        {
            OfferTableRetry(error, "loading the tables");
            return;
        }

        CreatePlayerManager.PreloadEnv();
    }

    /// <summary>Shows the download; false when a table step failed and the chain is to stop here.</summary>
    public async Task<bool> DownProgressResourcesDB()
    {
        loadingObj = CreateLoadingModule();
        loadingObj?.Init(ContentType.None, isOnlyBackground: false);
        var format = DownloadCountText.ToText(eSTRING_TYPE.APK);
        (totalDownProgress, totalLoadProgress) = (0, 0);
        while (totalDownProgress < 1)
        {
            if (isTableStepFailed)
                return false;

            // The percentage is of the whole download, as the bar is, not of the file in flight.
            if (totalDownProgress > 0)
            {
                var count = string.Format(CultureInfo.InvariantCulture, format, curDownCount, maxDownCount);
                loadingObj?.SetDownloadProgress(count, totalDownProgress);
            }
            else
            {
                loadingObj?.SetProgressText("", "");
                loadingObj?.SetProgressRatio(totalDownProgress);
            }
            await Await.NextFrame();
        }

        return true;
    }

    public async Task<bool> LoadProgressResourcesDB()
    {
        loadingObj ??= CreateLoadingModule();
        loadingObj?.SetProgressText(LoadingTablesText.ToText(eSTRING_TYPE.APK), "");
        loadingObj?.Init(ContentType.None, isOnlyBackground: false);
        while (totalLoadProgress < 1)
        {
            if (isTableStepFailed)
                return false;

            loadingObj?.SetProgressRatio(totalLoadProgress);
            await Await.NextFrame();
        }

        VData.Instance.Init();
        DestroyLoadingObject();
        return true;
    }

    /// <summary>
    /// A bar that waits for a table step that has failed would wait for ever: the failure is reported, the bar goes,
    /// and the player may try the check again or quit.
    /// </summary>
    /// <remarks>
    /// A cut that ends the download also ends the connection, whose loss has its own alert. Both are the global alert,
    /// which shows one at a time, so the player answers the later one: either starts the login again.
    /// </remarks>
    private void OfferTableRetry(Exception error, string during)
    {
        Faults.Report(error, during);
        isTableStepFailed = true;
        DestroyLoadingObject();
        GlobalPopupManager.Instance.OpenAlertPopup(
            TableRetryText.ToText(eSTRING_TYPE.APK),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            RetryTables,
            RetryText.ToText(eSTRING_TYPE.APK),
            QuitText.ToText(eSTRING_TYPE.APK),
            cancelCallback: ApplicationManager.Quit
        );
    }

    /// <summary>Checks the tables again; when the connection went with the failure, logs in again first.</summary>
    private void RetryTables()
    {
        if (ConnectionManager.Instance.IsConnected())
        {
            RunTableSteps().Forget();
            return;
        }

        LoginManager.Instance.ChangeToStoredLogin();
        ConnectSFS2X(LoginType.NONE, isWithdrawal: false).Forget();
    }

    private async Task RunTableSteps()
    {
        isTableStepFailed = false;
        PatchProcessingDB().Forget();
        if (await DownProgressResourcesDB() && await LoadProgressResourcesDB())
            GameStateManager.SendEventMessage("OnShowServerSelect");
    }

    private void DestroyLoadingObject()
    {
        if (loadingObj != null)
            ResManager.Destroy(loadingObj.GameObject);

        loadingObj = null;
    }
}
