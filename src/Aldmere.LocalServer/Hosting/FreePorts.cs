using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Aldmere.LocalServer;

/// <summary>
/// Where a server that is given no port draws its pair: below the range that the system hands out as the local ends
/// of outgoing connections (from 32768 up). A port that the system picks lies in that range, and the one after it is
/// as likely to be the end of some program's connection on a busy machine; a pair drawn here is taken only by another
/// server, which the start sees, and draws again. Servers that another program starts again on their own ports, as
/// the journeys do, draw from a part of their own, where no server given no port draws, so that none takes their
/// ports while they are down.
/// </summary>
public static class FreePorts
{
    public const int Lowest = 20000;

    /// <summary>The first port of the part kept for servers started again on their ports.</summary>
    public const int KeptLowest = 26000;

    /// <summary>The first port above both parts.</summary>
    public const int Highest = 32000;

    /// <summary>
    /// A port whose next one is also below the kept part. The draw is not seeded: servers started at once with one
    /// seed must not draw the same pair.
    /// </summary>
    public static int Draw() => RandomNumberGenerator.GetInt32(Lowest, KeptLowest - 1);

    /// <summary>
    /// A drawn pair that nothing holds on loopback now, for a parent that must know its server's ports before the
    /// server listens; null when none of a few draws is free.
    /// </summary>
    public static int? DrawUnused()
    {
        const int Draws = 20;
        for (var draw = 0; draw < Draws; draw++)
        {
            var port = Draw();
            if (IsUnused(port))
                return port;
        }

        return null;
    }

    /// <summary>A port of the kept part whose next one is also in it.</summary>
    public static int DrawKept() => RandomNumberGenerator.GetInt32(KeptLowest, Highest - 1);

    // The server binds the port for its stream and its datagrams, and the next for HTTP.
    private static bool IsUnused(int port)
    {
        try
        {
            using var stream = new Socket(SocketType.Stream, ProtocolType.Tcp);
            stream.Bind(new IPEndPoint(IPAddress.Loopback, port));
            using var datagrams = new Socket(SocketType.Dgram, ProtocolType.Udp);
            datagrams.Bind(new IPEndPoint(IPAddress.Loopback, port));
            using var web = new Socket(SocketType.Stream, ProtocolType.Tcp);
            web.Bind(new IPEndPoint(IPAddress.Loopback, port + 1));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
