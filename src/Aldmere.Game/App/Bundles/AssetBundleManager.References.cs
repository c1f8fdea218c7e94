using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aldmere;

// Counting the uses of bundles from one scene load to the next, and unloading those that fall out of use.
public sealed partial class AssetBundleManager
{
    private const string ReportFolder = "Save Report/";
    private const string ReportFile = "AssetBundleList.json";

    private readonly Dictionary<EngineObject, List<AssetBundleInfo>> AssetBundleTemporaryChangeDictionary = [];

    /// <summary>The uses since the current scene began to load; null while nothing is counted.</summary>
    private Dictionary<string, AssetBundleReference>? AssetBundleRefDictionary;

    /// <summary>During a scene load, what the old scene used and the new one has not used so far.</summary>
    private Dictionary<string, AssetBundleReference>? UnusedAssetBundleRefDictionary;

    public AssetBundleReference? GetAssetBundleReference(string assetBundleName, bool isRemapVariantName = true)
    {
        if (AssetBundleRefDictionary == null)
            return null;

        var name = RemapVariantName(assetBundleName, isRemapVariantName);
        if (!AssetBundleRefDictionary.TryGetValue(name, out var reference))
            AssetBundleRefDictionary[name] = reference = new();

        // Fetching the patch list replaces the records, so the registry is asked each time.
        reference.ABInfo = AssetBundleInfoDictionary.GetValueOrDefault(name);
        return reference;
    }

    public void RemoveUnusedAssetBunlde(string assetBundleName, bool isRemapVariantName = true) =>
        UnusedAssetBundleRefDictionary?.Remove(RemapVariantName(assetBundleName, isRemapVariantName));

    public void IncreaseAssetBundleReference(string assetBundleName, bool isRemapVariantName = true)
    {
        if (GetAssetBundleReference(assetBundleName, isRemapVariantName) is { IsLoaded: true } reference)
            reference.IncreaseReferenceCount();
    }

    /// <summary>Gives back one use; true when that unloaded the bundle.</summary>
    public bool ReleaseAssetBundleReference(string assetBundleName, bool isUnloadAllLoadedObjects)
    {
        if (GetAssetBunldleInfo(assetBundleName) is not { } bundle)
            return false;

        var isUnloaded = ReleaseOneUse(bundle, !bundle.IsAlwaysMaintain(), isUnloadAllLoadedObjects);
        if (isUnloaded)
            RemoveUnusedAssetBunlde(assetBundleName);

        return isUnloaded;
    }

    /// <summary>Unloads a bundle whatever its uses; an always-maintained one only gives back one use.</summary>
    public bool UnloadAssetBundle(string assetBundleName, bool isUnloadAllLoadedObjects)
    {
        if (GetAssetBunldleInfo(assetBundleName) is not { } bundle || bundle.IsAlwaysMaintain())
            return ReleaseAssetBundleReference(assetBundleName, isUnloadAllLoadedObjects);

        var isUnloaded =
            GetAssetBundleReference(assetBundleName)?.Unload(isUnloadAllLoadedObjects)
            ?? bundle.Unload(isUnloadAllLoadedObjects);
        if (isUnloaded)
            RemoveUnusedAssetBunlde(assetBundleName);

        return isUnloaded;
    }

    /// <summary>Ends the counting for the old scene, and starts it for the new one or switches it off.</summary>
    public void EnableAssetBundleReference(bool isEnable)
    {
        if (!IsAssetBundleOptimize())
            return;

        if (AssetBundleRefDictionary is { Count: > 0 })
        {
            UnusedAssetBundleRefDictionary = AssetBundleRefDictionary;
            foreach (var reference in UnusedAssetBundleRefDictionary.Values)
                reference.ReleaseReference(false, false, reference.ReferenceCount);
        }

        AssetBundleRefDictionary = isEnable ? [] : null;
    }

    /// <summary>After a scene load: lets go of the bundles that only the old scene used.</summary>
    public AsyncOperation? UnloadUnusedAssetBundles(bool isUnloadAllLoadedObjects, bool isUnloadUnusedAssets)
    {
        foreach (var reference in UnusedAssetBundleRefDictionary?.Values.ToList() ?? [])
        {
            if (reference.ABInfo?.IsAlwaysMaintain() == false)
                reference.ReleaseReference(true, isUnloadAllLoadedObjects);
        }

        UnusedAssetBundleRefDictionary = null;
        return isUnloadUnusedAssets ? Resources.UnloadUnusedAssets() : null;
    }

