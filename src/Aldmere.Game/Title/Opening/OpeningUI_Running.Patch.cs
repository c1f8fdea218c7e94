/*
 * Takes the player from the market check to a patched game, as a chain of coroutines.
 * CheckMarketConfig stops at an alert when the game is closed, outdated or under inspection, and
 * otherwise runs MeasurePatch, which sizes the download and waits for both agreements. StartPatch,
 * at once or after the player's yes, puts up the loading screen and, in bundle mode, runs
 * CheckPatchInfo and then PatchProcessing, which loads bundles first and tables second. HandOver
 * ends the chain, directly when there is no bundle mode. These steps share LoadingObj, and a
 * failed table download loops back through RetryPatch.
 */
using System.Globalization;
using FrontWebServer.Table;

namespace Aldmere;

// The checks before the patch, the question of its size, and the patch itself on the loading screen.
public sealed partial class OpeningUI_Running
{
    private const int AlertTitleText = 700000010;
    private const int OkText = 700000150;
    private const int CancelText = 700000160;
    private const int ClosedText = 700000858;
    private const int OutdatedText = 700000110;
    private const int PatchSizeText = 700000120;
    private const int PatchProgressText = 700000130;
    private const int FileCheckText = 700020020;
    private const int ConcurrentTables = 3;

    private IEnumerator CheckMarketConfig()
    {
        var main = OpeningObj;
        GameUtility.SetActive(main?.goDim, true);
        GameUtility.SetActive(main?.goDimSpinner, true);
        yield return FrontWebManager.Instance.ReqFrontWebConfig();
        yield return WebGameInfoManager.Instance.WaitForInit();

        GameUtility.SetActive(main?.goDim, false);
        MarketConfig = FrontWebManager.Instance.GetMarketConfig();
        var isPreview = false;
        // With no market config, the checks below are skipped and the patch is measured as for an
        // open market.
        if (MarketConfig is { } market)
        {
            // An unreadable version counts as 0, so it does not mark a build as outdated; build
            // 120 against market 125 is. A missing BuildInfo also passes, since comparing null
            // gives false.
            var marketVersion = int.TryParse(market.VersionCode, out var parsed) ? parsed : 0;
            if (market.InspectStatus == InspectStatus.None)
            {
                Alert(AlertPopupScript.BUTTONTYPE.OK, ClosedText.ToText(), ApplicationManager.Quit);
                yield break;
            }

            if (ApplicationManager.Instance.BuildInfo?.VersionCode < marketVersion)
            {
                Alert(AlertPopupScript.BUTTONTYPE.YESORNO, OutdatedText.ToText(), OpenMakgetUrl);
                ShowUserAgreementsPopup();
                yield break;
            }

            // Admins get through while the status is Preview or PreOpen; others see the market's
            // message and can only quit.
            isPreview =
                market.InspectStatus != InspectStatus.Open
                && FrontWebManager.Instance.FrontWebServerConfig?.isAdmin == true
                && market.InspectStatus is InspectStatus.Preview or InspectStatus.PreOpen;
            if (market.InspectStatus != InspectStatus.Open && !isPreview)
            {
                Alert(AlertPopupScript.BUTTONTYPE.OK, market.InspectMessage ?? "", ApplicationManager.Quit);
                ShowUserAgreementsPopup();
                yield break;
            }
        }

        yield return MeasurePatch(isPreview);
    }

    private IEnumerator MeasurePatch(bool isPreview)
    {
        ShowUserAgreementsPopup();
        GameUtility.SetActive(OpeningObj?.goDim, true);
        GameUtility.SetActive(OpeningObj?.goDimSpinner, true);
        var bundles = ResManager.Instance.AssetBundleMgr;
        yield return bundles.SetPatchFileSize(isLocalDown: false);
        if (!isPreview)
            yield return bundles.SetResourceFileSize();

        // The sizes are known: the dim stays under the agreements, but nothing is fetched while they are read.
        GameUtility.SetActive(OpeningObj?.goDimSpinner, false);
        var settings = ApplicationManager.Instance.LocalInfo;
        // The sizes were fetched while the player could already read; from here the coroutine
        // polls each frame, and StartPatch is not reached until both agreements are accepted.
        while (!settings.IsAgreements || !settings.IsPrivacyPolicyAgreements)
            yield return null;

        GameUtility.SetActive(OpeningObj?.goDim, false);
        if (!bundles.IsShowPatchPopup)
        {
            // OpeningState_Running only notes this event and still waits for its scene loader,
            // which it creates on PatchComplete, so this alone does not bring the title in.
            GameStateManager.SendEventMessage("GoTitleScene");
            StartPatch();
            yield break;
        }

        SoundManager.Instance.PlayAsyncBGM(IntroMusic, IntroVolume, isLoop: true, isLocal: true);
        var question = string.Format(
            CultureInfo.InvariantCulture,
            PatchSizeText.ToText(),
            FileSizeFormat(bundles.PatchFileSize)
        );
        Alert(AlertPopupScript.BUTTONTYPE.YESORNO, question, AgreeToPatch);
    }

