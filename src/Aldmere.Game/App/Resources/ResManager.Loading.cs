/*
 * Loads assets by category and logical path, at once or through a request or callback. Load tries
 * the preloaded templates, then splits by IsBuiltIn: built-in assets come from the cache or
 * Resources, the others from AssetBundleMgr. LoadAsync and LocalLoadAsync return either the asset
 * or a request to wait for. LoadedObjects is the shared cache, keyed by the resolved path from
 * GetPath, and SetRegisterLoadedObject is the way new assets get into it.
 */
namespace Aldmere;

// Loading assets. A result that comes at once is never also passed to the callback.
public sealed partial class ResManager
{
    private const int CacheCapacity = 50;

    /// <summary>
    /// A key may hold null: Unload leaves it so after a release, and Cached then treats the entry
    /// as a miss.
    /// </summary>
    private readonly LeastRecentlyUsedCache<string, EngineObject?> LoadedObjects = new(CacheCapacity);

    public static T? Load<T>(
        eResourcePathCategoryTypes category,
        string path,
        bool isLocalLoad = false,
        bool isPrintError = true,
        Action<T?>? loadCallBack = null
    )
        where T : EngineObject => Load(category.ToString(), path, isLocalLoad, isPrintError, loadCallBack);

    /// <summary>The asset, or null when it is missing or its bundle has to be loaded first. Never throws.</summary>
    public static T? Load<T>(
        string category,
        string path,
        bool isLocalLoad = false,
        bool isPrintError = true,
        Action<T?>? loadCallBack = null
    )
        where T : EngineObject
    {
        try
        {
            if (PrecacheManager.FindPreload(category, path) is T preloaded)
                return preloaded;

            var resPath = Instance.GetPath(category, path);
            // A cached asset of another type under the same path becomes null through the cast, so
            // the right type is loaded afresh. Bundle assets do not consult this cache here but go
            // to the bundle manager each time.
            var asset = Instance.IsBuiltIn(category, isLocalLoad)
                ? Cached(resPath) as T ?? InternalLoad<T>(resPath, isPrintError)
                : InternalLoadFromBundle<T>(category, path, resPath, isPrintError, Deliver);
            SetRegisterLoadedObject(resPath, asset);
            return asset;

            void Deliver(T? late)
            {
                SetRegisterLoadedObject(resPath, late);
                loadCallBack?.Invoke(late);
            }
        }
        catch (Exception error)
        {
            Faults.Report(error, $"loading {category}/{path}");
            return null;
        }
    }

    public static T? InternalLoad<T>(string path, bool isPrintError)
        where T : EngineObject
    {
        // A path below the asset tree root is not looked up in Resources and counts as missing.
        var asset = path.Contains($"{AssetTreeRoot}/") ? null : Resources.Load<T>(path.Replace("./", ""));
        return ReportIfMissing(asset, path, isPrintError);
    }

    public static T? InternalLoadFromBundle<T>(
        string category,
        string path,
        string resPath,
        bool isPrintError,
        Action<T?>? loadCallBack
    )
        where T : EngineObject
    {
        var asset = Instance.AssetBundleMgr.LoadAsset<T>(
            Instance.GetAssetBundleName(category, path),
            resPath,
            out var isLoadedBundle,
            late => loadCallBack?.Invoke(ReportIfMissing(late, resPath, isPrintError))
        );
        // With the bundle not loaded yet, null only means that the asset is still to come, so no
        // fault is reported now. The callback above reports it if it is missing then.
        return ReportIfMissing(asset, resPath, isPrintError && isLoadedBundle);
    }

    /// <summary>The asset if it can be had at once; else a request, now or through the callback.</summary>
    public static EngineObject? LoadAsync(
        string category,
        string path,
        Type type,
        out AssetRequest? request,
        Action<AssetRequest?>? loadCallBack = null
    )
    {
        request = null;
        var resPath = Instance.GetPath(category, path);
        if (Instance.IsBuiltIn(category, isLocalLoad: false))
            return Cached(resPath, type) ?? ReportIfMissing(Resources.Load(resPath, type), resPath, isPrintError: true);

        var bundleName = Instance.GetAssetBundleName(category, path);
        request = Instance.AssetBundleMgr.LoadAssetAsync(
            bundleName,
            resPath,
            type,
            out var isLoadedBundle,
            loadCallBack
        );
        // Without a request, the asset is missing if its bundle is loaded; otherwise the request
        // is still to come through the callback.
        if (request == null)
            return ReportIfMissing<EngineObject>(null, resPath, isLoadedBundle);

        // The bundle is in memory, so waiting for the request would gain nothing.
        var asset = Assets.Find(resPath, type);
        SetRegisterLoadedObject(resPath, asset);
        // Exactly one of the two is left non-null here, so a caller waits only when it got no
        // asset.
        request = asset == null ? request : null;
        return asset;
    }

    public static EngineObject? LocalLoadAsync(string category, string path, Type type, out AssetRequest? request)
    {
        var resPath = Instance.GetPath(category, path);
        var cached = Cached(resPath, type);
        // A null request tells the caller that the cached asset is the answer. What the request
        // loads is not put in the cache here.
        request = cached != null ? null : Resources.LoadAsync(resPath.Replace("./", ""), type);
        return cached;
    }

    public static void SetLoadObject(string category, string path, EngineObject? asset)
    {
        var resPath = Instance.GetPath(category, path);
        // An entry that is already there is kept, unlike in SetRegisterLoadedObject, which
        // replaces it.
        if (!Instance.LoadedObjects.ContainsKey(resPath))
            SetRegisterLoadedObject(resPath, asset);
    }

    public static void SetRegisterLoadedObject(string resPath, EngineObject? asset)
    {
        // A null never overwrites an entry, and an asset that is already cached returns here, so
        // its template is not sent to the GPU loader again.
        if (asset == null || ReferenceEquals(Cached(resPath), asset))
            return;

        Instance.LoadedObjects.Set(resPath, asset);
        if (asset is GameObject template)
            AssetGPULoader.Instance.PreLoadObject(template);
    }

    /// <summary>
    /// Without a type, the test gives null, which differs from false, so any asset passes. With a
    /// type, an asset of another type is a miss.
    /// </summary>
    private static EngineObject? Cached(string resPath, Type? type = null) =>
        Instance.LoadedObjects.TryGetValue(resPath, out var asset)
        && asset != null
        && type?.IsInstanceOfType(asset) != false
            ? asset
            : null;

    private static T? ReportIfMissing<T>(T? asset, string resPath, bool isPrintError)
        where T : EngineObject
    {
        if (asset == null && isPrintError)
            Faults.Report(FaultKind.MissingAsset, resPath);

        return asset;
    }
}
