/*
 * Describes a chapter by its episode, its action point and item costs and the chapters before and
 * after it.
 */
namespace AldNet;

/// <summary>A chapter's costs and neighbours.</summary>
public sealed class CDungeonChapter : ClientRecord
{
    public int m_index;
    public int m_episodeIndex;
    public int m_action_point_Cost;
    public int m_cost_Item;
    public int m_cost_Item_Count;
    public int m_before_Chapter_index;
    public int m_after_Chapter_index;
    /// <summary>
    /// The packet constructor does not fill this list, so an empty list after it does not show that
    /// the chapter has no sectors.
    /// </summary>
    public List<CDungeonSector> m_sectorList = [];

    public CDungeonChapter() { }

    public CDungeonChapter(DungeonChapterPacket packet)
    {
        m_index = packet.index;
        m_episodeIndex = packet.episodeIndex;
        m_action_point_Cost = packet.action_point_Cost;
        m_cost_Item = packet.cost_Item;
        m_cost_Item_Count = packet.cost_Item_Count;
        m_before_Chapter_index = packet.before_Chapter_index;
        m_after_Chapter_index = packet.after_Chapter_index;
    }
}
