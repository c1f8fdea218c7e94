/*
 * Runs the patch and keeps the figures on its progress. DownloadAndCachAssetBundles sorts the
 * listed bundles with PlanPatch, loads those on the device one by one, and then downloads the
 * others up to three at a time, together with any that failed to load. ServerPatchInfo and
 * Manifest must be set beforehand, or it returns without doing anything. IsPatching covers the
 * download stage alone, while IsPatchComplete turns true at the end of the run or through
 * StopPatch.
 */
namespace Aldmere;

// The patch run: loading what is cached, then downloading the rest.
public sealed partial class AssetBundleManager
{
    private const int ParallelDownloads = 3;
    private const float PatchStartedProgress = 0.0001f;

    /// <summary>
    /// True marks a slot taken by a running download. The slots outlast a single run, so downloads
    /// left running by StopPatch still count against the limit in the next one.
    /// </summary>
    private readonly bool[] busySlots = new bool[ParallelDownloads];
    private List<AssetBundleInfo> downloadAssetBundleList = [];
    private Routine? CorDownAsset;

    public eAssetBundleLoadSceneType CurrentLoadSceneType { get; private set; }

    public bool IsPatchComplete { get; set; }

    public bool IsPatching { get; private set; }

    public bool IsGetCurrentFilePatch() => IsPatching;

    public IEnumerator DownloadAndCachAssetBundles(eAssetBundleLoadSceneType loadSceneType)
    {
        if (ServerPatchInfo == null || Manifest == null)
            yield break;

        NotePatchStarted();
        IsPatchComplete = false;
        // NONE keeps the scene type of the earlier run. This has to come before PlanPatch, which
        // picks the bundles by CurrentLoadSceneType.
        if (loadSceneType != eAssetBundleLoadSceneType.NONE)
            CurrentLoadSceneType = loadSceneType;

        var (preloads, downloads) = PlanPatch();
        downloadAssetBundleList = downloads;
        CurrentFileProgress = 0;
        yield return CachingStreamingAssetsBundle(preloads);

        // A cached bundle that could not be loaded is as good as missing, and the game cannot go on without it.
        downloads.AddRange(preloads.Where(bundle => bundle.IsNeedLoad()));
        if (downloads.Count > 0)
            yield return RunDownloadStage(downloads);

        IsPatchComplete = true;
    }

    /// <summary>Loads bundles that need no download, one by one, and stops at the first that fails.</summary>
    public IEnumerator CachingStreamingAssetsBundle(List<AssetBundleInfo> assetBundleList)
    {
        // The caller adds what is still not loaded to the downloads. If the second of five bundles
        // fails, it and the three after it are downloaded, apart from any that are loaded or
        // loading by then.
        if (ServerPatchInfo == null || Manifest == null || assetBundleList.Count == 0)
            yield break;

        PatchFileCount = assetBundleList.Count;
        foreach (var (index, bundle) in assetBundleList.Index())
        {
            CheckFileCount = index + 1;
            if (!bundle.IsNeedLoad())
                continue;

            yield return Fetch(bundle, FetchPurpose.Preload);
            if (!bundle.IsLoaded())
                yield break;
        }
    }

    public IEnumerator DownloadAssetBundlesMulti(List<AssetBundleInfo> list)
    {
        var completed = 0;
        foreach (var bundle in list)
        {
            // Waits a frame at a time until a slot is free. With four bundles, the fourth starts
            // once one of the first three has completed.
            while (FreeIndex() < 0)
                yield return null;

            // No yield stands between finding the slot and taking it, so no other routine can get
            // in between. The variable belongs to this turn of the loop, so each OnComplete frees
            // its own slot.
            var slot = FreeIndex();
            busySlots[slot] = true;
            Host.StartRoutine(DownloadSingleAssetBundle(bundle, OnComplete));

            void OnComplete()
            {
                CheckFileCount = ++completed;
                busySlots[slot] = false;
            }
        }

        // The loop above ends when the last download has started, not when it is done. A failed
        // download never counts as completed, so this wait then lasts until the routine is
        // stopped.
        while (completed < list.Count)
            yield return null;
    }

