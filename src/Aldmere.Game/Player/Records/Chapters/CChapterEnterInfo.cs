/*
 * Keeps how far the player has come in one chapter, built from either of two packet kinds. Both
 * constructors turn the packet's booleans into the 0 or 1 stored here.
 */
namespace AldNet;

/// <summary>The player's progress in one chapter of the map.</summary>
public sealed class CChapterEnterInfo : ClientRecord
{
    public int m_templateID;
    public int m_bEnter;
    public int m_bClear;
    public int m_star_result;
    public ChapterState m_chapter_state;
    public int m_cost_action_point;

    public CChapterEnterInfo() { }

    /// <summary>
    /// Leaves m_cost_action_point at 0, so in a record built this way a cost of 0 does not mean
    /// that entry is free.
    /// </summary>
    public CChapterEnterInfo(ChapterInfoPacket packet)
    {
        m_bEnter = packet.is_entered ? 1 : 0;
        m_bClear = packet.is_cleared ? 1 : 0;
        m_templateID = packet.chapter_id;
        m_star_result = packet.star_result;
        m_chapter_state = packet.chapter_state;
    }

    public CChapterEnterInfo(ChapterArrayPacket packet)
    {
        m_bEnter = packet.is_entered ? 1 : 0;
        m_bClear = packet.is_cleared ? 1 : 0;
        m_templateID = packet.chapter_id;
        m_star_result = packet.star_result;
        // The cast keeps the number, so 3 becomes DONE; a number outside 0 to 4 would match no
        // named state.
        m_chapter_state = (ChapterState)packet.chapter_state;
        m_cost_action_point = packet.cost_action_point;
    }
}

/// <summary>How far a chapter has come.</summary>
public enum ChapterState
{
    DISABLE = 0,
    OPEN = 1,
    ING = 2,
    DONE = 3,
    REWARDED = 4,
}
