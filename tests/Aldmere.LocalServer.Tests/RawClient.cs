namespace Aldmere.LocalServer.Tests;

/// <summary>A bare wire client that records what the server sends, for speaking to the zones directly.</summary>
internal sealed class RawClient : IDisposable
{
    private const byte GuestKind = (byte)AuthLoginType.GUEST_LOGIN;

    public RawClient(ServerAddress server)
    {
        Client.Connection += success => Events.Add(success ? "connected" : "not connected");
        Client.ConnectionLost += reason => Events.Add($"lost {reason}");
        Client.Login += () => Events.Add("login");
        Client.LoginRefused += error => Events.Add($"refused {error.RefusalCode?.ToString() ?? error.Description}");
        Client.ExtensionResponse += (command, values) => Messages.Add((command, values));
        Client.Connect(server.Host, server.Port);
        Pump();
    }

    public WireClient Client { get; } = new();

    public List<string> Events { get; } = [];

    public List<(string Command, ISFSObject Values)> Messages { get; } = [];

    /// <summary>Logs in to the authentication zone as a guest and gives what it hands out for the game zone.</summary>
    public static GameGrant GuestGrant(ServerAddress server, string device = "device-1")
    {
        using var auth = new RawClient(server);
        auth.LogIn(device, "", ConnectionManager.AuthZone, new WireObject { ["5"] = GuestKind });
        var info = auth.Last(Protocol.GAME_SERVER_INFO);
        return new(info.GetUtfString("4")!, info.GetUtfString("5")!, info.GetInt("3"));
    }

    /// <summary>Logs in to the game zone with the credentials, sealing the password for this connection.</summary>
    public void EnterGame(GameGrant grant, int? sessionKey = null, string? sealedPassword = null)
    {
        var parameters = new WireObject
        {
            ["1"] = GameZone.Seal(sealedPassword ?? grant.Password, Client.SessionToken),
            ["2"] = GameServer.UpdateKey,
            ["12"] = sessionKey ?? grant.SessionKey,
        };
        LogIn(grant.GameKey, grant.Password, ConnectionManager.GameZone, parameters);
    }

    public void LogIn(string user, string password, string zone, WireObject parameters)
    {
        Client.Send(new LoginRequest(user, password, zone, parameters));
        Pump();
    }

    public void Send(Protocol protocol, WireObject? parameters = null)
    {
        Client.Send(protocol.Key, parameters ?? new WireObject(), protocol.useUDP);
        Pump();
    }

    /// <summary>Lets the server handle all that was sent, and takes in its answers.</summary>
    public void Pump()
    {
        Client.Settle();
        Client.ProcessEvents();
    }

    /// <summary>Takes in what has arrived, and answers whether a message of the command is among it.</summary>
    public bool PumpUntil(Protocol protocol)
    {
        Client.ProcessEvents();
        return CountOf(protocol) > 0;
    }

    public ISFSObject Last(Protocol protocol) => Messages.Last(message => message.Command == protocol.Key).Values;

    public int CountOf(Protocol protocol) => Messages.Count(message => message.Command == protocol.Key);

    public void Dispose() => Client.Dispose();
}
