using System.Security.Cryptography;

namespace Aldmere.Wire;

/// <summary>The 32 hexadecimal digits that name one connection, and the datagrams that start with them.</summary>
internal static class SessionTokens
{
    public const int LargestDatagram = 1400;

    private const int Bytes = 16;

    public static string Create() => RandomNumberGenerator.GetHexString(Bytes * 2, lowercase: true);

    public static bool IsValid(string token) => token.Length == Bytes * 2 && token.All(char.IsAsciiHexDigitLower);

    public static byte[] Datagram(string token, WireMessage message) =>
        [.. Convert.FromHexString(token), .. message.Body];

    public static string? TokenOf(ReadOnlySpan<byte> datagram) =>
        datagram.Length < Bytes ? null : Convert.ToHexStringLower(datagram[..Bytes]);

    public static WireMessage MessageOf(ReadOnlyMemory<byte> datagram) =>
        WireMessage.Decode(datagram[Bytes..]) is { Kind: MessageKind.Extension } message
            ? message
            : throw new InvalidDataException("A datagram may only carry a command.");
}
