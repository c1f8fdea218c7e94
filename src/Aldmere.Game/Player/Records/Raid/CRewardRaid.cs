/*
 * Holds the outcome of a finished raid. The packet constructor copies the result, kills, time and
 * room, while experience, gold, zem, the reward list and the log text are left at their defaults.
 */
namespace AldNet;

/// <summary>A finished raid.</summary>
public sealed class CRewardRaid : ClientRecord
{
    public int m_bClear;
    public int m_raid_id;
    public int m_star_result;
    public int m_reward_Exp;
    public int m_reward_Gold;
    public int m_reward_Zem;

    /// <summary>
    /// Marked Kept, so RecordFields.Reset leaves the list in place.
    /// </summary>
    [Kept]
    public CRewardList? m_reward_list;
    public int m_play_Gold;
    public int m_MobKill;
    public int m_BossMobKill;
    public int m_playTime;
    public int m_difficulty;
    public int m_room_id;
    public string m_hero_log_text = "";

    public CRewardRaid() { }

    public CRewardRaid(RewardRaidPacket packet)
    {
        m_bClear = packet.m_bClear;
        m_raid_id = packet.m_raid_id;
        m_star_result = packet.m_star_result;
        m_MobKill = packet.m_MobKill;
        m_BossMobKill = packet.m_BossMobKill;
        m_playTime = packet.m_playTime;
        m_difficulty = packet.m_difficulty;
        m_room_id = packet.m_room_id;
    }
}
