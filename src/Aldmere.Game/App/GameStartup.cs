namespace Aldmere;

/// <summary>Starts the game, in the same way for a player's window and for a scripted run.</summary>
public static class GameStartup
{
    /// <summary>The scenes that the game loads or recognises by their index.</summary>
    private static readonly string[] IndexedScenes = ["LogoScene", "TitleScene"];

    /// <summary>
    /// Why the game's own server could not start, in the server's words; null while it runs. A game that has no
    /// server tells the player so at its first screen, and closes once the player has read it.
    /// </summary>
    public static string? CannotStartBecause { get; private set; }

    /// <summary>
    /// Whether the game's own server waits for its save, which another program holds, rather than serves: told by
    /// whoever keeps that server, from a thread of its own, each time the server starts.
    /// </summary>
    public static bool IsServerWaitingForItsSave
    {
        get => Volatile.Read(ref isServerWaitingForItsSave);
        set => Volatile.Write(ref isServerWaitingForItsSave, value);
    }

    private static bool isServerWaitingForItsSave;

    /// <summary>Loads the first scene. The engine must have been reset; frames are the caller's to step.</summary>
    /// <param name="profile">The folder for saves, settings and logs.</param>
    public static void Start(string profile, ServerAddress server) => Begin(profile, server, cannotStartBecause: null);

    /// <summary>
    /// Loads the first scene of a game whose own server could not start, which says why and closes: it contacts no
    /// server, and changes nothing in the save.
    /// </summary>
    /// <param name="why">The server's own line that says why.</param>
    public static void StartWithoutServer(string profile, string why) => Begin(profile, server: null, why);

    private static void Begin(string profile, ServerAddress? server, string? cannotStartBecause)
    {
        // A start after another in the same process begins as a new process would: the tables and holders of the
        // earlier game are dropped, as the game's own restart drops them, so nothing that game downloaded or learned
        // is taken for this one's.
        ApplicationManager.InitDB();
        CannotStartBecause = cannotStartBecause;
        Directory.CreateDirectory(profile);
        Application.PersistentDataPath = profile;
        Screen.RecallFullScreen();
        // Without a server every address stays empty, and an empty one is never contacted.
        Endpoints.Current = new();
        if (server is not null)
            Endpoints.Load(server);

        BuiltContent.MountResources();
        Language.Initialize();
        Scenes.IndexedNames.Clear();
        Scenes.IndexedNames.AddRange(IndexedScenes);
        Scenes.Load(0);
        DataManager.Initialize();
    }
}
