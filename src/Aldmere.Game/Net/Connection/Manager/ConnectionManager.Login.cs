/*
 * Signs in through two servers over one client, which is replaced at each connect.
 * AsyncAuthServerLogin connects and logs in, and its wait ends in OnGameServerInfo, which stores
 * the address and credentials that AsyncGameServerConnect and AsyncGameServerLogin then use. Each
 * connect or login queues an awaiter in responseQueue and the handler of its event takes the
 * oldest one out, so these steps must run one after another. isFinishedAuthServerConnect tells
 * OnLogin which of the two servers has accepted the login.
 */
namespace Aldmere;

// The way in: the authentication server first, then the game server that it names.
public sealed partial class ConnectionManager
{
    private const float ReLoginSeconds = 2f;
    /// <summary>
    /// In key "2" of the reply, this value means that the address given is another authentication
    /// server to log in at, not a game server.
    /// </summary>
    private const byte RedirectAnswer = 1;
    private const int Absent = -1;

    /// <summary>
    /// The request that AsyncReLogin sends again. AsyncLogin replaces it for each server in turn.
    /// </summary>
    private LoginRequest? lastLogin;

    public async Task AsyncAuthServerConnect()
    {
        if (IsConnected())
            return;

        var build = ServerSettings.Instance.serverConfig;
        // After a redirect, the address from the last reply takes the place of the build's own.
        if (gameServerConfig.isToss)
            await AsyncConnect(gameServerConfig.connectIp, gameServerConfig.connectPort, isGameServer: false);
        else
            await AsyncConnect(build.connectIP, build.connectPort, isGameServer: false);
    }

    /// <summary>Ends not with the zone's acceptance but with the push that names the game server.</summary>
    public async Task AsyncAuthServerLogin(bool isWithdrawal)
    {
        // Left set by an earlier session, the flag would take the zone's acceptance for the game server's, and the
        // push that names the game server would then close the connection to it.
        isFinishedAuthServerConnect = false;
        await AsyncAuthServerConnect();
        var login = LoginManager.Instance;
        await AsyncLogin(
            login.GetAccountKey(),
            login.GetAccountPassword(),
            AuthZone,
            AuthLoginParameters(isWithdrawal)
        );
    }

    public async Task AsyncGameServerConnect()
    {
        // Each pass logs in at the address of the last redirect. StoreGameServerInfo passes on a
        // new isToss with each reply, so two redirects in a row take two passes, and the loop ends
        // at the first reply that names a game server.
        while (gameServerConfig.isToss)
            await AsyncAuthServerLogin(isWithdrawal: false);

        await AsyncConnect(gameServerConfig.connectIp, gameServerConfig.connectPort, isGameServer: true);
    }

    public async Task AsyncGameServerLogin()
    {
        if (!IsConnected())
            await AsyncGameServerConnect();

        await AsyncLogin(gameServerConfig.accountKey, gameServerConfig.password, GameZone, GameLoginParameters());
        // Hands over the method, not its result, so a receipt asked for later reads the
        // credentials that gameServerConfig holds at that time.
        StandInReceipts.Session = StoreSession;
    }

    /// <summary>The game session's credentials, which the stand-in store presents for a receipt.</summary>
    private StoreApi.Session StoreSession() =>
        new(gameServerConfig.accountKey, gameServerConfig.password, gameServerConfig.userSessionKey);

    /// <summary>Replaces the client with one that is connecting to the given server.</summary>
    public TaskAwaiter AsyncConnect(string host, int port, bool isGameServer)
    {
        var awaiter = NextStep();
        // Closing the old client also removes its listeners, so a late event from it cannot take
        // the awaiter just queued.
        Disconnect();
        FailPendingRequests();
        Debug.Log($"Connecting to the {(isGameServer ? "game" : "authentication")} server at {host}:{port}.");

        sfs2x = new() { Debug = Debug.isDebugBuild, Log = EngineLog.Info };
        sfs2x.Connection += OnConnection;
        sfs2x.ConnectionLost += OnConnectionLost;
        sfs2x.Login += OnLogin;
        sfs2x.LoginRefused += OnLoginError;
        sfs2x.ExtensionResponse += OnExtensionResponses;
        sfs2x.Connect(host, port);
        return awaiter;
    }

    public TaskAwaiter AsyncLogin(string accountKey, string password, string zone, ISFSObject sfs)
    {
        // Checked before NextStep, so that a missing client throws without leaving an awaiter
        // behind for the next event to take.
        var client = sfs2x ?? throw new EmptyNetworkException();
        lastLogin = new(accountKey, password, zone, sfs);
        var awaiter = NextStep();
        client.Send(lastLogin);
        return awaiter;
    }

    /// <summary>Repeats the last login after a pause; whoever waits for the first attempt gets the outcome.</summary>
    public async Task AsyncReLogin()
    {
        var client = sfs2x;
        await Await.Delay(ReLoginSeconds);
        // A client replaced during the pause makes this login stale, so it is not sent. No awaiter
        // is queued here, since a second one would stay in the queue after the single answer.
        if (client == sfs2x && lastLogin is not null)
            client?.Send(lastLogin);
    }

    internal void OnGameServerInfo(Response response)
    {
        // OnLogin left this awaiter queued when the zone accepted the login. It is taken out
        // before the outcome is checked because a refusal needs it as well.
        var awaiter = responseQueue.Dequeue();
        if (!response.isSuccess)
        {
            OnGameServerRefused(response, awaiter);
            return;
        }

        // AsyncAuthServerConnect does nothing while a connection stands, so the old one has to go
        // before a redirect can be followed.
        Disconnect();
        StoreGameServerInfo(response);
        // Completed after the reply is stored, since the waiting code goes on to read isToss and
        // the address from it.
        awaiter?.Complete(null);
    }

