/*
 * Publishes what the patcher needs to know about the bundles that BundleStep packed. A single job
 * takes all the bundle files as inputs, measures each from its bytes on disk, and writes the patch
 * list and the platform manifests from those measurements. It has to run in the publishing stage,
 * because the bundles must be finished before they are read.
 */
namespace Aldmere.Tools;

/// <summary>Describes the packed bundles for the patcher: the patch list, and a manifest for each platform.</summary>
public sealed class PatchListStep : ContentStep
{
    public override BuildStage Stage => BuildStage.Publishing;

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Bundles", "Aldmere.Engine/Assets/Bundles"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        // These paths are rebuilt from the layout, not passed on from BundleStep, so both steps
        // must form folder, name and extension in the same way.
        var bundles = BundleLayout
            .BundledFolders(paths)
            .Select(folder => BundleLayout.BundleName(folder) + AssetBundleUtility.AssetBundleExtension)
            .Select(name => Path.Combine(paths.Output, BundleStep.BundleFolder, name))
            .ToList();
        yield return new("patch list", bundles, output => Publish(output, [.. bundles.Select(Describe)]));
    }

    /// <summary>Views load their assets at once, so every bundle comes with the first patch and stays loaded.</summary>
    private static AssetBundleInfo Describe(string file)
    {
        // One read feeds the checksum, size and hash, so the three describe the same bytes.
        var bytes = File.ReadAllBytes(file);
        return new()
        {
            Name = Path.GetFileName(file),
            PatchType = ePatchType.PATCH,
            BundleType = eAssetBundleType.ALWAYS_MAINTAIN,
            LoadSceneType = eAssetBundleLoadSceneType.CHARACTER_CREATE,
            CRC = BundleFile.Crc(bytes),
            FileSize = bytes.Length,
            HashString = Hash128.Of(bytes).ToString(),
        };
    }

    private static void Publish(JobOutput output, AssetBundleInfo[] bundles)
    {
        // Names must be unique, since ToDictionary throws on a repeated key and the job then
        // fails.
        var list = new PatchInfo { AssetBundleInfoDic = bundles.ToDictionary(bundle => bundle.Name) };
        output.Write($"{BuiltContent.PatchFolder}/{GameConf.PatchFileName_Android}", list.ToJson());

        var entries = bundles.ToDictionary(bundle => bundle.Name, bundle => new ManifestEntry(bundle.HashString, []));
        // Packed once, so each platform's file holds identical bytes and differs only in name.
        var manifest = BundleFile.Pack([AssetBundleManifest.ToFile(entries)]);
        foreach (var platform in AssetBundleUtility.DesktopPlatformNames)
            output.Write($"{BundleStep.BundleFolder}/{platform}{AssetBundleUtility.AssetBundleExtension}", manifest);
    }
}
