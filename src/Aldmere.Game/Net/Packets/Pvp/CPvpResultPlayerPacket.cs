/*
 * Gives the outcome of a match with the new streak, rewards, entries and grade. The keys have gaps
 * and do not follow declaration order, as with 24 below, so check them all before adding one.
 */
namespace Aldmere;

/// <summary>The player's result of a PvP match.</summary>
public sealed class CPvpResultPlayerPacket : Packet
{
    [WireKey("3")]
    public int m_win;

    [WireKey("4")]
    public int m_win_count;

    [WireKey("5")]
    public int m_lose_count;

    [WireKey("6")]
    public int m_winning_streak_count;

    [WireKey("24")]
    public int m_last_winning_streak_count;

    [WireKey("7")]
    public int m_gold;

    [WireKey("9")]
    public int m_point;

    [WireKey("10")]
    public int m_point_bonus;

    [WireKey("14")]
    public int m_entry_count;

    [WireKey("15")]
    public int m_entry_count_remain_time;

    [WireKey("16")]
    public int m_pvp_exp;

    [WireKey("17")]
    public int m_pvp_grade;
}
