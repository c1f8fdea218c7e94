/*
 * Records one spawned raid monster by index, template and placement, copied from the spawn packet.
 */
namespace AldNet;

/// <summary>A raid monster that the server has spawned.</summary>
public sealed class CRaidSpawnObjectMobs : ClientRecord
{
    public long m_index;
    public int m_template_id;
    public Vector3 m_position;
    public Vector3 m_rotation;

    public CRaidSpawnObjectMobs() { }

    public CRaidSpawnObjectMobs(RaidSpawnObjectMobPacket packet)
    {
        m_index = packet.m_index;
        m_template_id = packet.m_template_id;
        // Position and rotation are built into vectors from pos_ary and rot_ary rather than
        // assigned directly.
        m_position = new Vector3(packet.pos_ary);
        m_rotation = new Vector3(packet.rot_ary);
    }
}
