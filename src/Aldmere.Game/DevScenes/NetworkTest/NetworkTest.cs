namespace Aldmere;

/// <summary>
/// A stand-alone scene for the login chain without the title: on its first frame it logs in as a guest and goes
/// through the authentication and game servers, each step after the last; a failing step ends the chain and is
/// reported. Nothing in the game opens it.
/// </summary>
public sealed class NetworkTest : Behaviour
{
    /// <summary>Kept for the stored scene, like <see cref="proceedLobby"/>; nothing reads them.</summary>
    public bool proceedLogin { get; set; }

    public bool proceedLobby { get; set; }

    protected override void Start() => LogIn().Forget();

    /// <summary>The chain, each step after the last, for whoever logs in as this harness does.</summary>
    public static async Task LogIn()
    {
        ApplicationManager.Instance.Init();
        VData.Instance.SetEntryServer();
        await AuthServerList.RequestServerStatus();
        await LoginManager.Instance.AsyncLogin(LoginType.GUEST, isFirst: true);
        var connection = ConnectionManager.Instance;
        await connection.AsyncAuthServerConnect();
        await connection.AsyncAuthServerLogin(isWithdrawal: false);
        await connection.AsyncGameServerConnect();
        await connection.AsyncGameServerLogin();
    }
}
