using System.Net;
using System.Net.Sockets;

// In the game's own namespace this class would hide the framework's from the server and the tools.
namespace Aldmere.NameLookup;

/// <summary>Resolves host names to address texts.</summary>
public static class IPAddress
{
    /// <summary>Whose address is asked for.</summary>
    public enum IPTYPE
    {
        LOCAL_IP,
        PUBLIC_IP,
    }

    /// <summary>The kind of address that is asked for.</summary>
    public enum ADDRESSFAM
    {
        IPv4,
        IPv6,
    }

    /// <summary>The host's last address; empty when it has none, and null without a name.</summary>
    public static string? get(string? hostName) =>
        LastAddress(hostName, AddressFamily.InterNetwork, AddressFamily.InterNetworkV6);

    /// <summary>The last address of one family, of the named host or of this device.</summary>
    public static string? get(string? hostName, IPTYPE ipType, ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !OSSupportsIPv6())
            return null;

        var family = Addfam == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        return LastAddress(ipType == IPTYPE.LOCAL_IP ? Dns.GetHostName() : hostName, family);
    }

    public static bool OSSupportsIPv6() => Socket.OSSupportsIPv6;

    private static string? LastAddress(string? hostName, params AddressFamily[] families)
    {
        if (string.IsNullOrEmpty(hostName))
            return null;

        return Dns.GetHostAddresses(hostName)
                .LastOrDefault(address => families.Contains(address.AddressFamily))
                ?.ToString()
            ?? "";
    }
}
