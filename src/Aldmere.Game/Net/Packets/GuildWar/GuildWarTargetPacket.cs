namespace Aldmere;

/// <summary>A guild that can be attacked.</summary>
public sealed class GuildWarTargetPacket : Packet
{
    [WireKey("1")]
    public int guild_id;

    [WireKey("2")]
    public int total_prism;
}
