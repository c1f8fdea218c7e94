namespace Aldmere.Tools;

/// <summary>
/// Shows the login-chain harness at work against the game's own server, and waits until the game server has let the
/// guest in, and says so.
/// </summary>
public sealed class NetworkTestPreview : IPreviewKind
{
    private bool isToldIn;

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<NetworkTest>(includeInactive: true) is null)
            return null;

        _ = PreviewServer.Start();
        return EngineObject.Instantiate(template);
    }

    public bool IsWaiting(GameObject staged)
    {
        if (!ConnectionManager.IsValid() || !ConnectionManager.Instance.IsServerAllReady())
            return true;

        if (!isToldIn)
            Console.WriteLine("The guest is logged in to the game server.");

        isToldIn = true;
        return false;
    }
}
