using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Aldmere.Engine;

namespace Aldmere.LocalServer;

/// <summary>
/// The control connection of a server whose clock moves only when told, for scripted runs. It listens on loopback
/// only and serves one controller at a time, a line at a time, on the message thread:
/// <c>step TICKS</c> moves the clock on by that many ticks of 100 ns, <c>to TICKS</c> jumps to that UTC time in
/// ticks, <c>midnight</c> jumps to the server's next day change. Each answers <c>now TICKS</c> (the UTC time in ticks)
/// once every timer that fell due on the way has run, in time order, and its pushes are queued; a line it cannot
/// follow is answered <c>error</c> and a reason. A jump is no silence of the connected clients. Orders are followed
/// before any message of a client that came after them, so a controller need not wait for the answer to a step
/// before its clients send: whatever they send is handled at the time that it ordered.
/// </summary>
internal sealed class ClockControl : IDisposable
{
    private const int LargestLine = 256;

    private readonly ManualClock clock;
    private readonly ServerTimers timers;
    private readonly ServerCalendar calendar;
    private readonly WireServer wire;
    private readonly Socket listener;
    private readonly byte[] received = new byte[LargestLine];
    private readonly StringBuilder line = new();
    private Socket? controller;

    public ClockControl(ManualClock clock, ServerTimers timers, ServerCalendar calendar, WireServer wire)
    {
        this.clock = clock;
        this.timers = timers;
        this.calendar = calendar;
        this.wire = wire;
        listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
    }

    public IPEndPoint Address => (IPEndPoint)listener.LocalEndPoint!;

    /// <summary>The sockets whose input the message thread waits for.</summary>
    public IReadOnlyList<Socket> Sockets => controller is null ? [listener] : [listener, controller];

    /// <summary>Takes a controller, refuses a second, and follows every whole line that has come.</summary>
    public void Serve()
    {
        Accept();
        if (controller is not null)
            Read(controller);
    }

    private void Accept()
    {
        while (listener.Poll(0, SelectMode.SelectRead))
        {
            var accepted = listener.Accept();
            if (controller is null)
                controller = accepted;
            else
                accepted.Dispose();
        }
    }

    public void Dispose()
    {
        controller?.Dispose();
        listener.Dispose();
    }

    private void Read(Socket from)
    {
        while (from.Poll(0, SelectMode.SelectRead))
        {
            var count = ReceiveOrNothing(from);
            if (count == 0)
            {
                // The controller hung up; the next one may connect.
                from.Dispose();
                controller = null;
                line.Clear();
                return;
            }

            foreach (var character in Encoding.ASCII.GetString(received, 0, count))
                Take(from, character);
        }
    }

    private int ReceiveOrNothing(Socket from)
    {
        try
        {
            return from.Receive(received);
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    private void Take(Socket from, char character)
    {
        if (character != '\n')
        {
            line.Append(character);
            if (line.Length > LargestLine)
                line.Clear();

            return;
        }

        var answer = FollowOrRefuse(line.ToString().Trim());
        line.Clear();
        from.Send(Encoding.ASCII.GetBytes(answer + "\n"));
    }

    private string FollowOrRefuse(string order)
    {
        try
        {
            return Follow(order);
        }
        catch (ArgumentOutOfRangeException)
        {
            return "error the time is beyond the calendar";
        }
    }

    private string Follow(string order)
    {
        var now = clock.GetUtcNow();
        return order.Split(' ') switch
        {
            ["step", var ticks] when TryTicks(ticks, out var span) && span >= 0 => MoveTo(now.AddTicks(span)),
            ["to", var ticks] when TryTicks(ticks, out var utc) => Jump(now, utc),
            ["midnight"] => Jump(now, calendar.NextMidnight(now).UtcTicks),
            _ => $"error \"{order}\" is no order of the clock",
        };
    }

    private string Jump(DateTimeOffset now, long utcTicks)
    {
        if (utcTicks < now.UtcTicks)
            return "error the clock does not go back";

        var answer = MoveTo(new DateTimeOffset(utcTicks, TimeSpan.Zero));
        wire.HearAll();
        return answer;
    }

    private string MoveTo(DateTimeOffset target)
    {
        timers.RunDue(target, Reach);
        Reach(target);
        return $"now {clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture)}";
    }

    private void Reach(DateTimeOffset moment)
    {
        var ahead = moment - clock.GetUtcNow();
        if (ahead > TimeSpan.Zero)
            clock.Advance(ahead);
    }

    private static bool TryTicks(string text, out long ticks) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ticks);
}
