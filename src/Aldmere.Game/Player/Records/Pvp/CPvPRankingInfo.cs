namespace AldNet;

/// <summary>The player's own PvP standing: of all time, this week and last week.</summary>
public sealed class CPvPRankingInfo : ClientRecord
{
    [Kept]
    public CRecord m_record_total = new();

    [Kept]
    public CRecord m_record_curr = new();

    [Kept]
    public CRecord m_record_prev = new();

    [Kept]
    public CMyPvpInfo m_curr_ranking = new();

    [Kept]
    public CMyPvpInfo m_prev_ranking = new();
    public int m_entry_count;
    public int m_entry_count_max;
    public int m_play_count;

    public CPvPRankingInfo() { }

    public CPvPRankingInfo(MyRankInfoPacket packet)
    {
        m_record_curr.m_win = packet.win;
        m_record_curr.m_loose = packet.lose;
        m_record_curr.m_win_straight = packet.win_straight;
        m_record_curr.m_pvp_point = packet.pvp_point;
    }

    /// <summary>Wins and losses over one period.</summary>
    public sealed class CRecord : ClientRecord
    {
        public int m_win;
        public int m_loose;
        public int m_win_straight;
        public int m_last_win_straight;
        public int m_pvp_point;

        public int count() => m_win + m_loose;
    }
}

/// <summary>The player's rank in one week.</summary>
public sealed class CMyPvpInfo : ClientRecord
{
    public int m_week;
    public long m_pvp_point;
    public int m_end_week_time;
    public PvpRankingState m_rank_state;
    public int m_rank;
    public int m_rank_grade;
    public PvpRankingRewardState m_reward;
    public float m_rank_percent;
}

/// <summary>Whether a week's ranking is running.</summary>
public enum PvpRankingState
{
    NONE = 0,
    ING = 1,
}

/// <summary>Whether a week's reward waits or was taken.</summary>
public enum PvpRankingRewardState
{
    NONE = 0,
    REWARD = 1,
    REWARD_END = 2,
}
