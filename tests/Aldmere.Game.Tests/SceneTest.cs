namespace Aldmere.Tests;

/// <summary>Base of tests that build scene objects and step them, from the game's run-wide state at its start.</summary>
public abstract class SceneTest : FreshProfile
{
    protected SceneTest() => RunWideState.Reset();

    public override void Dispose()
    {
        RunWideState.Reset();
        base.Dispose();
    }

    protected string ProfileFolder => Profile.Path;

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
