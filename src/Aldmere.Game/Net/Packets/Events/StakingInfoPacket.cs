/*
 * Supplies StakingInfo.Set with a slot id and the milliseconds left.
 */
namespace Aldmere;

/// <summary>One staking slot.</summary>
public sealed class StakingInfoPacket : Packet
{
    [WireKey("1")]
    public int tab_id;

    [WireKey("2")]
    public long remain_time;
}
