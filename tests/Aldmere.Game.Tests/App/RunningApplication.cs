namespace Aldmere.Tests;

/// <summary>Starts the application object as the game does, for tests of what it owns.</summary>
internal static class RunningApplication
{
    /// <summary>
    /// The application object starts a task that never ends: a frame first makes it wait on the engine's thread rather
    /// than hold up the test.
    /// </summary>
    public static ApplicationManager Start()
    {
        EngineLoop.Step();
        var app = ApplicationManager.Instance;
        app.SetLocalInfo();
        return app;
    }
}
