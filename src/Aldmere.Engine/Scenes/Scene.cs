namespace Aldmere.Engine;

/// <summary>A loaded scene: the trees that are destroyed together when it goes.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The scene's place in <see cref="Scenes.IndexedNames"/>, or -1.</summary>
    public int Index => Scenes.IndexedNames.FindIndex(name => name.Equals(Name, StringComparison.OrdinalIgnoreCase));

    public bool IsLoaded { get; private set; } = true;

    internal LiveList<GameObject> Roots { get; } = new();

    public GameObject[] GetRootGameObjects()
    {
        List<GameObject> roots = [];
        foreach (var root in Roots)
            roots.Add(root);

        return [.. roots];
    }

    internal void Unload()
    {
        IsLoaded = false;
        DestroyRoots();
    }

    internal void DestroyRoots()
    {
        foreach (var root in Roots)
            EngineObject.DestroyImmediate(root);
    }
}

/// <summary>Whether a load replaces the scenes that are there or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
