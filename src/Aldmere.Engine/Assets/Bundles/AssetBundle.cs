namespace Aldmere.Engine;

/// <summary>A loaded bundle of assets. It equals null once it has been unloaded.</summary>
public sealed class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> loaded = [];

    static AssetBundle() => EngineLoop.Resetting += loaded.Clear;

    private AssetBundle(string name, AssetStore store)
    {
        Name = name;
        Store = store;
        loaded.Add(this);
    }

    /// <summary>Every bundle that is loaded now, oldest first.</summary>
    public static IReadOnlyList<AssetBundle> Loaded => loaded;

    internal AssetStore Store { get; }

    /// <summary>Loads a bundle from the bytes of its file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle; the message names it.</exception>
    public static AssetBundle LoadFromMemory(string name, byte[] bytes) => new(name, BundleFile.Open(name, bytes));

    internal static AssetBundle Of(string name, AssetStore store) => new(name, store);

    /// <summary>Loads a bundle that reads its assets from its file as they are asked for, until it is unloaded.</summary>
    /// <exception cref="InvalidDataException">The file is no bundle; the message names it.</exception>
    public static AssetBundle LoadFromFile(string name, string file) => new(name, BundleFile.OpenFile(name, file));

    /// <summary>Unloads every bundle; see <see cref="Unload"/>.</summary>
    public static void UnloadAll(bool destroyLoadedAssets)
    {
        foreach (var bundle in loaded.ToList())
            bundle.Unload(destroyLoadedAssets);
    }

    /// <summary>Whether the bundle holds a file of that name, whatever its type.</summary>
    public bool Contains(string assetName) => Store.Contains(assetName);

    /// <summary>The asset of that name and type, or null. A miss is not reported.</summary>
    public T? LoadAsset<T>(string assetName)
        where T : EngineObject => (T?)Store.Load(assetName, typeof(T));

    /// <summary>The same as <see cref="LoadAsset{T}"/>, finished on the next frame.</summary>
    public AssetRequest LoadAssetAsync(string assetName, Type type) => new(() => Store.Load(assetName, type));

    /// <summary>Ends the bundle. The assets already loaded from it live on unless they are to be destroyed too.</summary>
    public void Unload(bool destroyLoadedAssets)
    {
        if (destroyLoadedAssets)
            Store.DestroyLoadedAssets();

        Store.Close();
        loaded.Remove(this);
        DestroyImmediate(this);
    }
}
