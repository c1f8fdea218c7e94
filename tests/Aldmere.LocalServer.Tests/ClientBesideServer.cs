namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The client signed in to a real local server with a hero in the town, without a window, hearing the events of the
/// watched names that its requests raise.
/// </summary>
public abstract class ClientBesideServer : FreshProfile
{
    private const string JoinedEvent = "EndBattleConnectProcessing";

    private static readonly List<(string Name, object?[]? Params)> heard = [];
    private static readonly HashSet<string> watched = [];

    private protected readonly TempFolder data = new();
    private protected readonly ServerFixture server;

    protected ClientBesideServer(string heroName, params string[] watchedEvents)
    {
        heard.Clear();
        watched.Clear();
        watched.UnionWith([.. watchedEvents, JoinedEvent]);
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
        server = new ServerFixture(data.Path);
        VData.Instance.Clear();
        WireClient.IsLockstep = true;
        Endpoints.Load(server.Address);
        Lockstep.Begin();
        LoginManager.Instance.ChangeEditorLogin(isGuest: true);
        Assert.True(Lockstep.Finish(LoginManager.Instance.AsyncLogin(LoginType.GUEST, isFirst: true)));
        var connection = ConnectionManager.Instance;
        Lockstep.Finish(connection.AsyncAuthServerLogin(isWithdrawal: false));
        Lockstep.Finish(connection.AsyncGameServerConnect());
        Lockstep.Finish(connection.AsyncGameServerLogin());
        UIStateManager.Instance.SetNextState(typeof(Listener));
        GameStateManager.Instance.SetNextStateImmediately(typeof(GameListener));
        Lockstep.Step();
        JoinTown(heroName);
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

    private static void JoinTown(string name)
    {
        Lockstep.Finish(Requests.RequestCharacterCreate(name, (int)eREQUIREMENT_CLASS.THIEF, 2));
        var join = Requests.RequestJoinGame((int)VData.Instance.UserData.HeroIndex);
        Lockstep.Until(() => heard.Any(entry => entry.Name == JoinedEvent));
        GameStateManager.Instance.SetNextStateImmediately(typeof(TownState_Running));
        VData.Instance.EpisodeMng.IsLoadComplete = true;
        Lockstep.Finish(join);
    }

    private static void Hear(EventMessage msg)
    {
        if (watched.Contains(msg.Msg))
            heard.Add((msg.Msg, msg.Params));
    }

    private sealed class Listener : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            Hear(msg);
            base.OnEvent(msg);
        }
    }

    private sealed class GameListener : GameState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            Hear(msg);
            base.OnEvent(msg);
        }
    }
}
