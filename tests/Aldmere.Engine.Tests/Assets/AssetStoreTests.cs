/*
 * Checks how assets, bundles, preferences and saved files are read and written, above all when
 * names are odd or bytes are damaged. The tests work in the folder behind Profile, and several
 * count the files in it to see what was cached. Most bundle tests share the one-entry Bundle: a
 * LoopbackWebServer serves it, a BundleRequest is sent, and Frames.Until waits until the request
 * is done. Loaded assets are then looked up through Resources, Assets or the bundle itself.
 */
namespace Aldmere.Engine.Tests;

public class AssetStoreTests : FreshProfile
{
    /// <summary>
    /// The tests share this array, so one that damages bytes must work on a copy.
    /// </summary>
    private static readonly byte[] Bundle = BundleFile.Pack([new("Notes/Plan.txt", "go north"u8.ToArray())]);

    /// <summary>
    /// The file is Notes/Plan.txt. Slash direction, a leading or doubled slash, letter case and the
    /// extension make no difference, but a name that climbs out with ".." finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Notes/Plan", true)]
    [InlineData(@"\notes\PLAN.prefab", true)]
    [InlineData("/Notes//Plan.", true)]
    [InlineData("../secret", false)]
    [InlineData("Notes/../../secret.txt", false)]
    public void A_name_is_found_in_any_spelling_but_never_outside_the_store(string name, bool isFound)
    {
        Profile.Write("store/Notes/Plan.txt", "go north");
        // This lies right beside the mounted folder, where "../secret" would lead if the path were
        // followed.
        Profile.Write("secret.txt", "hidden");
        Resources.MountFolder(Profile["store"]);

        Assert.Equal(isFound ? "go north" : null, Resources.Load<TextAsset>(name)?.Text);
        // A name that exists as another type gives null and not an error.
        Assert.Null(Resources.Load<Texture2D>(name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_starts_the_world_and_its_clock_again_and_keeps_the_assets_made_only_when_asked_to(
        bool keepsAssets
    )
    {
        Profile.Write("store/Notes/Plan.txt", "go north");
        Resources.MountFolder(Profile["store"]);
        var made = Resources.Load<TextAsset>("Notes/Plan");
        _ = new GameObject("Left over");
        // Leaves an object in the scene and two seconds on the clock, so that the checks below can
        // tell a reset from no reset.
        EngineLoop.Run(seconds: 2);

        if (keepsAssets)
            EngineLoop.ResetKeepingAssets();
        else
            EngineLoop.Reset();

        // Identity is compared and not text: after a plain reset the same name must no longer give
        // the object made earlier.
        Assert.Equal(keepsAssets, ReferenceEquals(made, Resources.Load<TextAsset>("Notes/Plan")));
        Assert.Equal((0, 0f, 0f), (Time.FrameCount, Time.Scaled, Time.RealtimeSinceStartup));
        Assert.Empty(Scenes.AllRoots());
    }

    [Fact]
    public void A_bundle_damaged_at_any_byte_gives_the_true_content_or_an_error_that_names_a_file()
    {
        for (var index = 0; index < Bundle.Length; index++)
        {
            var damaged = (byte[])Bundle.Clone();
            // XOR with a value other than zero is certain to change the byte, so each round really
            // tests damage at its index.
            damaged[index] ^= 0x55;
            // Faults pile up in a static list, so it is emptied for the round to be judged on its
            // own.
            Faults.Clear();
            try
            {
                var text = AssetBundle.LoadFromMemory("notes.bndl", damaged).LoadAsset<TextAsset>("Notes/Plan")?.Text;
                // If the bundle opens, the asset is either missing or whole; altered text is the
                // one result that fails. The faults may be empty, but those reported must name the
                // asset. The other permitted outcome is the exception caught below, which must
                // name the bundle.
                Assert.True(text is null or "go north");
                Assert.All(Faults.All, fault => Assert.Contains("Plan", fault.Name));
            }
            catch (InvalidDataException error)
            {
                Assert.Contains("notes.bndl", error.Message);
            }
        }
    }

    [Theory]
    [InlineData("notes.bndl", true)]
    [InlineData("../escaped.bndl", false)]
    public void A_downloaded_bundle_is_cached_only_under_a_safe_name(string name, bool isCached)
    {
        using var server = new LoopbackWebServer(_ => Bundle);
        // The name decides only whether the bundle is kept on disk. With "../escaped.bndl" the
        // download still succeeds and its asset loads, but no file appears in the profile.
        var request = new BundleRequest(server.Root, name, Hash128.Of(Bundle), BundleFile.Crc(Bundle));
        request.Send();
        // Send returns before the answer is in, so nothing may be read from the request until it
        // is done.
        Frames.Until(() => request.IsDone);

        Assert.Equal("go north", Assets.Load<TextAsset>("notes/plan")?.Text);
        Assert.Equal(isCached ? 1 : 0, Directory.GetFiles(Profile.Path, "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_cached_version_is_used_without_a_download_and_a_damaged_one_is_fetched_again()
    {
        using var server = new LoopbackWebServer(_ => Bundle);
        var hash = Hash128.Of(Bundle);
        var first = Fetch(hash);
        var second = Fetch(hash);

        Assert.True(first.IsSuccess && second.IsSuccess);
        // One request for two fetches shows that the second was served from the cache.
        Assert.Single(server.Requests);
        Assert.True(BundleCache.IsVersionCached("notes.bndl", hash));

        // Single also checks that the cache has written exactly one file, so that the damage below
        // hits the right one.
        var cached = Directory.GetFiles(Profile.Path, "*", SearchOption.AllDirectories).Single();
        // Cutting off the last 10 bytes leaves a file that exists under the right name and version
        // but cannot pass as the bundle.
        File.WriteAllBytes(cached, Bundle[..^10]);
        // The fetch that meets the damaged file fails and does not download by itself; the one
        // after it does. That is why the server has seen two requests in all, from the first fetch
        // and the healing one, and why the file is whole again at the end.
        var damaged = Fetch(hash);
        var healed = Fetch(hash);

        Assert.Equal(WebResult.DataProcessingError, damaged.Result);
        Assert.Contains("notes.bndl", damaged.Error);
        Assert.Equal("go north", healed.Bundle!.LoadAsset<TextAsset>("Notes/Plan")!.Text);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(Bundle, File.ReadAllBytes(cached));

        BundleRequest Fetch(Hash128 version)
        {
            // Without this, a bundle still loaded from the fetch before could stand in for the
            // cached file that the test is about.
            AssetBundle.UnloadAll(destroyLoadedAssets: true);
            var request = new BundleRequest(server.Root, "notes.bndl", version, BundleFile.Crc(Bundle));
            request.Send();
            Frames.Until(() => request.IsDone);
            return request;
        }
    }

    [Fact]
    public void A_cached_bundle_is_read_from_its_file_and_its_bytes_are_not_kept_in_memory()
    {
        using var server = new LoopbackWebServer(_ => Bundle);
        var request = new BundleRequest(server.Root, "notes.bndl", Hash128.Of(Bundle), BundleFile.Crc(Bundle));
        request.Send();
        Frames.Until(() => request.IsDone);

        // The request holds no bytes, so the asset loaded next has to come out of the cached file.
        Assert.Empty(request.Data);
        Assert.Equal("go north", request.Bundle!.LoadAsset<TextAsset>("notes/plan")!.Text);
    }

    [Fact]
    public void A_bundle_that_fails_its_crc_is_refused_and_not_kept()
    {
        using var server = new LoopbackWebServer(_ => Bundle);
        // Flipping the lowest bit gives a checksum that is certain to differ, while the hash stays
        // right. The checksum alone must be enough to refuse the bundle and leave no file behind.
        var request = new BundleRequest(server.Root, "notes.bndl", Hash128.Of(Bundle), BundleFile.Crc(Bundle) ^ 1);
        request.Send();
        Frames.Until(() => request.IsDone);

        Assert.Equal((WebResult.DataProcessingError, null), (request.Result, request.Bundle));
        Assert.Contains("notes.bndl", request.Error);
        Assert.Empty(Directory.GetFiles(Profile.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_manifest_travels_in_a_bundle_with_each_bundles_hash_and_dependencies()
    {
        var entries = new Dictionary<string, ManifestEntry>
        {
            ["town.bndl"] = new("0123456789abcdef0123456789abcdef", ["shared.bndl"]),
            ["shared.bndl"] = new("fedcba9876543210fedcba9876543210", []),
        };
        // The manifest is packed as an ordinary bundle entry and is found again under the fixed
        // AssetName.
        var carrier = AssetBundle.LoadFromMemory("all.bndl", BundleFile.Pack([AssetBundleManifest.ToFile(entries)]));

        var manifest = carrier.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

        Assert.Equal(["shared.bndl"], manifest.GetDependencies("town.bndl"));
        Assert.Equal(Hash128.Parse("0123456789abcdef0123456789abcdef"), manifest.GetAssetBundleHash("town.bndl"));
        // An unknown bundle gives a hash that is not valid, and no exception.
        Assert.False(manifest.GetAssetBundleHash("nowhere.bndl").IsValid);
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_device_keeps_its_id()
    {
        // The id is read before the preferences are damaged, to be compared with the one read
        // after they were replaced.
        var id = Device.UniqueIdentifier;
        // The JSON stops in the middle of a string, as a file does when writing it was cut short.
        Profile.Write("preferences.json", "{\"volume\": \"3");

        // The damaged file counts as empty, so the caller's fallback of 7 is returned and not the
        // 3 that can still be seen in it.
        Assert.Equal(7, Preferences.GetInt("volume", 7));
        Preferences.SetInt("volume", 4);
        Preferences.Save();

        // Reading, setting and saving together report the damage once. The old text is kept under
        // another name, so saving does not destroy it.
        Assert.Contains("preferences.json", Assert.Single(Faults.All).Name);
        Assert.Equal("{\"volume\": \"3", File.ReadAllText(Profile["preferences.json.damaged"]));
        Assert.Contains("\"4\"", File.ReadAllText(Profile["preferences.json"]));
        Assert.Equal(id, Device.UniqueIdentifier);
    }

    [Fact]
    public void A_replaced_file_has_its_folder_flushed_and_a_folder_that_cannot_be_opened_is_only_warned_of()
    {
        var warnings = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                // Log entries may arrive from other threads, and a List does not stand parallel
                // writes.
                lock (warnings)
                    warnings.Add(entry.Message);
            }
        }

        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting from later tests.
        EngineLog.Logged += Keep;
        try
        {
            AtomicFile.Write(Profile["save"], [1, 2, 3]);
            // The folder "gone" does not exist, so it cannot be opened. The call must return
            // normally, with a warning at most.
            AtomicFile.FlushFolderOf(Profile["gone/save"]);
        }
        finally
        {
            EngineLog.Logged -= Keep;
        }

        Assert.DoesNotContain(warnings, warning => warning.Contains(Profile["save"]));
        // Windows keeps a folder's entries by itself, so there it neither flushes nor warns.
        Assert.Equal(!OperatingSystem.IsWindows(), warnings.Exists(warning => warning.Contains(Profile["gone/save"])));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Profile["save"]));
    }

    [Fact]
    public async Task A_file_being_replaced_is_at_every_moment_the_old_or_the_new_one()
    {
        var file = Profile["save"];
        // The two versions differ in length, so the length alone tells which one is there, and any
        // other number means a half-written file.
        byte[][] versions = [new byte[300_000], new byte[500_000]];
        // The file has to exist before the loop below starts, as FileInfo.Length throws for a
        // missing one.
        AtomicFile.Write(file, versions[0]);

        var writer = Task.Run(() =>
        {
            for (var save = 0; save < 40; save++)
                AtomicFile.Write(file, versions[save % 2]);
        });
        while (!writer.IsCompleted)
            Assert.True(new FileInfo(file).Length is 300_000 or 500_000);

        // Rethrows whatever stopped the writer, which the loop above would take for a normal end.
        await writer;
    }
}
