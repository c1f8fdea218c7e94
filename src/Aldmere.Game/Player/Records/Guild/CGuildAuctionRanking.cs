/*
 * Keeps one guild's place in the emblem auction ranking with its bid, emblem and master. The
 * packet constructor does not set the last bidding time or the guild level, which stay 0.
 */
namespace AldNet;

/// <summary>One guild in the emblem auction's ranking.</summary>
public sealed class CGuildAuctionRanking : ClientRecord
{
    public long m_guildID;
    public string m_guild_master = "";
    public string m_guild_name = "";
    public long m_bidding_gold;
    public int m_last_bidding_time;
    public int m_rank;
    public int m_emblem_rank_id;
    public float m_rank_percent;
    public int m_guild_level;
    /// <summary>
    /// Starts at 1, so a new or cleared record shows a level of 1 and not 0.
    /// </summary>
    public int m_guild_master_level = 1;
    public eCAMP m_camp;

    public CGuildAuctionRanking() { }

    public CGuildAuctionRanking(EmblemAuctionPercentRankInfoPacket packet)
    {
        m_guildID = packet.guildID;
        m_guild_master = packet.guildMasterName ?? "";
        m_guild_name = packet.guildName ?? "";
        m_bidding_gold = packet.score;
        // Goes through ClampedToInt to become an int, while the score is assigned as it is.
        m_rank = packet.rank.ClampedToInt;
        m_emblem_rank_id = packet.emblemID;
        m_rank_percent = packet.rankPercent;
        m_guild_master_level = packet.guildMasterLevel;
        m_camp = (eCAMP)packet.camp;
    }
}
