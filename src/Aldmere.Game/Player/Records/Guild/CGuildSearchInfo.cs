namespace AldNet;

/// <summary>A guild that was found or suggested, and where the player stands with it.</summary>
public sealed class CGuildSearchInfo : ClientRecord
{
    public GuildInteractStatusType m_status;
    public CGuildInfo m_guildInfo = new();
    public double m_statusRemainTime;

    public CGuildSearchInfo() { }

    public CGuildSearchInfo(SuggestingGuildInfoPacket packet)
    {
        m_guildInfo = new CGuildInfo(packet);
    }

    public CGuildSearchInfo(GuildSearchInfoPacket packet)
    {
        m_guildInfo = new CGuildInfo(packet);
        m_status = packet.Status;
        m_statusRemainTime = packet.StatusRemainTime;
    }
}

/// <summary>A guild that the player has applied to.</summary>
public sealed class CGuildRequestJoinInfo : ClientRecord
{
    public CGuildInfo m_guildInfo = new();

    public CGuildRequestJoinInfo() { }

    public CGuildRequestJoinInfo(GuildJoinInfoPacket packet, GuildCharInfoPacket[]? members)
    {
        m_guildInfo = new CGuildInfo(packet, members);
    }

    public CGuildRequestJoinInfo(GuildJoinStatusPacket packet)
    {
        m_guildInfo = new CGuildInfo(packet);
    }
}
