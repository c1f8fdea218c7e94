/*
 * Lists the conditions that a quest row can select through its quest_Conditon column.
 */
namespace Aldmere;

/// <summary>What completes a quest.</summary>
public enum eQUEST_CONDITON
{
    NONE = 0,
    ANY_CHAPTER_CLEAR = 1,
    CHAPTER_CLEAR = 2,
    EPISODE_MONSTER_KILL = 3,
    QUEST_EPISODE_CLEAR = 4,
    COLLECT_EQUIP_CLEAR = 5,
}
