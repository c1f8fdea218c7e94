/*
 * Places one object by index, position and rotation.
 */
namespace Aldmere;

/// <summary>One object of a battlefield.</summary>
public sealed class GuildWarObjectInfoPacket : Packet
{
    [WireKey("1")]
    public int index;

    [WireKey("2")]
    public int tidx;

    /// <summary>
    /// Travels as a float array that needs at least three numbers.
    /// </summary>
    [WireKey("3", Required = true)]
    public Vector3 pos;

    [WireKey("4", Required = true)]
    public Vector3 rot;

    [WireKey("5")]
    public int hp;
}
