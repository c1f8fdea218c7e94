namespace Aldmere;

/// <summary>Starts the game, in the same way for a player's window and for a scripted run.</summary>
public static class GameStartup
{
    /// <summary>The scenes that the game loads or recognises by their index.</summary>
    private static readonly string[] IndexedScenes = ["LogoScene", "TitleScene"];

    /// <summary>Loads the first scene. The engine must have been reset; frames are the caller's to step.</summary>
    /// <param name="profile">The folder for saves, settings and logs.</param>
    public static void Start(string profile, ServerAddress server)
    {
        // A start after another in the same process begins as a new process would: the tables and holders of the
        // earlier game are dropped, as the game's own restart drops them, so nothing that game downloaded or learned
        // is taken for this one's.
        ApplicationManager.InitDB();
        Directory.CreateDirectory(profile);
        Application.PersistentDataPath = profile;
        Screen.RecallFullScreen();
        Endpoints.Load(server);
        BuiltContent.MountResources();
        Language.Initialize();
        Scenes.IndexedNames.Clear();
        Scenes.IndexedNames.AddRange(IndexedScenes);
        Scenes.Load(0);
        DataManager.Initialize();
    }
}
