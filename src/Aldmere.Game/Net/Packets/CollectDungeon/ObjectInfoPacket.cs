/*
 * Places one object on the map by position and rotation.
 */
namespace Aldmere;

/// <summary>One object on the collection dungeon's map.</summary>
public sealed class ObjectInfoPacket : Packet
{
    [WireKey("1")]
    public int index;

    [WireKey("2")]
    public int tidx;

    [WireKey("3", Required = true)]
    public Vector3 pos;

    [WireKey("4", Required = true)]
    public Vector3 rot;

    [WireKey("5")]
    public int hero_index;

    /// <summary>
    /// Held as uint but sent as a long, which covers the full uint range.
    /// </summary>
    [WireKey("6", SentAs.Long)]
    public uint expire_time;
}
