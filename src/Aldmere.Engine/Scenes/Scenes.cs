namespace Aldmere.Engine;

/// <summary>Loads and unloads scenes.</summary>
public static class Scenes
{
    private const int ResetPasses = 8;

    private static readonly List<Scene> Open = [new Scene("")];
    private static readonly LiveList<SceneLoad> Loads = new();

    /// <summary>Raised when a scene's objects have woken and before they start.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>
    /// Builds a named scene's trees as sleeping templates; null if there is no such scene. The engine's reset puts the
    /// template builder back.
    /// </summary>
    public static Func<string, IEnumerable<GameObject>?>? Builder { get; set; }

    /// <summary>The scenes that have an index, in order; the first is the one that the game starts in.</summary>
    public static List<string> IndexedNames { get; } = [];

    /// <summary>The scene that new objects join.</summary>
    public static Scene Active { get; set; } = Open[0];

    /// <summary>Holds the objects that are kept across loads.</summary>
    public static Scene Persistent { get; } = new("DontDestroyOnLoad");

    public static IReadOnlyList<Scene> All => Open;

    /// <summary>Builds a scene now and swaps it in as the next frame begins, before any update.</summary>
    public static void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(name, mode).Build();

    /// <inheritdoc cref="Load(string, LoadSceneMode)"/>
    public static void Load(int index) => Load(IndexedNames[index]);

    public static SceneLoad LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var load = new SceneLoad(name, mode);
        Loads.Add(load);
        return load;
    }

    public static Scene? Find(string name) =>
        Open.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Destroys a scene that was added to others. The last scene cannot be unloaded.</summary>
    public static bool Unload(string name)
    {
        if (Open.Count == 1 || Find(name) is not { } scene)
            return false;

        Open.Remove(scene);
        if (Active == scene)
            Active = Open[0];

        scene.Unload();
        return true;
    }

    /// <summary>The top objects of every scene, active or not, and those kept across loads.</summary>
    public static GameObject[] AllRoots() =>
        [.. Open.Append(Persistent).SelectMany(scene => scene.GetRootGameObjects())];

    internal static void AdvanceLoads()
    {
        foreach (var load in Loads)
        {
            load.Advance();
            if (load.IsDone)
                Loads.Remove(load);
        }
    }

    internal static void Activate(Scene scene, List<GameObject> roots, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            ReplaceAllWith(scene);
        else
            Open.Add(scene);

        GameObject.PlaceAllInScene(roots, scene);
        foreach (var handler in Delegate.EnumerateInvocationList(Loaded))
            Faults.Guard(() => handler(scene), $"the arrival of the scene {scene.Name}");
    }

    /// <summary>Destroys every object, also those that others make as they go.</summary>
    internal static void Reset()
    {
        Loads.Clear();
        int passes = 0;
        do
        {
            ReplaceAllWith(new Scene(""));
            Persistent.DestroyRoots();
        } while (AllRoots().Length > 0 && ++passes < ResetPasses);
    }

    private static void ReplaceAllWith(Scene scene)
    {
        Scene[] former = [.. Open];
        Open.Add(scene);
        Active = scene;
        foreach (var old in former)
        {
            old.Unload();
            Open.Remove(old);
        }
    }
}