    private TaskAwaiter NextStep()
    {
        var awaiter = new TaskAwaiter();
        responseQueue.Enqueue(awaiter);
        return awaiter;
    }

    private WireObject AuthLoginParameters(bool isWithdrawal)
    {
        var kind = LoginManager.Instance.GetAuthLoginType();
        var settings = ServerSettings.Instance;
        var parameters = new WireObject
        {
            ["1"] = settings.appVersion,
            ["2"] = (byte)settings.storeType,
            ["5"] = (byte)kind,
        };
        // Sends the chosen server group or, with none chosen, the country code, but never both.
        if (HasSelectedServer())
            parameters["g"] = gameServerConfig.selectedGroupId;
        else
            parameters["nc"] = GameServerConfig.CountryCode;

        if (kind == AuthLoginType.IMMUTABLE)
        {
            parameters["3"] = ApplicationManager.Instance.LocalInfo.AccessToken;
            parameters["m"] = ApplicationManager.Instance.LocalInfo.MemberID;
        }

        parameters["w"] = isWithdrawal;
        return parameters;
    }

    private WireObject GameLoginParameters()
    {
        var kind = LoginManager.Instance.GetAuthLoginType();
        var settings = ServerSettings.Instance;
        // The same key can mean something else here than in AuthLoginParameters: the app version
        // is "1" there and "4" here, and "5" holds the login kind there but the store type here.
        var parameters = new WireObject
        {
            ["1"] = GetEncrypt(gameServerConfig.password),
            ["2"] = gameServerConfig.updateKey,
            ["4"] = settings.appVersion,
            ["5"] = (byte)settings.storeType,
            ["9"] = (byte)(kind == AuthLoginType.INPUT ? 0 : 1),
            ["10"] = GetEncrypt(LoginManager.Instance.GetUuid()),
            ["12"] = gameServerConfig.userSessionKey,
            ["14"] = Language.Current.ToString(),
            ["15"] = (byte)Language.Current,
            ["g"] = gameServerConfig.zoneIndex,
        };
        if (kind == AuthLoginType.IMMUTABLE)
        {
            parameters["dt"] = ApplicationManager.Instance.LocalInfo.MemberID;
            parameters["16"] = (byte)1;
            parameters["17"] = (byte)1;
        }

        return parameters;
    }

    private void OnConnection(bool success)
    {
        var awaiter = responseQueue.Dequeue();
        if (success)
        {
            StartCheckInternetState();
            awaiter?.Complete(null);
            return;
        }

        Disconnect();
        var failure = isRejoiningAfterLoss ? ConnectionLost() : ConnectFailure();
        // A message carried by the failure is preferred to the general text of its result code.
        var told = failure.serverErrorMessage is { Length: > 0 } message
            ? message
            : failure.resultCode.Value.ToText(eSTRING_TYPE.NONE);
        ShowRestartPopup(told);
        // The popup alone would leave the caller waiting, so the awaiter gets the failure too.
        awaiter?.Complete(failure);
    }

    /// <summary>A server that cannot be reached is busy to a device on a network, and out of reach to one without.</summary>
    private static ConnectException ConnectFailure()
    {
        var hasNetwork = Platform.Device.Reachability != NetworkReachability.NotReachable;
        return new(hasNetwork ? ResultCode.SERVER_IS_BUSY : ResultCode.DISCONNECT, "");
    }

    private void OnLogin()
    {
        // Taking the awaiter out for the authentication server would let the caller go on before
        // the game server's address is known, so it stays queued for OnGameServerInfo.
        if (!isFinishedAuthServerConnect)
            return;

        sfs2x?.InitUDP();
        responseQueue.Dequeue()?.Complete(null);
        StartPingPong();
        StartPingPongUDP();
        isServerAllReady = true;
    }

    private void StoreGameServerInfo(Response response)
    {
        var server = response.GetPacket<GameServerPacket>("1");
        var isToss = response.GetByte("2") == RedirectAnswer;
        var accountKey = response.GetUtfString("4") ?? "";
        var password = response.GetUtfString("5") ?? "";
        // Reads the old gameServerConfig.isToss, so this must come before SetConnectInfo. A
        // redirect brings its own resource address, the final answer after a redirect keeps that
        // stored address, and an answer without any redirect uses the build's.
        var resourceUrl =
            isToss ? server.tossResourceUrl
            : gameServerConfig.isToss ? gameServerConfig.resourceUrl
            : ServerSettings.Instance.serverConfig.resourceUrl;
        // Only the final answer marks the authentication stage as done and saves the server and
        // account. A redirect's credentials go to gameServerConfig alone.
        if (!isToss)
        {
            isFinishedAuthServerConnect = true;
            SelectServer(server.zoneIndex);
            SaveServer();
            RememberAccount(accountKey, password);
        }

        var sessionKey = response.ContainsKey("3") ? response.GetInt("3") : Absent;
        var linkedLogin = response.ContainsKey("6") ? response.GetInt("6") : Absent;
        var position = response.GetUtfString("7") ?? "";
        gameServerConfig.SetConnectInfo(
            server,
            isToss,
            sessionKey,
            accountKey,
            password,
            linkedLogin,
            resourceUrl,
            position
        );
    }

    private static void RememberAccount(string accountKey, string password)
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        settings.UserID = accountKey;
        settings.SetPassword(password);
        LocalAppInfo.SaveLocalAppInfo(settings);
    }
}
