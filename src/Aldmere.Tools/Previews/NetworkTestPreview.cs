using Aldmere.LocalServer;
using Aldmere.Services;

namespace Aldmere.Tools;

/// <summary>
/// Shows the login-chain harnesses at work: the game's own server is started in this process on free ports with a
/// fresh data folder, the game is pointed at it before the harness starts its chain, and the preview waits until the
/// game server has let the guest in, and says so.
/// </summary>
public sealed class NetworkTestPreview : IPreviewKind
{
    private bool isToldIn;

    public GameObject? TryStage(GameObject template)
    {
        if (
            template.GetComponentInChildren<NetworkTest>(includeInactive: true) is null
            && template.GetComponentInChildren<RaidTest>(includeInactive: true) is null
        )
            return null;

        var folder = Directory.CreateTempSubdirectory("aldmere-preview-").FullName;
        var server = ServerHost.Start(new ServerOptions { DataFolder = Path.Combine(folder, "server") });
        Application.PersistentDataPath = Path.Combine(folder, "profile");
        Directory.CreateDirectory(Application.PersistentDataPath);
        Endpoints.Load(server.Address);
        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        return EngineObject.Instantiate(template);
    }

    public bool IsWaiting(GameObject staged)
    {
        if (staged.GetComponentInChildren<NetworkTest>(includeInactive: true) is null)
            return false;

        if (!ConnectionManager.IsValid() || !ConnectionManager.Instance.IsServerAllReady())
            return true;

        if (!isToldIn)
            Console.WriteLine("The guest is logged in to the game server.");

        isToldIn = true;
        return false;
    }
}
