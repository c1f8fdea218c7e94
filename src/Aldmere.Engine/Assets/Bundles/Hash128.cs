using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Aldmere.Engine;

/// <summary>Identifies one version of a bundle by its content. All zeroes mean that no hash is known.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    public bool IsValid => Value != UInt128.Zero;

    public static Hash128 Of(ReadOnlySpan<byte> bytes) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(bytes)));

    /// <summary>Reads the hexadecimal form; any other text gives the all-zero hash.</summary>
    public static Hash128 Parse(string? text) =>
        UInt128.TryParse(text, NumberStyles.HexNumber, null, out var value) ? new(value) : default;

    public override string ToString() => Value.ToString("x32");
}
