/*
 * Fills the lobby frame from the player's actor data, the PvP info and match records held in
 * VData, and the grade table. OnEnter draws the standing, and the records too once
 * MatchingRecordList exists; MakeMatchingRecordList creates that list, so its first call has to
 * come from outside this class. The wrap list then gets its rows through OnInitializeItem, which
 * reads MatchingRecordList by index. LateUpdate redraws the countdown of the week on its own.
 * PvP.ShowTeamMode decides the titles and which records are shown.
 */
using System.Globalization;
using AldNet;
using AldNet.PvP;

namespace Aldmere;

/// <summary>
/// The lobby's left-hand frame: the player's own standing (level and name, grade and its gauge, this week's record,
/// streak and score), the time left in the ranking week, and the last matches.
/// </summary>
public sealed class PvPLobbyInfoFrame : Behaviour
{
    private const int LevelText = 1232;
    private const int TeamRecordTitle = 55019;
    private const int DuelRecordTitle = 55018;
    private const int RecordText = 66027;
    private const int StreakText = 66028;
    private const int WeeklyScoreText = 66026;
    private const int SeasonTitle = 55015;
    private const int OtherSeasonTitle = 50521;
    /// <summary>
    /// 7 × 24 × 3600 seconds, the length against which LateUpdate measures the time left.
    /// </summary>
    private const int SecondsPerWeek = 604800;
    /// <summary>
    /// The longest list that stands still: with three records the scroll view is off, with a fourth
    /// it comes on.
    /// </summary>
    private const int ScrollableRecords = 3;
    private const string TopGrade = "MAX";

    /// <summary>A hero that has fought no duel yet stands in the first grade.</summary>
    private const int FirstGrade = 1;
    private const string GaugeFormat = "{0}/{1}";
    private const string Points = "n0";
    private const string Backdrop = "CommonBg/bg_raid_001.PNG";

    /// <summary>The frame's backdrop, and its copy under the cover of another mode's season.</summary>
    [Bind]
    public Picture? tex_bg;

    [Bind]
    public Picture? tex_bg_Dim;

    [Bind]
    public GameObject? go_InfoDim;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public ProgressBar? ProgressGauge;

    [Bind]
    public Label? LabelGauge;

    [Bind]
    public Label? LabelGrade;

    [Bind]
    public Sprite? SprGrade;

    [Bind]
    public CharacterNameTagCtrl? charaterNameTagCtrl;

    [Bind]
    public Label? lbl_RecordTitle;

    [Bind]
    public Label? LabelRecode;

    [Bind]
    public Label? LabelRecodeWinningStreak;

    [Bind]
    public Label? LabelScoreWeekly;

    [Bind]
    public ProgressBar? ProgressSeason;

    [Bind]
    public Label? lbl_SeosenTitle;

    [Bind]
    public Label? LabelSeasonTime;

    [Bind]
    public GameObject? GoRewardDim;

    [Bind]
    public GameObject? GoClaimNewIcon;

    [Bind]
    public GameObject? GoSchdService1v1;

    [Bind]
    public GameObject? GoSchdService3v3;

    [Bind]
    public GameObject? GoPvPOrnamentNewIcon;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public GameObject? GoEmptyRecord;

    /// <summary>The matches shown; none until the first list has come.</summary>
    public List<RecordLast10>? MatchingRecordList { get; private set; }

    public static CPvPRankingInfo? MyInfo => VData.Instance.PvP.MyPvPInfo;

    private static PvPData PvP => VData.Instance.PvP;

    private static ePVP_MODE_TYPE ShownMode =>
        PvP.ShowTeamMode ? ePVP_MODE_TYPE.TEAM_GAME : ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    private static bool IsSeasonOfShownMode => PvP.curSeasenType == ShownMode;

    protected override void Start()
    {
        base.Start();
        UIUtility.LoadPicture(tex_bg, Backdrop);
        UIUtility.LoadPicture(tex_bg_Dim, Backdrop);
        GameUtility.SetActive(go_InfoDim, !IsSeasonOfShownMode);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var left = PvP.RemainResetRankingSec;
        // The bar fills as the week runs out: 604800 seconds left give 0, 151200 give 0.75 and 0
        // gives 1. The float cast keeps the fraction from being lost to whole-number division.
        ProgressSeason?.Value = 1 - (left / (float)SecondsPerWeek);
        LabelSeasonTime?.Text = UIUtility.GetTimeName(left, TimeFlag.Minute | TimeFlag.Hour | TimeFlag.Day);
    }

    public void OnEnter()
    {
        GameUtility.SetActive(GoSchdService1v1, BasisType.Pvp1vs1LockCheck.GetBool());
        GameUtility.SetActive(GoSchdService3v3, BasisType.Pvp3vs3LockCheck.GetBool());
        RenewalMyInfo();
        lbl_SeosenTitle?.Text = (IsSeasonOfShownMode ? SeasonTitle : OtherSeasonTitle).ToText(eSTRING_TYPE.UI);
        // Null means that no list has been made yet, so the notice for an empty list is not
        // decided here before the records are known.
        if (MatchingRecordList is not null)
            MakeMatchingRecordList();
    }

