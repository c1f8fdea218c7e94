using System.Buffers.Binary;
using System.Net.Sockets;

namespace Aldmere.Wire;

/// <summary>Messages over a TCP socket, each behind its length. No call blocks, and memory stays bounded.</summary>
internal sealed class FrameChannel : IDisposable
{
    private const int HeaderLength = sizeof(int);
    private const int FirstBufferLength = 4 * 1024;
    private const int LargestBacklog = 16 * 1024 * 1024;

    private readonly int largestFrame;
    private readonly Queue<byte[]> outbox = [];
    private byte[] inbox = new byte[FirstBufferLength];
    private int received;
    private int sentOfFirst;

    public FrameChannel(Socket socket, int largestFrame)
    {
        Socket = socket;
        this.largestFrame = largestFrame;
        socket.Blocking = false;
        socket.NoDelay = true;
    }

    public Socket Socket { get; }

    /// <summary>The bytes that the other end has not taken yet.</summary>
    public int Backlog { get; private set; }

    /// <summary>Whether an exception means that the connection is over.</summary>
    public static bool IsFatal(Exception error) => error is IOException or InvalidDataException or SocketException;

    public void Send(WireMessage message)
    {
        var body = message.Encode();
        var frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame, HeaderLength);
        outbox.Enqueue(frame);
        Backlog += frame.Length;
        Flush();
        if (Backlog > LargestBacklog)
            throw new IOException("The other end does not read what it is sent.");
    }

    public void Flush()
    {
        while (outbox.TryPeek(out var frame))
        {
            var count = Socket.Send(frame.AsSpan(sentOfFirst), SocketFlags.None, out var error);
            if (WouldBlock(error))
                return;

            Backlog -= count;
            sentOfFirst += count;
            if (sentOfFirst < frame.Length)
                continue;

            outbox.Dequeue();
            sentOfFirst = 0;
        }
    }

    /// <summary>The next message, or null while it has not fully arrived.</summary>
    public WireMessage? Receive()
    {
        if (!FillTo(HeaderLength))
            return null;

        var length = BinaryPrimitives.ReadInt32BigEndian(inbox);
        if (length <= 0 || length > largestFrame)
            throw new InvalidDataException($"A frame of {(uint)length} bytes is not allowed.");

        if (!FillTo(HeaderLength + length))
            return null;

        received = 0;
        return WireMessage.Decode(inbox.AsMemory(HeaderLength, length));
    }

    public void Dispose() => Socket.Dispose();

    private static bool WouldBlock(SocketError error) =>
        error switch
        {
            SocketError.Success => false,
            SocketError.WouldBlock => true,
            _ => throw new SocketException((int)error),
        };

    private bool FillTo(int length)
    {
        while (received < length)
        {
            // The buffer grows with what has arrived, never with what a header merely claims.
            if (received == inbox.Length)
                Array.Resize(ref inbox, Math.Min(length, inbox.Length * 2));

            var room = inbox.AsSpan(received..Math.Min(length, inbox.Length));
            var count = Socket.Receive(room, SocketFlags.None, out var error);
            if (WouldBlock(error))
                return false;

            if (count == 0)
                throw new EndOfStreamException(received == 0 ? "The other end hung up." : "A frame was cut short.");

            received += count;
        }

        return true;
    }
}
