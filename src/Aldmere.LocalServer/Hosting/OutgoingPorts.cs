using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>The range of ports, both ends included, that the system hands out as the local ends of connections.</summary>
public readonly record struct OutgoingPorts(int Lowest, int Highest)
{
    /// <summary>Where Linux keeps the range, as its two ends apart.</summary>
    private const string RangeFile = "/proc/sys/net/ipv4/ip_local_port_range";

    /// <summary>The range that the other desktop systems use unless told otherwise.</summary>
    public static readonly OutgoingPorts Usual = new(49152, 65535);

    /// <summary>The system's range, where it tells it; the usual one elsewhere.</summary>
    public static OutgoingPorts Read()
    {
        try
        {
            return File.Exists(RangeFile) ? Parse(File.ReadAllText(RangeFile)) ?? Usual : Usual;
        }
        catch (IOException)
        {
            return Usual;
        }
        catch (UnauthorizedAccessException)
        {
            return Usual;
        }
    }

    /// <summary>The range of a text that holds its two ends, or null when it holds no such range.</summary>
    public static OutgoingPorts? Parse(string text)
    {
        var ends = text.Split((char[])[' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (ends.Length != 2)
            return null;

        if (!int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var lowest))
            return null;

        if (!int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out var highest))
            return null;

        return lowest <= highest ? new(lowest, highest) : null;
    }
}
