/*
 * Runs the bundle download for the screens and tells them whether content can be played.
 * CheckPatch asks AssetBundleMgr how much is left to fetch and, if the player agrees, starts
 * StartPatch. That routine starts the download as a second routine, held in
 * CorDownloadAssetBundle, and waits for it. IsPatchComplete is false meanwhile, which makes
 * CheckPatch refuse.
 */
namespace Aldmere;

// The routines through which screens run the patcher.
public sealed partial class ResManager
{
    private const int AskToDownloadText = 204;
    private const int StillDownloadingText = 206;
    private const int BytesToMebibytesShift = 20;
    /// <summary>
    /// Shown for sizes below one mebibyte, which the shift turns into 0. So 500,000 bytes give
    /// 0.01, while 1,572,864 bytes give 1.00, as the shift drops the half.
    /// </summary>
    private const float SmallestSizeShown = 0.01f;

    private Routine? CorDownloadAssetBundle;

    /// <summary>The size in whole mebibytes, with two decimals.</summary>
    public static string FileSizeFormat(ulong bytes) =>
        $"{Math.Max(bytes >> BytesToMebibytesShift, SmallestSizeShown):n2}";

    /// <inheritdoc cref="AssetBundleManager.GetPatchInfo"/>
    public IEnumerator StartPatchInfoLoad(bool isLocalDown, Action<bool>? onWaiting = null) =>
        AssetBundleMgr.GetPatchInfo(isLocalDown, onWaiting);

    public IEnumerator StartPatch(eAssetBundleLoadSceneType loadSceneType, bool showProgress = false)
    {
        if (!IsBundleMode)
            yield break;

        IsPatchComplete = false;
        if (showProgress)
            UIManager.Instance.AddPatchLoading(true);

        // Ends a download still held from an earlier call, so that two do not run side by side.
        StopDownloadBundle();
        CorDownloadAssetBundle = StartRoutine(AssetBundleMgr.DownloadAndCachAssetBundles(loadSceneType));
        // Looks at the bundle manager's own flag once a frame, not at the routine, so stopping the
        // routine alone does not end this wait.
        while (!AssetBundleMgr.IsPatchComplete)
            yield return null;

        if (showProgress)
            UIManager.Instance.AddPatchLoading(false);

        IsPatchComplete = true;
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_INSTALL_BUNDLE_COMPLETE);
    }

    /// <summary>Answers whether some content can be played now, and offers its download when it cannot.</summary>
    public IEnumerator CheckPatch(eAssetBundleLoadSceneType type, Action<bool> canPlay, bool notPatch = false)
    {
        if (notPatch)
        {
            canPlay(true);
            yield break;
        }

        if (!IsPatchComplete)
        {
            canPlay(false);
            UIManager.Instance.AlertPopupState(
                StillDownloadingText.ToText(eSTRING_TYPE.UI),
                AlertPopupScript.BUTTONTYPE.OK
            );
            yield break;
        }

        // Has to finish first, since PatchFileSize is read right after it.
        yield return AssetBundleMgr.SetAddPatchFileSize(type);
        var size = AssetBundleMgr.PatchFileSize;
        // Every path calls canPlay exactly once. It is not called again after the download offered
        // below, so the caller has to ask anew.
        canPlay(size == 0);
        if (size == 0)
            yield break;

        UIManager.Instance.AlertPopupState(
            string.Format(AskToDownloadText.ToText(eSTRING_TYPE.UI), FileSizeFormat(size)),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => StartRoutine(StartPatch(type, showProgress: true))
        );
    }

    public void StopPatch()
    {
        StopDownloadBundle();
        AssetBundleMgr.StopPatch();
    }

    public void StopDownloadBundle()
    {
        if (CorDownloadAssetBundle != null)
            StopRoutine(CorDownloadAssetBundle);

        CorDownloadAssetBundle = null;
    }

    public void RestartDownloadPatch() => UIStateManager.SendEventMessage("PatchRestart");

    public string GetPatchProgressInfo() => AssetBundleMgr.GetPatchProgressInfo();

    public string GetCurrentFileProgress() => AssetBundleMgr.GetCurrentFileProgress();
}
