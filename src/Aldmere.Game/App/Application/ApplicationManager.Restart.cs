namespace Aldmere;

// Starting the whole client afresh without ending the process.
public sealed partial class ApplicationManager
{
    private const int LogoSceneIndex = 0;

    private Routine? restart;

    /// <summary>A handler of the restart notice.</summary>
    public delegate void RestartAppEvent();

    /// <summary>Raised when the application restarts or the player logs out.</summary>
    public static event RestartAppEvent? OnRestartApp;

    /// <summary>Makes every table manager and cached holder drop its state.</summary>
    public static void InitDB() => OnRestartApp?.Invoke();

    public static void RestartApp()
    {
        if (ResManager.IsValid())
            ResManager.Instance.StopPatch();

        var app = Instance;
        if (app.restart != null)
            app.StopRoutine(app.restart);

        app.restart = app.StartRoutine(app.InnerRestartApp());
    }

    public static void DestroyAllObject()
    {
        foreach (var root in Scenes.AllRoots().Where(IsDestroyObject))
            Destroy(root);
    }

    /// <summary>False for the few objects that a restart spares.</summary>
    public static bool IsDestroyObject(GameObject go) =>
        go.GetComponent<ApplicationManager>() == null
        && go.GetComponent<SoundManager>() == null
        && go.GetComponent<PushMessagingManager>() == null;

    private IEnumerator InnerRestartApp()
    {
        yield return VideoManager.Instance.CoDeleteAllVideoAndRenderTexture();
        SaveForExit();
        yield return null;

        UIManager.Instance.SetUIBlock(true, GameObject, 0, true);
        GameStateManager.SendEventMessage("StopSceneLoad");
        foreach (var scene in Scenes.All.Where(scene => !scene.IsLoaded).ToList())
            Scenes.Unload(scene.Name);

        Tweens.KillAll();
        PlayerPrefsManager.Clear();
        ResManager.Instance.UnloadAll();
        InitDB();
        DestroyAllObject();
        ForceGarbageCollect();

        // The old singletons go at the end of this frame, and the logo scene must not find them any more.
        yield return null;
        Scenes.Load(LogoSceneIndex);
    }
}
