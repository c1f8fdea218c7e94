/*
 * Holds one bundle's entry in the patch list together with its state in this run: the loaded
 * bundle, a loading flag and a count of uses. Loading an asset raises the count through CountUse;
 * ReleaseReference lowers it and can unload the bundle once it reaches zero. The loader sets the
 * loading flag around a fetch and hands over the result with SetAssetBundle, so IsNeedLoad is true
 * just while the bundle is neither loaded nor on its way. TempChangeData swaps BundleType for a
 * while and remembers the type to go back to.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>One bundle: its entry in the patch list, and how it stands in this run.</summary>
public sealed class AssetBundleInfo
{
    public ePatchType PatchType = ePatchType.PATCH;
    public eAssetBundleType BundleType = eAssetBundleType.DYNAMIC;
    public eAssetBundleLoadSceneType LoadSceneType;
    public string Name = "";
    public uint CRC;
    public int Version;
    public int FileSize;
    public int DownloadedBytes;
    public int Order;
    public string HashString = "";

    private AssetBundle? AssetBundle;
    private bool Loading;
    private string Variant = "";
    private TemporaryChangeData? InTempChangeData;
    private Hash128 Hash;

    /// <summary>
    /// One use is added for each asset load that gave a result, so a caller that took two assets
    /// has two uses to give back.
    /// </summary>
    [JsonIgnore]
    public int ReferenceCount { get; private set; }

    /// <summary>Changes how long the bundle is kept, until null is set.</summary>
    [JsonIgnore]
    public TemporaryChangeData? TempChangeData
    {
        set
        {
            // The old change is undone before the new one is made. If a DYNAMIC bundle is set to
            // ALWAYS_MAINTAIN and then to DUNGEON_MAINTAIN, the second change therefore remembers
            // DYNAMIC, and setting null brings DYNAMIC back.
            InTempChangeData?.RestoreData(ref BundleType);
            InTempChangeData = value;
            value?.ChangeData(ref BundleType);
        }
    }

    public static TemporaryChangeData GetTemporaryChangeData(eAssetBundleType type) =>
        new() { ChangeBundleType = type };

    /// <summary>The name under which the bundle is registered and fetched.</summary>
    public string GetVariant() => Variant == "" ? Name : Variant;

    public void SetVariant(string variant) => Variant = variant;

    public bool IsLoaded() => AssetBundle != null;

    public bool IsLoading() => Loading;

    public void SetLoading(bool isLoading) => Loading = isLoading;

    public bool IsNeedLoad() => !IsLoaded() && !Loading;

    public bool IsUse() => ReferenceCount > 0;

    public bool IsAlwaysMaintain() => BundleType == eAssetBundleType.ALWAYS_MAINTAIN;

    public void SetAssetBundle(AssetBundle? bundle) => AssetBundle = bundle;

    public void ResetReferenceCount() => ReferenceCount = 0;

    public void SetHash(string? text)
    {
        // Null or empty text leaves the earlier hash in place. Otherwise text and parsed value
        // change together, so that they cannot drift apart.
        if (!string.IsNullOrEmpty(text))
            (HashString, Hash) = (text, Hash128.Parse(text));
    }

    public void SetHash(Hash128 hash) => SetHash(hash.IsValid ? hash.ToString() : null);

    /// <summary>
    /// Parses HashString on first need and keeps the result, which serves a record where just the
    /// text was filled in.
    /// </summary>
    public Hash128 GetHash() => Hash.IsValid ? Hash : Hash = Hash128.Parse(HashString);

    public Hash128 GetHash(AssetBundleManifest? manifest) => manifest?.GetAssetBundleHash(GetVariant()) ?? Hash;

    public bool IsValidHash() => GetHash().IsValid;

    /// <summary>Takes over how an older record of the same bundle stands.</summary>
    public void SetInfo(AssetBundleInfo? other)
    {
        if (other == null)
            return;

        (AssetBundle, ReferenceCount, Loading) = (other.AssetBundle, other.ReferenceCount, other.Loading);
        SetHash(other.GetHash());
    }

    public bool Contains(string assetName) => IsLoaded() && AssetBundle!.Contains(assetName);

    public T? LoadAsset<T>(string assetName)
        where T : EngineObject => Contains(assetName) ? CountUse(AssetBundle!.LoadAsset<T>(assetName)) : null;

    public AssetRequest? LoadAssetAsync(string assetName, Type type) =>
        Contains(assetName) ? CountUse(AssetBundle!.LoadAssetAsync(assetName, type)) : null;

    /// <summary>Gives back uses; true when that unloaded the bundle.</summary>
    public bool ReleaseReference(bool isUnload, bool isUnloadAllLoadedObjects, int refCount = 1)
    {
        if (!IsLoaded())
            return false;

        // The count stops at zero: giving back 3 uses when 2 are held leaves 0, not -1.
        ReferenceCount = Math.Max(0, ReferenceCount - refCount);
        // The order matters: Unload runs only if the caller allows it and no use is left, and its
        // answer becomes the result.
        return isUnload && !IsUse() && Unload(isUnloadAllLoadedObjects);
    }

    public bool Unload(bool isUnloadAllLoadedObjects)
    {
        if (!IsLoaded())
            return false;

        ResetReferenceCount();
        UnloadAssetBundle(isUnloadAllLoadedObjects);
        return true;
    }

    /// <summary>
    /// Lets go of the bundle without touching ReferenceCount; Unload resets the count first and
    /// then comes here.
    /// </summary>
    public void UnloadAssetBundle(bool isUnloadAllLoadedObjects)
    {
        if (IsLoaded())
            AssetBundle!.Unload(isUnloadAllLoadedObjects);

        AssetBundle = null;
    }

    public override bool Equals(object? obj) => obj is AssetBundleInfo other && Name == other.Name && CRC == other.CRC;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    private T? CountUse<T>(T? result)
        where T : class
    {
        // An asset that could not be loaded adds no use, since the caller got nothing that it
        // could give back.
        if (result != null)
            ReferenceCount++;

        return result;
    }

    /// <summary>A temporary change of how long a bundle is kept, with the type to go back to.</summary>
    public sealed class TemporaryChangeData
    {
        public eAssetBundleType ChangeBundleType;
        public eAssetBundleType ExistingBundleType;

        public void RestoreData(ref eAssetBundleType type) => type = ExistingBundleType;

        /// <summary>
        /// The right side is read before either target is written, so the old type is saved before
        /// it is overwritten.
        /// </summary>
        public void ChangeData(ref eAssetBundleType type) => (ExistingBundleType, type) = (type, ChangeBundleType);
    }
}
