using System.Net.Sockets;

namespace Aldmere.LocalServer;

/// <summary>The start found each port that it tried, or the one after it for HTTP, taken by another program.</summary>
public sealed class PortsTakenException(IReadOnlyList<int> ports, Exception taken)
    : Exception($"Ports taken: {string.Join(", ", ports)}.", taken)
{
    /// <summary>The ports of messages that the start tried, in turn; HTTP wanted the next of each.</summary>
    public IReadOnlyList<int> Ports { get; } = ports;

    /// <summary>Whether binding failed because another program holds the address.</summary>
    public static bool IsTaken(Exception error) =>
        error is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
        || error.InnerException is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
        || (
            error is IOException && error.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase)
        );
}
