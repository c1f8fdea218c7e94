namespace AldNet.GuildWar;

/// <summary>A hero moved back to a starting point.</summary>
public sealed class ResetPosition : ClientRecord
{
    public long hero_index;
    public Vector3 position;

    public ResetPosition() { }

    public ResetPosition(GuildWarResetPositionPacket packet)
    {
        hero_index = packet.cid;
        position = packet.pos;
    }
}
