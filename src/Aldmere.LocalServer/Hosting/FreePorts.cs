using System.Security.Cryptography;

namespace Aldmere.LocalServer;

/// <summary>
/// Where a server that is given no port draws its pair: below the range that the system hands out as the local ends
/// of outgoing connections (from 32768 up). A port that the system picks lies in that range, and the one after it is
/// as likely to be the end of some program's connection on a busy machine; a pair drawn here is taken only by another
/// server, which the start sees, and draws again.
/// </summary>
public static class FreePorts
{
    public const int Lowest = 20000;

    /// <summary>The first port above the range; the pair's second port is at most one below it.</summary>
    public const int Highest = 32000;

    /// <summary>
    /// A port whose next one is also in the range. The draw is not seeded: servers started at once with one seed must
    /// not draw the same pair.
    /// </summary>
    public static int Draw() => RandomNumberGenerator.GetInt32(Lowest, Highest - 1);
}
