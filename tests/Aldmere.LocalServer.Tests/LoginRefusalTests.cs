using System.Net;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// How the client's login chain takes each refusal of a login and each failed answer of the authentication zone,
/// against a server that answers as told.
/// </summary>
public sealed class LoginRefusalTests : FreshProfile
{
    private readonly TellingServer server = new();

    public LoginRefusalTests()
    {
        WireClient.IsLockstep = true;
        Endpoints.Load(new ServerAddress(IPAddress.Loopback.ToString(), server.Port));
        Lockstep.Begin();
        LoginManager.Instance.ChangeEditorLogin(isGuest: true);
        Assert.True(Lockstep.Finish(LoginManager.Instance.AsyncLogin(LoginType.GUEST, isFirst: true)));
    }

    private static ConnectionManager Connection => ConnectionManager.Instance;

    public override void Dispose()
    {
        WireClient.IsLockstep = false;
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A login that the server asks to wait for, or finds a duplicate of, is sent again by itself, and only the
    /// answer to the login sent again ends it (here a failed server information).
    /// </summary>
    [Theory]
    [InlineData(17)]
    [InlineData(8)]
    public void ARefusalToWaitSendsTheSameLoginAgain(int code)
    {
        server.Refusals.Enqueue(LoginError.Refusal(code));

        var login = Connection.AsyncAuthServerLogin(isWithdrawal: false);
        Lockstep.Until(() => server.Logins >= 2);

        Assert.Equal(2, server.Logins);
        Assert.Throws<ResponseException>(() => Lockstep.Finish(login));
    }

    /// <summary>A busy server and a game too old wait behind an alert whose buttons quit; nothing is sent again.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    public void ABusyServerOrAnOldGameLeavesTheLoginWaiting(int code)
    {
        server.Refusals.Enqueue(LoginError.Refusal(code));

        var login = Connection.AsyncAuthServerLogin(isWithdrawal: false);
        Lockstep.Until(() => server.Logins >= 1);
        for (var frame = 0; frame < 300; frame++)
            Lockstep.Step();

        Assert.False(login.IsCompleted, "the login ended behind an alert that should hold it");
        Assert.Equal(1, server.Logins);
    }

    [Fact]
    public void ADuplicateLoginOfTheGamesOwnFailsTheLoginAndSaysSo()
    {
        var told = 0;
        Connection.OnDuplicateLoginDetected += () => told++;
        server.Refusals.Enqueue(new LoginError(LoginError.Custom, "8,another device"));

        var login = Connection.AsyncAuthServerLogin(isWithdrawal: false);

        Assert.Throws<DuplicateLoginDetectedException>(() => Lockstep.Finish(login));
        Assert.Equal(1, told);
    }

    /// <summary>A refusal of the game's own names its code, or fails as unknown with its whole message.</summary>
    [Theory]
    [InlineData("5,the password is old", 5, "the password is old")]
    [InlineData("2044", 2044, "")]
    [InlineData("no code here", -1, "no code here")]
    public void ARefusalOfTheGamesOwnFailsWithItsCode(string message, int code, string said)
    {
        server.Refusals.Enqueue(new LoginError(LoginError.Custom, message));

        var login = Connection.AsyncAuthServerLogin(isWithdrawal: false);

        var failure = Assert.Throws<ConnectException>(() => Lockstep.Finish(login));
        Assert.Equal(code < 0 ? ResultCode.UNKNOWN : ResultCode.GetByKey(code), failure.resultCode);
        Assert.Equal(said, failure.serverErrorMessage);
    }

    /// <summary>
    /// A failed answer of the authentication zone fails the login with it, except a full server, which waits behind
    /// an alert that quits.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(-1, false)]
    public void AFailedServerInformationFailsTheLoginUnlessTheServerIsFull(int code, bool fails)
    {
        var key = code < 0 ? ResultCode.SERVER_IS_FULL.Key : code;
        server.ServerInformation = new WireObject { [Response.ResultCodeKey] = key };

        var login = Connection.AsyncAuthServerLogin(isWithdrawal: false);
        Lockstep.Until(() => server.Logins >= 1);
        for (var frame = 0; frame < 120 && !login.IsCompleted; frame++)
            Lockstep.Step();

        Assert.Equal(fails, login.IsCompleted);
        if (fails)
            Assert.Equal(key, Assert.Throws<ResponseException>(() => login.GetAwaiter().GetResult()).resultCode.Key);
    }

    /// <summary>A server on a free loopback port that refuses or accepts each login as the test tells it.</summary>
    private sealed class TellingServer : IWireHandler, IDisposable
    {
        private readonly WireServer wire;
        private readonly Thread pump;
        private volatile bool isStopping;
        private int logins;

        public TellingServer()
        {
            wire = new(new(IPAddress.Loopback, 0), this);
            pump = new(Pump) { IsBackground = true };
            pump.Start();
        }

        public int Port => wire.Address.Port;

        public int Logins => Volatile.Read(ref logins);

        /// <summary>The refusals of the next logins, in turn; a login finds none is accepted.</summary>
        public Queue<LoginError> Refusals { get; } = [];

        /// <summary>What an accepted login of the authentication zone is pushed.</summary>
        public WireObject ServerInformation { get; set; } = new() { [Response.ResultCodeKey] = ResultCode.FAIL.Key };

        public void OnLogin(WirePeer peer, LoginRequest login)
        {
            Interlocked.Increment(ref logins);
            lock (Refusals)
            {
                if (Refusals.TryDequeue(out var refusal))
                {
                    peer.RefuseLogin(refusal);
                    return;
                }
            }

            peer.AcceptLogin(login.Zone);
            peer.Send(Protocol.GAME_SERVER_INFO.Key, ServerInformation);
        }

        public void OnCommand(WirePeer peer, string command, ISFSObject parameters) { }

        public void OnClosed(WirePeer peer) { }

        public void Log(string line) { }

        public void Dispose()
        {
            isStopping = true;
            pump.Join();
            wire.Dispose();
        }

        private void Pump()
        {
            while (!isStopping)
            {
                wire.WaitForWork(TimeSpan.FromMilliseconds(10));
                wire.Pump();
            }
        }
    }
}
