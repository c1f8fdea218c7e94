using AldNet;

namespace Aldmere;

/// <summary>
/// Folds equal rewards of a list into one: the same type and code, or for draws the same first result. The sums go
/// into copies, so the caller's records keep their own counts.
/// </summary>
public static class RewardMerging
{
    public static List<CRewardData> Merge(IReadOnlyList<CRewardData?> rewards)
    {
        var isChecked = new bool[rewards.Count];
        var combined = new List<CRewardData>();
        for (var i = 0; i < rewards.Count; i++)
        {
            if (isChecked[i] || rewards[i] is not { } first)
                continue;

            var merged = Copy(first);
            for (var j = i + 1; j < rewards.Count; j++)
            {
                if (isChecked[j] || rewards[j] is not { } later || !IsSame(first, later))
                    continue;

                isChecked[j] = true;
                AddCount(merged, later);
            }

            if (merged.m_reward_Type != eREWARD_TYPE.NONE)
                combined.Add(merged);
        }

        return combined;
    }

    private static bool IsDraw(CRewardData reward) =>
        reward.m_reward_Type is eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.CARD_GACHA && reward.m_gacha.Count > 0;

    // Goods of one type are one reward whatever their codes; items and draws also need the same code.
    private static bool IsSame(CRewardData first, CRewardData later)
    {
        if (first.m_reward_Type != later.m_reward_Type)
            return false;

        if (IsDraw(first))
            return later.m_gacha.Count > 0
                && later.m_gacha[0].m_reward_Codename_Index == first.m_gacha[0].m_reward_Codename_Index;

        var isCoded = first.m_reward_Type is eREWARD_TYPE.ITEM or eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.CARD_GACHA;
        return !isCoded || later.m_reward_Codename_Index == first.m_reward_Codename_Index;
    }

    private static void AddCount(CRewardData merged, CRewardData later)
    {
        if (IsDraw(merged))
            merged.m_gacha[0].m_reward_Count += later.m_gacha[0].m_reward_Count;
        else
            merged.m_reward_Count += later.m_reward_Count;
    }

    private static CRewardData Copy(CRewardData reward) =>
        new(reward.m_reward_Type, reward.m_reward_Codename_Index, reward.m_reward_Count, reward.m_bSendMail)
        {
            m_gacha_id = reward.m_gacha_id,
            m_gacha =
            [
                .. reward.m_gacha.Select(draw => new CRewardData(
                    draw.m_reward_Type,
                    draw.m_reward_Codename_Index,
                    draw.m_reward_Count,
                    draw.m_bSendMail
                )),
            ],
        };
}
