using Aldmere.Services;

namespace Aldmere.Journeys;

// A server that another program's ports pushed to a fresh pair as it started again: the running game is told where.
public sealed partial class Journey
{
    /// <summary>
    /// Points the game at its server's new address, as a launch on it would have: every service that the profile does
    /// not send elsewhere, the authentication server that the title and every sign-in after a loss go through, which
    /// names the game server anew, and the front configuration made from them, where the downloads and the entry
    /// server are read. Guests, each in a process of its own, cannot be told, so a journey with guests ends there,
    /// saying why.
    /// </summary>
    private void FollowServer(ServerAddress moved)
    {
        if (guests.Count > 0)
            Fail($"the server moved to {moved} as it started again, where its guests cannot follow it");

        if (!hasLaunched)
            return;

        Endpoints.Load(moved);
        var config = ServerSettings.Instance.serverConfig;
        config.connectIP = Endpoints.Current.AuthHost;
        config.connectPort = Endpoints.Current.AuthPort;
        config.resourceUrl = Endpoints.Current.ContentRoot.TrimEnd('/');

        // The front configuration asks nothing of the network: it is made whole over its one pause.
        var front = FrontWebManager.Instance.ReqFrontWebConfig();
        while (front.MoveNext()) { }

        EngineLog.Info($"The journey's server moved to {moved}, since another program held its ports.");
    }
}
