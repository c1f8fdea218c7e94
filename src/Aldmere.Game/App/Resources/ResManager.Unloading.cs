/*
 * Releases assets, bundles and the instances that use them. Unload handles one asset, through
 * UnloadBuiltIn or by giving back a bundle reference, while UnloadAll and UnloadUnusedAssetBundles
 * clear up on a larger scale. The remaining methods turn a category and path into a bundle and
 * pass the call to AssetBundleMgr.
 */
namespace Aldmere;

// Letting go of assets and bundles.
public sealed partial class ResManager
{
    /// <summary>Releases one asset; false when nothing was released.</summary>
    public static bool Unload(
        string category,
        string path,
        bool isLocalLoad = false,
        bool isUnloadAllLoadedObjects = false
    )
    {
        var resPath = Instance.GetPath(category, path);
        var isReleased = Instance.IsBuiltIn(category, isLocalLoad)
            ? UnloadBuiltIn(resPath)
            : Instance.AssetBundleMgr.ReleaseAssetBundleReference(
                Instance.GetAssetBundleName(category, path),
                isUnloadAllLoadedObjects
            );
        // Blanks the entry, so that a later load does not get the released asset from the cache.
        if (isReleased && Instance.LoadedObjects.ContainsKey(resPath))
            Instance.LoadedObjects.Set(resPath, null);

        return isReleased;
    }

    public AsyncOperation UnloadAll()
    {
        IsPatchComplete = false;
        // Instances go first, then the atlases and fonts, and the bundles behind them last.
        RemoveAll();
        AtlasManager.UnloadNoReferenceAtlas();
        FontManager.Clear();
        return AssetBundleMgr.UnloadAll();
    }

    public AsyncOperation? UnloadUnusedAssetBundles(bool isUnloadAllLoadedObjects)
    {
        CheckRes();
        AtlasManager.UnloadNoReferenceAtlas();
        return AssetBundleMgr.UnloadUnusedAssetBundles(isUnloadAllLoadedObjects, isUnloadUnusedAssets: true);
    }

    public void EnableAssetBundleReference(bool isEnable) => AssetBundleMgr.EnableAssetBundleReference(isEnable);

    public void IncreaseAssetBundleReference(string category, string path) =>
        AssetBundleMgr.IncreaseAssetBundleReference(GetAssetBundleName(category, path));

    public bool IsAssetBundleOptimize() => AssetBundleMgr.IsAssetBundleOptimize();

    public void SetTemporaryChangeData(
        EngineObject? instance,
        AssetBundleInfo.TemporaryChangeData? data,
        string category,
        string path
    ) => AssetBundleMgr.SetTemporaryChangeData(instance, GetAssetBundleInfo(category, path), data);

    public void RestoreTemporaryChangeData(EngineObject? instance, bool unload) =>
        AssetBundleMgr.RestoreTemporaryChangeData(instance, unload);

    private static bool UnloadBuiltIn(string resPath)
    {
        // Templates and assets that are not cached are left alone. For a local asset, the false
        // makes CategorisedPath.Unload release the object it holds itself.
        if (Cached(resPath) is not { } asset || asset is GameObject)
            return false;

        Resources.UnloadAsset(asset);
        return true;
    }
}
