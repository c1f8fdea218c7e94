namespace Aldmere.LocalServer;

/// <summary>
/// The two parts of the ports where servers draw their pairs: from <see cref="Lowest"/> the part of servers given no
/// port, from <see cref="KeptLowest"/> the part kept for servers started again on their ports, up to below
/// <see cref="Highest"/>. Each part starts on an even port and holds a whole number of pairs.
/// </summary>
public readonly record struct PortParts(int Lowest, int KeptLowest, int Highest)
{
    /// <summary>Where the parts lie when the system's outgoing ports leave them alone, as they do on most systems.</summary>
    public static readonly PortParts Usual = new(20000, 26000, 32000);

    /// <summary>Below it the ports are the system's own services'.</summary>
    private const int FirstOpenPort = 1024;

    private const int PortsEnd = 65536;

    /// <summary>The fewest ports that make two parts worth moving to; a narrower gap leaves the usual ones.</summary>
    private const int FewestPorts = 400;

    /// <summary>A pair in each part.</summary>
    private const int Step = 4;

    /// <summary>
    /// The usual parts, or, where the outgoing ports reach into them, parts as wide as the usual ones allow in the
    /// wider gap beside the outgoing ports: just below them, or just above. A system whose outgoing ports leave no such
    /// gap keeps the usual parts, where nothing better is to be had.
    /// </summary>
    public static PortParts Place(OutgoingPorts outgoing)
    {
        if (outgoing.Highest < Usual.Lowest || outgoing.Lowest >= Usual.Highest)
            return Usual;

        var below = outgoing.Lowest - FirstOpenPort;
        var above = PortsEnd - outgoing.Highest - 1;
        var gap = Math.Max(below, above);
        if (gap < FewestPorts)
            return Usual;

        // One port of the gap is spared for rounding its end to an even one.
        var span = Math.Min(Usual.Highest - Usual.Lowest, gap - 1) / Step * Step;
        var first = below >= above ? RoundedDown(outgoing.Lowest) - span : RoundedUp(outgoing.Highest + 1);
        return new(first, first + (span / 2), first + span);
    }

    private static int RoundedDown(int port) => port / 2 * 2;

    private static int RoundedUp(int port) => RoundedDown(port + 1);
}
