/*
 * Carries quest progress from the server into client records. CUserQuest copies one packet entry,
 * and CEpisodeQuestInfo groups such quests under their episode id, while CQuestReward describes
 * one payment and UserQuestState names the stages.
 */
namespace AldNet;

/// <summary>One quest of an episode.</summary>
public sealed class CUserQuest : ClientRecord
{
    public int m_templateID;
    public int m_episodeID;
    public eQUEST_CONDITON m_questCondition;
    public int m_questCount;
    public int m_questMax;
    public UserQuestState m_questState;

    public CUserQuest() { }

    public CUserQuest(ChangeQuestIdListPacket packet)
    {
        m_templateID = packet.quest_id;
        m_episodeID = packet.episode_id;
        // The cast does not check the number, so a condition that the enum lacks is kept as an
        // unnamed value.
        m_questCondition = (eQUEST_CONDITON)packet.quest_condition;
        m_questCount = packet.quest_cur_count;
        m_questMax = packet.quest_max_count;
        m_questState = (UserQuestState)packet.quest_state;
    }
}

/// <summary>The quests of one episode.</summary>
public sealed class CEpisodeQuestInfo : ClientRecord
{
    public int m_episodeID;
    public List<CUserQuest> m_questList = [];
}

/// <summary>What a quest pays.</summary>
public sealed class CQuestReward : ClientRecord
{
    public int m_questIndex;
    public eREWARD_TYPE m_type;
    public int m_rewardCount;
    public int m_rewardItemIndex;
    public int m_rewardCachaIndex;
}

/// <summary>How far a quest has come.</summary>
public enum UserQuestState
{
    /// <summary>
    /// These numbers must match the server's, because quest_state is cast straight to this enum.
    /// </summary>
    DISABLE = 0,
    OPEN = 1,
    ING = 2,
    DONE = 3,
    REWARDED = 4,
}
