using System.Net.Sockets;
using System.Text;

namespace Aldmere.LocalServer.Tests;

/// <summary>A server whose clock moves only on the orders of its control connection.</summary>
public sealed class SteppedClockTests : IDisposable
{
    private const int Steps = 100;
    private static readonly DateTimeOffset Start = ManualClock.DefaultStart;

    private readonly ManualClock clock = new();
    private readonly ServerFixture server;

    public SteppedClockTests() => server = new(stepped: clock);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheClockMovesOnlyOnOrders()
    {
        using var control = Controller();

        Assert.Equal(Now(Start.AddTicks(5)), Order(control, "step 5"));
        Assert.Equal(Now(Start.AddHours(3)), Order(control, $"to {Start.AddHours(3).UtcTicks}"));
        Assert.Equal(Now(Start.AddHours(12)), Order(control, "midnight"));
        Assert.Equal("error the clock does not go back", Order(control, $"to {Start.UtcTicks}"));
        Assert.StartsWith("error", Order(control, "step -5"), StringComparison.Ordinal);
        Assert.StartsWith("error", Order(control, "rewind"), StringComparison.Ordinal);
        Assert.StartsWith("error", Order(control, $"step {long.MaxValue}"), StringComparison.Ordinal);
        Assert.Equal(Start.AddHours(12), clock.GetUtcNow());
    }

    /// <summary>A client's message that follows a step is handled at the stepped time, though nobody waited for it.</summary>
    [Fact]
    public void MessagesAfterAStepAreHandledAtItsTime()
    {
        using var control = Controller();
        using var player = new TownPlayer(server.Address, "device-steps");
        List<long> heard = [];
        List<long> stepped = [];
        for (var step = 1; step <= Steps; step++)
        {
            control.Send(Encoding.ASCII.GetBytes($"step {TimeSpan.TicksPerMillisecond}\n"));
            heard.Add(player.Ask(Protocol.REQUEST_PING, new() { ["1"] = 0L }).GetLong("st"));
            stepped.Add(Start.AddMilliseconds(step).ToUnixTimeMilliseconds());
        }

        Assert.Equal(stepped, heard);
    }

    /// <summary>One journey drives the clock; a second connection is hung up on while the first holds it.</summary>
    [Fact]
    public void OnlyOneControllerAtATime()
    {
        using var first = Controller();
        using var second = Controller();

        Assert.Equal(0, second.Receive(new byte[16]));
        Assert.Equal(Now(Start), Order(first, "step 0"));
    }

    /// <summary>A jump is no silence of the connected players, but as much time in steps is.</summary>
    [Fact]
    public void AJumpKeepsTheConnectionsThatSteppedTimeEnds()
    {
        using var control = Controller();
        using var player = new RawClient(server.Address);

        Order(control, "midnight");
        var isLostAfterJump = SpinWait.SpinUntil(() => HasLostAsIdle(player), TimeSpan.FromMilliseconds(500));
        Order(control, $"step {TimeSpan.FromMinutes(11).Ticks}");

        Assert.False(isLostAfterJump);
        // The wait ends as soon as the connection is lost; its bound only has to outlast a busy machine.
        Assert.True(SpinWait.SpinUntil(() => HasLostAsIdle(player), TimeSpan.FromMinutes(1)));
    }

    private static bool HasLostAsIdle(RawClient player)
    {
        player.Client.ProcessEvents();
        return player.Events.Contains($"lost {ClientDisconnectionReason.IDLE}");
    }

    private static string Now(DateTimeOffset time) => $"now {time.UtcTicks}";

    private Socket Controller() => ClockOrders.Connect(server.Host);

    private static string Order(Socket control, string order) => ClockOrders.Give(control, order);
}
