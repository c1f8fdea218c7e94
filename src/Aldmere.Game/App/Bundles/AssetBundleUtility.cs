namespace Aldmere;

/// <summary>The names that the bundle build and the patcher share.</summary>
public static class AssetBundleUtility
{
    public const string AssetBundlesOutputPath = "AssetBundles";
    public const string AssetBundleExtension = ".bndl";
    public const string ManifestExtension = ".manifest";

    /// <summary>Each platform's folder name, by the name under which the runtime knows the platform.</summary>
    private static readonly Dictionary<string, string> FolderByPlatform = new()
    {
        ["macos"] = "OSX",
        ["windows"] = "Windows",
        ["ios"] = "iOS",
        ["android"] = "Android",
        ["linux"] = "Linux",
        ["browser"] = "WebGL",
    };

    public static string[] DesktopPlatformNames => ["OSX", "Windows", "Linux"];

    public static string? GetPlatformName() =>
        GetPlatformForAssetBundles(FolderByPlatform.Keys.FirstOrDefault(OperatingSystem.IsOSPlatform) ?? "");

    public static string? GetPlatformForAssetBundles(string platform) => FolderByPlatform.GetValueOrDefault(platform);
}
