/*
 * Pairs a bundle's record with a count of the uses made through this object.
 * GetAssetBundleReference sets ABInfo anew on each request; while it is null or not loaded,
 * releasing and unloading return false and change nothing.
 */
namespace Aldmere;

/// <summary>The uses made of one bundle since the current scene began to load.</summary>
public sealed class AssetBundleReference
{
    public AssetBundleInfo? ABInfo { get; set; }

    public int ReferenceCount { get; private set; }

    public bool IsLoaded => ABInfo?.IsLoaded() == true;

    public void IncreaseReferenceCount() => ReferenceCount++;

    public void ResetReferenceCount() => ReferenceCount = 0;

    public T? LoadAsset<T>(string assetName)
        where T : EngineObject => CountUse(ABInfo?.LoadAsset<T>(assetName));

    public AssetRequest? LoadAssetAsync(string assetName, Type type) =>
        CountUse(ABInfo?.LoadAssetAsync(assetName, type));

    public bool ReleaseReference(bool isUnload, bool isUnloadAllLoadedObjects, int refCount = 1)
    {
        if (!IsLoaded)
            return false;

        // The count stops at 0, but the record is still told the full refCount: releasing 3 from a
        // count of 2 leaves 0 here and passes on 3.
        ReferenceCount = Math.Max(0, ReferenceCount - refCount);
        return ABInfo!.ReleaseReference(isUnload, isUnloadAllLoadedObjects, refCount);
    }

    public bool Unload(bool isUnloadAllLoadedObjects)
    {
        if (!IsLoaded)
            return false;

        ResetReferenceCount();
        return ABInfo!.Unload(isUnloadAllLoadedObjects);
    }

    private T? CountUse<T>(T? result)
        where T : class
    {
        // A null result is not counted, so it needs no release. An asynchronous load counts when
        // requested, not when finished.
        if (result != null)
            IncreaseReferenceCount();

        return result;
    }
}
