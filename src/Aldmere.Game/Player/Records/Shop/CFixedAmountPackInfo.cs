/*
 * Tracks a daily-paying package. The packet supplies only its id and remaining time; the end time
 * and the daily reward fields keep their defaults.
 */
namespace AldNet;

/// <summary>A running package that pays out every day.</summary>
public sealed class CFixedAmountPackInfo : ClientRecord
{
    public long m_packageID;
    public double m_remainTimeSec;
    public string m_endTime = "";
    public string m_lastDailyRewardTime = "";
    public double m_dailyRewardRemainSec;

    public CFixedAmountPackInfo() { }

    public CFixedAmountPackInfo(FixedPackageInfoPacket packet)
    {
        m_packageID = packet.daily_package_id;
        m_remainTimeSec = packet.remain_time;
    }
}
