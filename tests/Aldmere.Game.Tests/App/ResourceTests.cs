/*
 * Checks how assets are found, loaded and released. The constructor writes a small path map and
 * one text asset into a fresh profile and mounts that folder, and each test then works through the
 * shared ResManager. The tests cover the turning of names into paths and bundle names, the queue
 * of asynchronous loads, and the unloading of bundles between scenes.
 */
namespace Aldmere.Tests;

public class ResourceTests : FreshProfile
{
    public ResourceTests()
    {
        // ItemIcon lies inside Image, so its folder is the two paths joined, Art/Image/Icons/Item,
        // and its bundle is Icons.
        Profile.Write(
            "assets/ResPath.json",
            """{"Image": {"Path": "Art/Image", "Children": {"ItemIcon": {"Path": "Icons/Item", "Bundle": "Icons"}}}}"""
        );
        Profile.Write("assets/Table/Note.txt", "hello");
        Resources.MountFolder(Profile["assets"]);
    }

    /// <summary>
    /// In the first row the backslash becomes a slash, ItemIcon becomes its mapped folder and the
    /// name is cut after its first dot. In bundle mode the folder keeps its written name, the
    /// extension stays and doubled slashes shrink to one. A folder or category that the map lacks
    /// is used as written and has no bundle.
    /// </summary>
    [Theory]
    [InlineData(false, "Image", @"ItemIcon\sword.a.png", "Art/Image/Icons/Item/sword.", "icons.bndl")]
    [InlineData(true, "Image", "/ItemIcon//sword.png", "Art/Image/ItemIcon/sword.png", "icons.bndl")]
    [InlineData(true, "Image", "Other/sword.png", "Art/Image/Other/sword.png", "")]
    [InlineData(false, "Assets/Misc", "a/b.png", "Assets/Misc/a/b.png", "")]
    public void Names_resolve_through_the_path_map(
        bool isBundleMode,
        string category,
        string path,
        string resolved,
        string bundle
    )
    {
        ResManager.Instance.Init(isBundleMode);

        Assert.Equal(resolved, ResManager.Instance.GetPath(category, path));
        Assert.Equal(bundle, ResManager.Instance.GetAssetBundleName(category, path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queued_load_ends_and_is_reported_also_when_there_is_no_such_asset(bool isBundleMode)
    {
        ResManager.Instance.Init(isBundleMode);
        var queue = AsyncLoadManager.Instance;
        var received = new List<string>();
        var cancelled = new object();
        queue.ReqLocalLoadAsync("Table", "Note.txt", typeof(TextAsset), this, Receive, "found");
        queue.ReqLoadAsync("Table", "Nothing.txt", typeof(TextAsset), this, Receive, "missing");
        queue.ReqLoadAsync("Table", "Note.txt", typeof(TextAsset), cancelled, Receive, "cancelled");
        // Counted before the removal, so the wait below ends only if the steps of the cancelled
        // request are counted as loaded too.
        var steps = queue.GetRemCount();
        queue.RemoveLoadAsync(cancelled);
        Frames.Until(() => queue.LoadedCount == steps);

        // Sorted because the loads may finish in either order. The missing asset arrives as null,
        // which leaves nothing after the space.
        Assert.Equal(["found hello", "missing "], received.Order());
        Assert.Contains("Nothing", Assert.Single(Faults.All).Name);

        void Receive(EngineObject? asset, object?[] parameters) =>
            received.Add($"{parameters[0]} {(asset as TextAsset)?.Text}");
    }

    [Fact]
    public void A_scene_load_unloads_the_dynamic_bundles_that_the_new_scene_left_unused()
    {
        var manager = ResManager.Instance.AssetBundleMgr;
        var used = AddLoaded("used", eAssetBundleType.DYNAMIC);
        var unused = AddLoaded("unused", eAssetBundleType.DYNAMIC);
        var kept = AddLoaded("kept", eAssetBundleType.ALWAYS_MAINTAIN);
        var pinned = AddLoaded("pinned", eAssetBundleType.DYNAMIC);
        var view = new GameObject("view");
        manager.SetTemporaryChangeData(
            view,
            pinned,
            AssetBundleInfo.GetTemporaryChangeData(eAssetBundleType.ALWAYS_MAINTAIN)
        );

        // The first scene uses all four bundles and the second only one. Of the three left over,
        // kept stays because of its own type and pinned because view has changed its type for a
        // time, so only unused goes.
        LoadScene(used, unused, kept, pinned);
        LoadScene(used);
        Assert.Equal(
            [true, false, true, true],
            new[] { used, unused, kept, pinned }.Select(bundle => bundle.IsLoaded())
        );

        // Giving back the pinned bundle's own type with isUnload set unloads it at once, without
        // another scene load.
        manager.RestoreTemporaryChangeData(view, isUnload: true);
        Assert.False(pinned.IsLoaded());

        void LoadScene(params AssetBundleInfo[] bundles)
        {
            // The order matters: references are switched on before the loads, so that the
            // unloading at the end can tell which bundles this scene used.
            manager.EnableAssetBundleReference(true);
            Assert.All(bundles, bundle => Assert.NotNull(manager.LoadAsset<TextAsset>(bundle.Name, "A", out _)));
            manager.UnloadUnusedAssetBundles(true, false);
        }
    }

    private static AssetBundleInfo AddLoaded(string name, eAssetBundleType type)
    {
        var bundle = new AssetBundleInfo { Name = $"{name}.bndl", BundleType = type };
        bundle.SetAssetBundle(AssetBundle.LoadFromMemory(name, BundleFile.Pack([new("a.txt", [])])));
        ResManager.Instance.AssetBundleMgr.AddAssetBundle(bundle);
        return bundle;
    }
}
