namespace Aldmere.Tests;

/// <summary>Carries packet records the way a message does.</summary>
internal static class Transit
{
    /// <summary>What the client reads when the server sends these values.</summary>
    public static T Read<T>(WireObject values)
        where T : Packet, new() => new Response(WireCodec.FromBinary(values.ToBinary())).GetPacket<T>();

    public static T Sent<T>(this T packet)
        where T : Packet, new() => Read<T>(packet.ToWire());
}
