using AldNet;

namespace Aldmere;

/// <summary>
/// Last week's result of the guild: its total bid, the grade and place it won with the grade's emblem and reward, and
/// the funds it holds now. No page shows it yet.
/// </summary>
public sealed class GuildEmblemLastFrame : Behaviour
{
    private const int GradeAndPlaceText = 1492;

    [Bind]
    public Label GoldBidTotal = null!;

    [Bind]
    public Label? BidRank;

    [Bind]
    public Sprite Emblem = null!;

    /// <summary>The guild's name; it stands in for the component's own name, which nothing reads through this view.</summary>
    [Bind]
    public new Label? Name;

    [Bind]
    public UICommonRewardIcon? RewardSlot;

    [Bind]
    public Label GoldOwn = null!;

    [Bind]
    public VToggledObjects RewardBtn = null!;

    [Bind]
    public GameObject RewardInfoBtn = null!;

    [Bind]
    public VToggledObjects BidBtn = null!;

    [Bind]
    public VToggledObjects CloseBtn = null!;

    public void Set(CGuildAuctionInfo? info)
    {
        if (info is null)
        {
            Reset();
            return;
        }

        SetRank(info.m_total_gold, info.m_rank_grade, info.m_rank);
        SetGuildInfo(info.m_rank_grade);
        SetOwnGold();
        SetReward(info.m_rank_grade);
        SwitchBtn(normal: true);
    }

    public void Reset()
    {
        SetRank(0, 0, 0);
        SetGuildInfo(0);
        SetOwnGold();
        SetReward(0);
    }

    public void SetRank(long gold, int grade, int rank)
    {
        GoldBidTotal.Text = GameUtility.GetCommaThreeDigits(gold);
        BidRank?.Text = string.Format(GradeAndPlaceText.ToText(eSTRING_TYPE.UI), grade, rank);
    }

    public void SetGuildInfo(int emblem)
    {
        Name?.Text = GuildStateManager.Instance.GuildName;
        GuildStateManager.SetEmblemImg(Emblem, emblem);
    }

    public void SetOwnGold() => GoldOwn.Text = GameUtility.GetCommaThreeDigits(GuildStateManager.Instance.GuildGold);

    /// <summary>The grade's reward; the box two levels above the slot shows only for a grade of the table.</summary>
    public void SetReward(int grade)
    {
        if (RewardSlot is null)
            return;

        var row = grade >= 1 ? GuildEmblemRankDataManager.Instance.Get(grade) : null;
        RewardSlot.Transform.Parent?.Parent?.GameObject.SetActive(row is not null);
        if (row is not null)
            RewardSlot.SetIcon((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count);
    }

    public void SwitchBtn(bool normal)
    {
        RewardInfoBtn.SetActive(normal);
        BidBtn.GameObject.SetActive(normal);
        CloseBtn.GameObject.SetActive(!normal);
    }
}
