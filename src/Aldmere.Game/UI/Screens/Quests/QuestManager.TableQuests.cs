using AldNet;

namespace Aldmere;

// Placeholder quests made from the quest table, for an episode whose list the server left empty.
public sealed partial class QuestManager
{
    /// <summary>Every quest of the episode that the current hero can have, none begun.</summary>
    public static List<CUserQuest> GetTableQuestList(int episodeIdx) =>
        [
            .. TableRows(episodeIdx, condition: null)
                .Select(row => Placeholder(episodeIdx, row, UserQuestState.DISABLE, row.quest_condition_count)),
        ];

    /// <summary>The episode's quests of one kind, already running; a collection quest counts its listed items.</summary>
    public static List<CUserQuest> GetTableQuestList(int episodeIdx, eQUEST_CONDITON condition) =>
        [
            .. TableRows(episodeIdx, condition)
                .Select(row =>
                    Placeholder(
                        episodeIdx,
                        row,
                        UserQuestState.ING,
                        condition == eQUEST_CONDITON.COLLECT_EQUIP_CLEAR
                            ? row.collect_Equip.Count
                            : row.quest_condition_count
                    )
                ),
        ];

    private static IEnumerable<QuestData> TableRows(int episodeIdx, eQUEST_CONDITON? condition)
    {
        var heroClass = VData.Instance.UserData.GetActor().pClass;
        return QuestDataManager.Instance.EntireItems.Where(row =>
            row.quest_Epsiode == episodeIdx
            && (condition is null || row.quest_Conditon == condition)
            && (
                row.quest_Conditon != eQUEST_CONDITON.COLLECT_EQUIP_CLEAR
                || (eREQUIREMENT_CLASS)row.requirement_class == heroClass
            )
        );
    }

    private static CUserQuest Placeholder(int episodeIdx, QuestData row, UserQuestState state, int target) =>
        new()
        {
            m_episodeID = episodeIdx,
            m_questCondition = row.quest_Conditon,
            m_questCount = 0,
            m_questMax = target,
            m_questState = state,
            m_templateID = row.id,
        };
}
