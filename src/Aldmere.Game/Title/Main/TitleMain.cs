/*
 * Holds the scene's bound widgets and the state that the other parts of the class share, and ties
 * them to the scene's life. Awake subscribes to the table progress of DataManager, Start launches
 * the title sequence, and OnDestroy unsubscribes. The progress handlers only store numbers; the
 * loops of the login chain read them every frame to draw the bar and to know when to end. Most
 * login buttons just send an event to GameStateManager, which decides what follows.
 */
using FrontWebServer.Table;

namespace Aldmere;

/// <summary>
/// The title scene's main object. It patches and preloads the game, offers the login buttons or logs in by itself,
/// runs the login chain through the tables to the server selection, and owns the title's buttons.
/// </summary>
public sealed partial class TitleMain : MonoSingleton<TitleMain>
{
    /// <summary>The question after a table step failed: try again, or quit.</summary>
    public const int TableRetryText = 20030;

    private const int LegalNoticeText = 1000000;
    private const string TitleMusic = "Sound/BGM/TITLE";
    private const float TitleMusicVolume = 0.2f;
    private const int NoticeUrlEntry = 4;
    private const int ServiceUrlEntry = 2;

    [Bind]
    public TitleTweenManager? TweenMng;

    [Bind]
    public GameObject? GoLoginBtns;

    [Bind]
    public GameObject? GoGoogleLoginBtn;

    [Bind]
    public GameObject? GoAppleLoginBtn;

    [Bind]
    public GameObject? GoGoogleFacebook;

    [Bind]
    public GameObject? GoAppleFacebook;

    [Bind]
    public GameObject? BottomUi;

    [Bind]
    public GameObject? VerAnchor;

    [Bind]
    public Label? VerText;

    [Bind]
    public GameObject? ServerSelect;

    [Bind]
    public Label? lblLegalNotice;

    [Bind]
    public GameObject? GoServer;

    [Bind]
    public Label? Lb_ServerName;

    [Bind]
    public GameObject? ServerSelectBtn;

    [Bind]
    public GameObject? TopBtns;

    [Bind]
    public Picture? TexLogo;

    [Bind]
    public Label? LblConnet;

    [Bind]
    public GameObject? logo;

    [Bind]
    public GameObject? flowerEffect;

    [Bind]
    public GameObject? GoStartEffect;

    /// <summary>
    /// The running CorStartAni, kept so that PatchProcessing can stop it when the market check
    /// refuses to go on.
    /// </summary>
    [NotCloned]
    private Routine? CoroutineStartAni;

    /// <summary>
    /// Share of the table download, from 0 to 1. DownProgressResourcesDB sets it to 0 and loops
    /// until it reaches 1, so a value that stays lower keeps the bar up until a table step fails.
    /// </summary>
    [NotCloned]
    private float totalDownProgress;

    [NotCloned]
    private int curDownCount;

    [NotCloned]
    private int maxDownCount;

    /// <summary>
    /// The same kind of share for loading the tables; LoadProgressResourcesDB initialises the
    /// player's data only once it reaches 1.
    /// </summary>
    [NotCloned]
    private float totalLoadProgress;

    [NotCloned]
    private bool isFirstLogin;

    /// <summary>
    /// The bar of the table steps, created by the login chain and removed by DestroyLoadingObject,
    /// which also sets it to null. The bundle patch keeps its own bar in a local variable.
    /// </summary>
    [NotCloned]
    private LoadingUIModule? loadingObj;

    public WebTableMarketConfig? MarketConfig { get; private set; }

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    public void StartTitle()
    {
        // Without a main camera nothing starts: no music, no patch, no login and no notice.
        if (Camera.Main is not { } camera)
            return;

        camera.BackgroundColor = Settings.IsFirstLogin() ? Color.Black : Color.White;
        SoundManager.Instance.PlayAsyncBGM(TitleMusic, TitleMusicVolume, isLoop: true, isLocal: true);
        CoroutineStartAni = StartRoutine(CorStartAni());
        SetGameVersion();
        // Runs beside the start sequence, so a slow or failed notice request does not hold up the
        // patch or the login.
        StartRoutine(LoadNoticeMeta(OnNoticeLoaded));
    }

    public void SetGameVersion()
    {
        if (VerText != null)
            VerText.Text = ApplicationManager.Instance.BuildInfo?.GetDisplayVersionString() ?? "";

        GameUtility.SetActive(VerAnchor, true);
    }

    public void OnClickLoginGuest() => GameStateManager.SendEventMessage("ReqLoginGuest");

