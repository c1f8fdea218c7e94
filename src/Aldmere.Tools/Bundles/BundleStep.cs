/*
 * Plans one packing job for each bundled asset folder and one more for the archive of built-in
 * resources, with BundleLayout deciding which side an asset falls on. Planning happens when the
 * packing stage begins, so the folder listing already holds what the earlier stages wrote. The
 * bundles written here are then read back by PatchListStep in the publishing stage.
 */
using System.Text.Json;

namespace Aldmere.Tools;

/// <summary>Packs the built assets into the built-in resources and the bundles that the game downloads.</summary>
public sealed class BundleStep : ContentStep
{
    public const string BundleFolder = $"{BuiltContent.PatchFolder}/{AssetBundleManager.LatestFolder}";

    private const string PathMapFile = $"{PathManager.ResourceName}.json";
    private const string BuildInfoFile = $"{AppInfo.ResourceName}.json";
    private const string ImageFolder = nameof(eResourcePathCategoryTypes.Image);

    public override BuildStage Stage => BuildStage.Packing;

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Bundles", "Aldmere.Engine/Assets/Bundles"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        foreach (var folder in BundleLayout.BundledFolders(paths))
        {
            // The same list serves as the job's inputs and as the bundle's contents, so adding,
            // removing or rewriting a file in the folder makes the bundle stale.
            var files = BundleLayout.BundledFiles(paths, folder);
            var name = BundleLayout.BundleName(folder) + AssetBundleUtility.AssetBundleExtension;
            yield return new(name, files, output => WriteBundle(output, name, Read(paths, files)));
        }

        // The path map names every bundle, so it is redone whenever any asset comes or goes.
        string[] inputs = [.. ContentPaths.FilesUnder(paths.Assets), paths.Source(BuildInfoFile)];
        yield return new(BuiltContent.ResourcesFile, inputs, output => WriteBuiltIn(output, paths));
    }

    private static void WriteBundle(JobOutput output, string name, IEnumerable<AssetFile> files)
    {
        var bytes = BundleFile.Pack(files);
        output.Write($"{BundleFolder}/{name}", bytes);
        // The checksum is taken over the packed bytes, as PatchListStep does for the patch list,
        // so both give the same value for a bundle.
        output.Write($"{BundleFolder}/{name}{AssetBundleUtility.ManifestExtension}", $"CRC: {BundleFile.Crc(bytes)}\n");
    }

    private static void WriteBuiltIn(JobOutput output, ContentPaths paths)
    {
        AssetFile[] files =
        [
            .. Read(paths, BundleLayout.BuiltInFiles(paths)),
            new(PathMapFile, JsonSerializer.SerializeToUtf8Bytes(PathMap(paths))),
            new(BuildInfoFile, File.ReadAllBytes(paths.Source(BuildInfoFile))),
        ];
        output.Write(BuiltContent.ResourcesFile, BundleFile.Pack(files));
    }

    /// <summary>
    /// Keys keep the folder's own case while bundle names are lower case: Effect maps to bundle
    /// effect. A subfolder Image/ItemIcon adds the key ItemIcon with path Image/ItemIcon and bundle
    /// image. TryAdd lets a top-level folder of the same name keep its entry.
    /// </summary>
    private static Dictionary<string, PathInfo> PathMap(ContentPaths paths)
    {
        var map = BundleLayout
            .BundledFolders(paths)
            .ToDictionary(folder => folder, folder => new PathInfo { Bundle = BundleLayout.BundleName(folder) });

        // Icon folders such as ItemIcon are also asked for as categories of their own.
        foreach (var folder in BundleLayout.FoldersIn(Path.Combine(paths.Assets, ImageFolder)))
            map.TryAdd(folder, new() { Path = $"{ImageFolder}/{folder}", Bundle = map[ImageFolder].Bundle });

        return map;
    }

    /// <summary>
    /// Files are read only as the result is enumerated, which happens inside a running job, so a
    /// skipped job loads none of them.
    /// </summary>
    private static IEnumerable<AssetFile> Read(ContentPaths paths, IEnumerable<string> files) =>
        files.Select(file => new AssetFile(ContentPaths.Relative(paths.Assets, file), File.ReadAllBytes(file)));
}
