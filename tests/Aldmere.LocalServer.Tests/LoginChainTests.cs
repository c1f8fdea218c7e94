/*
 * Runs the client's own login and connection managers against a real local server, from the first
 * login to reconnects, logouts and table downloads. The managers are singletons shared by the
 * tests, so the constructor points them at this test's server and switches the wire client to
 * lockstep, and Dispose switches that back. Nothing advances by itself: a test starts a task and
 * then steps frames through Lockstep until it ends. Most tests log in first, through the
 * authentication zone and then the game zone, and several judge the outcome by the server's log.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The client's own connection, logging in to a real local server, without a window.</summary>
public sealed class LoginChainTests : FreshProfile
{
    private readonly ServerFixture server = new();

    public LoginChainTests()
    {
        WireClient.IsLockstep = true;
        Endpoints.Load(server.Address);
    }

    private static ConnectionManager Connection => ConnectionManager.Instance;

    public override void Dispose()
    {
        // The flag is static and would otherwise carry over into whatever test runs next.
        WireClient.IsLockstep = false;
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AGuestLogsInThroughBothZonesAndTheClientClosesTheFirst()
    {
        LogInAsGuest();

        Assert.True(Connection.IsServerAllReady());
        Assert.True(Connection.sfs2x!.UdpInited);
        Assert.Equal(LoginType.GUEST, (LoginType)ApplicationManager.Instance.LocalInfo.LoginType);
        var log = server.Host.Log.Recent;
        // Exactly one entry per zone shows that the login was not silently repeated. The space
        // after the zone's name keeps a longer name with the same beginning from matching.
        Assert.Single(log, line => line.Contains($"entered {ConnectionManager.AuthZone} ", StringComparison.Ordinal));
        Assert.Single(log, line => line.Contains($"entered {ConnectionManager.GameZone} ", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("hung up", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("Sent away", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHarnessesChainReadsTheServersStatusAndLogsTheGuestIn()
    {
        Lockstep.Begin();

        Lockstep.Finish(NetworkTest.LogIn());

        Assert.True(Connection.IsServerAllReady());
        var group = Assert.Single(VData.Instance.ServerData!.GetServerLobbyList());
        Assert.True(ServerInfoManager.IsEnterServer(group));
    }

    [Fact]
    public void APingIsAnsweredWithTheServersClock()
    {
        LogInAsGuest();
        // Taken before the ping is sent, so that the server's answer cannot properly lie before
        // it. The range below still allows a second of error downwards, and a minute upwards for a
        // slow run.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        Protocol.REQUEST_PING.SendAsync(new WireObject { ["1"] = 0L }).WrapNetworkErrors();
        // One frame at least: the clock may have been set already, by an earlier test's server.
        Lockstep.Step();
        Lockstep.Until(() => ServerTime.IsInitialize);

        var serverNow = new DateTimeOffset(ServerTime.UtcNow).ToUnixTimeMilliseconds();
        Assert.InRange(serverNow, before - 1000, before + 60_000);
    }

    [Fact]
    public void TheTableListAndFilesComeFromTheServer()
    {
        LogInAsGuest();

        // The first call gives the number of bytes still to be fetched. Once the download has
        // stored the table, the same call at the end must give 0.
        var size = Lockstep.Finish(DataManager.Instance.GetResoureceVersion());
        Lockstep.Finish(DataManager.Instance.Download(preDownCnt: 0, loadingUI: null, maxConcurrency: 2));

        Assert.Equal(server.TableBytes.Length, size);
        Assert.Equal(server.TableKey, DataManager.Instance.iv);
        var stored = Path.Combine(ResourceVersion.Folder, ServerFixture.TableKind.ToString());
        Assert.Equal(server.TableBytes, File.ReadAllBytes(stored));
        Assert.Equal(0, Lockstep.Finish(DataManager.Instance.GetResoureceVersion()));
    }

    [Fact]
    public void AReconnectPresentsTheSameKeysToTheGameZoneAlone()
    {
        LogInAsGuest();

        ConnectionManager.KillConnection();
        Lockstep.Until(() => !Connection.IsConnected());
        Lockstep.Finish(Connection.AsyncReconnect(0, isIdle: false));

        Assert.True(Connection.IsServerAllReady());
        var log = server.Host.Log.Recent;
        // The reconnect goes straight to the game zone, so the authentication zone keeps its
        // single entry while the game zone has two.
        Assert.Single(log, line => line.Contains($"entered {ConnectionManager.AuthZone} ", StringComparison.Ordinal));
        Assert.Equal(
            2,
            log.Count(line => line.Contains($"entered {ConnectionManager.GameZone} ", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void AWholeLoginAfterALostConnectionReachesTheGameZoneAgain()
    {
        LogInAsGuest();

        ConnectionManager.KillConnection();
        Lockstep.Until(() => !Connection.IsConnected());
        // As the title does it: each step goes on in the frame in which the one before it has ended.
        Lockstep.Finish(LogInToBothZonesAtOnce());

        Assert.True(Connection.IsServerAllReady());
        // Fetching the table list shows that the new connection carries requests, and is not
        // merely marked as ready.
        Assert.Equal(server.TableBytes.Length, Lockstep.Finish(DataManager.Instance.GetResoureceVersion()));
        var log = server.Host.Log.Recent;
        Assert.Equal(
            2,
            log.Count(line => line.Contains($"entered {ConnectionManager.GameZone} ", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void ALostConnectionFailsThePendingRequestsAndReleasesTheirOverlays()
    {
        LogInAsGuest();
        // Without a window there is no overlay in the scene, so the test builds one for the UI
        // manager to show and release.
        var overlay = new GameObject("NetworkBlock").AddComponent<NetworkBlock>();
        overlay.GameObject.AddComponent<BoxCollider>();
        UIManager.Instance.NetBlockObject = overlay;

        var pending = Protocol.MAIL_LIST.SendAsync();
        // The request must hold the overlay while it waits, or the check after the loss would pass
        // without proving anything.
        Assert.Contains(ConnectionManager.HoldOf(Protocol.MAIL_LIST), UIManager.Instance.NetworkBlockHolders);
        ConnectionManager.KillConnection();
        Lockstep.Until(() => pending.IsCompleted);

        // A failed task wraps its error in an AggregateException, so the network error is the
        // inner one.
        Assert.IsType<EmptyNetworkException>(pending.Exception?.InnerException);
        Assert.Empty(Connection.PendingKeys);
        Assert.DoesNotContain(ConnectionManager.HoldOf(Protocol.MAIL_LIST), UIManager.Instance.NetworkBlockHolders);
    }

    [Fact]
    public void ARelaunchedGuestSignsInAgainAsTheSameAccount()
    {
        LogInAsGuest();
        Connection.OnTitle();

        // A new run starts with the passport, and the stored login type brings the guest back.
        LoginManager.Instance.ChangeEditorLogin(isGuest: false);
        LoginManager.Instance.ChangeToStoredLogin();
        var login = LoginManager.Instance;
        Assert.True(Lockstep.Finish(login.AsyncLogin(login.GetLastLoginType(), isFirst: false)));
        LogInToBothZones();

        Assert.Equal(AuthLoginType.GUEST_LOGIN, LoginManager.Instance.GetAuthLoginType());
        var entries = server.Host.Log.Recent.Where(line => line.Contains(" entered ", StringComparison.Ordinal));
        // Cuts the line just after the account and keeps the space behind it. From "7 entered ..."
        // it takes "7 ", which "70 entered ..." does not start with, so a longer account cannot
        // pass for the same one.
        var account = entries.First()[..(entries.First().IndexOf(" entered ", StringComparison.Ordinal) + 1)];
        Assert.All(entries, line => Assert.StartsWith(account, line, StringComparison.Ordinal));
        // Two logins, each entering both zones, make four entries.
        Assert.Equal(4, entries.Count());
    }

    [Fact]
    public void APassportReachesTheGameZoneAndItsLogoutForgetsTheToken()
    {
        Lockstep.Begin();
        LoginManager.Instance.ChangeEditorLogin(isGuest: false);
        Assert.True(Lockstep.Finish(LoginManager.Instance.AsyncLogin(LoginType.THIRDPARTYSDK, isFirst: true)));
        LogInToBothZones();

        Assert.True(Connection.IsServerAllReady());
        // The token must be there before the logout, or finding it empty afterwards would show
        // nothing.
        Assert.NotEqual("", ApplicationManager.Instance.LocalInfo.AccessToken);
        Lockstep.Finish(LoginManager.Instance.AsyncLogOut());

        Assert.Equal("", ApplicationManager.Instance.LocalInfo.AccessToken);
        Assert.Equal("", LocalAppInfo.GetCurLocalAppInfo().AccessToken);
    }

    private static void LogInAsGuest()
    {
        Lockstep.Begin();
        LoginManager.Instance.ChangeEditorLogin(isGuest: true);
        Assert.True(Lockstep.Finish(LoginManager.Instance.AsyncLogin(LoginType.GUEST, isFirst: true)));
        LogInToBothZones();
    }

    /// <summary>
    /// The three steps are one task, so a step can begin in the very frame that ended the one
    /// before it. LogInToBothZones differs in that control comes back to the test between the
    /// steps, after the frame is over.
    /// </summary>
    private static async Task LogInToBothZonesAtOnce()
    {
        await Connection.AsyncAuthServerLogin(isWithdrawal: false);
        await Connection.AsyncGameServerConnect();
        await Connection.AsyncGameServerLogin();
    }

    private static void LogInToBothZones()
    {
        Lockstep.Finish(Connection.AsyncAuthServerLogin(isWithdrawal: false));
        Lockstep.Finish(Connection.AsyncGameServerConnect());
        Lockstep.Finish(Connection.AsyncGameServerLogin());
    }
}
