using AldNet;

namespace Aldmere;

/// <summary>The claimed reward's view: the emblem of last week's grade and its reward, sent by mail.</summary>
public sealed class GuildEmblemRewardPopup : UIBase
{
    [Bind]
    public Sprite Emblem = null!;

    [Bind]
    public UICommonRewardIcon? RewardSlot;

    public void Set(CGuildAuctionInfo? info)
    {
        if (info is null)
            return;

        SetReward(info.m_rank_grade);
        GuildStateManager.SetEmblemImg(Emblem, info.m_rank_grade);
    }

    /// <summary>The reward of a grade; no grade, or one the table lacks, shows none.</summary>
    public void SetReward(int grade)
    {
        if (grade <= 0 || RewardSlot is null || GuildEmblemRankDataManager.Instance.Get(grade) is not { } row)
            return;

        RewardSlot.SetIcon((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count);
    }

    public void SetGuildInfo(int emblem) => GuildStateManager.SetEmblemImg(Emblem, emblem);

    /// <summary>Hides the view; its popup stays until it is closed.</summary>
    public void OnClickClose() => GameObject.SetActive(false);
}
