namespace Aldmere.Tests;

/// <summary>Base of tests that need a fresh engine and a profile folder of their own.</summary>
public abstract class SceneTest : IDisposable
{
    private readonly TempFolder profile = new();
    private readonly string formerProfile = Application.PersistentDataPath;

    protected SceneTest()
    {
        Application.PersistentDataPath = profile.Path;
        EngineLoop.Reset();
    }

    protected string ProfileFolder => profile.Path;

    public virtual void Dispose()
    {
        EngineLoop.Reset();
        Application.PersistentDataPath = formerProfile;
        profile.Dispose();
    }

    protected static T Add<T>(string name = "Object", Transform? parent = null)
        where T : Component, new() => new GameObject(name, parent).AddComponent<T>();

    protected static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            EngineLoop.Step();
    }

    /// <summary>The lines that an action writes to the log.</summary>
    protected static List<string> Logged(Action action)
    {
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);
        EngineLog.Logged += Note;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Logged -= Note;
        }

        return lines;
    }
}
