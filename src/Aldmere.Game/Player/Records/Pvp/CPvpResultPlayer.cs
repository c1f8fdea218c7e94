/*
 * Holds what one player gained and how they stand after a match. The values come either from a
 * packet, through the constructor, or from setPvP2GameDB, which writes a small set of fields onto
 * an existing record. The enums name the outcome of recording a result and the kinds of match.
 */
namespace AldNet;

/// <summary>One player's result of a match.</summary>
public sealed class CPvpResultPlayer : ClientRecord
{
    /// <summary>
    /// Kept fields survive RecordFields.Reset, so after a reset this still holds the earlier
    /// outcome.
    /// </summary>
    [Kept]
    public PvpPlayResult m_result;
    public long m_accoountIndex;
    public long m_heroIndex;
    public int m_win;
    public int m_win_count;
    public int m_loose_count;
    public int m_winning_streak_count;

    [Kept]
    public int m_last_winning_streak_count;
    public long m_gold;

    [Kept]
    public long m_gold_current;
    public long m_point;
    public long m_point_bonus;

    [Kept]
    public int m_cash_current;
    public long m_point_total;
    public int m_entry_count;
    public int m_entry_count_remain_time;

    [Kept]
    public int m_pvp_exp;

    [Kept]
    public int m_pvp_grade;
    public int kill_count;
    public int m_RP_point;
    public bool m_escaped;

    public CPvpResultPlayer() { }

    /// <summary>
    /// The account, hero, current gold and cash, total points, kills and escape flag are not read
    /// here and keep their defaults.
    /// </summary>
    public CPvpResultPlayer(CPvpResultPlayerPacket packet)
    {
        m_win = packet.m_win;
        m_win_count = packet.m_win_count;
        m_loose_count = packet.m_lose_count;
        m_winning_streak_count = packet.m_winning_streak_count;
        m_last_winning_streak_count = packet.m_last_winning_streak_count;
        m_gold = packet.m_gold;
        m_point = packet.m_point;
        m_point_bonus = packet.m_point_bonus;
        m_entry_count = packet.m_entry_count;
        m_entry_count_remain_time = packet.m_entry_count_remain_time;
        m_pvp_exp = packet.m_pvp_exp;
        m_pvp_grade = packet.m_pvp_grade;
    }

    /// <summary>
    /// Overwrites five fields and leaves the rest, so counts and streaks from an earlier fill
    /// remain.
    /// </summary>
    public void setPvP2GameDB(long accountIndex, long heroIndex, int win, long gold, int point)
    {
        m_accoountIndex = accountIndex;
        m_heroIndex = heroIndex;
        m_win = win;
        m_gold = gold;
        m_point = point;
    }
}

/// <summary>Whether the server could record a result.</summary>
public enum PvpPlayResult
{
    /// <summary>
    /// Zero is the default of m_result, so a record whose result was not set reads as OK.
    /// </summary>
    OK = 0,
    SQLError = 1,
    INVALID_HERO = 2,
    KNOWN_ERROR = 3,
}

/// <summary>The kinds of match.</summary>
public enum PvpPlayType
{
    NONE = 0,
    FRIENDLY = 1,
    PVP_1ON1 = 2,
    PVP_3ON3 = 3,
}
