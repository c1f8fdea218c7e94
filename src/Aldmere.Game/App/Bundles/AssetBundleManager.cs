/*
 * Maps bundle names to their records and picks the variant of each bundle to use. The constructor
 * fills the registry from the list kept on the device, and MergeServerList later puts the server's
 * records in their place. Lookups by name go through RemapVariantName, whose answers depend on
 * ActiveVariants and on the table that InitAllAssetBundleWithVariants builds from the manifest.
 * That table therefore has to be built before the merge, as GetPatchInfo does, or records would be
 * filed under other names than later lookups ask for.
 */
namespace Aldmere;

/// <summary>Knows every bundle, patches them, loads them and counts their uses. This file holds the registry.</summary>
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Puts a variant that is not active behind the active ones, where the -1 of IndexOf would put
    /// it first.
    /// </summary>
    private const int RankOfInactiveVariant = int.MaxValue - 1;

    /// <summary>
    /// Base name to variant names, both without the dot.
    /// </summary>
    private readonly Dictionary<string, List<string>> AllAssetBundlesWithVariant = [];
    /// <summary>
    /// Keyed by GetVariant(), the full name with its variant or extension.
    /// </summary>
    private readonly Dictionary<string, AssetBundleInfo> AssetBundleInfoDictionary = [];

    public AssetBundleManager()
    {
        LoadLocalPatchInfo();
        foreach (var bundle in LocalPatchInfo?.AssetBundleInfoDic.Values.ToList() ?? [])
        {
            // The variant is set first because AddAssetBundle uses it as the key. No manifest has
            // been read yet, so this only appends a missing extension.
            bundle.SetVariant(RemapVariantName(bundle.Name));
            AddAssetBundle(bundle);
        }
    }

    /// <summary>The variants to load, the most wanted first.</summary>
    public static List<string> ActiveVariants { get; } = [];

    public PatchInfo? ServerPatchInfo { get; private set; }

    public PatchInfo? LocalPatchInfo { get; private set; }

    public AssetBundleManifest? Manifest { get; private set; }

    /// <summary>The manifest of the bundles that are packaged with the application, if any are.</summary>
    public AssetBundleManifest? LocalManifest { get; private set; }

    /// <summary>The host of every routine that this object starts.</summary>
    private static ResManager Host => ResManager.Instance;

    /// <summary>
    /// A fresh copy on each read, so a loop over it is not disturbed when the list's dictionary
    /// changes.
    /// </summary>
    private IEnumerable<AssetBundleInfo> ServerBundles => ServerPatchInfo?.AssetBundleInfoDic.Values.ToList() ?? [];

    /// <summary>
    /// The order of the calls is the order of preference; a repeated variant keeps its first place.
    /// </summary>
    public static void AddVariant(string variant)
    {
        if (!ActiveVariants.Contains(variant))
            ActiveVariants.Add(variant);
    }

    public void AddAssetBundle(AssetBundleInfo? bundleInfo)
    {
        // A record already filed under the same name is replaced.
        if (bundleInfo != null)
            AssetBundleInfoDictionary[bundleInfo.GetVariant()] = bundleInfo;
    }

    public void InitAllAssetBundleWithVariants(string[] names)
    {
        AllAssetBundlesWithVariant.Clear();
        // From "ui.sd", "ui.hd" and "map" this makes one entry, ui with sd and hd; a name without
        // a dot has no variant and is skipped.
        var variants = names.Select(name => name.Split('.')).Where(pieces => pieces.Length > 1);
        foreach (var bundle in variants.GroupBy(pieces => pieces[0], pieces => pieces[1]))
            AllAssetBundlesWithVariant[bundle.Key] = [.. bundle];
    }

    /// <summary>The registry name of a bundle: with its most wanted variant, else with the bundle extension.</summary>
    public string RemapVariantName(string name, bool isRemapVariantName = true)
    {
        var baseName = BaseName(name);
        // With variants sd and hd and only hd active, "ui.sd" becomes "ui.hd". If none is active
        // the ranks tie, and MinBy takes the first listed.
        if (isRemapVariantName && AllAssetBundlesWithVariant.TryGetValue(baseName, out var variants))
            return $"{baseName}.{variants.MinBy(VariantRank)}";

        return name.Contains(AssetBundleUtility.AssetBundleExtension)
            ? name
            : name + AssetBundleUtility.AssetBundleExtension;
    }

    public AssetBundleInfo? GetAssetBunldleInfo(string name, bool isRemapVariantName = true) =>
        AssetBundleInfoDictionary.GetValueOrDefault(RemapVariantName(name, isRemapVariantName));

    public List<AssetBundleInfo> GetAssetBunldleInfo(eAssetBundleType bundleType) =>
        [.. AssetBundleInfoDictionary.Values.Where(bundle => bundle.BundleType == bundleType)];

    public void SetAssetBundleHash(AssetBundleInfo bundleInfo)
    {
        if (Manifest != null)
            bundleInfo.SetHash(bundleInfo.GetHash(Manifest));
    }

    /// <summary>
    /// Expects the bare base name, since the name is not remapped here.
    /// </summary>
    public bool HasAssetBundleAsset(string name) => AllAssetBundlesWithVariant.ContainsKey(name);

    /// <summary>
    /// Uses are counted until a server list says otherwise.
    /// </summary>
    public bool IsAssetBundleOptimize() => ServerPatchInfo?.IsBundleOptimize ?? true;

    private static string BaseName(string name) => name.Split('.')[0];

    private static int VariantRank(string variant) =>
        ActiveVariants.IndexOf(variant) is var rank and >= 0 ? rank : RankOfInactiveVariant;
}
