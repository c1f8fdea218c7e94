namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The client signed in to a real local server with a hero in the town, without a window, hearing the events of the
/// watched names that its requests raise.
/// </summary>
public abstract class ClientBesideServer : FreshProfile
{
    private static readonly List<(string Name, object?[]? Params)> heard = [];
    private static readonly HashSet<string> watched = [];

    private protected readonly TempFolder data = new();
    private protected readonly ServerFixture server;

    protected ClientBesideServer(string heroName, params string[] watchedEvents)
    {
        heard.Clear();
        watched.Clear();
        watched.UnionWith([.. watchedEvents, SignedInClient.JoinedEvent]);
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
        server = new ServerFixture(data.Path);
        SignedInClient.SignIn(server.Address, Hear);
        SignedInClient.JoinTown(heroName, name => heard.Any(entry => entry.Name == name));
        Lockstep.Finish(Requests.RequestUserInfo());
        heard.Clear();
    }

    protected static NetworkManager Requests => NetworkManager.Instance;

    /// <summary>What the watched events were, in order, with their parameters.</summary>
    protected static List<(string Name, object?[]? Params)> Heard => heard;

    public override void Dispose()
    {
        WireClient.IsLockstep = false;
        base.Dispose();
        server.Dispose();
        data.Dispose();
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    protected static List<string> Names() => [.. heard.Select(entry => entry.Name)];

    private static void Hear(EventMessage msg)
    {
        if (watched.Contains(msg.Msg))
            heard.Add((msg.Msg, msg.Params));
    }
}
