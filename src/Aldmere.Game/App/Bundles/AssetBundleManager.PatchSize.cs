/*
 * Measures how many bytes a patch has to fetch and turns the bytes received into progress figures.
 * SetPatchFileSize and SetAddPatchFileSize each start PatchFileSize again at zero, fetch the
 * server list and manifests if they are missing, and add the size of the server bundles that
 * IsCached turns down. SetResourceFileSize only adds to that total, so it has to run after one of
 * them. TotalProgress works from downloadAssetBundleList instead and refreshes
 * CurrentFileProgress, which GetCurrentFileProgress then formats.
 */
namespace Aldmere;

// What a patch would have to fetch, and how far a running one has come.
public sealed partial class AssetBundleManager
{
    private const int BlankProgressWidth = 14;

    public ulong PatchFileSize { get; set; }

    public ulong DownloadedFileSize { get; set; }

    public int PatchFileCount { get; set; }

    public int CheckFileCount { get; set; }

    public float CurrentFileProgress { get; private set; }

    public ResourceInfo? CdnResourceInfo { get; private set; }

    public bool IsShowPatchPopup => PatchFileSize != 0;

    /// <summary>Whether the bundle needs no download.</summary>
    public bool IsCached(ePatchType type, string assetBundleName, Hash128 hash, bool isRequired)
    {
        // Without the server's manifest there is no hash to compare with, so the bundle counts as
        // missing.
        if (Manifest == null)
            return false;

        if (BundleCache.IsVersionCached(assetBundleName, HashOrListed(assetBundleName, hash)))
            return true;

        // A packaged bundle serves as long as its hash equals the server's; once they differ, it
        // has to be downloaded like any other.
        if (type == ePatchType.STREAMING_ASSET && LocalManifest != null)
            return LocalManifest.GetAssetBundleHash(assetBundleName) == Manifest.GetAssetBundleHash(assetBundleName);

        // An uncached PATCH bundle ends here as false whatever isRequired says. Only a NONE bundle
        // may be left out, and only while nobody requires it.
        return type == ePatchType.NONE && !isRequired;
    }

    /// <summary>Measures the start-up patch.</summary>
    public IEnumerator SetPatchFileSize(bool isLocalDown)
    {
        PatchFileSize = 0;
        IsLocalDown = isLocalDown;
        yield return FetchWhatIsMissing();
        foreach (var bundle in ServerBundles)
        {
            if (bundle.IsNeedLoad())
                bundle.SetInfo(LocalRecordOf(bundle));

            // With isRequired false, bundles of type NONE add nothing to the start-up patch.
            if (!IsCached(bundle.PatchType, bundle.GetVariant(), bundle.GetHash(Manifest), isRequired: false))
                PatchFileSize += (ulong)bundle.FileSize;
        }
    }

    /// <summary>Measures what one kind of content still needs.</summary>
    public IEnumerator SetAddPatchFileSize(eAssetBundleLoadSceneType type)
    {
        PatchFileSize = 0;
        // Outside bundle mode the size stays 0, so IsShowPatchPopup is false.
        if (!Host.IsBundleMode)
            yield break;

        yield return FetchWhatIsMissing();
        foreach (var bundle in ServerBundles)
        {
            if (IsCached(bundle.PatchType, bundle.GetVariant(), bundle.GetHash(Manifest), IsRequired(bundle, type)))
                continue;

            bundle.SetLoading(false);
            PatchFileSize += (ulong)bundle.FileSize;
        }
    }

    /// <summary>Adds the table files that are missing or stale to the measured size.</summary>
    public IEnumerator SetResourceFileSize()
    {
        using var request = WebRequest.Get(Uncached(GetResourceInfoUrl()));
        yield return request.Send();
        // A failed request or unreadable answer leaves both the measured size and the earlier
        // CdnResourceInfo as they were.
        if (!request.IsSuccess || !JsonFileHelper.ReadString(request.Text, out ResourceInfo? tables))
            yield break;

        CdnResourceInfo = tables;
        PatchFileSize += (ulong)DataManager.Instance.GetResourceCdnVersion(tables!.ResourceHashList);
    }

    /// <summary>
    /// True also for 0 of 0 bytes, when there is nothing to fetch.
    /// </summary>
    public bool CompletedDownload() => DownloadedFileSize >= PatchFileSize;

    /// <summary>The share of the download's bytes that has arrived. Also updates the current file's progress.</summary>
    public float TotalProgress()
    {
        if (PatchFileCount < 1 || downloadAssetBundleList.Count == 0)
            return 0;

        // Finished bundles are left out, but those not yet begun are counted. With 100 of 100, 50
        // of 100 and 0 of 200 bytes, this gives 50/300, about 0.17, while the total is 150/400, or
        // 0.375. Once all are finished the list is empty and the value falls back to 0.
        CurrentFileProgress = ShareReceived(
            downloadAssetBundleList.FindAll(bundle => bundle.DownloadedBytes != bundle.FileSize)
        );
        return ShareReceived(downloadAssetBundleList);
    }

    public string GetCurrentFileProgress() =>
        CurrentFileProgress == 0 ? new string(' ', BlankProgressWidth) : $"{CurrentFileProgress * 100:N2}%";

    public string GetPatchProgressInfo() => $"({CheckFileCount}/{PatchFileCount})";

    /// <summary>
    /// ALL takes in every bundle but the opening tutorial's; any other type takes only NONE bundles
    /// of exactly that scene type.
    /// </summary>
    private static bool IsRequired(AssetBundleInfo bundle, eAssetBundleLoadSceneType type) =>
        type == eAssetBundleLoadSceneType.ALL
            ? bundle.LoadSceneType != eAssetBundleLoadSceneType.OPENING_TUTORIAL
            : bundle.PatchType == ePatchType.NONE && bundle.LoadSceneType == type;

    private static float ShareReceived(List<AssetBundleInfo> bundles)
    {
        // Summed as long, so that a total above 2,147,483,647 bytes does not overflow. A total of
        // 0 returns 0 instead of dividing by it.
        var size = bundles.Sum(bundle => (long)bundle.FileSize);
        return size < 1 ? 0 : Math.Clamp((float)bundles.Sum(bundle => (long)bundle.DownloadedBytes) / size, 0, 1);
    }

    /// <summary>
    /// Tries the list once, without the waiting and alerts of GetPatchInfo. If the list stays null,
    /// ServerBundles is empty and the callers measure 0.
    /// </summary>
    private IEnumerator FetchWhatIsMissing()
    {
        if (ServerPatchInfo == null)
            yield return FetchServerList();

        if (ServerPatchInfo == null)
            yield break;

        yield return FetchLocalManifest();
        yield return FetchServerManifest();
    }
}
