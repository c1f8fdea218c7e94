namespace Aldmere.Journeys;

/// <summary>Notes which scenes came in and which of a few telling objects were shown, since the last launch.</summary>
internal sealed class Watcher : IDisposable
{
    private static readonly string[] Watched = ["GuestButton", "PassportButton", "LoadingUIModule", "ConfirmButton"];

    private readonly List<string> scenes = [];
    private readonly Dictionary<string, int> shown = [];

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

    public void Look()
    {
        foreach (var name in Watched)
        {
            if (Journey.Shown(name) is not null)
                shown[name] = shown.GetValueOrDefault(name) + 1;
        }
    }

    public void Dispose() => Aldmere.Engine.Scenes.Loaded -= Note;

    private void Note(Scene scene) => scenes.Add(scene.Name);
}
