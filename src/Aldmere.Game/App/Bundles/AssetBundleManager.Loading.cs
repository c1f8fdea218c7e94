/*
 * Loads bundles on demand while the game runs. The methods for groups, name patterns, dungeons and
 * previews all lead to LoadAssetBundle, which finds the server record, loads the dependencies,
 * waits for any other load of the same bundle and then calls FetchAndAnnounce. That fetches the
 * bundle and tells the listeners its name. Success is not returned: it shows in the record's
 * IsLoaded.
 */
namespace Aldmere;

// Loading bundles while the game runs, singly and in groups.
public sealed partial class AssetBundleManager
{
    private const int ParallelLoads = 3;

    /// <summary>
    /// Being a set, it holds a listener once even if it is added twice, and one removal is enough.
    /// </summary>
    private readonly HashSet<Action<string>> LoadAssetBundleCallBack = [];
    /// <summary>
    /// Counts the fetches started by FetchAndAnnounce; those of the patch run are not included, so
    /// IsLoading does not reflect them.
    /// </summary>
    private int LoadingAssetBundleCount;

    private bool CanLoad => Host.IsBundleMode && ServerPatchInfo != null;

    public bool IsLoading() => LoadingAssetBundleCount > 0;

    /// <summary>Adds a listener that is told the registry name of each bundle that has just been loaded.</summary>
    public void AddLoadAssetBundleCallBack(Action<string>? callBack)
    {
        if (callBack != null)
            LoadAssetBundleCallBack.Add(callBack);
    }

    public void RemoveLoadAssetBundleCallBack(Action<string>? callBack)
    {
        if (callBack != null)
            LoadAssetBundleCallBack.Remove(callBack);
    }

    /// <summary>Loads a bundle and what it depends on. The callback runs however that ends.</summary>
    public IEnumerator LoadAssetBundle(string bundleName, bool isRemapVariantName = true, Action? onComplete = null)
    {
        try
        {
            // Without bundle mode, a patch list or an entry for the name there is nothing to load,
            // and the routine ends quietly; onComplete still runs from the finally block.
            if (!CanLoad || ServerRecordOf(bundleName, isRemapVariantName) is not { } bundle)
                yield break;

            // Points an existing reference at the record about to be loaded, so that assets taken
            // through the reference find the bundle.
            if (GetAssetBundleReference(bundleName, isRemapVariantName) is { } reference)
                reference.ABInfo = bundle;

            yield return LoadDependencies(bundle);

            // Another may hold the bundle: a load, or the patch, which checks the file and lets it go again. Once
            // that has ended, the bundle is loaded here if it is still not.
            while (bundle.IsLoading())
                yield return null;

            if (bundle.IsNeedLoad())
                yield return FetchAndAnnounce(bundle);
        }
        finally
        {
            onComplete?.Invoke();
        }
    }

    public void LoadAssetBundles(params string[] assetBundleNames)
    {
        if (Host.IsBundleMode)
            CoroutineManager.StartCoroutineOnManager(CoroutineLoadAssetBundles(assetBundleNames), false);
    }

    /// <summary>
    /// Each load is waited for before the next one starts; CoroutineLoadAssetBundlesMulti runs
    /// several side by side.
    /// </summary>
    public IEnumerator CoroutineLoadAssetBundles(params string[] assetBundleNames)
    {
        foreach (var name in assetBundleNames)
            yield return Host.StartRoutine(LoadAssetBundle(name));
    }

    /// <summary>
    /// Keeps up to three loads going. With five names, three start at once, the fourth starts after
    /// one of them ends, and the routine ends when the queue is empty and nothing runs.
    /// </summary>
    public IEnumerator CoroutineLoadAssetBundlesMulti(params string[] assetBundleNames)
    {
        var waiting = new Queue<string>(assetBundleNames);
        var running = 0;
        while (true)
        {
            while (running < ParallelLoads && waiting.TryDequeue(out var name))
            {
                // Counted before the start, because a load with nothing to do may complete within
                // StartRoutine. As onComplete also runs after a failed load, the count still comes
                // back to zero.
                running++;
                Host.StartRoutine(LoadAssetBundle(name, onComplete: () => running--));
            }

            if (running == 0)
                yield break;

            yield return null;
        }
    }

