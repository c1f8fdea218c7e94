using Aldmere.LocalServer;
using Aldmere.Services;

namespace Aldmere.Tools;

/// <summary>
/// Shows the login-chain harnesses at work: the game's own server is started in this process on free ports with a
/// fresh data folder, and the game is pointed at it before the harness starts its chain.
/// </summary>
public sealed class NetworkTestPreview : IPreviewKind
{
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
}
