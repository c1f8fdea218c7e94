namespace Aldmere;

/// <summary>A path whose first piece is its resource category, as atlases and fonts are named.</summary>
internal readonly record struct CategorisedPath(string Category, string Inner)
{
    public bool IsLocal => Category == ResManager.LocalCategory;

    public static CategorisedPath Split(string category, string path) => new(category, WithoutCategory(category, path));

    public static string WithoutCategory(string category, string path) =>
        path.IndexOf($"{category}/", StringComparison.Ordinal) is var start and >= 0
            ? path.Remove(start, category.Length + 1)
            : path;

    /// <summary>Counts one more user of the bundle behind the path; built-in resources have none.</summary>
    public void AddBundleUser()
    {
        if (!IsLocal)
            ResManager.Instance.IncreaseAssetBundleReference(Category, Inner);
    }

    public void Unload(EngineObject asset, bool isUnloadAllLoadedObjects)
    {
        if (!ResManager.Unload(Category, Inner, IsLocal, isUnloadAllLoadedObjects) && IsLocal)
            Resources.UnloadAsset(asset);
    }
}
