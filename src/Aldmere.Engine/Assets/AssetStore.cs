namespace Aldmere.Engine;

/// <summary>
/// A set of files from which assets are made, each at most once. Names are only ever looked up in the list of
/// files that the store was given, so no name can reach outside it.
/// </summary>
/// <param name="source">What the files are read from, closed with the store.</param>
internal sealed class AssetStore(
    IEnumerable<string> fileNames,
    Func<string, byte[]> readFile,
    IDisposable? source = null
)
{
    private readonly ILookup<string, string> filesByKey = fileNames.ToLookup(AssetName.Normalize);
    private readonly Dictionary<(string File, Type Type), EngineObject> loaded = [];

    public IEnumerable<string> FileNames => filesByKey.SelectMany(files => files);

    public static AssetStore Empty() => new([], _ => []);

    public static AssetStore OfFolder(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        var names = files.Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order();
        return new(names, name => File.ReadAllBytes(Path.Combine(folder, name)));
    }

    public bool Contains(string name) => filesByKey.Contains(AssetName.Normalize(name));

    public EngineObject? Load(string name, Type type)
    {
        foreach (var file in filesByKey[AssetName.Normalize(name)])
        {
            if (AssetLoaders.Find(file, type) is { } loader)
                return LoadOnce(file, loader);
        }

        return null;
    }

    /// <summary>Lets go of one asset, so that the next request makes it anew.</summary>
    public void Forget(EngineObject asset)
    {
        foreach (var entry in loaded.Where(entry => ReferenceEquals(entry.Value, asset)).ToList())
            loaded.Remove(entry.Key);
    }

    public void ForgetAll() => loaded.Clear();

    /// <summary>Closes what the files are read from; the assets already made live on.</summary>
    public void Close() => source?.Dispose();

    public void DestroyLoadedAssets()
    {
        foreach (var asset in loaded.Values.ToList())
            EngineObject.DestroyImmediate(asset);

        loaded.Clear();
    }

    private EngineObject? LoadOnce(string fileName, AssetLoader loader)
    {
        if (loaded.TryGetValue((fileName, loader.Type), out var asset) && asset.IsAlive)
            return asset;

        try
        {
            var file = new AssetFile(fileName, readFile(fileName));
            asset = loader.Load(file);
            if (string.IsNullOrEmpty(asset.Name))
                asset.Name = file.ShortName;

            return loaded[(fileName, loader.Type)] = asset;
        }
        catch (Exception error)
        {
            Faults.Report(FaultKind.DamagedFile, $"{fileName}: {error.Message}");
            return null;
        }
    }
}
