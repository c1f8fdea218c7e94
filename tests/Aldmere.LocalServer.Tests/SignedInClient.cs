namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The client without a window, signed in as a guest to a local server, its screen and game states handing every
/// event to one listener.
/// </summary>
internal static class SignedInClient
{
    /// <summary>What the join raises once its battle connection is done.</summary>
    public const string JoinedEvent = "EndBattleConnectProcessing";

    private static Action<EventMessage> listener = _ => { };

    public static void SignIn(ServerAddress address, Action<EventMessage> hear)
    {
        listener = hear;
        VData.Instance.Clear();
        WireClient.IsLockstep = true;
        Endpoints.Load(address);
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
    }

    /// <summary>
    /// Makes a thief of that name and takes it into the town; the join ends once the battle connection is said to be
    /// done, which the listener must hear.
    /// </summary>
    public static void JoinTown(string name, Func<string, bool> isHeard)
    {
        var requests = NetworkManager.Instance;
        Lockstep.Finish(requests.RequestCharacterCreate(name, (int)eREQUIREMENT_CLASS.THIEF, 2));
        var join = requests.RequestJoinGame((int)VData.Instance.UserData.HeroIndex);
        Lockstep.Until(() => isHeard(JoinedEvent));
        GameStateManager.Instance.SetNextStateImmediately(typeof(TownState_Running));
        VData.Instance.EpisodeMng.IsLoadComplete = true;
        Lockstep.Finish(join);
    }

    private sealed class Listener : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            listener(msg);
            base.OnEvent(msg);
        }
    }

    private sealed class GameListener : GameState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            listener(msg);
            base.OnEvent(msg);
        }
    }
}
