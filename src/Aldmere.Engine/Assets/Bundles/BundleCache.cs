namespace Aldmere.Engine;

/// <summary>Keeps downloaded bundles in the profile folder, one file for each name and hash.</summary>
public static class BundleCache
{
    private const string FolderName = "Cache";

    /// <summary>The most that the cache may hold; a bundle that would not fit is used but not kept.</summary>
    public static long MaximumBytes { get; set; } = long.MaxValue;

    private static string Root => Path.Combine(Application.PersistentDataPath, FolderName);

    public static bool IsVersionCached(string name, Hash128 hash) => File.Exists(FileOf(name, hash));

    public static void ClearCachedVersion(string name, Hash128 hash) => Clear(name, file => file == FileOf(name, hash));

    public static void ClearOtherCachedVersions(string name, Hash128 hash) =>
        Clear(name, file => file != FileOf(name, hash));

    public static void ClearAllCachedVersions(string name) => Clear(name, _ => true);

    /// <summary>Where that version is kept; null for a name that would lead out of the cache.</summary>
    internal static string? FileOf(string name, Hash128 hash) =>
        FolderOf(name) is { } folder ? Path.Combine(folder, hash.ToString()) : null;

    internal static void Store(string file, byte[] bytes)
    {
        var root = Directory.CreateDirectory(Root);
        var used = root.EnumerateFiles("*", SearchOption.AllDirectories).Sum(kept => kept.Length);
        if (used + bytes.Length <= MaximumBytes)
            AtomicFile.Write(file, bytes);
    }

    private static string? FolderOf(string name) => AssetName.StaysInsideFolder(name) ? Path.Combine(Root, name) : null;

    private static void Clear(string name, Func<string, bool> isUnwanted)
    {
        var folder = FolderOf(name);
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.GetFiles(folder).Where(isUnwanted))
            File.Delete(file);
    }
}
