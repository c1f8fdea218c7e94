namespace Aldmere;

/// <summary>Starts the title flow when the title scene comes in, and serves title-wide settings and addresses.</summary>
public sealed partial class TitleManager : MonoSingletonDontDestory<TitleManager>
{
    private const string PatchFolder = "UploadTexture/";
    private const string BannerFolder = "/resources/eventimg/";

    public string ServerIP = "127.0.0.1";
    public ushort ServerPort = 10001;
    public string BundleVersion = "";
    public int Chapter;

    /// <summary>Whether character selection leads a hero that has not cleared the opening into its battle.</summary>
    public bool IsOpening = true;

    public bool IsOpeningFromSeal;
    public bool IsOpeningFromLast;
    public List<OpeningTutorialManager.SlowMotionData> SlowMotionList = [];

    /// <summary>The address of uploaded images, which needs no title: a screen shown without one finds them too.</summary>
    public static string PatchUrl => FrontWebManager.CDN_BASE + PatchFolder;

    public string GetPatchUrl() => PatchUrl;

    public string GetBannerUrl() => ServerSettings.Instance.serverConfig.resourceUrl + BannerFolder;

    /// <summary>A title scene that starts without the logo scene starts the application itself.</summary>
    public static void CheckNoLogoProcessing()
    {
        if (!ApplicationManager.IsValid())
            ApplicationManager.Instance.Init();
    }

    protected override void Awake()
    {
        base.Awake();
        Time.TimeScale = 1;
        CheckNoLogoProcessing();
        UIManager.Instance.ShowTitlePanel();
        GameStateManager.Instance.SetNextState(typeof(TitleState_Ready));
    }
}
