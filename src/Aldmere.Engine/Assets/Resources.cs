namespace Aldmere.Engine;

/// <summary>The assets that ship with the program and need no download.</summary>
public static class Resources
{
    internal static AssetStore Store { get; private set; } = AssetStore.Empty();

    /// <summary>Makes the loose files of a folder the built-in resources.</summary>
    public static void MountFolder(string folder) => Mount(AssetStore.OfFolder(folder));

    /// <summary>Makes the content of a bundle file the built-in resources.</summary>
    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static void MountBundle(string file) => Mount(BundleFile.OpenFile(file, file));

    private static void Mount(AssetStore store)
    {
        var before = Store;
        Store = store;
        before.Close();
    }

    /// <summary>The asset of that name and type, or null. A miss is not reported.</summary>
    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string name, Type type) => Store.Load(name, type);

    /// <summary>The same as <see cref="Load(string, Type)"/>, finished on the next frame.</summary>
    public static AssetRequest LoadAsync(string name, Type type) => new(() => Load(name, type));

    /// <summary>Lets go of every asset made so far, so that the next request makes each anew.</summary>
    internal static void ForgetLoaded() => Store.ForgetAll();

    /// <summary>Lets go of an asset. Whoever still holds it may go on using it.</summary>
    public static void UnloadAsset(EngineObject asset) => Store.Forget(asset);

    /// <summary>Unreferenced assets are the garbage collector's to free, so this only passes a frame.</summary>
    public static AsyncOperation UnloadUnusedAssets() => new AssetRequest(() => null);
}
