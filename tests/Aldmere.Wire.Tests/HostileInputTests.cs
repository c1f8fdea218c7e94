/*
 * Runs each named attack against both ends: raw bytes from a plain socket to a real server, then
 * the same bytes from a socket playing the server to a real client. Send turns the name into bytes
 * through Header and Frame, which put a four-byte length before the body. Both tests then wait for
 * the close, match the logged reason and measure what was allocated meanwhile. A name added to
 * Attacks needs its own case in Send, since an unknown name sends nothing and the wait runs out.
 * The last test covers a connection that cannot even start.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Aldmere.Wire.Tests;

/// <summary>
/// Damaged, endless and malicious bytes sent to either end close that one connection with a logged reason, and take
/// no more memory than what actually arrived.
/// </summary>
public sealed class HostileInputTests
{
    /// <summary>Far less than any of the lengths that the hostile frames claim.</summary>
    private const long MostAllocatedBytes = 2 * 1024 * 1024;

    private const int NoiseSeed = 7;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Pairs a name that Send understands with a fragment that the log must contain, so rewording a
    /// logged reason breaks these rows.
    /// </summary>
    public static TheoryData<string, string> Attacks =>
        new()
        {
            { "oversized", "bytes is not allowed" },
            { "negative", "bytes is not allowed" },
            { "truncated", "cut short" },
            { "random", "malformed" },
            { "nested", "nested too deeply" },
        };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void TheServerClosesTheOffenderAndServesTheOthers(string attack, string reason)
    {
        using var server = new RunningServer();
        using var player = new WireClient();
        player.Connect(IPAddress.Loopback.ToString(), server.Address.Port);
        player.Settle();
        player.Send(new LoginRequest("player", "", "zone", new WireObject()));
        player.Settle();

        using var offender = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        offender.Connect(server.Address);
        // The counter covers the whole process and never falls when memory is collected, so even a
        // briefly held buffer counts. It is read after connecting, to leave the set-up out.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Send(offender, attack);

        // The offender's local end point is the address the server sees, so the player's own
        // closing could not match.
        var closed = server.WaitForLine(line =>
            line.Contains($"Closed {offender.LocalEndPoint}", StringComparison.Ordinal)
        );
        Assert.Contains(reason, closed, StringComparison.Ordinal);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, MostAllocatedBytes);
        // Zero means an orderly close with nothing left to read; unread bytes would give a
        // positive count and a reset would throw.
        Assert.Equal(0, offender.Receive(new byte[16]));

        var echoes = new List<string>();
        player.ExtensionResponse += (command, _) => echoes.Add(command);
        // RunningServer sends each command back under its own name, so a single "42" shows that
        // the player is still served.
        player.Send("42", new WireObject());
        player.Settle();
        player.ProcessEvents();
        Assert.Equal(["42"], echoes);
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void TheClientEndsItsConnectionWithAReason(string attack, string reason)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var lines = new List<string>();
        var ended = "";
        using var client = new WireClient { Log = lines.Add };
        // Success leaves the text as it was, so it becomes non-empty only through a refusal or a
        // loss.
        client.Connection += success => ended = success ? ended : "refused";
        client.ConnectionLost += lost => ended = lost;
        client.Connect(IPAddress.Loopback.ToString(), ((IPEndPoint)listener.LocalEndpoint).Port);
        using var server = listener.AcceptSocket();
        // The greeting comes first so that the attack meets an established connection, not one
        // still opening.
        Frame(
            server,
            new WireMessage(MessageKind.Hello, RandomNumberGenerator.GetHexString(32, lowercase: true)).Encode()
        );
        Assert.True(SpinWait.SpinUntil(() => Poll(client) && client.IsConnected, Patience));

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Send(server, attack);

        Assert.True(SpinWait.SpinUntil(() => Poll(client) && ended != "", Patience));
        Assert.Equal(ClientDisconnectionReason.UNKNOWN, ended);
        Assert.Contains(lines, line => line.Contains(reason, StringComparison.Ordinal));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, MostAllocatedBytes);
    }

    [Fact]
    public void AnAttemptThatCannotStartFailsWithoutAFaultLeftBehind()
    {
        var unobserved = new List<Exception>();
        void Note(object? sender, UnobservedTaskExceptionEventArgs failure) => unobserved.Add(failure.Exception);
        TaskScheduler.UnobservedTaskException += Note;
        try
        {
            var outcomes = new List<bool>();
            using (var dropped = new WireClient())
                dropped.Connect("", 1);

            using var client = new WireClient();
            client.Connection += outcomes.Add;
            client.Connect("", 1);
            Assert.True(SpinWait.SpinUntil(() => Poll(client) && outcomes.Count > 0, Patience));

            // The event is raised when a faulted task that nobody observed is finalized, so
            // without a forced collection the list could be empty merely because no finalizer had
            // run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.Equal([false], outcomes);
            Assert.Empty(unobserved);
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler during later
            // tests.
            TaskScheduler.UnobservedTaskException -= Note;
        }
    }

    /// <summary>
    /// Returns true so that it can stand before &amp;&amp; in a spin condition, handling events on
    /// the test's thread at each turn.
    /// </summary>
    private static bool Poll(WireClient client)
    {
        client.ProcessEvents();
        return true;
    }

    private static void Send(Socket socket, string attack)
    {
        switch (attack)
        {
            case "oversized":
                Header(socket, int.MaxValue);
                break;
            case "negative":
                Header(socket, -5);
                break;
            case "truncated":
                // Claims 100,000 bytes and gives 10. Shutting down only the sending side tells the
                // receiver that no more will come, while this socket can still read the other
                // end's close.
                Header(socket, 100_000);
                socket.Send(RandomNumberGenerator.GetBytes(10));
                socket.Shutdown(SocketShutdown.Send);
                break;
            case "random":
                // A fixed seed: some noise happens to read as another damage, such as a string cut short.
                var noise = new byte[300];
                new Random(NoiseSeed).NextBytes(noise);
                Frame(socket, noise);
                break;
            case "nested":
                // Starts from an empty object and wraps it 200 times under "1", giving 201
                // objects, one inside another.
                var deep = Enumerable.Range(0, 200).Aggregate(new WireObject(), (inner, _) => new() { ["1"] = inner });
                Frame(socket, new WireMessage(MessageKind.Extension, "1", deep).Encode());
                break;
        }
    }

    /// <summary>
    /// Writes the length with its highest byte first and does not check it against any body:
    /// 100,000 goes out as 00 01 86 A0, and -5 as FF FF FF FB.
    /// </summary>
    private static void Header(Socket socket, int length)
    {
        var header = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(header, length);
        socket.Send(header);
    }

    private static void Frame(Socket socket, byte[] body)
    {
        Header(socket, body.Length);
        socket.Send(body);
    }
}
