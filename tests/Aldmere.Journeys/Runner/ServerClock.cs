using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Aldmere.Journeys;

/// <summary>
/// The control connection of the journey's server, whose clock moves only when told. The server follows an order
/// before any message that a client sends after it, so a frame's step is sent without waiting for its answer; a jump
/// waits until the server has run the timers that fell due on the way and queued what they push. The server takes one
/// controller at a time, so a process that is handed the clock connects once the one before has let go.
/// </summary>
internal sealed class ServerClock : IDisposable
{
    private const string NowWord = "now ";

    // A server notices that its controller has let go at its next turn; until then it turns the next one away.
    private static readonly TimeSpan TakeOverLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan TakeOverPause = TimeSpan.FromMilliseconds(20);

    private readonly byte[] received = new byte[4096];
    private readonly StringBuilder line = new();
    private Socket socket;
    private int unanswered;

    public ServerClock(ServerAddress address)
    {
        var since = Stopwatch.StartNew();
        socket = Connect(address);
        while (!IsTakenOver())
        {
            if (since.Elapsed > TakeOverLimit)
                throw new JourneyFailure(
                    $"the server's clock turned this controller away for {TakeOverLimit.TotalSeconds} s"
                );

            socket.Dispose();
            Thread.Sleep(TakeOverPause);
            socket = Connect(address);
        }
    }

    /// <summary>The server's time once it has followed every order so far, which it needs no answer to know.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>Whether the server has gone, and with it the connection: a step then goes nowhere.</summary>
    public bool HasHungUp { get; private set; }

    /// <summary>Raised before a step goes out, with the time that it moves the server's clock to.</summary>
    public event Action<DateTimeOffset>? Moving;

    /// <summary>
    /// Moves the clock on, as a frame does. A server that has gone follows no step, so a step then only notes that.
    /// </summary>
    public void Step(TimeSpan span)
    {
        if (HasHungUp)
            return;

        Now += span;
        Moving?.Invoke(Now);
        Send($"step {span.Ticks.ToString(CultureInfo.InvariantCulture)}");
        while (!HasHungUp && socket.Poll(0, SelectMode.SelectRead))
            Read();
    }

    /// <summary>Jumps ahead to that time, all connected clients kept as if they had been there meanwhile.</summary>
    public void JumpTo(DateTimeOffset time)
    {
        Send($"to {time.UtcTicks.ToString(CultureInfo.InvariantCulture)}");
        AwaitAnswers();
        ExpectAnswered();
    }

    /// <summary>Jumps ahead to the server's next midnight, in its own time zone.</summary>
    public void JumpToMidnight()
    {
        Send("midnight");
        AwaitAnswers();
        ExpectAnswered();
    }

    public void Dispose() => socket.Dispose();

    private static Socket Connect(ServerAddress address)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(address.Host, address.Port);
        return socket;
    }

    /// <summary>Whether the server answers this controller, rather than turning it away.</summary>
    private bool IsTakenOver()
    {
        (HasHungUp, unanswered) = (false, 0);
        line.Clear();
        Send("step 0");
        AwaitAnswers();
        return !HasHungUp;
    }

    private void Send(string order)
    {
        try
        {
            socket.Send(Encoding.ASCII.GetBytes(order + "\n"));
            unanswered++;
        }
        catch (SocketException)
        {
            HasHungUp = true;
        }
    }

    private void AwaitAnswers()
    {
        while (unanswered > 0 && !HasHungUp)
            Read();
    }

    private void ExpectAnswered()
    {
        if (HasHungUp)
            throw new JourneyFailure("the server's clock hung up");
    }

    /// <summary>Takes in what has come, blocking until something has, or notes that the server has gone.</summary>
    private void Read()
    {
        var count = ReceiveOrNothing();
        if (count == 0)
        {
            HasHungUp = true;
            return;
        }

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

    private int ReceiveOrNothing()
    {
        try
        {
            return socket.Receive(received);
        }
        catch (SocketException)
        {
            return 0;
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
