namespace Aldmere.Engine;

/// <summary>Knows which type of asset can be made from which kind of file, and how.</summary>
public static class AssetLoaders
{
    private static readonly List<AssetLoader> loaders = [];

    /// <summary>
    /// Adds a loader for files with these suffixes. It also serves requests for the base types of
    /// <typeparamref name="T"/>, and reports a damaged file by throwing.
    /// </summary>
    public static void Register<T>(string[] suffixes, Func<AssetFile, T> load)
        where T : EngineObject => loaders.Add(new(typeof(T), suffixes, load));

    internal static AssetLoader? Find(string fileName, Type wanted)
    {
        var suffix = Path.GetExtension(fileName);
        return loaders.Find(loader =>
            loader.Type.IsAssignableTo(wanted) && loader.Suffixes.Contains(suffix, StringComparer.OrdinalIgnoreCase)
        );
    }
}

internal sealed record AssetLoader(Type Type, string[] Suffixes, Func<AssetFile, EngineObject> Load);
