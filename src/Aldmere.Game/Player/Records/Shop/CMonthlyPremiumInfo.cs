/*
 * Tracks a monthly premium package with its free card and free challenge counts. The packet fills
 * the id, remaining time and counts, while the three time strings stay empty.
 */
namespace AldNet;

/// <summary>A running monthly premium package.</summary>
public sealed class CMonthlyPremiumInfo : ClientRecord
{
    public long m_premiumID;
    public string m_endTime = "";
    public double m_remainTimeSec;
    public bool m_isDailyReward;
    public string m_lastDailyRewardTime = "";
    public int m_freecardGetCount;
    public string m_freecardGetTime = "";
    public int m_freechallengeCount;
    public string m_freechallengeTime = "";

    public CMonthlyPremiumInfo() { }

    public CMonthlyPremiumInfo(PremiumPackageInfoPacket packet)
    {
        m_premiumID = packet.premium_id;
        m_remainTimeSec = packet.remain_time;
        m_freecardGetCount = packet.freecard_get_count;
        m_freechallengeCount = packet.free_challenge_count;
        // Only the value 1 counts as true; 0 or any other number gives false.
        m_isDailyReward = packet.is_daily_reward == 1;
    }
}
