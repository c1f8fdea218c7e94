/*
 * Runs a real server and speaks to it over loopback sockets to check who is let in, who is turned
 * away and who is let go. RawPeer.Greet connects and exchanges hellos; the resulting peer then
 * logs in, echoes or finds itself hung up, each by reading the next framed message. Binding peers
 * to different loopback addresses lets one machine play several remote ones. Every question to a
 * peer consumes its next message, so the order of checks on one peer matters.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Aldmere.Wire.Tests;

/// <summary>
/// One remote address cannot take every connection, greetings never lock out a player of this machine nor take a
/// logged-in place, a connection that never logs in is let go, and a damaged datagram costs its sender nothing but the
/// datagram.
/// </summary>
public sealed class ConnectionLimitTests
{
    /// <summary>
    /// Must equal the server's own share: a larger one would let the four extra peers stay, and a
    /// smaller one would hang up some that are expected to echo.
    /// </summary>
    private const int MostWaitingPerAddress = 128;
    private static readonly TimeSpan LoginLimit = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Bounds each blocking read, so a peer left without an answer cannot hang the test run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void OneAddressHoldsAtMostItsShare_AndAPlayerElsewhereStillGetsIn()
    {
        using var server = new RunningServer();
        // ToList runs the greetings at once and in order, which makes the last four the ones past
        // the share, and keeps later passes over the list from connecting again.
        var flood = Enumerable
            .Range(0, MostWaitingPerAddress + 4)
            .Select(_ => RawPeer.Greet(server.Address, Flooder))
            .ToList();
        try
        {
            var turnedAway = flood.Skip(MostWaitingPerAddress).ToList();
            Assert.All(
                turnedAway,
                peer => Assert.True(peer.IsHungUp(), "a connection past the address's share stayed")
            );
            // The peers within the share have not logged in, so an echo shows that a mere greeting
            // is enough to stay connected.
            Assert.All(flood.Take(MostWaitingPerAddress), peer => Assert.True(peer.Echoes()));
            server.WaitForLine(line => line.Contains("holds too many connections", StringComparison.Ordinal));

            using var player = RawPeer.Greet(server.Address, IPAddress.Loopback);
            Assert.True(player.LogsIn());
        }
        finally
        {
            flood.ForEach(peer => peer.Dispose());
        }
    }

    [Fact]
    public void GreetingsFromTheLoopbackAddressPastAnyShareLeaveItsPlayerFreeToLogIn()
    {
        using var server = new RunningServer();
        var flood = Enumerable
            .Range(0, MostWaitingPerAddress + 4)
            .Select(_ => RawPeer.Greet(server.Address, IPAddress.Loopback))
            .ToList();
        try
        {
            // The same number of greetings as in the test above, but from the player's own
            // address, and here not one may be turned away.
            Assert.All(flood, peer => Assert.True(peer.Echoes()));
            using var player = RawPeer.Greet(server.Address, IPAddress.Loopback);
            Assert.True(player.LogsIn());
        }
        finally
        {
            flood.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// When every place is taken, the oldest greeting gives way to a newcomer; once all are logged in, a greeting is
    /// turned away and no logged-in player loses a place.
    /// </summary>
    [Fact]
    public void TheOldestGreetingGivesWayWhenFull_AndALoggedInPlaceIsNeverTaken()
    {
        const int Places = 6;
        using var server = new RunningServer(places: Places);
        var greetings = Enumerable.Range(0, Places).Select(_ => RawPeer.Greet(server.Address, Flooder)).ToList();
        var players = new List<RawPeer>();
        try
        {
            // The six greetings fill the server, so this seventh connection can only enter by
            // pushing out the oldest.
            using var newcomer = RawPeer.Greet(server.Address, IPAddress.Loopback);
            Assert.True(greetings[0].IsHungUp());
            Assert.True(newcomer.LogsIn());
            players.Add(newcomer);
            // Starts at 1 because the newcomer already took the place of greetings[0]. Each round
            // pushes out the next oldest, and after it all six places are logged in.
            for (var seat = 1; seat < Places; seat++)
            {
                var player = RawPeer.Greet(server.Address, IPAddress.Loopback);
                Assert.True(greetings[seat].IsHungUp());
                Assert.True(player.LogsIn());
                players.Add(player);
            }

            // No mere greeting is left to give way, so this time the arrival itself is refused.
            using var late = RawPeer.Greet(server.Address, Flooder);
            Assert.True(late.IsHungUp());
            server.WaitForLine(line => line.Contains("too many connections", StringComparison.Ordinal));
            Assert.All(players, player => Assert.True(player.Echoes()));
        }
        finally
        {
            greetings.ForEach(peer => peer.Dispose());
            // The first player is the newcomer, which its own using declaration disposes.
            players.Skip(1).ToList().ForEach(peer => peer.Dispose());
        }
    }

    [Fact]
    public void AConnectionThatDoesNotLogInSoonIsSentAway()
    {
        var clock = new SteppedClock();
        using var server = new RunningServer(clock);
        using var idler = RawPeer.Greet(server.Address, IPAddress.Loopback);
        using var player = RawPeer.Greet(server.Address, IPAddress.Loopback);
        Assert.True(player.LogsIn());

        // One second past the limit, without any real waiting. Both peers greeted before this
        // step, so only the login tells them apart.
        clock.Advance(LoginLimit + TimeSpan.FromSeconds(1));

        Assert.Equal(MessageKind.Goodbye, idler.NextKind());
        Assert.True(player.Echoes());
    }

    [Fact]
    public void ADamagedDatagramWithALiveTokenIsDroppedAndTheConnectionPlaysOn()
    {
        using var server = new RunningServer();
        using var player = RawPeer.Greet(server.Address, IPAddress.Loopback);
        Assert.True(player.LogsIn());
        using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // The server hands the token out as hex text, while a datagram starts with its raw bytes.
        var token = Convert.FromHexString(player.Token);

        udp.SendTo([.. token, 0xC1, 0xFF, 0x00, 0x13], server.Address);
        // Unlike the datagram before it, this one carries a properly encoded message, of kind
        // Login.
        udp.SendTo([.. token, .. new WireMessage(MessageKind.Login, "zone").Encode()], server.Address);

        server.WaitForLine(line => line.Contains("Dropped a datagram", StringComparison.Ordinal));
        // Asked only after the log line has appeared, so the echo is known to follow a drop.
        Assert.True(player.Echoes());
    }

    /// <summary>A connection spoken to by hand, frame by frame.</summary>
    private sealed class RawPeer : IDisposable
    {
        private readonly Socket socket;

        private RawPeer(Socket socket, string token)
        {
            this.socket = socket;
            Token = token;
        }

        public string Token { get; }

        /// <summary>Connects from the given loopback address and says hello; the server's answer may be a hang-up.</summary>
        public static RawPeer Greet(IPEndPoint server, IPAddress from)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveTimeout = (int)Patience.TotalMilliseconds,
            };
            socket.Bind(new IPEndPoint(from, 0));
            socket.Connect(server);
            var peer = new RawPeer(socket, "");
            peer.Send(new(MessageKind.Hello, WireMessage.Version));
            // The server's hello carries the token in its name. Any other outcome returns the peer
            // with an empty token, still owning the socket, so the caller must dispose it either
            // way.
            return peer.Next() is { Kind: MessageKind.Hello } hello ? new(socket, hello.Name) : peer;
        }

        public bool LogsIn()
        {
            Send(new LoginRequest("player", "", "zone", new WireObject()).ToMessage());
            return Next()?.Kind == MessageKind.Login;
        }

        public bool Echoes()
        {
            Send(new(MessageKind.Echo));
            return Next()?.Kind == MessageKind.Echo;
        }

        public MessageKind? NextKind() => Next()?.Kind;

        /// <summary>
        /// A peer that never got its hello counts at once; any other waits for the next message,
        /// and one that arrives is used up.
        /// </summary>
        public bool IsHungUp() => Token == "" || Next() is null;

        public void Dispose() => socket.Dispose();

        private void Send(WireMessage message)
        {
            var body = message.Encode();
            var header = new byte[sizeof(int)];
            // The length counts the body alone. A body of 5 bytes goes out as 00 00 00 05 and then
            // the five bytes, 9 in all.
            BinaryPrimitives.WriteInt32BigEndian(header, body.Length);
            socket.Send([.. header, .. body]);
        }

        /// <summary>The next message, or null once the server has hung up.</summary>
        private WireMessage? Next()
        {
            try
            {
                var header = Read(sizeof(int));
                return header is null ? null
                    : Read(BinaryPrimitives.ReadInt32BigEndian(header)) is { } body ? WireMessage.Decode(body)
                    : null;
            }
            catch (SocketException)
            {
                return null;
            }
        }

        private byte[]? Read(int count)
        {
            var bytes = new byte[count];
            // TCP may deliver a frame in pieces, so reading goes on until the count is reached: 1
            // byte of a header first, then the other 3. Zero bytes mean that the other side
            // closed, and a partly read frame is given up.
            for (var read = 0; read < count; )
            {
                var got = socket.Receive(bytes, read, count - read, SocketFlags.None);
                if (got == 0)
                    return null;

                read += got;
            }

            return bytes;
        }
    }

    /// <summary>A clock that moves only when told to.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        /// <summary>
        /// Starts at zero and is changed through Interlocked, so that a step made by the test is
        /// seen whole by a server reading on another thread.
        /// </summary>
        private long ticks;

        /// <summary>
        /// Makes one timestamp unit equal one TimeSpan tick, so Advance can add span.Ticks
        /// unconverted: 6 seconds are 60,000,000.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Interlocked.Read(ref ticks);

        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
    }
}
