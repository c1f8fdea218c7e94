/*
 * Builds real bundles in a temporary checkout, serves them from a loopback web server and lets the
 * game's patcher fetch them into the profile's cache. Publish changes what the server offers,
 * Launch starts the engine and the patcher anew, and LaunchAndPatch also runs the patch to its end
 * and returns the names of the bundles fetched. The profile outlives each launch within a test, so
 * a second launch shows what the cache spares.
 */
using FrontWebServer.Enum;

namespace Aldmere.Tools.Tests;

/// <summary>The game's patcher against bundles from the real build, served over real HTTP.</summary>
public sealed class PatcherTests : FreshProfile
{
    private readonly TempFolder checkout = new();
    private readonly LoopbackWebServer server;

    public PatcherTests()
    {
        // The file is read at each request, so a test can change or forge a published file between
        // launches without restarting the server.
        server = new(path => File.Exists(Published(path)) ? File.ReadAllBytes(Published(path)) : null);
        checkout.Write("content/AppInfo.json", "{}");
        checkout.Write("artifacts/content/assets/Map/Marsh.txt", "reeds");
        Publish("UI/Bag.txt", "empty");
    }

    private static AssetBundleManager Patcher => ResManager.Instance.AssetBundleMgr;

    public override void Dispose()
    {
        server.Dispose();
        checkout.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Bundles_are_downloaded_once_and_again_only_when_they_change()
    {
        Assert.Equal(["map.bndl", "ui.bndl"], LaunchAndPatch().Order());
        Assert.Equal("empty", BagText());

        Assert.Empty(LaunchAndPatch());
        Assert.Equal("empty", BagText());

        Publish("UI/Bag.txt", "full");
        Assert.Equal(["ui.bndl"], LaunchAndPatch());
        Assert.Equal("full", BagText());
        Assert.Equal("reeds", ResManager.Load<TextAsset>("Map", "Marsh.txt")?.Text);
    }

    [Fact]
    public void A_bundle_that_fails_its_CRC_is_tried_twice_and_never_accepted()
    {
        // Only the bundle is replaced; the list and manifest still describe the published one, so
        // the CRC cannot match.
        File.WriteAllBytes(Published("Latest/ui.bndl"), BundleFile.Pack([new("UI/Bag.txt", "forged"u8.ToArray())]));

        Launch();
        // The routine is started without waiting for its end, as the patch does not complete here.
        // The wait is instead for the second download and for loading to stop.
        ResManager.Instance.StartRoutine(ResManager.Instance.StartPatch(eAssetBundleLoadSceneType.CHARACTER_CREATE));
        Frames.Until(() =>
            Downloads().Count(name => name == "ui.bndl") == 2 && !Patcher.GetAssetBunldleInfo("ui")!.IsLoading()
        );

        Assert.False(ResManager.Instance.IsPatchComplete);
        Assert.Null(BagText());
        Assert.False(Directory.Exists(Profile["Cache/ui.bndl"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CRC: twelve\n")]
    public void A_CRC_that_the_text_manifest_does_not_confirm_is_not_checked(string manifest)
    {
        // The bundle no longer matches its published CRC, but the manifest is empty or holds no
        // number, so the bundle is accepted.
        File.WriteAllBytes(Published("Latest/ui.bndl"), BundleFile.Pack([new("UI/Bag.txt", "patched"u8.ToArray())]));
        File.WriteAllText(Published("Latest/ui.bndl.manifest"), manifest);

        Assert.Equal(["map.bndl", "ui.bndl"], LaunchAndPatch().Order());
        Assert.Equal("patched", BagText());
    }

    [Fact]
    public void A_bundle_damaged_in_the_cache_is_fetched_anew()
    {
        LaunchAndPatch();
        // Single also checks that the cache keeps one file for this bundle.
        File.WriteAllText(Directory.GetFiles(Profile["Cache/ui.bndl"]).Single(), "rot");

        Assert.Equal(["ui.bndl"], LaunchAndPatch());
        Assert.Equal("empty", BagText());
    }

    [Theory]
    [InlineData("../map.bndl")]
    [InlineData("/tmp/map.bndl")]
    public void A_listed_name_that_would_leave_the_cache_is_refused(string name)
    {
        var list = Published(GameConf.PatchFileName_Android);
        File.WriteAllText(list, File.ReadAllText(list).Replace("map.bndl", name));

        // The refused name costs only its own bundle; the other one in the list is still fetched.
        Assert.Equal(["ui.bndl"], LaunchAndPatch());
    }

    /// <summary>
    /// The leading backslash and the small b differ from the published UI/Bag.txt, so each read
    /// also checks that the lookup evens out such names.
    /// </summary>
    private static string? BagText() => ResManager.Load<TextAsset>(eResourcePathCategoryTypes.UI, @"\bag.txt")?.Text;

    private string Published(string path) => checkout[$"artifacts/content/{BuiltContent.PatchFolder}/{path}"];

    private void Publish(string asset, string text)
    {
        // The text goes straight among the built assets, so only the bundle and patch list steps
        // are needed to publish it.
        checkout.Write($"artifacts/content/assets/{asset}", text);
        Assert.True(new ContentBuild(new(checkout.Path), [new BundleStep(), new PatchListStep()]).Run());
    }

    /// <summary>
    /// Clearing the requests makes Downloads count this launch alone. The server's address must be
    /// set before the patch information is loaded, since that is where the patcher learns whom to
    /// ask.
    /// </summary>
    private void Launch()
    {
        EngineLoop.Reset();
        server.Requests.Clear();
        Resources.MountBundle(checkout[$"artifacts/content/{BuiltContent.ResourcesFile}"]);
        FrontWebManager.Instance.FrontWebServerConfig = new(ErrCode.None, new() { PatchDownURL = server.Root }, false);
        ResManager.Instance.Init(bundle: true);
        Frames.Finish(ResManager.Instance, ResManager.Instance.StartPatchInfoLoad(isLocalDown: false));
    }

    private List<string> LaunchAndPatch()
    {
        Launch();
        Frames.Finish(ResManager.Instance, ResManager.Instance.StartPatch(eAssetBundleLoadSceneType.CHARACTER_CREATE));
        return Downloads();
    }

    /// <summary>The asset bundles fetched since the launch; the platform's manifest starts with a capital.</summary>
    private List<string> Downloads() =>
        [
            .. server
                .Requests.Where(request => request.Method == "GET" && request.Address.EndsWith(".bndl"))
                .Select(request => Path.GetFileName(request.Address))
                .Where(name => char.IsLower(name[0])),
        ];
}
