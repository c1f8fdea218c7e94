using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Aldmere.Engine;

/// <summary>What a manifest says of one bundle.</summary>
public sealed record ManifestEntry(string Hash, string[] Dependencies, bool HasVariant = false);

/// <summary>Lists the bundles of a platform with their content hashes and dependencies.</summary>
public sealed class AssetBundleManifest(IReadOnlyDictionary<string, ManifestEntry> bundles) : EngineObject
{
    /// <summary>The name of the manifest inside the bundle that carries it.</summary>
    public const string AssetName = "AssetBundleManifest";

    private const string Suffix = ".bundles";

    /// <summary>The file that loads as a manifest of these bundles.</summary>
    public static AssetFile ToFile(IReadOnlyDictionary<string, ManifestEntry> bundles) =>
        new(AssetName + Suffix, JsonSerializer.SerializeToUtf8Bytes(bundles));

    /// <summary>The bundle's hash; all zeroes for an unknown bundle.</summary>
    public Hash128 GetAssetBundleHash(string name) => Hash128.Parse(bundles.GetValueOrDefault(name)?.Hash);

    /// <summary>The bundles that have to be loaded before this one.</summary>
    public string[] GetDependencies(string name) => bundles.GetValueOrDefault(name)?.Dependencies ?? [];

    /// <summary>The bundles whose names end in a variant.</summary>
    public string[] GetAllAssetBundlesWithVariant() =>
        [.. bundles.Where(bundle => bundle.Value.HasVariant).Select(bundle => bundle.Key)];

    [ModuleInitializer]
    internal static void Register() => AssetLoaders.Register([Suffix], Read);

    private static AssetBundleManifest Read(AssetFile file) =>
        new(JsonSerializer.Deserialize<Dictionary<string, ManifestEntry>>(file.Bytes) ?? []);
}
