/*
 * Reports a raid's outcome, stars, kills and time as ints. The clear flag is an int too, not a
 * bool as in most packets.
 */
namespace Aldmere;

/// <summary>The result of a raid.</summary>
public sealed class RewardRaidPacket : Packet
{
    [WireKey("1")]
    public int m_bClear;

    [WireKey("2")]
    public int m_raid_id;

    [WireKey("3")]
    public int m_star_result;

    [WireKey("4")]
    public int m_MobKill;

    [WireKey("5")]
    public int m_BossMobKill;

    [WireKey("6")]
    public int m_playTime;

    [WireKey("7")]
    public int m_difficulty;

    [WireKey("8")]
    public int m_room_id;
}
