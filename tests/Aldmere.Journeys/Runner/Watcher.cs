namespace Aldmere.Journeys;

/// <summary>Notes which scenes came in and which of a few telling objects were shown, since the last launch.</summary>
internal sealed class Watcher : IDisposable
{
    private static readonly string[] Watched = ["GuestButton", "PassportButton", "LoadingUIModule", "ConfirmButton"];

    private readonly List<string> scenes = [];
    private readonly Dictionary<string, int> shown = [];
    private readonly HashSet<string> seen = [];

    public Watcher() => Aldmere.Engine.Scenes.Loaded += Note;

    public IReadOnlyList<string> Scenes => scenes;

    public void Begin()
    {
        scenes.Clear();
        shown.Clear();
    }

    public int FramesShown(string name) =>
        Array.IndexOf(Watched, name) >= 0
            ? shown.GetValueOrDefault(name)
            : throw new ArgumentException($"{name} is not watched.", nameof(name));

    /// <summary>Counts each watched object that is shown in this frame, in one pass over every scene's objects.</summary>
    public void Look()
    {
        seen.Clear();
        foreach (var root in Aldmere.Engine.Scenes.AllRoots())
        {
            foreach (var transform in root.GetComponentsInChildren<Transform>())
            {
                if (WatchedName(transform.GameObject.Name) is { } name && transform.GameObject.ActiveInHierarchy)
                    seen.Add(name);
            }
        }

        foreach (var name in seen)
            shown[name] = shown.GetValueOrDefault(name) + 1;
    }

    /// <summary>The watched name of an object, a copy of a template included, or null.</summary>
    private static string? WatchedName(string objectName)
    {
        foreach (var name in Watched)
        {
            if (Journey.IsNamed(objectName, name))
                return name;
        }

        return null;
    }

    public void Dispose() => Aldmere.Engine.Scenes.Loaded -= Note;

    private void Note(Scene scene) => scenes.Add(scene.Name);
}
