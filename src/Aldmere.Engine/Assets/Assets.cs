namespace Aldmere.Engine;

/// <summary>Finds an asset by name wherever it lies: in a loaded bundle, else among the built-in resources.</summary>
public static class Assets
{
    /// <summary>The file names of everything that can be loaded now.</summary>
    public static IEnumerable<string> Names => Stores.SelectMany(store => store.FileNames);

    private static IEnumerable<AssetStore> Stores =>
        AssetBundle.Loaded.Select(bundle => bundle.Store).Append(Resources.Store);

    /// <summary>The asset of that name and type. A miss gives null and is reported as a fault.</summary>
    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string name, Type type)
    {
        var asset = Find(name, type);
        if (asset == null)
            Faults.Report(FaultKind.MissingAsset, $"{name} ({type.Name})");

        return asset;
    }

    /// <summary>The asset of that name and type, or null without a word.</summary>
    public static T? Find<T>(string name)
        where T : EngineObject => (T?)Find(name, typeof(T));

    /// <inheritdoc cref="Find{T}"/>
    public static EngineObject? Find(string name, Type type) =>
        Stores.Select(store => store.Load(name, type)).FirstOrDefault(asset => asset != null);

    /// <summary>Whether any file has that name, whatever its type.</summary>
    public static bool Exists(string name) => Stores.Any(store => store.Contains(name));
}