    public void LoadContainsNameBundles(bool toLower, params string[] assetBundleNames)
    {
        if (Host.IsBundleMode)
            CoroutineManager.StartCoroutineOnManager(
                CoroutineLoadContainsNameBundles(toLower, assetBundleNames),
                false
            );
    }

    /// <summary>Loads every listed bundle whose name holds all the slash-separated pieces of a given name.</summary>
    public IEnumerator CoroutineLoadContainsNameBundles(bool toLower, params string[] assetBundleNames)
    {
        var comparison = toLower ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        // The pieces may stand anywhere in the name and in any order: if the remapped name is
        // "ui/shop", both "ui_shop_main" and "shop/ui" match.
        foreach (var pieces in assetBundleNames.Select(name => RemapVariantName(name).Split('/')))
        {
            foreach (var name in ServerBundles.Select(bundle => bundle.GetVariant()))
            {
                // The name comes from the record itself and is already the registered one, so it
                // must not be remapped again.
                if (pieces.All(piece => name.Contains(piece, comparison)))
                    yield return Host.StartRoutine(LoadAssetBundle(name, isRemapVariantName: false));
            }
        }
    }

    public IEnumerator LoadDungeonAssetBundles(params string[] assetBundleNames)
    {
        var maintained = GetAssetBunldleInfo(eAssetBundleType.DUNGEON_MAINTAIN).Select(bundle => bundle.GetVariant());
        // The bundles marked DUNGEON_MAINTAIN come before the given ones. The list is fixed when
        // this method is called, not when the routine first runs.
        return CoroutineLoadAssetBundles([.. maintained, .. assetBundleNames]);
    }

    /// <summary>Loads a pair of bundles, and answers true as soon as the first can be shown.</summary>
    public IEnumerator CheckPreviewLoadedBundle(
        string bundleName,
        string bundleName2,
        Action<bool> result,
        bool isRemapVariantName = true
    )
    {
        var first = ServerRecordOf(bundleName, isRemapVariantName);
        var second = ServerRecordOf(bundleName2, isRemapVariantName);
        if (!CanLoad || first == null || second == null)
        {
            result(false);
        }
        else if (first.IsLoading() || second.IsLoaded())
        {
            result(first.IsLoaded() && second.IsLoaded());
        }
        else
        {
            // If the first is already loaded, this passes without a fetch, and the wait is just
            // for its missing dependencies.
            yield return LoadAssetBundle(bundleName, isRemapVariantName);
            result(true);
            yield return LoadAssetBundle(bundleName2, isRemapVariantName);
        }
    }

    private AssetBundleInfo? ServerRecordOf(string name, bool isRemapVariantName) =>
        ServerPatchInfo?.AssetBundleInfoDic.GetValueOrDefault(RemapVariantName(name, isRemapVariantName));

    private IEnumerator LoadDependencies(AssetBundleInfo bundle)
    {
        foreach (var dependency in Manifest?.GetDependencies(bundle.GetVariant()) ?? [])
        {
            // Skips what is loaded or being loaded. For an unknown name the comparison is null ==
            // false, which does not hold, so it goes on to LoadAssetBundle, which ends there for
            // want of a record.
            if (GetAssetBunldleInfo(dependency)?.IsNeedLoad() == false)
                continue;

            RemoveUnusedAssetBunlde(dependency);
            // This call loads the dependency's own dependencies first, so a chain is loaded from
            // its far end. The name is remapped here, hence the false.
            yield return LoadAssetBundle(RemapVariantName(dependency), isRemapVariantName: false);
        }
    }

    private IEnumerator FetchAndAnnounce(AssetBundleInfo bundle)
    {
        var name = bundle.GetVariant();
        UnusedAssetBundleRefDictionary?.Remove(name);
        LoadingAssetBundleCount++;
        try
        {
            yield return Fetch(bundle, FetchPurpose.Load);
        }
        finally
        {
            // Lowered in the finally block, so that a fetch that throws does not leave IsLoading
            // true for good.
            LoadingAssetBundleCount = Math.Max(0, LoadingAssetBundleCount - 1);
        }

        if (!bundle.IsLoaded())
        {
            // A failed load is reported, and the listeners hear nothing of it.
            Faults.Report(FaultKind.MissingAsset, $"bundle {name}");
            yield break;
        }

        // Goes through a copy, because a listener may add or remove listeners while it is called,
        // which would break a loop over the set itself.
        foreach (var listener in LoadAssetBundleCallBack.ToList())
            listener(name);
    }
}
