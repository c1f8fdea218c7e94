/*
 * Runs the title's start as coroutines led by CorStartAni. Unless the patch is already complete,
 * it first fetches the web configuration; PatchProcessing then checks the market and follows the
 * bundle patch, InitResources loads the bundles, and the login is offered or requested once the
 * running state is reached. PatchProcessing reports success by sending PatchComplete, while a
 * refused market check stops CorStartAni through CoroutineStartAni. CheckMarketConfig also stores
 * the MarketConfig that OpenMakgetUrl opens.
 */
using System.Globalization;
using FrontWebServer.Table;

namespace Aldmere;

// From the title's first frame to the login: the market check, the patch, the preload, and the maintenance notice.
public sealed partial class TitleMain
{
    private const string LoadingTemplate = "Prefabs/UI/Loading/LoadingUIModule";
    private const string LoadBundleOverlay = "LoadBundleUI";
    private const float CameraStartSize = 3.3f;
    private const float CameraEndSize = 3.55f;
    private const float effectTime = 0.001f;
    private const int MegabyteShift = 20;
    private const double SmallestMegabytes = 0.01;

    private const int AlertTitleText = 10;
    private const int YesText = 150;
    private const int NoText = 160;
    private const int ClosedText = 858;
    private const int OutdatedText = 110;
    private const int DownloadingText = 12;
    private const int CheckingText = 20020;

    /// <summary>
    /// InitResources waits for this group and for "ui" before CorStartAni goes on to the login.
    /// </summary>
    private static readonly string[] FirstBundles =
    [
        "atlascharacterselectre",
        "atlascommonimg",
        "atlasdungeonimg",
        "chaptermap",
        "commonbg",
        "contentmap",
        "dailyillust",
        "effectcommon",
        "font",
        "item_etc_icon",
        "item_pet_icon",
        "jobicon",
        "knights",
        "mob_boss_icon",
        "npcicon",
        "popup",
        "worldtree",
    ];

    /// <summary>
    /// InitResources starts these groups without waiting, so the login can be reached while they
    /// are still loading.
    /// </summary>
    private static readonly string[][] LaterBundles =
    [
        ["weapon", "head", "chest", "leg", "hand", "foot", "avatar", "hair", "face", "shadow", "costume"],
        ["effectplayer", "characterselect"],
        ["soundui", "soundbgm", "soundplayer", "soundmonster"],
        ["effectbackground", "anietc"],
    ];

    /// <summary>
    /// The shift drops the fraction, so sizes are whole megabytes with a floor of 0.01: 3,670,016
    /// bytes (3.5 MB) give "3.00", and 500,000 bytes shift to 0 and give "0.01".
    /// </summary>
    public static string FileSizeFormat(ulong bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:n2}", Math.Max(bytes >> MegabyteShift, SmallestMegabytes));

    public IEnumerator CorStartAni()
    {
        isFirstLogin = false;
        var resources = ResManager.Instance;

        // A device that logged in before signs in by itself: the title says so from its first frame.
        if (!Settings.IsFirstLogin())
            ShowSigningIn(true);

        if (!resources.IsPatchComplete)
        {
            yield return FrontWebManager.Instance.StartRoutine(FrontWebManager.Instance.ReqFrontWebConfig());
            yield return WebGameInfoManager.Instance.WaitForInit();
            // The word that the server is out of reach takes the place of the sign-in caption while it stands.
            var isSigningIn = !Settings.IsFirstLogin();
            yield return resources.StartPatchInfoLoad(
                isLocalDown: false,
                isWaiting => ShowSigningIn(isSigningIn && !isWaiting)
            );
        }

        StartRoutine(CorStartCameraAni());
        StartRoutine(CorStartTitleSound());
        yield return null;

        GameUtility.SetActive(BottomUi, true);
        yield return PatchProcessing();

        UIManager.Instance.SetNetworkBlock(true, LoadBundleOverlay, delay: 0);
        yield return InitResources();
        UIManager.Instance.SetNetworkBlock(false, LoadBundleOverlay);

        // PatchComplete is only an event, so the login is held back here until the state machine
        // has really arrived in its running state.
        while (!GameStateManager.Instance.IsCurrentState<TitleState_Running>())
            yield return null;

        // The buttons appear only for a first login in bundle mode. Without bundles even a first
        // login takes the other branch and goes through the ReqLogin event.
        if (resources.IsBundleMode && Settings.IsFirstLogin())
        {
            yield return null;
            FirstLogIn();
        }
        else
        {
            GameStateManager.SendEventMessage("ReqLogin");
        }

        InAppBillingManager.Instance.Init(InAppBillingType.Google);
    }

    /// <summary>
    /// Widens the view from 3.3 to 3.55 by 0.001 a fixed step, about 250 steps, so the speed
    /// follows the physics clock and not the frame rate. The camera is tested again on each pass
    /// because it can be destroyed between steps.
    /// </summary>
    public IEnumerator CorStartCameraAni()
    {
        if (Camera.Main is not { } camera)
            yield break;

        camera.OrthographicSize = CameraStartSize;
        while (camera != null && camera.OrthographicSize < CameraEndSize)
        {
            yield return new WaitForFixedUpdate();
            camera.OrthographicSize += effectTime;
        }
    }

    public IEnumerator CorStartTitleSound()
    {
        yield return null;
    }

