/*
 * Copies a battlefield object's packet into a record, keeping its own id (index) apart from its
 * template's id.
 */
namespace AldNet.GuildWar;

/// <summary>A tower or other object on a battlefield.</summary>
public sealed class ObjectCreated : ClientRecord
{
    public long index;
    public int template_index;
    public Vector3 position;
    public Vector3 rotation;
    public int hp;

    public ObjectCreated() { }

    public ObjectCreated(GuildWarObjectInfoPacket packet)
    {
        index = packet.index;
        template_index = packet.tidx;
        position = packet.pos;
        rotation = packet.rot;
        hp = packet.hp;
    }
}
