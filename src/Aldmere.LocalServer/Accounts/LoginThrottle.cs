using System.Net;

namespace Aldmere.LocalServer;

/// <summary>
/// Slows the guessing of passwords from one address. One check of an address runs at a time; a few wrong passwords
/// cost nothing, then each check waits twice as long as the one before, up to a limit that stays inside the wire's
/// sign-in deadline. A right password clears the address. Used on the message thread only.
/// </summary>
public sealed class LoginThrottle
{
    /// <summary>Wrong passwords that an address may give before its checks wait.</summary>
    public const int FreeFailures = 3;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(8);

    private readonly Dictionary<IPAddress, int> failures = [];
    private readonly HashSet<IPAddress> checking = [];

    /// <summary>Starts a check of the address, unless one is under way.</summary>
    public bool TryBegin(IPAddress address) => checking.Add(address);

    /// <summary>How long a check of the address waits before it runs.</summary>
    public TimeSpan WaitFor(IPAddress address)
    {
        var beyondFree = failures.GetValueOrDefault(address) - FreeFailures;
        if (beyondFree < 0)
            return TimeSpan.Zero;

        var doubled = FirstWait * Math.Pow(2, Math.Min(beyondFree, MostDoublings));
        return doubled < LongestWait ? doubled : LongestWait;
    }

    public void Failed(IPAddress address)
    {
        failures[address] = failures.GetValueOrDefault(address) + 1;
        checking.Remove(address);
    }

    public void Succeeded(IPAddress address)
    {
        failures.Remove(address);
        checking.Remove(address);
    }

    /// <summary>Enough doublings to pass the longest wait.</summary>
    private const int MostDoublings = 4;
}