    public void OnClickLoginImmutable() => GameStateManager.SendEventMessage("ReqLoginImmutable");

    public void OnClickLoginFacebook() => GameStateManager.SendEventMessage("ReqLoginFacebook");

    public void OnClickLoginGoogle() => GameStateManager.SendEventMessage("ReqLoginGoogle");

    public void OnClickLoginApple() => GameStateManager.SendEventMessage("ReqLoginApple");

    public void OnClickLoginGameCenter() => OnClickLoginApple();

    public void OnClickEnterBtn()
    {
        AdjustManager.TrackEvent(AdjustEventType.ADJUST_GAME_START);
        NetworkManager.Instance.ConnectLobby();
        UIStateManager.SendEventMessage("ClosedTitleUI");
    }

    /// <summary>Asks for every server group; the list opens once they have come.</summary>
    public void OnClickServerSelect() => NetworkManager.Instance.RequestAllServerInfo().WrapNetworkErrors();

    public void OnClickNoticeBtn() => LoginManager.Instance.ShowWebView(UrlEntry(NoticeUrlEntry));

    public void OnClickServiceBtn() => LoginManager.Instance.ShowWebView(UrlEntry(ServiceUrlEntry));

    public void OnClickTermsBtn() => LoginManager.Instance.ShowTermsView(showAgree: true, loginProcess: false);

    public void OnTouchToScreen() => GameUtility.SetActive(GoLoginBtns, false);

    /// <summary>Offers the login buttons of the first login.</summary>
    public void FirstLogIn()
    {
        // Also reached after a logout or a failed automatic login, when an earlier login may have
        // left the flower and its effect showing, so they are hidden before the buttons come up.
        GameUtility.SetActive(TweenMng?.flower, false);
        GameUtility.SetActive(flowerEffect, false);
        GameUtility.SetActive(TweenMng?.dim80, false);
        isFirstLogin = true;
        GameUtility.SetActive(GoLoginBtns, true);
    }

    protected override void Awake()
    {
        base.Awake();
        var tables = DataManager.Instance;
        // Each subscription here needs its counterpart in OnDestroy.
        tables.OnDownloadTotalProgress += RefreshTotalProgressDownDB;
        tables.OnDownloadCountProgress += RefreshCountDownDB;
        tables.OnLoadTotalProgress += RefreshProgressLoadDB;
        if (lblLegalNotice != null)
            lblLegalNotice.Text = LegalNoticeText.ToText(eSTRING_TYPE.APK);

        // The value is thrown away; only the access to Instance matters.
        _ = BuffManager.Instance;
        GameUtility.SetActive(GoGoogleFacebook, true);
        GameUtility.SetActive(GoAppleFacebook, true);
    }

    protected override void Start()
    {
        GameUtility.SetActive(GoGoogleLoginBtn, true);
        GameUtility.SetActive(GoAppleLoginBtn, false);
        SetLogo();
        StartTitle();
        // Progress moves only from exactly OpeningSeen to TitleSeen and is saved at once. A player
        // at any other point, such as one already past the title, keeps the stored value.
        if (Settings.ApproachProgress != OpeningUI_Running.OpeningSeen)
            return;

        Settings.ApproachProgress = TitleSeen;
        LocalAppInfo.SaveLocalAppInfo(Settings);
    }

    protected override void OnDestroy()
    {
        // The handlers must go, or the table manager's events would keep this destroyed object
        // reachable and go on calling it. Instance is asked for only while the manager is valid.
        if (DataManager.IsValid())
        {
            var tables = DataManager.Instance;
            tables.OnDownloadTotalProgress -= RefreshTotalProgressDownDB;
            tables.OnDownloadCountProgress -= RefreshCountDownDB;
            tables.OnLoadTotalProgress -= RefreshProgressLoadDB;
        }

        if (GoStartEffect != null)
            Destroy(GoStartEffect);

        base.OnDestroy();
    }

    /// <summary>The opening has been seen and the title reached; character creation takes it on from here.</summary>
    public const float TitleSeen = 5000;

    private void RefreshTotalProgressDownDB(float progress) => totalDownProgress = progress;

    /// <summary>
    /// Both numbers are set together, since the download caption formats them as a pair, such as 3
    /// of 12.
    /// </summary>
    private void RefreshCountDownDB(int cur, int max) => (curDownCount, maxDownCount) = (cur, max);

    private void RefreshProgressLoadDB(float progress) => totalLoadProgress = progress;

    private static string UrlEntry(int index) => BasisType.Urls.GetString(index);
}
