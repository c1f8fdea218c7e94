using System.Buffers.Binary;
using System.Net.Sockets;

namespace Aldmere.Wire;

/// <summary>Messages over a TCP socket, each behind its length. No call blocks, and memory stays bounded.</summary>
internal sealed class FrameChannel : IDisposable
{
    private const int HeaderLength = sizeof(int);
    private const int FirstBufferLength = 4 * 1024;
    private const int LargestBacklog = 16 * 1024 * 1024;

    /// <summary>The most frames handed to the system in one call.</summary>
    private const int MostGathered = 64;

    private readonly int largestFrame;
    private readonly Queue<byte[]> outbox = [];
    private readonly List<ArraySegment<byte>> gathered = [];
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
        Queue(message);
        Flush();
    }

    /// <summary>Queues the message to go with the next <see cref="Flush"/>, which sends all queued in few calls.</summary>
    public void Queue(WireMessage message)
    {
        var frame = message.Frame;
        outbox.Enqueue(frame);
        Backlog += frame.Length;
        if (Backlog > LargestBacklog)
            throw new IOException("The other end does not read what it is sent.");
    }

    /// <summary>A message's body behind its length, as it goes over the socket.</summary>
    public static byte[] FrameOf(byte[] body)
    {
        var frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame, HeaderLength);
        return frame;
    }

    /// <summary>Sends what is queued, as much as the socket takes, many frames to a call.</summary>
    public void Flush()
    {
        while (outbox.Count > 0)
        {
            gathered.Clear();
            foreach (var frame in outbox)
            {
                gathered.Add(gathered.Count == 0 ? new(frame, sentOfFirst, frame.Length - sentOfFirst) : new(frame));
                if (gathered.Count == MostGathered)
                    break;
            }

            var count = Socket.Send(gathered, SocketFlags.None, out var error);
            if (WouldBlock(error))
                return;

            Backlog -= count;
            Consume(count);
        }
    }

    /// <summary>Drops from the queue what the socket took.</summary>
    private void Consume(int count)
    {
        while (count > 0)
        {
            var left = outbox.Peek().Length - sentOfFirst;
            if (count < left)
            {
                sentOfFirst += count;
                return;
            }

            count -= left;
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
