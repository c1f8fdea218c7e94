/*
 * Gives a monster's index, template and placement; both placement arrays are null when not sent.
 */
namespace Aldmere;

/// <summary>A monster the raid spawns.</summary>
public sealed class RaidSpawnObjectMobPacket : Packet
{
    [WireKey("1")]
    public int m_index;

    [WireKey("2")]
    public int m_template_id;

    [WireKey("3")]
    public float[]? pos_ary;

    [WireKey("4")]
    public float[]? rot_ary;
}
