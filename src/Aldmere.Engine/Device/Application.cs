namespace Aldmere.Engine;

/// <summary>The running program: its folders, its focus and its end.</summary>
public static class Application
{
    private static bool isQuitRequested;

    /// <summary>Raised once as the program ends, after the components' quit hooks.</summary>
    public static event Action? Quitting;

    /// <summary>The folder for saves, settings and logs.</summary>
    public static string PersistentDataPath { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Aldmere");

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The frames a second that the host aims for; zero or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    /// <summary>True once the quit hooks have begun; the host then stops stepping.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>Ends the program when this frame is over.</summary>
    public static void Quit() => isQuitRequested = true;

    /// <summary>True once the program has been asked to end, before the frame that ends it is over.</summary>
    public static bool IsQuitRequested => isQuitRequested;

    /// <summary>For the host: the window has been minimised or brought back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Announce(Hook.Pause);
    }

    /// <summary>For the host: the window has gained or lost the keyboard.</summary>
    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        Announce(Hook.Focus);
    }

    internal static void FinishFrame()
    {
        if (!isQuitRequested || HasQuit)
            return;

        HasQuit = true;
        Announce(Hook.Quit);
        Faults.Guard(Quitting, "quitting");
        Scenes.Reset();
    }

    internal static void Reset()
    {
        isQuitRequested = HasQuit = IsPaused = false;
        IsFocused = true;
    }

    private static void Announce(Hook hook)
    {
        foreach (var behaviour in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (behaviour.IsAlive)
                behaviour.Run(hook);
        }
    }
}
