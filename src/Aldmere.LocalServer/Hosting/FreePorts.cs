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

    /// <summary>A port of the kept part whose next one is also in it.</summary>
    public static int DrawKept() => RandomNumberGenerator.GetInt32(KeptLowest, Highest - 1);
}
