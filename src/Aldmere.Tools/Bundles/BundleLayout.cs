namespace Aldmere.Tools;

/// <summary>Decides which built assets ship with the game and which go into which bundle.</summary>
public static class BundleLayout
{
    /// <summary>What the game needs before it has downloaded anything. Top-level files are built in too.</summary>
    private static readonly string[] BuiltInFolders = ["APKTable", "Font", "Json", "LocalResource", "Scenes", "Video"];

    /// <summary>The other top-level folders of the built assets; each is one bundle.</summary>
    public static IEnumerable<string> BundledFolders(ContentPaths paths) =>
        FoldersIn(paths.Assets).Except(BuiltInFolders, StringComparer.OrdinalIgnoreCase);

    public static string BundleName(string folder) => folder.ToLowerInvariant();

    public static string[] BundledFiles(ContentPaths paths, string folder) =>
        ContentPaths.FilesUnder(Path.Combine(paths.Assets, folder));

    public static string[] BuiltInFiles(ContentPaths paths) =>
        [
            .. ContentPaths
                .FilesUnder(paths.Assets)
                .Except(BundledFolders(paths).SelectMany(folder => BundledFiles(paths, folder))),
        ];

    /// <summary>The names of the folders directly inside a folder that hold any file.</summary>
    public static IEnumerable<string> FoldersIn(string folder) =>
        ContentPaths
            .FilesUnder(folder)
            .Select(file => ContentPaths.Relative(folder, file).Split('/'))
            .Where(pieces => pieces.Length > 1)
            .Select(pieces => pieces[0])
            .Distinct();
}
