namespace Aldmere;

// Getting one bundle into memory: finding its address, checking its CRC, and the one retry.
public sealed partial class AssetBundleManager
{
    private const string CrcLabel = "CRC:";
    private const int RestartTitleText = 10;
    private const int RestartQuestionText = 100;
    private const int RestartYesText = 150;
    private const int RestartNoText = 160;

    private static readonly char[] crcWebRequestHandleSeparators = ['\n'];

    private enum FetchPurpose
    {
        /// <summary>The patch loads a bundle that it takes to be on the device.</summary>
        Preload,

        /// <summary>The patch downloads a bundle, with progress and with an alert when that fails.</summary>
        Download,

        /// <summary>The running game needs a bundle.</summary>
        Load,
    }

    public static bool IsCompleteRequest(BundleRequest request) => request.IsSuccess && request.Bundle != null;

    /// <summary>Answers whether the text manifest beside the bundle states that CRC.</summary>
    public IEnumerator CheckValidCRC(string assetBundleName, uint assetBundleCRC, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            callback(false);
            yield break;
        }

        using var request = WebRequest.Get(GetUrl(assetBundleName) + AssetBundleUtility.ManifestExtension);
        yield return request.Send();
        var line = request.Text.Split(crcWebRequestHandleSeparators).FirstOrDefault(text => text.Contains(CrcLabel));
        callback(request.IsSuccess && uint.TryParse(line?.Replace(CrcLabel, ""), out var crc) && crc == assetBundleCRC);
    }

    /// <summary>Sends a request and watches it until it ends or has stalled for too long.</summary>
    public IEnumerator CheckDownProgress(
        BundleRequest request,
        AssetBundleInfo bundleInfo,
        bool updateProgress,
        bool isOpenRestartPopup
    )
    {
        var stalledTime = 0f;
        var received = 0L;
        request.Send();
        while (!request.IsDone && stalledTime <= GameConf.BundleWaitTime)
        {
            stalledTime = request.DownloadedBytes == received ? stalledTime + Time.DeltaTime : 0;
            received = request.DownloadedBytes;
            if (updateProgress)
                bundleInfo.DownloadedBytes = (int)received;

            yield return null;
        }

        if (updateProgress)
            bundleInfo.DownloadedBytes = bundleInfo.FileSize;

        if (!request.IsDone || (isOpenRestartPopup && !IsCompleteRequest(request) && !IsPatchComplete))
            OpenRestartPatch();
    }

    public void ClearOtherCachedVersions(string assetBundleName, Hash128 hash)
    {
        if (hash.IsValid)
            BundleCache.ClearOtherCachedVersions(assetBundleName, hash);
    }

    public void OpenRestartPatch() =>
        GlobalPopupManager.Instance.OpenAlertPopup(
            RestartQuestionText.ToText(eSTRING_TYPE.APK),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            ApplicationManager.RestartApp,
            RestartYesText.ToText(eSTRING_TYPE.APK),
            RestartNoText.ToText(eSTRING_TYPE.APK),
            RestartTitleText.ToText(eSTRING_TYPE.APK),
            cancelCallback: ApplicationManager.Quit
        );

    /// <summary>Whether it worked shows in the record: its bundle is loaded or not.</summary>
    private IEnumerator Fetch(AssetBundleInfo bundle, FetchPurpose purpose)
    {
        bundle.SetLoading(true);
        try
        {
            var name = bundle.GetVariant();
            var hash = bundle.GetHash();
            var url = purpose == FetchPurpose.Download ? GetUrl(name) : GetUrl(bundle.PatchType, name, hash);
            if (url != PackagedUrl(name))
                yield return CheckExistAssetBundle(url, exists => url = exists ? url : GetUrl(name, LatestFolder));

            ClearOtherCachedVersions(name, hash);
            var isCrcConfirmed = true;
            if (NeedsCrcConfirmed(bundle, purpose))
                yield return CheckValidCRC(name, bundle.CRC, answer => isCrcConfirmed = answer);

            // The retry checks the same CRC: a bundle that fails it twice is damaged and must not be used.
            var attempts = isCrcConfirmed ? 2 : 1;
            for (var attempt = 1; attempt <= attempts && !bundle.IsLoaded(); attempt++)
            {
                using var request = new BundleRequest(
                    url,
                    name,
                    HashOrListed(name, hash),
                    isCrcConfirmed ? bundle.CRC : 0
                );
                yield return purpose == FetchPurpose.Download
                    ? CheckDownProgress(request, bundle, attempt == 1, attempt == attempts)
                    : request.Send();
                bundle.SetAssetBundle(request.Bundle);
                if (!IsCompleteRequest(request))
                    BundleCache.ClearAllCachedVersions(name);
            }
        }
        finally
        {
            bundle.SetLoading(false);
        }
    }

    private bool NeedsCrcConfirmed(AssetBundleInfo bundle, FetchPurpose purpose) =>
        purpose switch
        {
            FetchPurpose.Download => true,
            FetchPurpose.Load => !IsCached(bundle.PatchType, bundle.GetVariant(), bundle.GetHash(), isRequired: false),
            _ => false,
        };
}
