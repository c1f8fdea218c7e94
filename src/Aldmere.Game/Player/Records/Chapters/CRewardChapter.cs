/*
 * Gathers the rewards of a finished chapter. The packet constructor sets only the gold and
 * experience totals and the two reward lists; the ids, stars, kills and play time keep their
 * defaults.
 */
namespace AldNet;

/// <summary>The rewards of a finished chapter.</summary>
public sealed class CRewardChapter : ClientRecord
{
    public int m_bClear;
    public int m_episodeID;
    public int m_chapterID;
    public int m_star_result;
    public int m_reward_Exp;
    public int m_reward_Gold;
    public int m_reward_Zem;

    [Kept]
    public CRewardList? m_reward_list;
    public int m_play_Gold;
    public int m_bChapterFirstReward;
    public int m_bEpisodeReward;
    public int m_MobKill;
    public int m_BossMobKill;
    public int m_playTime;

    [Kept]
    public CRewardList? m_first_reward_list;

    public CRewardChapter() { }

    public CRewardChapter(CharacterUpdateDataPacket cud)
    {
        m_reward_Gold = Total(eREWARD_TYPE.GOLD);
        m_reward_Exp = Total(eREWARD_TYPE.EXP);
        // Both lists come from the same packet and route, and isFirstClear alone tells them apart.
        m_reward_list = new CRewardList(cud, RewardRoute.SingleChapter, isFirstClear: false);
        m_first_reward_list = new CRewardList(cud, RewardRoute.SingleChapter, isFirstClear: true);

        // Adds up the counts of one reward type: GOLD rewards of 100 and 50 give 150, and no match
        // gives 0.
        int Total(eREWARD_TYPE type) =>
            cud.rewards.Required().Where(reward => reward.reward_type == type).Sum(reward => reward.reward_count);
    }
}
