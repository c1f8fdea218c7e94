using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Aldmere.Journeys;

/// <summary>
/// The control connection of the journey's server, whose clock moves only when told. Every order returns once the
/// server has run the timers that fell due on the way and queued what they push.
/// </summary>
internal sealed class ServerClock : IDisposable
{
    private const string NowWord = "now ";

    private readonly Socket socket;
    private readonly byte[] answer = new byte[256];

    public ServerClock(ServerAddress address)
    {
        socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(address.Host, address.Port);
        Step(TimeSpan.Zero);
    }

    /// <summary>The server's time after the last order.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>Moves the clock on, as a frame does.</summary>
    public void Step(TimeSpan span) => Order($"step {span.Ticks.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>Jumps ahead to that time, all connected clients kept as if they had been there meanwhile.</summary>
    public void JumpTo(DateTimeOffset time) => Order($"to {time.UtcTicks.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>Jumps ahead to the server's next midnight, in its own time zone.</summary>
    public void JumpToMidnight() => Order("midnight");

    public void Dispose() => socket.Dispose();

    private void Order(string order)
    {
        socket.Send(Encoding.ASCII.GetBytes(order + "\n"));
        var line = ReadLine();
        if (!line.StartsWith(NowWord, StringComparison.Ordinal))
            throw new JourneyFailure($"the server's clock refused \"{order}\": {line}");

        Now = new DateTimeOffset(long.Parse(line[NowWord.Length..], CultureInfo.InvariantCulture), TimeSpan.Zero);
    }

    /// <summary>One answer; the server sends each in one short write, and only after an order.</summary>
    private string ReadLine()
    {
        var length = 0;
        while (length == 0 || answer[length - 1] != '\n')
        {
            var count = socket.Receive(answer, length, answer.Length - length, SocketFlags.None);
            if (count == 0)
                throw new JourneyFailure("the server's clock hung up");

            length += count;
        }

        return Encoding.ASCII.GetString(answer, 0, length - 1);
    }
}
