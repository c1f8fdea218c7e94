/*
 * Binds the address, port and keys of a game server; one key is a letter, "c", not a number.
 */
namespace Aldmere;

/// <summary>The game server to connect to.</summary>
public sealed class GameServerPacket : Packet
{
    [WireKey("1")]
    public string? connectIP;

    [WireKey("2")]
    public int connectPort;

    [WireKey("3")]
    public int updateKey;

    [WireKey("4")]
    public int severKey;

    [WireKey("5")]
    public int zoneIndex;

    [WireKey("c")]
    public string tossResourceUrl = "";
}
