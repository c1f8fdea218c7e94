/*
 * Takes single assets out of bundles, at once or through a request, and loads the bundle first
 * where that is needed. Both load methods ask UseBundle for a loaded bundle and go through its
 * reference when there is one, otherwise through the record. If the bundle is known but not
 * loaded, they return null, start LoadAssetBundle and answer later through the callback.
 */
namespace Aldmere;

// Taking assets out of bundles. The callback of each load is used only when the bundle has to be loaded first.
public sealed partial class AssetBundleManager
{
    public T? LoadAsset<T>(
        string assetBundleName,
        string assetName,
        out bool isLoadedBundle,
        Action<T?>? loadCallBack = null
    )
        where T : EngineObject
    {
        var bundle = UseBundle(assetBundleName, out var reference, out isLoadedBundle);
        // A null returned from here means that the bundle lacks the asset; isLoadedBundle is then
        // true and the callback is not called.
        if (bundle != null)
            return reference != null ? reference.LoadAsset<T>(assetName) : bundle.LoadAsset<T>(assetName);

        if (!isLoadedBundle && loadCallBack != null)
            LoadBundleThen(assetBundleName, DeliverLater);

        return null;

        void DeliverLater(bool hasEnded)
        {
            // The flag tells that the load routine ran to its end, not that the bundle is there.
            // The second attempt finds that out and delivers null if the bundle is still missing.
            if (hasEnded && ResManager.IsValid())
                CoroutineManager.StartCoroutineOnManager(
                    CoroutineLoadAssetAsync(assetBundleName, assetName, loadCallBack),
                    false
                );
            else
                loadCallBack(null);
        }
    }

    public AssetRequest? LoadAssetAsync(
        string assetBundleName,
        string assetName,
        Type type,
        out bool isLoadedBundle,
        Action<AssetRequest?>? loadCallBack = null
    )
    {
        var bundle = UseBundle(assetBundleName, out var reference, out isLoadedBundle);
        if (bundle != null)
            return reference != null
                ? reference.LoadAssetAsync(assetName, type)
                : bundle.LoadAssetAsync(assetName, type);

        // The repeated call passes no callback, so a bundle that failed to load is not requested
        // again in a loop. The callback gets the request, which may still be running, not the
        // asset.
        if (!isLoadedBundle && loadCallBack != null)
            LoadBundleThen(
                assetBundleName,
                hasEnded => loadCallBack(hasEnded ? LoadAssetAsync(assetBundleName, assetName, type, out _) : null)
            );

        return null;
    }

    public IEnumerator CoroutineLoadAssetAsync<T>(string assetBundleName, string assetName, Action<T?>? loadCallBack)
        where T : EngineObject
    {
        var request = LoadAssetAsync(assetBundleName, assetName, typeof(T), out _);
        if (request != null)
            yield return request;

        loadCallBack?.Invoke(request?.Asset as T);
    }

    /// <summary>The bundle if it is loaded. One that nobody knows counts as loaded: there is nothing to wait for.</summary>
    private AssetBundleInfo? UseBundle(string name, out AssetBundleReference? reference, out bool isLoadedBundle)
    {
        reference = name == "" ? null : GetAssetBundleReference(name);
        // The record held by the reference wins; the lookup by name serves when there is no
        // reference or it holds no record.
        var bundle = name == "" ? null : reference?.ABInfo ?? GetAssetBunldleInfo(name);
        isLoadedBundle = bundle?.IsLoaded() ?? true;
        if (bundle == null || !isLoadedBundle)
            return null;

        RemoveUnusedAssetBunlde(name);
        return bundle;
    }

    private void LoadBundleThen(string name, Action<bool> onEnd) =>
        CoroutineManager.StartCoroutineOnManager(LoadAssetBundle(name), false, hasEnded => onEnd(hasEnded));
}
