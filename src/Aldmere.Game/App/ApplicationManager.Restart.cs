namespace Aldmere;

public partial class ApplicationManager
{
    /// <summary>A handler of the restart notice.</summary>
    public delegate void RestartAppEvent();

    /// <summary>Raised when the application restarts or the player logs out.</summary>
    public static event RestartAppEvent? OnRestartApp;

    /// <summary>Makes every table manager and cached holder drop its state.</summary>
    public static void InitDB() => OnRestartApp?.Invoke();
}
