/*
 * Checks how the server admits clients and answers commands, using raw clients that record every
 * event and message they receive. A client first obtains a grant by authenticating as a guest,
 * then enters the game zone with it, and only then may send commands. The tests read the outcome
 * from the client's event list, its last reply or the server's recent log.
 */
namespace Aldmere.LocalServer.Tests;

public sealed class ZoneTests : IDisposable
{
    /// <summary>
    /// A new server for each test, so its log and accounts hold only what that test caused.
    /// </summary>
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ANewLoginReplacesTheStaleSessionOfItsAccount()
    {
        var grant = RawClient.GuestGrant(server.Address);
        using var stale = new RawClient(server.Address);
        using var fresh = new RawClient(server.Address);

        stale.EnterGame(grant);
        fresh.EnterGame(grant);
        // The stale client learns of its removal only when it reads what has arrived, so it is
        // pumped after the second login.
        stale.Pump();

        Assert.Equal(["connected", "login"], fresh.Events);
        Assert.Equal(["connected", "login", $"lost {ClientDisconnectionReason.BAN}"], stale.Events);
    }

    [Fact]
    public void EveryRequestIsAnsweredExactlyOnceAndWhatHasNoHandlerFails()
    {
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));

        client.Send(Protocol.TEST_PROT3);
        client.Send(Protocol.RESOURCE_VERSION, new WireObject { ["1"] = (short)0 });
        // This command gets no reply at all, so only the log can show that it reached the server.
        client.Send(Protocol.NOTI_RAID_INVITE_FAIL);

        Assert.Equal(1, client.CountOf(Protocol.TEST_PROT3));
        Assert.Equal(ResultCode.FAIL.Key, client.Last(Protocol.TEST_PROT3).GetInt(Response.ResultCodeKey));
        Assert.Equal(1, client.CountOf(Protocol.RESOURCE_VERSION));
        Assert.Equal(ResultCode.SUCCESS.Key, client.Last(Protocol.RESOURCE_VERSION).GetInt(Response.ResultCodeKey));
        Assert.Equal(0, client.CountOf(Protocol.NOTI_RAID_INVITE_FAIL));
        Assert.Contains(
            server.Host.Log.Recent,
            line => line.Contains($"no handler for command {Protocol.TEST_PROT3.Key}")
        );
        Assert.Contains(server.Host.Log.Recent, line => line.Contains($"command {Protocol.NOTI_RAID_INVITE_FAIL.Key}"));
    }

    [Fact]
    public void AUdpPingIsAnsweredOnTheUdpChannel()
    {
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));
        client.Client.InitUDP();

        client.Send(Protocol.SEND_UDP_PING);

        // The answer comes over a separate channel, so the client is pumped repeatedly for up to
        // ten seconds.
        Assert.True(SpinWait.SpinUntil(() => client.PumpUntil(Protocol.SEND_UDP_PING), TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void ACommandBeforeTheLoginEndsTheConnection()
    {
        using var client = new RawClient(server.Address);

        // The same command succeeds after a login in an earlier test, so only the missing login
        // can end the connection here.
        client.Send(Protocol.RESOURCE_VERSION);

        Assert.Equal(["connected", "lost unknown"], client.Events);
        Assert.Empty(client.Messages);
        Assert.Contains(server.Host.Log.Recent, line => line.Contains("not allowed yet"));
    }

    [Fact]
    public void TheGameZoneAdmitsOnlyTheCredentialsOfTheLatestAuthentication()
    {
        var old = RawClient.GuestGrant(server.Address);
        var latest = RawClient.GuestGrant(server.Address);
        var refused = $"refused {ResultCode.LOGIN_AUTH_FAIL.Key}";

        // Equal game keys show that both grants belong to one account, so the old one is refused
        // for being superseded. The next two attempts each spoil one credential of the latest
        // grant, and the last shows that it still works after them.
        Assert.Equal(old.GameKey, latest.GameKey);
        Assert.Equal(refused, EnterGame(old));
        Assert.Equal(refused, EnterGame(latest, sessionKey: latest.SessionKey + 1));
        Assert.Equal(refused, EnterGame(latest, sealedPassword: "someone else's"));
        Assert.Equal("login", EnterGame(latest));
    }

    [Fact]
    public void ADeveloperAccountKeepsThePasswordOfItsFirstLogin()
    {
        Assert.Equal("login", DeveloperLogin("tester", "first password"));
        Assert.Equal($"refused {ResultCode.BAD_PASS_ACCOUNT.Key}", DeveloperLogin("tester", "second password"));
        Assert.Equal($"refused {ResultCode.LOGIN_BAD_USERNAME.Key}", DeveloperLogin("tester", ""));
        // The first password still works, so neither failed attempt replaced it.
        Assert.Equal("login", DeveloperLogin("tester", "first password"));
    }

    [Fact]
    public void AnUnknownZoneIsRefused()
    {
        using var client = new RawClient(server.Address);

        client.LogIn("someone", "", "elsewhere", new WireObject());

        Assert.Equal(["connected", "refused There is no zone elsewhere"], client.Events);
    }

    /// <summary>
    /// Uses a connection of its own for each attempt and returns the last event, either "login" or
    /// "refused" with a reason. With both overrides left null, the grant is tried as it was issued.
    /// </summary>
    private string EnterGame(GameGrant grant, int? sessionKey = null, string? sealedPassword = null)
    {
        using var client = new RawClient(server.Address);
        client.EnterGame(grant, sessionKey, sealedPassword);
        return client.Events.Last();
    }

    private string DeveloperLogin(string name, string password)
    {
        using var client = new RawClient(server.Address);
        client.LogIn(name, password, ConnectionManager.AuthZone, new WireObject { ["5"] = (byte)AuthLoginType.INPUT });
        return client.Events.Last();
    }
}
