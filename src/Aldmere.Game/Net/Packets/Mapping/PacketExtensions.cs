using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Small helpers for code that writes or consumes packet records.</summary>
public static class PacketExtensions
{
    public static WireArray ToWire(this IEnumerable<Packet> packets) =>
        WireArray.Of(packets.Select(packet => packet.ToWire()));

    /// <summary>A part of a reply, or a row that it names, without which the reply cannot be used.</summary>
    public static T Required<T>(this T? value, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : class => value ?? throw new InvalidDataException($"The reply cannot be used: {name} is missing.");
}
