/*
 * Flat values mapped by the Packet base, covering both guild ids, the state and the target's title
 * data. Key 7 belongs to no member and is ignored when sent.
 */
namespace Aldmere;

/// <summary>A declared war.</summary>
public sealed class GuildWarDeclarationPacket : Packet
{
    [WireKey("1")]
    public int attacker_guild_id;

    [WireKey("2")]
    public int defender_guild_id;

    [WireKey("3")]
    public int state;

    [WireKey("4")]
    public int loot_count;

    [WireKey("5")]
    public int compensation_rate;

    [WireKey("6")]
    public long remain_time;

    [WireKey("8")]
    public int target_guild_emblem_id;

    [WireKey("9")]
    public string? target_guild_name;

    [WireKey("10")]
    public int target_guild_Level;
}
