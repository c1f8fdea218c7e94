/*
 * Tests the waits on developer logins twice over: through raw clients against a server on a manual
 * clock, and on LoginThrottle alone. The first test spends the free failures, leaves a correct
 * login waiting, and steps the clock to let it through. DeveloperRequest builds the login for both
 * the waiting client, which only sends it, and DeveloperLogin, which also pumps for the answer.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A developer's password is checked away from the message thread, one check of an address at a time, and wrong
/// passwords from an address make its next checks wait on the server's clock.
/// </summary>
public sealed class PasswordCheckTests : IDisposable
{
    private const string Name = "tester";
    private const string Password = "right one";

    private static readonly string WrongPassword = $"refused {ResultCode.BAD_PASS_ACCOUNT.Key}";

    private readonly ManualClock clock = new();
    private readonly ServerFixture server;

    public PasswordCheckTests() => server = new(stepped: clock);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AWaitingCheckHoldsNoOtherPlayerAndTheAddressIsToldToTryLater()
    {
        Assert.Equal("login", DeveloperLogin(Password));
        // Uses up exactly the free failures, so the next check is the first that has to wait.
        for (var wrong = 0; wrong < LoginThrottle.FreeFailures; wrong++)
            Assert.Equal(WrongPassword, DeveloperLogin("guess"));

        using var waiting = new RawClient(server.Address);
        // Sent without pumping, so the test can go on while this check is still waiting.
        waiting.Client.Send(DeveloperRequest(Password));
        var guest = RawClient.GuestGrant(server.Address);
        // Even the right password is turned away while another check of the same address is
        // pending.
        var again = DeveloperLogin(Password);
        // Hands over whatever has arrived, so that a login still in the queue cannot be missed
        // below.
        waiting.Client.ProcessEvents();

        Assert.NotEmpty(guest.GameKey);
        Assert.Equal($"refused {ResultCode.WAIT_RETRY_LOGIN.Key}", again);
        Assert.DoesNotContain("login", waiting.Events);

        using var control = ClockOrders.Connect(server.Host);
        // Only the first wait is needed, as no failure beyond the free ones was made.
        ClockOrders.Give(control, $"step {LoginThrottle.FirstWait.Ticks}");
        waiting.Pump();

        Assert.Equal("login", waiting.Events.Last());
        // Answered without another clock step: the successful login cleared the earlier failures.
        Assert.Equal(WrongPassword, DeveloperLogin("guess"));
    }

    /// <summary>
    /// The first failure to reach the free limit costs 1 second and each further one doubles it: 2,
    /// 4, then 8, where it stays even 30 failures on.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(LoginThrottle.FreeFailures - 1, 0)]
    [InlineData(LoginThrottle.FreeFailures, 1)]
    [InlineData(LoginThrottle.FreeFailures + 1, 2)]
    [InlineData(LoginThrottle.FreeFailures + 2, 4)]
    [InlineData(LoginThrottle.FreeFailures + 3, 8)]
    [InlineData(LoginThrottle.FreeFailures + 30, 8)]
    public void EachWrongPasswordBeyondTheFreeOnesDoublesTheWaitUpToItsLimit(int failures, int seconds)
    {
        var throttle = new LoginThrottle();
        var address = System.Net.IPAddress.Loopback;
        for (var failure = 0; failure < failures; failure++)
            throttle.Failed(address);

        Assert.Equal(TimeSpan.FromSeconds(seconds), throttle.WaitFor(address));

        throttle.Succeeded(address);
        // One success drops the whole count, not just the latest failure.
        Assert.Equal(TimeSpan.Zero, throttle.WaitFor(address));
    }

    private static LoginRequest DeveloperRequest(string password) =>
        new(Name, password, ConnectionManager.AuthZone, new WireObject { ["5"] = (byte)AuthLoginType.INPUT });

    private string DeveloperLogin(string password)
    {
        using var client = new RawClient(server.Address);
        client.Client.Send(DeveloperRequest(password));
        client.Pump();
        return client.Events.Last();
    }
}
