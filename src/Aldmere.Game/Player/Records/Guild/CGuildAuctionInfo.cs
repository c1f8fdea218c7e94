namespace AldNet;

/// <summary>One week's emblem auction, as one guild sees it.</summary>
public sealed class CGuildAuctionInfo : ClientRecord
{
    public long m_guildID;
    public int m_week;
    public long m_total_gold;
    public int m_end_week_time;
    public EmblemAuctionState m_auction_state;
    public int m_rank;

    /// <summary>The emblem that was won.</summary>
    public int m_rank_grade;
    public EmblemAuctionRewardState m_reward;

    public CGuildAuctionInfo() { }

    public CGuildAuctionInfo(CurrGuildEmblemAuctionInfo packet, int guildID)
    {
        m_guildID = guildID;
        m_week = packet.CurrAuctionSeason;
        m_total_gold = packet.CurrTotalBiddingGold;
        m_end_week_time = packet.EndWeekTime;
        m_auction_state = (EmblemAuctionState)packet.AuctionState;
        m_rank = packet.Rank;
        m_rank_grade = packet.PrevEmblemID;
    }

    public CGuildAuctionInfo(PrevGuildEmblemAuctionInfo packet, int guildID)
    {
        m_guildID = guildID;
        m_week = packet.PrevAuctionSeason;
        m_total_gold = packet.PrevTotalBiddingGold;
        m_rank = packet.PrevRanking;
        m_rank_grade = packet.PrevEmblemID;
        m_reward = (EmblemAuctionRewardState)packet.Reward;
    }
}

/// <summary>Whether the auction runs, and whether its bids are hidden.</summary>
public enum EmblemAuctionState
{
    NONE = 0,
    ING = 1,
    BLIND = 2,
}

/// <summary>Whether the auction's reward waits or was taken.</summary>
public enum EmblemAuctionRewardState
{
    NONE = 0,
    REWARD = 1,
    REWARD_END = 2,
}
