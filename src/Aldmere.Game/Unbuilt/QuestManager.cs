/*
 * Any episode id yields a fresh empty list, so callers can loop without a null check.
 */
namespace Aldmere;

public static partial class QuestManager
{
    public static List<CUserQuest> GetTableQuestList(int episodeId) => Unbuilt.Reached<List<CUserQuest>>([]);
}
