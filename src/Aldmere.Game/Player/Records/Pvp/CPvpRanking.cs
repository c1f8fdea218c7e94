/*
 * Holds one row of the PvP ranking. The packet constructor fills identity, level, score and rank;
 * job, guild, streak, percentage and grade keep their defaults.
 */
namespace AldNet;

/// <summary>One row of the PvP ranking.</summary>
public sealed class CPvpRanking : ClientRecord
{
    public long m_heroIndex;
    public int m_job;
    public int m_jobLevel;
    public string m_name = "";
    public int m_level;
    public int m_win;
    public int m_lose;
    public int m_win_straight;
    public string m_guild_name = "";
    public string m_guild_grade = "";
    public int m_pvp_point;
    public int m_rank;
    public float m_rank_percent;
    public int m_templateID;
    public int m_pvp_grade;

    public CPvpRanking() { }

    public CPvpRanking(PvpRankingPacket packet)
    {
        m_heroIndex = packet.cid;
        m_name = packet.char_name ?? "";
        m_level = packet.level;
        m_win = packet.win_count;
        m_lose = packet.lose_count;
        // The score is a long and is held within int range, so 3,000,000,000 becomes 2,147,483,647
        // instead of wrapping to a negative number.
        m_pvp_point = packet.lscore.ClampedToInt;
        m_rank = packet.ranking;
        m_templateID = packet.class_id;
    }
}
