namespace Aldmere.Engine;

/// <summary>Fetches a bundle, from the cache where it can, and loads it.</summary>
public sealed class BundleRequest : WebRequest
{
    private readonly string name;
    private readonly uint crc;
    private readonly string? cacheFile;
    private bool isFromCache;

    /// <param name="url">Where the bundle is downloaded from.</param>
    /// <param name="name">The bundle's name, under which it is cached.</param>
    /// <param name="hash">The version wanted; without one the cache is not used.</param>
    /// <param name="crc">The CRC that the file must have; 0 checks nothing.</param>
    public BundleRequest(string url, string name, Hash128 hash = default, uint crc = 0)
        : base(url)
    {
        this.name = name;
        this.crc = crc;
        cacheFile = hash.IsValid ? BundleCache.FileOf(name, hash) : null;
    }

    /// <summary>The loaded bundle, once the request has succeeded.</summary>
    public AssetBundle? Bundle { get; private set; }

    private protected override Task<byte[]> Transfer(CancellationToken cancel)
    {
        isFromCache = File.Exists(cacheFile);
        return isFromCache ? ReadFile(cacheFile!, cancel) : base.Transfer(cancel);
    }

    private protected override void Process()
    {
        AssetStore inMemory;
        try
        {
            if (crc != 0 && BundleFile.Crc(Data) != crc)
                throw new InvalidDataException($"The bundle {name} fails its CRC.");

            inMemory = BundleFile.Open(name, Data);
        }
        catch (InvalidDataException) when (isFromCache)
        {
            // A damaged copy would fail every later request too; without it, the next one downloads the bundle.
            File.Delete(cacheFile!);
            throw;
        }

        if (cacheFile != null && !isFromCache)
            Keep(cacheFile);

        Bundle = AssetBundle.Of(name, OnDisk() ?? inMemory);
    }

    /// <summary>
    /// The bundle read from its copy in the cache, so that its bytes stay on the disk rather than in memory all the
    /// while it is loaded; null when it has no copy there.
    /// </summary>
    private AssetStore? OnDisk()
    {
        if (cacheFile is null || !File.Exists(cacheFile))
            return null;

        try
        {
            var store = BundleFile.OpenFile(name, cacheFile);
            ForgetData();
            return store;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning(
                $"The bundle {name} is read from memory, since its cached copy cannot be: {error.Message}"
            );
            return null;
        }
    }

    private void Keep(string file)
    {
        try
        {
            BundleCache.Store(file, Data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle {name} could not be cached: {error.Message}");
        }
    }
}
