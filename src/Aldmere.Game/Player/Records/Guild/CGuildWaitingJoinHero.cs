/*
 * Copies an applicant's packet into a record, turning a null name into an empty string and the
 * remaining time into seconds.
 */
namespace AldNet;

/// <summary>Someone who has applied to the guild.</summary>
public sealed class CGuildWaitingJoinHero : ClientRecord
{
    public long m_accountIndex;
    public long m_heroIndex;
    public string m_name = "";
    public int m_templateID;
    public int m_job;
    public int m_jobLevel;
    public int m_level;
    public double m_remainSec;

    public CGuildWaitingJoinHero() { }

    /// <summary>
    /// The job and job level are not filled from this packet and stay 0.
    /// </summary>
    public CGuildWaitingJoinHero(GuildWaitingCharInfoPacket packet)
    {
        m_accountIndex = packet.UID;
        m_heroIndex = packet.CID;
        m_name = packet.Name ?? "";
        m_templateID = packet.ClassID;
        m_level = packet.Level;
        m_remainSec = packet.RemainSec.AsSeconds;
    }
}
