namespace Aldmere;

// Where the patch list, the manifests and the bundles are fetched from.
public sealed partial class AssetBundleManager
{
    public const string LatestFolder = "Latest";

    /// <summary>Whether the patch list and the bundles come from the files packaged with the application.</summary>
    public bool IsLocalDown { get; set; }

    public string TestPatchAddPath { get; set; } = "";

    public string GetTestPatchAddPath => TestPatchAddPath == "" ? "" : $"{TestPatchAddPath}/";

    private static string PatchDownURL => FrontWebManager.Instance.GetMarketConfig()?.PatchDownURL ?? "";

    private static string ManifestBundleName =>
        AssetBundleUtility.GetPlatformName() + AssetBundleUtility.AssetBundleExtension;

    /// <summary>Adds the time to an address, so that no cache on the way answers it.</summary>
    public static string Uncached(string url) => $"{url}?date={Time.UtcNow.ToLocalTime():yyyyMMddHHmmss}";

    public string GetPatchInfoUrl(bool isLocalDown) =>
        isLocalDown
            ? $"{StorageInfo.GetStreamingAssetsPath()}/{AssetBundleUtility.AssetBundlesOutputPath}/{GameConf.PatchFileName_Android}"
            : Uncached(PatchDownURL + GameConf.PatchFileName_Android);

    public string GetResourceInfoUrl() =>
        $"{ServerSettings.Instance.serverConfig.resourceUrl}/{DataManager.GetResourceHashInfoFileName()}";

    public string GetUrl(string name, string version = "")
    {
        if (IsLocalDown)
            return PackagedUrl(name);

        var listVersion = ServerPatchInfo?.Version ?? 0;
        var folder = version == "" ? listVersion.ToString() : version;
        return $"{PatchDownURL}{(listVersion > 0 ? folder : LatestFolder)}/{name}";
    }

    public string GetUrl(ePatchType type, string name, Hash128 hash, string version = "")
    {
        var isPackaged =
            type == ePatchType.STREAMING_ASSET
            && Manifest != null
            && BundleCache.IsVersionCached(name, HashOrListed(name, hash));
        return isPackaged ? PackagedUrl(name) : GetUrl(name, version);
    }

    /// <summary>Answers whether anything is offered at the address.</summary>
    public IEnumerator CheckExistAssetBundle(string url, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            callback(false);
            yield break;
        }

        using var request = WebRequest.Head(url);
        yield return request.Send();
        callback(request.IsSuccess);
    }

    private static string PackagedUrl(string name) => $"{StorageInfo.GetStreamingAssetsBundlePath()}/{name}";

    private Hash128 HashOrListed(string name, Hash128 hash) =>
        hash.IsValid || Manifest == null ? hash : Manifest.GetAssetBundleHash(name);
}
