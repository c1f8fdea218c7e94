/*
 * Carries what the server answers when a chapter is entered: hero data, chapter data and the
 * action points taken. The constructor copies the packet first and then completes the hero's card
 * bag.
 */
namespace AldNet;

/// <summary>The server's answer to entering a chapter.</summary>
public sealed class CChapterStartInfo : ClientRecord
{
    public int m_bEnter;

    [Kept]
    public CMyBattleHeroInfo? m_myHeroInfo;

    [Kept]
    public CFullHeroInfo? m_fullHeroInfo;
    public int m_nEpisodeIndex;
    public int m_nChapterIndex;
    public CDungeonChapter? m_pChapter;
    public int m_decrease_action_point;

    public CChapterStartInfo() { }

    public CChapterStartInfo(DungeonInfoPacket packet)
    {
        m_bEnter = packet.is_enter;
        m_myHeroInfo = packet.my_char_info;
        m_fullHeroInfo = packet.full_hero_info;
        m_nEpisodeIndex = packet.episode_id;
        m_nChapterIndex = packet.chapter_id;
        m_pChapter = packet.dungeon_chapter;
        m_decrease_action_point = packet.decrease_action_point;
        // Without hero data there are no cards to merge, and the other fields are already set.
        // Otherwise TryAdd leaves a unique id that is already in the bag untouched.
        if (m_myHeroInfo is null)
            return;

        // The card bag also lists the cards that are worn.
        foreach (var (uniqueId, card) in m_myHeroInfo.m_cardEquip)
            m_myHeroInfo.m_cardInventory.TryAdd(uniqueId, card);
    }
}