    /// <summary>Downloads one bundle. After a failure nothing completes: the player restarts or quits.</summary>
    public IEnumerator DownloadSingleAssetBundle(AssetBundleInfo bundleInfo, Action? onComplete)
    {
        // A bundle that is loaded or being loaded completes at once and adds nothing to
        // DownloadedFileSize.
        if (bundleInfo.IsNeedLoad())
        {
            CurrentFileProgress = 0;
            yield return Fetch(bundleInfo, FetchPurpose.Download);
            if (!bundleInfo.IsLoaded())
                yield break;

            DownloadedFileSize += (ulong)bundleInfo.FileSize;
        }

        onComplete?.Invoke();
    }

    /// <summary>Ends the patch at once. Single downloads that have started run on.</summary>
    public void StopPatch()
    {
        // Stops the routine that hands out downloads, so no further ones start.
        StopDownloadStage();
        IsPatching = false;
        // CheckDownProgress reads this flag: a download that runs on and fails opens no restart
        // question any more, unless it has stalled.
        IsPatchComplete = true;
    }

    /// <summary>Deletes the additional data from the cache.</summary>
    public void RemoveCacheAddPatch()
    {
        if (Manifest == null)
            return;

        // The hash is taken from the manifest, so the version removed is the one that the manifest
        // names.
        foreach (var bundle in ServerBundles.Where(bundle => bundle.PatchType == ePatchType.NONE))
            BundleCache.ClearCachedVersion(bundle.GetVariant(), bundle.GetHash(Manifest));
    }

    private static void NotePatchStarted()
    {
        // Writes the settings only while the progress is exactly 0. The small value set below
        // makes later runs return here, so progress already made is not overwritten.
        if (ApplicationManager.Instance.LocalInfo is not { ApproachProgress: 0 } settings)
            return;

        settings.ApproachProgress = PatchStartedProgress;
        LocalAppInfo.SaveLocalAppInfo(settings);
    }

    private int FreeIndex() => Array.IndexOf(busySlots, false);

    private (List<AssetBundleInfo> Preloads, List<AssetBundleInfo> Downloads) PlanPatch()
    {
        var plan = (Preloads: new List<AssetBundleInfo>(), Downloads: new List<AssetBundleInfo>());
        // Leaves out entries whose patch type is a number that the enum does not define.
        foreach (var bundle in ServerBundles.Where(bundle => Enum.IsDefined(bundle.PatchType)))
        {
            var isRequired = IsRequired(bundle, CurrentLoadSceneType);
            var isCached = IsCached(bundle.PatchType, bundle.GetVariant(), bundle.GetHash(), isRequired);
            // With optimizing on, a cached bundle is left out of both lists unless it is kept
            // always; LoadAssetBundle can still load it when the game needs it.
            if (isCached && IsAssetBundleOptimize() && !bundle.IsAlwaysMaintain())
                continue;

            // The packaged copy counts only if its hash equals the listed one; an outdated copy,
            // or a missing local manifest, makes this false.
            var isPackaged =
                bundle.PatchType == ePatchType.STREAMING_ASSET
                && LocalManifest?.GetAssetBundleHash(bundle.GetVariant()) == bundle.GetHash();
            // What is neither cached nor packaged is downloaded whatever its scene. What is on the
            // device is loaded now only for the current scene type, and NONE never matches.
            if (!isCached && !isPackaged)
                plan.Downloads.Add(bundle);
            else if (
                bundle.LoadSceneType != eAssetBundleLoadSceneType.NONE
                && bundle.LoadSceneType == CurrentLoadSceneType
            )
                plan.Preloads.Add(bundle);
        }

        return plan;
    }

    private IEnumerator RunDownloadStage(List<AssetBundleInfo> downloads)
    {
        // The download counts its own files, from none, not on from the check of the cached ones before it.
        CurrentFileProgress = 0;
        CheckFileCount = 0;
        PatchFileCount = downloads.Count;
        // Summed as long, because file sizes are int: two files of 1.5 billion bytes make 3
        // billion, which is beyond an int.
        PatchFileSize = (ulong)downloads.Sum(bundle => (long)bundle.FileSize);
        DownloadedFileSize = 0;
        IsPatching = true;
        // Stops a download stage left from an earlier run, so that two do not hand out slots at
        // once.
        StopDownloadStage();
        // The routine is kept in the field while it is awaited, which is what lets StopPatch reach
        // it.
        yield return CorDownAsset = Host.StartRoutine(DownloadAssetBundlesMulti(downloads));
        IsPatching = false;
    }

    private void StopDownloadStage()
    {
        if (CorDownAsset != null)
            Host.StopRoutine(CorDownAsset);

        CorDownAsset = null;
    }
}
