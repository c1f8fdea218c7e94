namespace AldNet.GuildWar;

/// <summary>The war that the player's guild is in. A war between other guilds leaves it empty.</summary>
public sealed class DeclarationInfo : ClientRecord
{
    public Camp camp;

    /// <summary>The other guild.</summary>
    public long target_index;
    public string start_time = "1970-01-01 00:00:00";
    public long remain_millSecs;

    public DeclarationInfo() { }

    public DeclarationInfo(GuildWarDeclarationPacket packet)
    {
        if (VData.Instance.UserData.GetActor().ShortGuildInfo is not { m_guildID: > 0 } guild)
            return;

        if (guild.m_guildID == packet.attacker_guild_id)
            (camp, target_index) = (Camp.ATTACK, packet.defender_guild_id);
        else if (guild.m_guildID == packet.defender_guild_id)
            (camp, target_index) = (Camp.DEFENSIVE, packet.attacker_guild_id);
        else
            return;

        remain_millSecs = packet.remain_time.ClampedToInt;
    }
}

/// <summary>A guild's side in a war.</summary>
public enum Camp
{
    NONE = 0,
    ATTACK = 1,
    DEFENSIVE = 2,
}
