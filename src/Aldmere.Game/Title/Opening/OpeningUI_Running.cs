using System.Globalization;
using FrontWebServer.Table;

namespace Aldmere;

/// <summary>
/// The opening of a fresh install: checks the servers and the version, has the agreements accepted, asks before the
/// patch, and shows the patch and the table download before the title comes.
/// </summary>
public sealed partial class OpeningUI_Running : OpeningUI_Base
{
    private const string MainObjectName = "OpeningMain";
    private const string ScreenName = "Opening";
    private const string IntroMusic = "Sound/BGM/BGM_INTRO_10";
    private const float IntroVolume = 0.2f;
    private const int MegabyteShift = 20;
    private const double SmallestMegabytes = 0.01;

    /// <summary>The opening counts as seen once it hands over to the title; the title takes it on from here.</summary>
    public const float OpeningSeen = 1000;

    public OpeningMain? OpeningObj { get; private set; }

    public LoadingUIModule? LoadingObj { get; private set; }

    public WebTableMarketConfig? MarketConfig { get; private set; }

    /// <summary>Whole mebibytes, the fraction dropped, and never less than a hundredth.</summary>
    public static string FileSizeFormat(ulong bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:n2}", Math.Max(bytes >> MegabyteShift, SmallestMegabytes));

    public override void OnEnter()
    {
        FacebookManager.Instance.Init();
        base.OnEnter();
        OpeningObj = GameObject.Find(MainObjectName)?.GetComponent<OpeningMain>();
        FrontWebManager.Instance.StartRoutine(CheckMarketConfig());
        ApplicationManager.Instance.LogScreen(ScreenName);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenPreview":
                OpenPreview();
                break;
            case "OpenMinigame":
                GameUtility.SetActive(OpeningObj?.Minigame, true);
                break;
            case "CloseMinigame":
                GameUtility.SetActive(OpeningObj?.Minigame, false);
                break;
            case "PatchRestart":
                LoadingObj?.PatchRestart();
                ResManager.Instance.StartRoutine(CheckPatchInfo());
                break;
        }
    }

    /// <summary>The back key closes the little game as its close button does.</summary>
    public override void OnNothingPopupToClose()
    {
        if (IsMinigameOpen)
            GameUtility.SetActive(OpeningObj?.Minigame, false);
    }

    /// <summary>Asked for while the first patch runs, the preview opens as soon as that patch is in.</summary>
    private bool isPreviewAsked;

    private bool IsPreviewOpen => HasPopupInHierarchy(typeof(PreviewState));

    private bool IsMinigameOpen => OpeningObj?.Minigame is { ActiveSelf: true };

    // The preview's heroes move, strike and glow with what the first patch brings.
    private void OpenPreview()
    {
        GameUtility.SetActive(OpeningObj?.PreviewBtn, false);
        var resources = ResManager.Instance;
        isPreviewAsked = resources.IsBundleMode && !resources.IsPatchComplete;
        if (isPreviewAsked || IsPreviewOpen)
            return;

        if (!VData.IsValid())
            VData.Instance.Init();

        SetPopup(typeof(PreviewState));
    }

    private void OpenAskedPreview()
    {
        if (isPreviewAsked)
            OpenPreview();
    }

    public void ShowUserAgreementsPopup()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        if (settings is { IsAgreements: true, IsPrivacyPolicyAgreements: true })
            return;

        AddPopup(typeof(UserAgreementsPopupState), OpeningObj?.Layer3Panel?.Transform);
    }

    public void OpenMakgetUrl()
    {
        Platform.Browser.OpenPage(MarketConfig?.MarketURL);
        ApplicationManager.Quit();
    }

    /// <summary>The patch is asked for and the player goes on: the opening has been seen.</summary>
    public static void MarkOpeningSeen()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        if (settings.ApproachProgress >= OpeningSeen)
            return;

        settings.ApproachProgress = OpeningSeen;
        LocalAppInfo.SaveLocalAppInfo(settings);
    }

    private void HandOver()
    {
        GameUtility.SetActive(OpeningObj?.PreviewBtn, false);
        GameUtility.SetActive(OpeningObj?.MinigameBtn, false);
        MarkOpeningSeen();
        OpeningObj?.OnClickStartBtn();
        GameStateManager.SendEventMessage("PatchComplete");
    }
}
