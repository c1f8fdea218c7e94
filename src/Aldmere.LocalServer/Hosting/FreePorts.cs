using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Aldmere.LocalServer;

/// <summary>
/// Where a server that is given no port draws its pair: outside the range that the system hands out as the local ends
/// of outgoing connections, which it reads where the system tells it. A port that the system picks lies in that range,
/// and the one after it is as likely to be the end of some program's connection on a busy machine; a pair drawn here
/// is taken only by another server, which the start sees, and draws again. Servers that another program starts again
/// on their own ports, as the journeys do, draw from a part of their own, where no server given no port draws, so that
/// none takes their ports while they are down. Every pair starts on an even port, so that no two pairs share a port:
/// a pair drawn while another is down can be that pair, which a claim on it keeps apart, but never the half of it.
/// </summary>
public static class FreePorts
{
    private static readonly PortParts Parts = PortParts.Place(OutgoingPorts.Read());

    /// <summary>The first port of the part where servers given no port draw.</summary>
    public static int Lowest => Parts.Lowest;

    /// <summary>The first port of the part kept for servers started again on their ports.</summary>
    public static int KeptLowest => Parts.KeptLowest;

    /// <summary>The first port above both parts.</summary>
    public static int Highest => Parts.Highest;

    /// <summary>
    /// A pair below the kept part. The draw is not seeded: servers started at once with one seed must not draw the
    /// same pair.
    /// </summary>
    public static int Draw() => DrawPair(Lowest, KeptLowest);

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

    /// <summary>A pair of the kept part.</summary>
    public static int DrawKept() => DrawPair(KeptLowest, Highest);

    /// <summary>The even first port of a pair that lies whole from the first port given up to the second.</summary>
    private static int DrawPair(int lowest, int above) =>
        lowest + (2 * RandomNumberGenerator.GetInt32(0, (above - lowest) / 2));

    /// <summary>
    /// Whether nothing holds the pair on loopback now: the server binds the port for its stream and its datagrams,
    /// and the next for HTTP.
    /// </summary>
    public static bool IsUnused(int port)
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
