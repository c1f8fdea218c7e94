namespace Aldmere;

/// <summary>One active guild skill.</summary>
public sealed class GuildSkillInfoPacket : Packet
{
    [WireKey("1")]
    public int SkillGroupID;

    [WireKey("2")]
    public int SkillActiveID;
}
