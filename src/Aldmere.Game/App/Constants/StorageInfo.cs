namespace Aldmere;

/// <summary>Where the application's files live.</summary>
public static class StorageInfo
{
    private const string BundlesFolder = "AssetBundles";

    /// <summary>The private folder followed directly by the name, which therefore starts with a slash.</summary>
    public static string GetAppStoragePath(string name = "") =>
        Path.TrimEndingDirectorySeparator(Application.PersistentDataPath) + name;

    /// <summary>The address of the files that ship with the application.</summary>
    public static string GetStreamingAssetsPath() => $"file://{GetProjectPath()}";

    public static string GetStreamingAssetsBundlePath() =>
        $"{GetStreamingAssetsPath()}/{BundlesFolder}/{Config.PLATFORTM_NAME}";

    /// <summary>A file beside the private folder.</summary>
    public static string GetDocumentsFilePath(string filename) =>
        Path.GetFullPath(Path.Combine(GetAppStoragePath(), "..", filename));

    /// <summary>The folder that the program runs from.</summary>
    public static string GetProjectPath() => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
}
