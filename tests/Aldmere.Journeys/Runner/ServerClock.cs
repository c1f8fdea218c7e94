using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Aldmere.Journeys;

/// <summary>
/// The control connection of the journey's server, whose clock moves only when told. The server follows an order
/// before any message that a client sends after it, so a frame's step is sent without waiting for its answer; a jump
/// waits until the server has run the timers that fell due on the way and queued what they push.
/// </summary>
internal sealed class ServerClock : IDisposable
{
    private const string NowWord = "now ";

    private readonly Socket socket;
    private readonly byte[] received = new byte[4096];
    private readonly StringBuilder line = new();
    private int unanswered;

    public ServerClock(ServerAddress address)
    {
        socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(address.Host, address.Port);
        Send("step 0");
        AwaitAnswers();
    }

    /// <summary>The server's time once it has followed every order so far, which it needs no answer to know.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>Moves the clock on, as a frame does.</summary>
    public void Step(TimeSpan span)
    {
        Send($"step {span.Ticks.ToString(CultureInfo.InvariantCulture)}");
        Now += span;
        if (socket.Available > 0)
            Read();
    }

    /// <summary>Jumps ahead to that time, all connected clients kept as if they had been there meanwhile.</summary>
    public void JumpTo(DateTimeOffset time)
    {
        Send($"to {time.UtcTicks.ToString(CultureInfo.InvariantCulture)}");
        AwaitAnswers();
    }

    /// <summary>Jumps ahead to the server's next midnight, in its own time zone.</summary>
    public void JumpToMidnight()
    {
        Send("midnight");
        AwaitAnswers();
    }

    public void Dispose() => socket.Dispose();

    private void Send(string order)
    {
        socket.Send(Encoding.ASCII.GetBytes(order + "\n"));
        unanswered++;
    }

    private void AwaitAnswers()
    {
        while (unanswered > 0)
            Read();
    }

    /// <summary>Takes in what has come, blocking until something has.</summary>
    private void Read()
    {
        var count = socket.Receive(received);
        if (count == 0)
            throw new JourneyFailure("the server's clock hung up");

        foreach (var character in Encoding.ASCII.GetString(received, 0, count))
        {
            if (character != '\n')
            {
                line.Append(character);
                continue;
            }

            Take(line.ToString());
            line.Clear();
        }
    }

    /// <summary>An answer; the last one of all that were awaited says where the clock stands.</summary>
    private void Take(string answer)
    {
        unanswered--;
        if (!answer.StartsWith(NowWord, StringComparison.Ordinal))
            throw new JourneyFailure($"the server's clock refused an order: {answer}");

        if (unanswered == 0)
            Now = new(long.Parse(answer[NowWord.Length..], CultureInfo.InvariantCulture), TimeSpan.Zero);
    }
}
