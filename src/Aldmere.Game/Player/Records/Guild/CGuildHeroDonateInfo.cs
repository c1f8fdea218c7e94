/*
 * Keeps the player's donation counts and remaining times, and wraps the member record they belong
 * to. One GuildCharInfoToMePacket fills both: CHeroDonateStateInfo builds a CGuildHeroInfo from
 * it, which in turn builds the CGuildHeroDonateInfo.
 */
namespace AldNet;

/// <summary>How often the player has donated this week and in each of the three daily ways.</summary>
public sealed class CGuildHeroDonateInfo : ClientRecord
{
    public int m_weekDonateCount;
    public double m_weekDonateRemainSec;
    public int m_dayDonateCount_1;
    public double m_dayDonateRemainSec_1;
    public int m_dayDonateCount_2;
    public double m_dayDonateRemainSec_2;
    public int m_dayDonateCount_3;
    public double m_dayDonateRemainSec_3;

    public CGuildHeroDonateInfo() { }

    public CGuildHeroDonateInfo(GuildCharInfoToMePacket packet)
    {
        m_weekDonateCount = packet.GuildWeekDonateCount;
        // The week's time already comes in seconds, while the three daily times are converted with
        // AsSeconds.
        m_weekDonateRemainSec = packet.WeekDonateRemainSec;
        m_dayDonateCount_1 = packet.GuildDailyFirstDonateCount;
        m_dayDonateRemainSec_1 = packet.GuildDailyFirstDonateTime.AsSeconds;
        m_dayDonateCount_2 = packet.GuildDailySecondDonateCount;
        m_dayDonateRemainSec_2 = packet.GuildDailySecondDonateTime.AsSeconds;
        m_dayDonateCount_3 = packet.GuildDailyThirdDonateCount;
        m_dayDonateRemainSec_3 = packet.GuildDailyThirdDonateTime.AsSeconds;
    }
}

/// <summary>The player's own member record, with its donation limits.</summary>
public sealed class CHeroDonateStateInfo : ClientRecord
{
    /// <summary>
    /// Starts as an empty member record, so its fields can be read before a packet has come.
    /// </summary>
    public CGuildHeroInfo m_memberInfo = new();

    public CHeroDonateStateInfo() { }

    public CHeroDonateStateInfo(GuildCharInfoToMePacket packet)
    {
        // The donation limits are then found in m_memberInfo.m_weekDonateInfo.
        m_memberInfo = new CGuildHeroInfo(packet);
    }
}
