using System.Net.Sockets;

namespace Aldmere.Wire;

// Turning what has arrived into queued events.
public sealed partial class WireClient
{
    /// <summary>Keeps a flooding server from holding up a frame or filling the memory.</summary>
    private const int MostMessagesPerPoll = 256;

    private const int SettleMicroseconds = 20_000;

    private readonly byte[] datagram = new byte[SessionTokens.LargestDatagram];
    private bool hasUnsettledSends;
    private bool isEchoDue;

    /// <summary>Makes every client read only in <see cref="Settle"/>, so that a scripted run repeats exactly.</summary>
    public static bool IsLockstep { get; set; }

    /// <summary>How much later than it arrives every message is handled, on <see cref="Clock"/>; none by default.</summary>
    /// <remarks>It lets a scripted run play over a slow network while its clock goes on.</remarks>
    public static TimeSpan AddedLatency { get; set; }

    /// <summary>The clock that <see cref="AddedLatency"/> is counted on; the system's by default.</summary>
    public static Func<TimeSpan> Clock { get; set; } = SystemClock;

    /// <summary>Whether anything was begun or sent since the last <see cref="Settle"/>.</summary>
    public bool IsUnsettled => hasUnsettledSends || dialling is not null;

    /// <summary>Blocks until the server has handled all that it was sent, and its answers are queued as events.</summary>
    public void Settle()
    {
        while (socket is not null && SessionToken == "")
            WaitAndPoll();

        isEchoDue = true;
        Transmit(new(MessageKind.Echo));
        while (socket is not null && isEchoDue)
            WaitAndPoll();

        hasUnsettledSends = false;
    }

    public static TimeSpan SystemClock() => TimeSpan.FromMilliseconds(Environment.TickCount64);

    /// <summary>Queues an event of what has arrived, to be raised once the added latency has passed.</summary>
    private void Later(Action raise) => events.Enqueue((Clock() + AddedLatency, raise));

    private void WaitAndPoll()
    {
        if (channel is null)
            Thread.Yield();
        else
            channel.Socket.Poll(SettleMicroseconds, SelectMode.SelectRead);

        Poll();
    }

    private void Poll()
    {
        try
        {
            FinishDialling();
            channel?.Flush();
            for (var count = 0; count < MostMessagesPerPoll && channel?.Receive() is { } message; count++)
                Handle(message);

            for (var count = 0; count < MostMessagesPerPoll && udp?.Available > 0; count++)
                ReceiveDatagram(udp);

            if (socket is not null && SessionToken == "" && Environment.TickCount64 > connectDeadline)
                throw new IOException("The server did not answer in time.");
        }
        catch (Exception error) when (FrameChannel.IsFatal(error))
        {
            Fail(error);
        }
    }

    private void FinishDialling()
    {
        if (dialling is not { IsCompleted: true } attempt)
            return;

        dialling = null;
        if (attempt.GetAwaiter().GetResult() is { } failure)
            throw new IOException(failure.Message, failure);

        channel = new(socket!, LargestFrame);
        channel.Send(new(MessageKind.Hello, WireMessage.Version));
    }

    private void ReceiveDatagram(Socket from)
    {
        var length = from.Receive(datagram, SocketFlags.None, out var error);
        if (error == SocketError.Success && SessionTokens.TokenOf(datagram.AsSpan(..length)) == SessionToken)
            Handle(SessionTokens.MessageOf(datagram.AsMemory(..length)));
    }

    private void Handle(WireMessage message)
    {
        if (SessionToken == "")
        {
            AcceptHello(message);
            return;
        }

        switch (message.Kind)
        {
            case MessageKind.Extension:
                if (Debug)
                    Log?.Invoke($"Received {message.Name}.");

                Later(() => ExtensionResponse?.Invoke(message.Name, message.Values));
                break;
            case MessageKind.Login:
                Later(() => Login?.Invoke());
                break;
            case MessageKind.LoginRefused:
                var error = LoginError.Read(message);
                Later(() => LoginRefused?.Invoke(error));
                break;
            case MessageKind.Goodbye:
                End(message.Name);
                break;
            case MessageKind.Echo:
                isEchoDue = false;
                break;
            default:
                throw new InvalidDataException($"The server sent an unexpected {message.Kind}.");
        }
    }

    private void AcceptHello(WireMessage message)
    {
        if (message.Kind != MessageKind.Hello || !SessionTokens.IsValid(message.Name))
            throw new InvalidDataException("The server did not begin with a session token.");

        SessionToken = message.Name;
        Later(() =>
        {
            IsConnected = true;
            Connection?.Invoke(true);
        });
    }
}
