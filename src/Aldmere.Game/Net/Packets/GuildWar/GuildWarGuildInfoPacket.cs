/*
 * Flat guild and master data with a nested tree record, mapped by the Packet base.
 */
namespace Aldmere;

/// <summary>A guild as shown before a declaration.</summary>
public sealed class GuildWarGuildInfoPacket : Packet
{
    [WireKey("1")]
    public int guild_id;

    [WireKey("2")]
    public string? guild_name;

    [WireKey("3")]
    public int guild_level;

    [WireKey("4")]
    public int emblem_id;

    [WireKey("5")]
    public int guild_master_cid;

    [WireKey("6")]
    public string? guild_master_name;

    [WireKey("7")]
    public int guild_master_level;

    [WireKey("8")]
    public int max_member_count;

    [WireKey("9")]
    public int current_member_count;

    /// <summary>
    /// Reading throws without this key, so the tree is present after a successful read.
    /// </summary>
    [WireKey("10", Required = true)]
    public GuildWarTreePacket tree_packet = new();
}