    private void AgreeToPatch()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_INSTALL_DOWNLOAD_START);
        StartPatch();
    }

    /// <summary>The opening's own alert; cancelling any question quits.</summary>
    private void Alert(AlertPopupScript.BUTTONTYPE type, string text, Method.FunctionVoid ok)
    {
        // With no popup the question is dropped, and neither ok nor quit runs.
        if (OpeningObj?.AlertPopup is not { } alert)
            return;

        alert.GameObject.SetActive(true);
        alert.OpenAlertPopup(
            type,
            AlertTitleText.ToText(),
            text,
            OkText.ToText(),
            CancelText.ToText(),
            ok,
            ApplicationManager.Quit
        );
    }

    public void StartPatch()
    {
        LoadingObj = ResManager
            .LoadAndInstantiate(
                eResourcePathCategoryTypes.LocalResource,
                "Prefabs/UI/Loading/LoadingUIModule",
                isLocalLoad: true,
                isManaged: true
            )
            ?.GetComponent<LoadingUIModule>();
        if (LoadingObj != null)
            GameUtility.AddChild(LoadingObj.Transform, OpeningObj?.Layer3Panel?.Transform);

        // Without bundle mode no patch is run, so the opening is handed over at once, with no
        // preview or game button.
        if (ResManager.Instance.IsBundleMode)
        {
            GameUtility.SetActive(OpeningObj?.PreviewBtn, true);
            GameUtility.SetActive(OpeningObj?.MinigameBtn, true);
            ResManager.Instance.StartRoutine(CheckPatchInfo());
        }
        else
        {
            HandOver();
        }
    }

    private IEnumerator CheckPatchInfo()
    {
        if (!ResManager.Instance.IsBundleMode)
            yield break;

        yield return ResManager.Instance.StartPatchInfoLoad(isLocalDown: false);
        // The wait above may outlast the opening; then no patch is started.
        if (OpeningObj != null)
            yield return OpeningObj.StartRoutine(PatchProcessing());
    }

    private IEnumerator PatchProcessing()
    {
        var bundles = ResManager.Instance.AssetBundleMgr;
        var tables = DataManager.Instance;
        var downCnt = tables.GetDownloadCount();
        // Started alongside, not awaited, so that the loop below can redraw the bar each frame
        // until IsPatchComplete.
        ResManager.Instance.StartRoutine(ResManager.Instance.StartPatch(eAssetBundleLoadSceneType.CHARACTER_CREATE));
        LoadingObj?.Init(ContentType.None, isOnlyBackground: false);
        var patchStr = PatchProgressText.ToText();
        var fileCheckStr = FileCheckText.ToText();
        // The bundles fill only this part of the bar, leaving the rest for the tables. The count,
        // too, runs over both: with 40 bundle files and 10 tables it shows 12 of 50 after 12
        // files, and 50 of 50 at the end.
        var share = DataManager.BundleShareOfBar(bundles.PatchFileCount, downCnt);
        while (!ResManager.Instance.IsPatchComplete)
        {
            var ratio = LoadingUIModule.UnderWay(bundles.TotalProgress() * share);
            if (bundles.IsGetCurrentFilePatch())
            {
                var count = CountText(patchStr, bundles.CheckFileCount, bundles.PatchFileCount + downCnt);
                LoadingObj?.SetDownloadProgress(count, ratio);
            }
            else
            {
                LoadingObj?.SetProgressRatio(ratio);
                LoadingObj?.SetProgressText(fileCheckStr + bundles.GetPatchProgressInfo(), "");
            }

            yield return null;
        }

        OpenAskedPreview();
        var download = tables.Download(bundles.PatchFileCount, LoadingObj, ConcurrentTables);
        yield return download;
        // The coroutine ends on failure, so the tables count as complete only past this block.
        if (download.IsFaulted)
        {
            // A bar that waits for a download that has failed would wait for ever: the player may try again or quit.
            Faults.Report(download.Exception!.GetBaseException(), "the table download");
            Alert(AlertPopupScript.BUTTONTYPE.YESORNO, TitleMain.TableRetryText.ToText(eSTRING_TYPE.APK), RetryPatch);
            yield break;
        }

        // Every file is in: the count, the bar and the percentage all say so, not the last bundle's share.
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_INSTALL_TABLE_COMPLETE);
        var total = bundles.PatchFileCount + downCnt;
        LoadingObj?.SetDownloadProgress(CountText(patchStr, bundles.CheckFileCount + downCnt, total), 1);
        // Gives the full bar one frame on screen before it is hidden.
        yield return null;

        LoadingObj?.SetActiveLoadingBar(false);

        // A player looking at the classes or playing goes on to the title once the preview or the game is closed.
        while (IsPreviewOpen || IsMinigameOpen)
            yield return null;

        // The number of checked bundle files must match the number expected, or the opening is not
        // handed over here.
        if (bundles.CheckFileCount == bundles.PatchFileCount)
            HandOver();
    }

    private void RetryPatch()
    {
        // Resets the existing loading screen instead of calling StartPatch, which would load a
        // second one; the patch info, the bundles and the tables are all gone through again.
        LoadingObj?.PatchRestart();
        ResManager.Instance.StartRoutine(CheckPatchInfo());
    }

    private static string CountText(string format, int done, int total) =>
        string.Format(CultureInfo.InvariantCulture, format, done, total);
}
