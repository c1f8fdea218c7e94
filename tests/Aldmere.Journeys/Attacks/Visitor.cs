using Aldmere.LocalServer;
using Aldmere.Wire;

namespace Aldmere.Journeys;

/// <summary>A plain client of the server: it signs in as a guest, enters the game zone and asks what a player asks.</summary>
internal sealed class Visitor : IDisposable
{
    private const byte GuestKind = (byte)AuthLoginType.GUEST_LOGIN;

    private readonly List<(string Command, ISFSObject Values)> messages = [];
    private readonly List<string> events = [];

    private Visitor(ServerAddress server)
    {
        Client.ExtensionResponse += (command, values) => messages.Add((command, values));
        Client.Login += () => events.Add("login");
        Client.LoginRefused += error => events.Add($"refused {error.ErrorMessage}");
        Client.ConnectionLost += reason => events.Add($"lost {reason}");
        Client.Connect(server.Host, server.Port);
        Pump();
    }

    public WireClient Client { get; } = new();

    public bool IsLost => events.Exists(line => line.StartsWith("lost", StringComparison.Ordinal));

    /// <summary>A guest of the device who has entered the game zone.</summary>
    public static Visitor Enter(ServerAddress server, string device)
    {
        using var auth = new Visitor(server);
        auth.Client.Send(
            new LoginRequest(device, "", ConnectionManager.AuthZone, new WireObject { ["5"] = GuestKind })
        );
        auth.Pump();
        var info =
            auth.Last(Protocol.GAME_SERVER_INFO)
            ?? throw new InvalidOperationException($"The guest {device} got no server information: {auth.Said}");
        var visitor = new Visitor(server);
        var parameters = new WireObject
        {
            ["1"] = GameZone.Seal(info.GetUtfString("5")!, visitor.Client.SessionToken),
            ["2"] = GameServer.UpdateKey,
            ["12"] = info.GetInt("3"),
        };
        var login = new LoginRequest(
            info.GetUtfString("4")!,
            info.GetUtfString("5")!,
            ConnectionManager.GameZone,
            parameters
        );
        visitor.Client.Send(login);
        visitor.Pump();
        return visitor.events.Contains("login")
            ? visitor
            : throw new InvalidOperationException($"The guest {device} did not enter the game: {visitor.Said}");
    }

    public string Said => string.Join(" / ", events);

    /// <summary>Signs in a guest of the device and gives what it was told, without entering the game.</summary>
    public static string TrySignIn(ServerAddress server, string device)
    {
        using var auth = new Visitor(server);
        auth.Client.Send(
            new LoginRequest(device, "", ConnectionManager.AuthZone, new WireObject { ["5"] = GuestKind })
        );
        auth.Pump();
        return auth.Said;
    }

    /// <summary>The hero it plays, once it has made and joined one.</summary>
    public int Hero { get; private set; }

    /// <summary>Every message of a command that has come so far.</summary>
    public List<ISFSObject> Received(Protocol protocol)
    {
        Pump();
        return [.. messages.Where(message => message.Command == protocol.Key).Select(message => message.Values)];
    }

    /// <summary>Forgets what has come, so that what comes next stands alone.</summary>
    public void Forget() => messages.Clear();

    /// <summary>Sends a request and gives its answer, or null when none came.</summary>
    public ISFSObject? Ask(Protocol protocol, WireObject? parameters = null)
    {
        var before = messages.Count(message => message.Command == protocol.Key);
        Client.Send(protocol.Key, parameters ?? new WireObject());
        Pump();
        return messages.Count(message => message.Command == protocol.Key) > before ? Last(protocol) : null;
    }

    public int CodeOf(Protocol protocol, WireObject? parameters = null) =>
        Ask(protocol, parameters)?.GetInt(Response.ResultCodeKey) ?? -1;

    /// <summary>Makes a hero, joins with it and enters a town room; gives the hero's index.</summary>
    public int Play(string name)
    {
        var created = Ask(
            Protocol.CREATE_CHARACTER,
            new()
            {
                ["1"] = name,
                ["2"] = (int)eREQUIREMENT_CLASS.SWORDMAN,
                ["3"] = 1,
            }
        );
        var hero = created?.GetSFSObject("1")?.GetInt("2") ?? 0;
        if (hero == 0 || CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"The hero {name} could not be made and joined: {Said}");

        CodeOf(Protocol.JOIN_GAME_INIT);
        CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN);
        Hero = hero;
        return hero;
    }

    public bool Pings() => Ask(Protocol.REQUEST_PING, new() { ["1"] = 0L })?.ContainsKey("st") == true;

    public void Pump()
    {
        Client.Settle();
        Client.ProcessEvents();
    }

    public void Dispose() => Client.Dispose();

    private ISFSObject? Last(Protocol protocol) =>
        messages.LastOrDefault(message => message.Command == protocol.Key).Values;
}
