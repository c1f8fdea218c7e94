/*
 * Flat outcome values mapped by the Packet base. The gold amounts are 64-bit and the prismstone
 * amounts 32-bit, so they travel as different wire types.
 */
namespace Aldmere;

/// <summary>The outcome of the last war.</summary>
public sealed class GuildWarResultSimplePacket : Packet
{
    [WireKey("1")]
    public int win_camp;

    [WireKey("2")]
    public int attack_camp_index;

    [WireKey("3")]
    public int defensive_camp_index;

    [WireKey("4")]
    public int ac_reward_prismstone;

    [WireKey("5")]
    public long ac_reparation_gold;

    [WireKey("6")]
    public long dc_reward_gold;

    [WireKey("7")]
    public int dc_reparation_prismstone;

    [WireKey("8")]
    public long decl_dt;
}
