namespace Aldmere;

// Fetching the patch list and the manifests, and the copy of the list that is kept on the device.
public sealed partial class AssetBundleManager
{
    private const int CannotConnectText = 9000025;

    /// <summary>Said below it while the game's own server waits for its save, which another program holds.</summary>
    private const int SaveHeldText = 700004;
    private const int QuitText = 170;

    /// <summary>How long the game waits between two tries to reach a server that it could not reach.</summary>
    private const float RetrySeconds = 3;

    /// <summary>Whether a fetch found the list changed and rewrote the local copy.</summary>
    public bool IsNewPatch { get; set; }

    private static string LocalPatchFile => StorageInfo.GetAppStoragePath($"/{GameConf.PatchFileName_Android}");

    public void LoadLocalPatchInfo()
    {
        if (JsonFileHelper.ReadFile(LocalPatchFile, out PatchInfo? stored))
            LocalPatchInfo = stored!.WithoutUnsafeNames();
    }

    public void SavePatchInfo(PatchInfo? patchInfo)
    {
        if (patchInfo == null)
            return;

        Directory.CreateDirectory(Application.PersistentDataPath);
        JsonFileHelper.WriteFile(LocalPatchFile, patchInfo);
        LocalPatchInfo = patchInfo;
    }

    public int GetAssetBundleVersion()
    {
        if (LocalPatchInfo == null)
            LoadLocalPatchInfo();

        return LocalPatchInfo?.Version ?? 0;
    }

    /// <summary>
    /// Fetches the server's list and merges it into the registry. A server out of reach is waited for, since it may
    /// be starting again: the game says so and tries again until it answers, and the player may quit meanwhile.
    /// </summary>
    /// <param name="onWaiting">Told true while the game waits for its server, and false once it answers.</param>
    public IEnumerator GetPatchInfo(bool isLocalDown, Action<bool>? onWaiting = null)
    {
        IsLocalDown = isLocalDown;
        yield return FetchServerList();
        yield return FetchLocalManifest();
        if (ServerPatchInfo == null)
            yield return WaitForServerList(onWaiting);

        yield return FetchServerManifest(onFailure: OpenManifestAlert);
        if (Manifest == null)
            yield break;

        InitAllAssetBundleWithVariants(Manifest.GetAllAssetBundlesWithVariant());
        MergeServerList(ServerPatchInfo!);
    }

    private static void OpenManifestAlert(WebRequest request) =>
        OpenQuitAlert(
            request.Result == WebResult.ConnectionError
                ? CannotConnectText.ToText(eSTRING_TYPE.APK)
                : request.Error ?? ""
        );

    private IEnumerator WaitForServerList(Action<bool>? onWaiting)
    {
        onWaiting?.Invoke(true);
        var alert = GlobalPopupManager.Instance.OpenAlertPopup(
            CannotReachText(),
            AlertPopupScript.BUTTONTYPE.OK,
            ApplicationManager.Quit,
            QuitText.ToText(eSTRING_TYPE.APK)
        );
        while (ServerPatchInfo == null)
        {
            yield return new WaitForSecondsRealtime(RetrySeconds);
            yield return FetchServerList();
        }

        if (GlobalPopupManager.Instance.IsSameAlertPopup(alert))
            GlobalPopupManager.Instance.CloseAlertPopup(isImmediatly: true);

        onWaiting?.Invoke(false);
    }

    /// <summary>
    /// That the game cannot reach its server, and, where its own server waits for its save, why: a player who has the
    /// save open in another program learns what to close.
    /// </summary>
    private static string CannotReachText()
    {
        var cannotReach = CannotConnectText.ToText(eSTRING_TYPE.APK);
        if (!GameStartup.IsServerWaitingForItsSave)
            return cannotReach;

        return $"{cannotReach}\n{SaveHeldText.ToText(eSTRING_TYPE.UI)}";
    }

    private static void OpenQuitAlert(string text) =>
        GlobalPopupManager.Instance.OpenAlertPopup(text, AlertPopupScript.BUTTONTYPE.OK, ApplicationManager.Quit);

    private IEnumerator FetchServerList()
    {
        using var request = WebRequest.Get(GetPatchInfoUrl(IsLocalDown));
        yield return request.Send();
        if (request.IsSuccess && JsonFileHelper.ReadString(request.Text, out PatchInfo? list))
            ServerPatchInfo = list!.WithoutUnsafeNames();
    }

    private IEnumerator FetchLocalManifest()
    {
        if (LocalManifest != null)
            yield break;

        using var request = new BundleRequest(PackagedUrl(ManifestBundleName), ManifestBundleName);
        yield return request.Send();
        LocalManifest = request.Bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        request.Bundle?.Unload(destroyLoadedAssets: false);
    }

    private IEnumerator FetchServerManifest(Action<WebRequest>? onFailure = null)
    {
        if (Manifest != null)
            yield break;

        using var request = new BundleRequest(GetUrl(ManifestBundleName), ManifestBundleName);
        yield return request.Send();
        Manifest = request.Bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (Manifest == null)
            onFailure?.Invoke(request);
    }

    private void MergeServerList(PatchInfo list)
    {
        var isChanged = LocalPatchInfo == null || LocalPatchInfo.Version < list.Version;
        foreach (var bundle in ServerBundles)
        {
            bundle.SetVariant(RemapVariantName(bundle.Name));
            var known = LocalRecordOf(bundle);
            isChanged |= known != null && !known.Equals(bundle);

            // The registry's record is the one that holds a loaded bundle, also when the local copy was not rewritten.
            bundle.SetInfo(AssetBundleInfoDictionary.GetValueOrDefault(bundle.GetVariant()) ?? known);
            SetAssetBundleHash(bundle);
            AddAssetBundle(bundle);
        }

        list.AssetBundleInfoDic = ServerBundles
            .OrderByDescending(bundle => bundle.FileSize)
            .DistinctBy(bundle => bundle.GetVariant())
            .ToDictionary(bundle => bundle.GetVariant());
        if (!isChanged)
            return;

        SavePatchInfo(list);
        IsNewPatch = true;
    }

    private AssetBundleInfo? LocalRecordOf(AssetBundleInfo bundle) =>
        LocalPatchInfo?.AssetBundleInfoDic.GetValueOrDefault(bundle.Name);
}