    /// <summary>
    /// Draws in two steps: level, name, grade and name tag come from the actor and need nothing
    /// else; record, streak, score and reward marks need MyInfo and keep their former look while it
    /// is null.
    /// </summary>
    public void RenewalMyInfo()
    {
        var actor = VData.Instance.UserData.GetActor();
        lbl_Lv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), actor.level);
        lbl_Name?.Text = actor.name;
        // A grade of 0 is raised to 1 before the lookup; if the table has no such row, the grade's
        // widgets stay as they are.
        if (PvpGradeDataManager.Instance.Get(Math.Max(actor.PvPGrade, FirstGrade)) is { } grade)
            ShowGrade(grade, actor.PvPExp);

        charaterNameTagCtrl?.Init(actor, -1, -1);
        lbl_RecordTitle?.Text = (PvP.ShowTeamMode ? TeamRecordTitle : DuelRecordTitle).ToText(eSTRING_TYPE.UI);
        if (MyInfo is not { } info)
            return;

        var record = info.m_record_curr;
        LabelRecode?.Text = string.Format(RecordText.ToText(eSTRING_TYPE.UI), record.m_win, record.m_loose);
        LabelRecodeWinningStreak?.Text = StreakText.ToCountText(record.m_win_straight, eSTRING_TYPE.UI);
        var score = info.m_curr_ranking.m_pvp_point.ToString(Points, CultureInfo.InvariantCulture);
        LabelScoreWeekly?.Text = string.Format(WeeklyScoreText.ToText(eSTRING_TYPE.UI), score);
        var rewardWaits = info.m_prev_ranking.m_reward == PvpRankingRewardState.REWARD;
        GameUtility.SetActive(GoClaimNewIcon, rewardWaits);
        GameUtility.SetActive(GoRewardDim, !rewardWaits);
        GameUtility.SetActive(GoPvPOrnamentNewIcon, DataManagerHelper.CanCraft());
    }

    /// <summary>The last matches of the shown mode, newest first.</summary>
    public void MakeMatchingRecordList()
    {
        MatchingRecordList = ShownRecords(PvP.MatchingRecordList, PvP.ShowTeamMode);
        GameUtility.SetActive(GoEmptyRecord, MatchingRecordList.Count == 0);
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        // An empty list gives 0 here and not -1, and OnInitializeItem hides a row asked for at
        // index 0. Range and callback are set before the resets, so that a refill finds them
        // ready.
        WrapContent.MaxIndex = Math.Max(MatchingRecordList.Count - 1, 0);
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        WidgetUtility.ResetScrollViewPosition(ScrollView);
        if (ScrollView != null)
            ScrollView.Enabled = MatchingRecordList.Count > ScrollableRecords;
    }

    /// <summary>Team records in the team view, every other kind in the duel's; newest first, undated ones equal.</summary>
    public static List<RecordLast10> ShownRecords(IEnumerable<RecordLast10>? records, bool teamView)
    {
        // A record stays when both sides agree: PVP_3ON3 in the team view, or another type in the
        // duel view. ToList makes a separate list, so the sort leaves the given records in their
        // order.
        var shown = (records ?? []).Where(record => (record.type == PvpPlayType.PVP_3ON3) == teamView).ToList();
        shown.Sort(NewestFirst);
        return shown;
    }

    /// <summary>
    /// Comparing second with first turns the order round: 10:00 against 11:00 gives a positive
    /// result, so the later match comes first.
    /// </summary>
    private static int NewestFirst(RecordLast10 first, RecordLast10 second) =>
        first.time == default || second.time == default ? 0 : second.time.CompareTo(first.time);

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<PvPLobbyRecordListItem>() is not { } item)
            return;

        var records = MatchingRecordList ?? [];
        if (realIndex < 0 || realIndex >= records.Count)
        {
            row.SetActive(false);
            return;
        }

        // Turned on again because the same row may have been hidden earlier for an index outside
        // the list.
        row.SetActive(true);
        item.Init(records[realIndex]);
    }

    private void ShowGrade(PvpGradeData grade, int exp)
    {
        LabelGrade?.Text = grade.grade_name.ToText();
        SprGrade?.SpriteName = grade.icon_name;
        // A needed amount below 1 marks the top grade: the gauge stays at 0 with the text MAX, and
        // a division by zero is avoided. Otherwise 30 of 120 points give 0.25 and "30/120".
        var isTop = grade.need_grade_point < 1;
        ProgressGauge?.Value = isTop ? 0 : exp / (float)grade.need_grade_point;
        LabelGauge?.Text = isTop
            ? TopGrade
            : string.Format(CultureInfo.InvariantCulture, GaugeFormat, exp, grade.need_grade_point);
    }
}
