/*
 * Describes one object to gather: its template, its placement, the hero at work on it and its
 * expiry, copied from a packet.
 */
namespace AldNet.CDungeon;

/// <summary>Something to gather.</summary>
public sealed class ObjectCreated : ClientRecord
{
    public long index;
    public int tidx;
    public Vector3 position;
    public Vector3 rotation;

    /// <summary>Who is gathering it.</summary>
    public long hero_index;
    /// <summary>
    /// Taken over as the packet gives it, with no conversion.
    /// </summary>
    public uint expire_time;

    public ObjectCreated() { }

    public ObjectCreated(ObjectInfoPacket packet)
    {
        index = packet.index;
        tidx = packet.tidx;
        position = packet.pos;
        rotation = packet.rot;
        hero_index = packet.hero_index;
        expire_time = packet.expire_time;
    }
}
