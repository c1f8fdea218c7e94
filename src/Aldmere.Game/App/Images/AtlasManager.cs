/*
 * Caches atlases by their full path and keeps a count of users for each. GetAtlas adds a user, at
 * once or when a late load arrives, and ReleaseAtlas takes one away without unloading anything.
 * Unloading is a separate step: UnloadNoReferenceAtlas drops the entries whose count is zero, and
 * UnloadAllAtlas drops them all whatever their count. Every path is split into a category and an
 * inner path before the resource manager or a bundle is asked for it.
 */
namespace Aldmere;

/// <summary>Keeps the atlases that screens load by path, and counts their users.</summary>
public static class AtlasManager
{
    private static readonly Dictionary<string, AtlasItem> mAtlasList = [];

    /// <summary>
    /// Compared as whole strings with the keys of mAtlasList, so an entry protects its atlas only
    /// if screens ask for exactly the same path, suffix included.
    /// </summary>
    private static readonly string[] AlwaysKept =
    [
        $"LocalResource/Atlas/Title/TitleAtlas{ResManager.TemplateSuffix}",
        $"Atlas/CharacterSelectRe/CharacterSelectReAtlas{ResManager.TemplateSuffix}",
        $"Atlas/CommonImg/CommonImgAtlas{ResManager.TemplateSuffix}",
        $"Atlas/DungeonImg/DungeonImgAtlas{ResManager.TemplateSuffix}",
    ];

    /// <summary>The atlas, with one more user; null when it is missing or comes later through the callback.</summary>
    public static Atlas? GetAtlas(string? path, Action<Atlas>? loadCallBack = null)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        var location = Locate(path);
        if (mAtlasList.TryGetValue(path, out var item) && item.Atlas != null)
        {
            // A cached atlas skips ResManager.Load, so the bundle's user is added here. The
            // callback is not called in this case; the caller has the atlas from the return value.
            location.AddBundleUser();
            return AddUser(path, item.Atlas);
        }

        // An entry can outlive its atlas. Dropping it also drops the old count, so the reloaded
        // atlas starts again at one user.
        mAtlasList.Remove(path);
        return AddUser(
            path,
            AtlasOf(ResManager.Load<GameObject>(location.Category, location.Inner, loadCallBack: DeliverLater))
        );

        void DeliverLater(GameObject? late)
        {
            // The user of a late atlas is counted on arrival, not when it was asked for. A load
            // that brings nothing adds no user and leaves the callback uncalled.
            if (AddUser(path, AtlasOf(late)) is { } atlas)
                loadCallBack?.Invoke(atlas);
        }
    }

    /// <summary>
    /// Call once for each atlas obtained. The count stops at zero, and an unknown path is ignored.
    /// </summary>
    public static void ReleaseAtlas(string path)
    {
        if (mAtlasList.TryGetValue(path, out var item))
            item.RefCount = Math.Max(0, item.RefCount - 1);
    }

    public static void UnloadNoReferenceAtlas()
    {
        if (!ResManager.IsValid() || !ResManager.Instance.IsAssetBundleOptimize())
            return;

        // Copied to a list first, since Unload removes entries from the dictionary that the query
        // reads.
        foreach (var path in mAtlasList.Keys.Where(key => mAtlasList[key].RefCount == 0).Except(AlwaysKept).ToList())
            Unload(path, isUnloadAllLoadedObjects: false);
    }

    public static void UnloadAllAtlas()
    {
        foreach (var path in mAtlasList.Keys.ToList())
            Unload(path, isUnloadAllLoadedObjects: true);
    }

    /// <summary>Applies a temporary change, for the life of a view, to the bundles of all its sprites' atlases.</summary>
    public static void ChangeChildAtlasAssetBundleData(GameObject? root, AssetBundleInfo.TemporaryChangeData? data)
    {
        if (root == null || data == null)
            return;

        // Sprites on inactive children are included, so parts of the view that are shown later are
        // covered too.
        var locations = root.GetComponentsInChildren<Sprite>(true).Select(sprite => Locate(sprite.Atlas?.Path ?? ""));
        foreach (var location in locations.Where(place => !place.IsLocal))
            ResManager.Instance.SetTemporaryChangeData(root, data, location.Category, location.Inner);
    }

    /// <summary>
    /// The part before the first slash: "LocalResource/Atlas/Title" gives "LocalResource". A null
    /// path, or one without a slash, falls back to "Atlas".
    /// </summary>
    public static string GetCategory(string? path) =>
        path?.IndexOf('/') is { } slash and >= 0 ? path[..slash] : nameof(eResourcePathCategoryTypes.Atlas);

    public static string GetPath(string category, string path) => CategorisedPath.WithoutCategory(category, path);

    private static Atlas? AtlasOf(GameObject? template) => template?.GetComponent<Atlas>();

    private static CategorisedPath Locate(string path) => CategorisedPath.Split(GetCategory(path), path);

    /// <summary>
    /// A null atlas leaves no entry, so a later request tries the load again. An existing entry
    /// keeps its count: two loads of one path that both arrive late end with a RefCount of 2.
    /// </summary>
    private static Atlas? AddUser(string path, Atlas? atlas)
    {
        if (atlas == null)
            return null;

        mAtlasList.TryAdd(path, new());
        mAtlasList[path].Atlas = atlas;
        mAtlasList[path].RefCount++;
        return atlas;
    }

    private static void Unload(string path, bool isUnloadAllLoadedObjects)
    {
        // The entry goes in any case, but the bundle is asked to unload only if the atlas still
        // exists.
        if (mAtlasList.Remove(path, out var item) && item.Atlas != null)
            Locate(path).Unload(item.Atlas, isUnloadAllLoadedObjects);
    }

    private sealed class AtlasItem
    {
        public Atlas? Atlas;
        public int RefCount;
    }
}
