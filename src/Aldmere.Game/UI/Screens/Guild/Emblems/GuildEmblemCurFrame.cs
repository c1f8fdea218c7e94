using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The guild's own auction: this week's total bid, its place and the time left, the bid and the reward guide; last
/// week's emblem with the claim of its reward while it waits.
/// </summary>
public sealed class GuildEmblemCurFrame : Behaviour
{
    private const int PlaceText = 1548;
    private const int PlaceAndShareText = 1324;
    private const int TimeLeftText = 1375;
    private const int NoGradeText = 760052;
    private const int PlacesByNumber = 30;
    private const float WeekSeconds = 604800;
    private const int SecondsADay = 86400;
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;

    [Bind]
    public Label? GoldBidTotal;

    [Bind]
    public Label? BidRank;

    [Bind]
    public Label? DeadLine;

    [Bind]
    public GameObject RewardInfoBtn = null!;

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

    /// <summary>The week's countdown; none until the frame is first filled.</summary>
    public CoolTime? RemainTimer { get; private set; }

    /// <summary>Seconds left in the week; 0 without a countdown.</summary>
    public float RemainTime => RemainTimer is { IsCool: false } timer ? timer.RemainingTime : 0;

    public void Set(CGuildAuctionInfo? info)
    {
        if (info is null)
        {
            SetRank(0, 0, 0);
            SetDate();
            return;
        }

        SetRank(info.m_total_gold, 0, info.m_rank);
        RemainTimer = new CoolTime(info.m_end_week_time) { TotalTime = WeekSeconds };
        SetDate();
        if (GuildStateManager.Instance.GetInfoEmblemType(GuildEmblemWeekType.Past) is { } last)
            RewardBtn.SetSwitch(GuildEmblemState.IsPossibleReceivedReward(last));

        SetRedDot();
    }

    /// <summary>
    /// The total bid and the place: none shows "-", the first thirty their number, and those past them their number
    /// and how far down the week's ranking the total would stand.
    /// </summary>
    public void SetRank(long gold, int grade, int rank)
    {
        GoldBidTotal?.Text = GameUtility.GetCommaThreeDigits(gold);
        if (BidRank is not { } label)
            return;

        label.Text = rank switch
        {
            0 => string.Format(PlaceAndShareText.ToText(eSTRING_TYPE.UI), "0", "-"),
            <= PlacesByNumber => string.Format(PlaceText.ToText(eSTRING_TYPE.UI), rank),
            _ => string.Format(PlaceAndShareText.ToText(eSTRING_TYPE.UI), rank, ShareOfRanking(gold)),
        };
    }

    /// <summary>The days, hours and minutes left in the week, or "-" once it is over.</summary>
    public void SetDate()
    {
        if (DeadLine is not { } label)
            return;

        var left = (int)RemainTime;
        label.Text =
            left > 0
                ? string.Format(
                    TimeLeftText.ToText(eSTRING_TYPE.UI),
                    left / SecondsADay,
                    left % SecondsADay / SecondsAnHour,
                    left % SecondsAnHour / SecondsAMinute
                )
                : "-";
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

    /// <summary>The place that a total bid would take in this week's ranking: after every other guild that bid more.</summary>
    public static int GetCurrentEmblemBidRank(long guildTotalGold)
    {
        var guild = GuildStateManager.Instance;
        var ranking = guild.GetListEmblemType(GuildEmblemWeekType.Now) ?? [];
        return 1 + ranking.Count(row => row.m_guildID != guild.GuildID && row.m_bidding_gold > guildTotalGold);
    }

    /// <summary>Shows the bid and the reward guide exactly when normal.</summary>
    public void SwitchBtn(bool normal)
    {
        BidBtn.GameObject.SetActive(normal);
        RewardInfoBtn.SetActive(normal);
    }

    public void Reset()
    {
        SetRank(0, 0, 0);
        SetDate();
    }

    protected override void Update()
    {
        base.Update();
        if (RemainTimer is null)
            return;

        RemainTimer.TimeUpdate();
        SetDate();
    }

    private static string ShareOfRanking(long gold)
    {
        var rows = GuildStateManager.Instance.GetListEmblemType(GuildEmblemWeekType.Now)?.Count ?? 0;
        return rows > 0
            ? (GetCurrentEmblemBidRank(gold) / (double)rows).ToString("0%", CultureInfo.InvariantCulture)
            : "-";
    }
}