    public void UnloadUnuseAssetBundles(bool isUnloadAllLoadedObjects)
    {
        foreach (
            var bundle in AssetBundleInfoDictionary.Values.Where(info => !info.IsUse() && !info.IsAlwaysMaintain())
        )
            bundle.Unload(isUnloadAllLoadedObjects);

        Resources.UnloadUnusedAssets();
    }

    public AsyncOperation UnloadAll()
    {
        AtlasManager.UnloadAllAtlas();
        EnableAssetBundleReference(false);
        UnloadUnusedAssetBundles(true, false);
        foreach (var holder in AssetBundleTemporaryChangeDictionary.Keys.ToList())
            Unpin(holder, isUnload: true);

        foreach (var bundle in AssetBundleInfoDictionary.Values)
            bundle.Unload(true);

        AssetBundleInfoDictionary.Clear();
        LoadAssetBundleCallBack.Clear();
        IsPatchComplete = false;
        LoadingAssetBundleCount = 0;
        AssetBundle.UnloadAll(destroyLoadedAssets: true);
        return Resources.UnloadUnusedAssets();
    }

    /// <summary>Changes how long a bundle is kept for as long as an object lives.</summary>
    public void SetTemporaryChangeData(
        EngineObject? obj,
        AssetBundleInfo? bundleInfo,
        AssetBundleInfo.TemporaryChangeData? tempData
    )
    {
        if (obj == null || bundleInfo == null || tempData == null)
            return;

        // Callers use one record for several bundles, each of which has its own type to go back to.
        bundleInfo.TempChangeData = AssetBundleInfo.GetTemporaryChangeData(tempData.ChangeBundleType);
        AssetBundleTemporaryChangeDictionary.TryAdd(obj, []);
        AssetBundleTemporaryChangeDictionary[obj].Add(bundleInfo);
    }

    /// <summary>Undoes the changes of this object, and of all that have been destroyed.</summary>
    public void RestoreTemporaryChangeData(EngineObject? obj, bool isUnload)
    {
        foreach (
            var holder in AssetBundleTemporaryChangeDictionary.Keys.Where(key => !key.IsAlive || key == obj).ToList()
        )
            Unpin(holder, isUnload);
    }

    public bool IsAlwaysMaintainAssetBundle(string assetBundleName) =>
        IsAssetBundleOptimize() && GetAssetBunldleInfo(BaseName(assetBundleName))?.IsAlwaysMaintain() == true;

    /// <summary>Writes a report of the bundles that are loaded and in use.</summary>
    public void SaveAssetBundleNameList()
    {
        var loaded = NamesOf(bundle => bundle.IsLoaded());
        var used = NamesOf(bundle => bundle.IsUse());
        var report = new JsonObject
        {
            ["Loaded AssetBundle Count"] = loaded.Count,
            ["Loaded AssetBundle List"] = loaded,
            ["Use AssetBundle Count"] = used.Count,
            ["Use AssetBundle List"] = used,
        };
        Directory.CreateDirectory(ReportFolder);
        File.WriteAllText(
            ReportFolder + ReportFile,
            report.ToJsonString(new JsonSerializerOptions { WriteIndented = true })
        );

        JsonArray NamesOf(Func<AssetBundleInfo, bool> isWanted) =>
            [
                .. AssetBundleInfoDictionary
                    .Values.Where(isWanted)
                    .Select(bundle => (JsonNode)BaseName(bundle.GetVariant())),
            ];
    }

    private bool ReleaseOneUse(AssetBundleInfo bundle, bool isUnload, bool isUnloadAllLoadedObjects) =>
        GetAssetBundleReference(bundle.Name)?.ReleaseReference(isUnload, isUnloadAllLoadedObjects)
        ?? bundle.ReleaseReference(isUnload, isUnloadAllLoadedObjects);

    private void Unpin(EngineObject holder, bool isUnload)
    {
        AssetBundleTemporaryChangeDictionary.Remove(holder, out var bundles);
        foreach (var bundle in bundles ?? [])
        {
            bundle.TempChangeData = null;

            // A bundle that is always maintained must outlive any view that happened to pin it.
            if (isUnload)
                ReleaseOneUse(bundle, !bundle.IsAlwaysMaintain(), isUnloadAllLoadedObjects: false);
        }
    }
}
