/*
 * Flat battle figures of one hero, mapped by the Packet base. The keys begin at 2, so a value sent
 * under key 1 is ignored.
 */
namespace Aldmere;

/// <summary>One hero's play in a war.</summary>
public sealed class GuildWarHeroPlayPacket : Packet
{
    [WireKey("2")]
    public int battle_field_index;

    [WireKey("3")]
    public int camp;

    [WireKey("4")]
    public int guild_index;

    [WireKey("5")]
    public int cid;

    [WireKey("6")]
    public string? hero_name;

    [WireKey("7")]
    public int position_name;

    [WireKey("8")]
    public int kill;

    [WireKey("9")]
    public int dead;

    [WireKey("10")]
    public int destruction;

    [WireKey("11")]
    public int play_time;

    [WireKey("12")]
    public int class_id;
}