    public IEnumerator PatchProcessing()
    {
        var resources = ResManager.Instance;
        // A finished patch passes straight on, without the market check or a loading bar.
        if (resources.IsPatchComplete)
        {
            GameStateManager.SendEventMessage("PatchComplete");
            yield break;
        }

        if (!CheckMarketConfig())
        {
            // The alert that says why is the player's to answer.
            ShowSigningIn(false);
            // Ending this routine alone would let CorStartAni, which waits on it, carry on to the
            // bundles and the login; the outer routine has to be stopped as well.
            if (CoroutineStartAni != null)
                StopRoutine(CoroutineStartAni);

            yield break;
        }

        var loading = CreateLoadingModule();
        loading?.Init(ContentType.None, isOnlyBackground: false);
        if (!resources.IsBundleMode)
        {
            ResManager.Destroy(loading?.GameObject);
            GameStateManager.SendEventMessage("PatchComplete");
            yield break;
        }

        // The patch runs beside this routine, and the loop below only polls it once a frame to
        // draw the bar.
        StartRoutine(resources.StartPatch(eAssetBundleLoadSceneType.CHARACTER_CREATE));
        var downloading = DownloadingText.ToText(eSTRING_TYPE.APK);
        var checking = CheckingText.ToText(eSTRING_TYPE.APK);
        var bundles = resources.AssetBundleMgr;
        while (true)
        {
            // The percentage is of the whole download, as the bar is, not of the files in flight.
            var share = bundles.TotalProgress();
            // The end is judged by the patch's own flag and not by the share, and is tested before
            // the bar is drawn, so the closing caption gets the raw share.
            if (resources.IsPatchComplete)
            {
                loading?.ShowPatchChecked(checking + resources.GetPatchProgressInfo(), share);
                ResManager.Destroy(loading?.GameObject);
                GameStateManager.SendEventMessage("PatchComplete");
                yield break;
            }

            var underWay = LoadingUIModule.UnderWay(share);
            if (bundles.IsGetCurrentFilePatch())
            {
                loading?.SetDownloadProgress(downloading + resources.GetPatchProgressInfo(), underWay);
            }
            else
            {
                loading?.SetProgressRatio(underWay);
                loading?.SetProgressText(checking + resources.GetPatchProgressInfo(), "");
            }

            yield return null;
        }
    }

    /// <summary>Whether the title may go on; otherwise an alert says why, and ends in a restart, the store or quitting.</summary>
    public bool CheckMarketConfig()
    {
        // Kept in the property because OpenMakgetUrl reads the store's address from it when the
        // player answers the alert. With no configuration at all the title goes on.
        MarketConfig = FrontWebManager.Instance.GetMarketConfig();
        if (MarketConfig is not { } market)
            return true;

        if (market.InspectStatus == InspectStatus.None)
        {
            AskYesOrNo(ClosedText, ApplicationManager.RestartApp);
            return false;
        }

        // A version that can't be read counts as 0 and so asks for no update; a missing build
        // version is 0 too. With market version 120, build 118 is sent to the store and build 120
        // passes. This comes before the status tests, so an open market still turns away an
        // outdated build.
        var marketVersion = int.TryParse(market.VersionCode, out var parsed) ? parsed : 0;
        if (marketVersion > (ApplicationManager.Instance.BuildInfo?.VersionCode ?? 0))
        {
            AskYesOrNo(OutdatedText, OpenMakgetUrl);
            return false;
        }

        var isAdmin = FrontWebManager.Instance.FrontWebServerConfig?.isAdmin == true;
        if (market.InspectStatus == InspectStatus.Open)
            return true;

        // Preview and PreOpen let only an admin in; anyone else falls through to the inspection
        // message, where both OK and cancel quit.
        if (isAdmin && market.InspectStatus is InspectStatus.Preview or InspectStatus.PreOpen)
            return true;

        UIManager.Instance.AlertPopupState(
            market.InspectMessage ?? "",
            AlertPopupScript.BUTTONTYPE.OK,
            ApplicationManager.Quit,
            okBtnText: YesText.ToText(eSTRING_TYPE.APK),
            title: AlertTitleText.ToText(eSTRING_TYPE.APK),
            CancelCallback: ApplicationManager.Quit
        );
        return false;
    }

    /// <summary>
    /// Quits after opening the page, so the outdated build does not go on behind it.
    /// </summary>
    public void OpenMakgetUrl()
    {
        Platform.Browser.OpenPage(MarketConfig?.MarketURL);
        ApplicationManager.Quit();
    }

    public IEnumerator InitResources()
    {
        var bundles = ResManager.Instance.AssetBundleMgr;
        yield return bundles.CoroutineLoadAssetBundlesMulti(FirstBundles);
        yield return bundles.CoroutineLoadAssetBundles("ui");
        foreach (var group in LaterBundles)
            bundles.LoadAssetBundles(group);

        yield return null;
    }

    /// <summary>
    /// Gives null when the template can't be instantiated or has no LoadingUIModule, which is why
    /// callers use "?.". The caller owns the module and must destroy its GameObject.
    /// </summary>
    public LoadingUIModule? CreateLoadingModule()
    {
        var created = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            LoadingTemplate,
            isLocalLoad: true,
            isManaged: true
        );
        if (created?.GetComponent<LoadingUIModule>() is not { } module)
            return null;

        GameUtility.AddChild(module.Transform, UIManager.Instance.PanelVell3);
        return module;
    }

    /// <summary>
    /// Only the yes action varies: answering no quits the game.
    /// </summary>
    private static void AskYesOrNo(int text, Method.FunctionVoid yes) =>
        UIManager.Instance.AlertPopupState(
            text.ToText(eSTRING_TYPE.APK),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            yes,
            YesText.ToText(eSTRING_TYPE.APK),
            NoText.ToText(eSTRING_TYPE.APK),
            AlertTitleText.ToText(eSTRING_TYPE.APK),
            CancelCallback: ApplicationManager.Quit
        );
}
