/*
 * Reads the hero, the statistics and the chapter that a single-player chapter starts with, then
 * wraps each in the client's own type. The three wrapped fields stay null until Initialize has
 * run.
 */
namespace Aldmere;

/// <summary>The start of a single-player chapter.</summary>
public sealed class DungeonInfoPacket : Packet
{
    [WireKey("1")]
    public bool entered;

    [WireKey("2", Required = true)]
    public MyBattleCharacterInfoPacket heroPacket = new();

    [WireKey("3", Required = true)]
    public FullCharacterInfoPacket statsPacket = new();

    [WireKey("4")]
    public int episode_id;

    [WireKey("5")]
    public int chapter_id;

    [WireKey("6", Required = true)]
    public DungeonChapterPacket chapterPacket = new();

    [WireKey("7")]
    public int decrease_action_point;

    public CMyBattleHeroInfo? my_char_info;
    public CFullHeroInfo? full_hero_info;
    public CDungeonChapter? dungeon_chapter;

    public int is_enter => entered ? 1 : 0;

    public override void Initialize(Response response)
    {
        // The base call comes first, because the wrappers below are built from the nested packets
        // as they stand at that moment.
        base.Initialize(response);
        my_char_info = new CMyBattleHeroInfo(heroPacket);
        full_hero_info = new CFullHeroInfo(statsPacket);
        dungeon_chapter = new CDungeonChapter(chapterPacket);
    }
}
