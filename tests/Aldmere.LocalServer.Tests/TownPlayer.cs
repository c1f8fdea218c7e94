namespace Aldmere.LocalServer.Tests;

/// <summary>A raw client that has entered the game zone as a guest of its own device, for speaking to the town.</summary>
internal sealed class TownPlayer : IDisposable
{
    /// <summary>Signs in first and connects to the game zone after, as the game does.</summary>
    public TownPlayer(ServerAddress server, string device)
    {
        Server = server;
        Grant = RawClient.GuestGrant(server, device);
        Raw = new RawClient(server);
        Raw.EnterGame(Grant);
    }

    /// <summary>Connects to the game zone with credentials got elsewhere, such as a passport's sign-in.</summary>
    public TownPlayer(ServerAddress server, GameGrant grant)
    {
        Server = server;
        Grant = grant;
        Raw = new RawClient(server);
        Raw.EnterGame(grant);
    }

    public RawClient Raw { get; }

    /// <summary>The credentials of the player's game session, which the stand-in store presents for a receipt.</summary>
    public GameGrant Grant { get; }

    public ServerAddress Server { get; }

    /// <summary>Sends a request and gives its reply.</summary>
    public ISFSObject Ask(Protocol protocol, WireObject? parameters = null)
    {
        var before = Raw.CountOf(protocol);
        Raw.Send(protocol, parameters);
        Assert.Equal(before + 1, Raw.CountOf(protocol));
        return Raw.Last(protocol);
    }

    public int CodeOf(Protocol protocol, WireObject? parameters = null) =>
        Ask(protocol, parameters).GetInt(Response.ResultCodeKey);

    /// <summary>The joined hero's whole record, as joining the game gives it.</summary>
    public ISFSObject HeroInfo() => Ask(Protocol.JOIN_GAME_INIT).GetSFSObject("1")!;

    /// <summary>Creates a hero and gives its index.</summary>
    public int Create(string name, eREQUIREMENT_CLASS classId = eREQUIREMENT_CLASS.SWORDMAN)
    {
        var reply = Ask(
            Protocol.CREATE_CHARACTER,
            new()
            {
                ["1"] = name,
                ["2"] = (int)classId,
                ["3"] = 1,
            }
        );
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        return reply.GetSFSObject("1")!.GetInt("2");
    }

    /// <summary>Creates a hero, joins with it and enters a town room, as a client does on its way into town.</summary>
    public int EnterTown(string name, eREQUIREMENT_CLASS classId = eREQUIREMENT_CLASS.SWORDMAN)
    {
        var hero = Create(name, classId);
        Join(hero);
        return hero;
    }

    /// <summary>Joins with a hero of the account and enters a town room, as a client does on its way into town.</summary>
    public void Join(int hero)
    {
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.JOIN_GAME_INIT));
        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
    }

    public List<ISFSObject> Received(Protocol protocol)
    {
        Raw.Pump();
        return [.. Raw.Messages.Where(message => message.Command == protocol.Key).Select(message => message.Values)];
    }

    /// <summary>Waits a few seconds at most for a message that another connection's doing sends.</summary>
    public void WaitFor(Protocol protocol)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!Raw.PumpUntil(protocol) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
    }

    public void Dispose() => Raw.Dispose();
}
