using AldNet;

namespace Aldmere;

/// <summary>
/// The guild's own auction: this week's total bid, its place and the time left, the bid button for the master while
/// the funds hold gold; last week's emblem with the claim of its reward while it waits.
/// </summary>
public sealed class GuildEmblemCurFrame : Behaviour
{
    private const int DaysHoursText = 760051;
    private const int NoGradeText = 760052;
    private const int SecondsADay = 86400;
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;

    [Bind]
    public Label GoldBidTotal = null!;

    [Bind]
    public Label BidRank = null!;

    [Bind]
    public Label DeadLine = null!;

    [Bind]
    public VToggledObjects RewardBtn = null!;

    [Bind]
    public VToggledObjects BidBtn = null!;

    [Bind]
    public GameObject? GoNewIcon;

    [Bind]
    public Sprite LastEmblem = null!;

    [Bind]
    public Label LastGrade = null!;

    public CoolTime RemainTimer { get; } = new();

    public void Set(CGuildAuctionInfo? info, string rankText)
    {
        GoldBidTotal.Text = GameUtility.GetCommaThreeDigits(info?.m_total_gold ?? 0);
        BidRank.Text = info is { m_rank: > 0 } ? rankText : "-";
        RemainTimer.SetTime(info?.m_end_week_time ?? 0);
        RemainTimer.SetAbsolute();
        var guild = GuildStateManager.Instance;
        BidBtn.SetSwitch(guild.IsMaster && guild.GuildGold > 0 && info?.m_auction_state != EmblemAuctionState.NONE);
        ShowTime();
    }

    /// <summary>Last week's grade with its emblem, and the claim while its reward waits.</summary>
    public void SetLastWeek(CGuildAuctionInfo? last)
    {
        var grade = last?.m_rank_grade ?? 0;
        GuildStateManager.SetEmblemImg(LastEmblem, GuildEmblemRankDataManager.Instance.Get(grade));
        LastGrade.Text = GuildEmblemRankDataManager.Instance.Get(grade) is { } row
            ? row.reward_desc.ToText(eSTRING_TYPE.NONE)
            : NoGradeText.ToText(eSTRING_TYPE.UI);
        RewardBtn.SetSwitch(GuildEmblemState.IsPossibleReceivedReward(last));
        SetRedDot();
    }

    public void SetRedDot() =>
        GoNewIcon?.SetActive(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD));

    public float RemainTime => RemainTimer.IsCool ? 0 : RemainTimer.RemainingTime;

    protected override void Update()
    {
        base.Update();
        RemainTimer.TimeUpdate();
        ShowTime();
    }

    private void ShowTime()
    {
        var left = (int)RemainTime;
        DeadLine.Text = string.Format(
            DaysHoursText.ToText(eSTRING_TYPE.UI),
            left / SecondsADay,
            $"{left % SecondsADay / SecondsAnHour:D2}",
            $"{left % SecondsAnHour / SecondsAMinute:D2}"
        );
    }
}
