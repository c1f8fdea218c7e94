/*
 * Shows one of three tabs and keeps a separate list of rows for each week. A click on a week's tab
 * redraws the player's own rank and calls ReqRankingList, which either sends a network request or
 * posts the held rows as an event. OnEnter(rankingList, isAdd) takes rows into the shown week's
 * list and has Renewal build ViewRankList, which OnInitializeItem reads by index. These steps
 * share CurRankPage, CurMinRank and CurMaxRank, so InitRankPage has to run before a tab click that
 * should start at the first page.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The lobby's right-hand frame: this week's and last week's ranking in pages of twenty, up to five, with the
/// player's own rank and score over them, and the tab of the player's match records.
/// </summary>
public sealed class PvPLobbyRankFrame : Behaviour
{
    public const int RankRange = 20;
    public const int MaxRankPage = 5;
    /// <summary>
    /// Five pages of twenty make 100 rows, so 99 is the greatest length at which IsNextPage may
    /// still offer more.
    /// </summary>
    private const int LastPagedLength = 99;
    private const int ThisWeekTab = 55005;
    private const int LastWeekTab = 55006;
    private const int RecordsTab = 30000401;
    private const int TeamOutOfSeasonText = 50524;
    private const int DuelOutOfSeasonText = 50523;
    private const int LevelText = 1232;
    private const int RangeText = 55059;
    private const float RefreshDimSeconds = 3;
    private const string NoValue = "-";

    [Bind]
    public GameObject? rankView;

    [Bind]
    public GameObject? recordView;

    [Bind]
    public GameObject? goSingleBtns;

    [Bind]
    public GameObject? goTeamBtns;

    [Bind]
    public Label? LabelRank;

    [Bind]
    public Label? labelScore;

    [Bind]
    public Label? labelLv;

    [Bind]
    public Label? labelName;

    [Bind]
    public Label? labelJob;

    [Bind]
    public Picture? textureJob;

    [Bind]
    public UICommonTabWithMultiText? TabCurWeekRank;

    [Bind]
    public UICommonTabWithMultiText? TabPrevWeekRank;

    [Bind]
    public UICommonTabWithMultiText? TabRecord;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public GameObject? SpriteReflashDim;

    [Bind]
    public Label? LabelRange;

    [Bind]
    public GameObject? GoPrevPage;

    [Bind]
    public GameObject? GoNextPage;

    [Bind]
    public GameObject? GoEmptyRanker;

    [Bind]
    public GameObject? go_noneSeosenNotice;

    [Bind]
    public Label? lbl_noneSeosenNotice;

    public PvPLobbyTab TabType { get; private set; } = PvPLobbyTab.Record;

    public int CurRankPage { get; private set; } = 1;

    public int CurMinRank { get; private set; } = 1;

    public int CurMaxRank { get; private set; } = MaxRankPage;

    public List<CPvpRanking>? CurWeekRankList { get; private set; }

    public List<CPvpRanking>? PrevWeekRankList { get; private set; }

    public List<CPvpRanking>? ViewRankList { get; private set; }

    private IEnumerator? cor_RefreshDim;

    private static PvPData PvP => VData.Instance.PvP;

    private static bool IsOutOfSeason =>
        PvP.curSeasenType != (PvP.ShowTeamMode ? ePVP_MODE_TYPE.TEAM_GAME : ePVP_MODE_TYPE.INDIVIDUAL_GAME);

    /// <summary>
    /// Maps the shown tab to its week's list. The records tab has none: reading gives null and
    /// writing does nothing.
    /// </summary>
    private List<CPvpRanking>? CurrentList
    {
        get =>
            TabType switch
            {
                PvPLobbyTab.CurWeek => CurWeekRankList,
                PvPLobbyTab.PrevWeek => PrevWeekRankList,
                _ => null,
            };
        set
        {
            if (TabType == PvPLobbyTab.CurWeek)
                CurWeekRankList = value;
            else if (TabType == PvPLobbyTab.PrevWeek)
                PrevWeekRankList = value;
        }
    }

    protected override void Start()
    {
        base.Start();
        TabCurWeekRank?.SetString(ThisWeekTab);
        TabPrevWeekRank?.SetString(LastWeekTab);
        TabRecord?.SetString(RecordsTab);
        CurRankPage = 1;
        ScrollView?.OnDragFinished = OnListReleased;
    }

    /// <summary>A list let go after it was pulled up past its end asks for the next page, when there is one.</summary>
    public void OnListReleased()
    {
        if (ScrollView is { IsPulledPastEnd: true } && IsNextPage())
            UIStateManager.SendEventMessage("OnNextRankPageClick");
    }

    public void OnEnter()
    {
        var outOfSeason = IsOutOfSeason;
        var team = PvP.ShowTeamMode;
        GameUtility.SetActive(go_noneSeosenNotice, outOfSeason);
        GameUtility.SetActive(goSingleBtns, !outOfSeason && !team);
        GameUtility.SetActive(goTeamBtns, !outOfSeason && team);
        if (outOfSeason)
            lbl_noneSeosenNotice?.Text = (team ? TeamOutOfSeasonText : DuelOutOfSeasonText).ToText(eSTRING_TYPE.UI);

        var actor = VData.Instance.UserData.GetActor();
        labelLv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), actor.level);
        labelName?.Text = actor.name;
        labelJob?.Text = actor.pClass.ToClassName();
        if (textureJob != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(actor.pClass);
            textureJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
        }

        var lockState = outOfSeason ? eCONTENTS_LOCK_COMMON.LOCK : eCONTENTS_LOCK_COMMON.NONE;
        TabRecord?.SetContentsLock(lockState);
        TabCurWeekRank?.SetContentsLock(lockState);
        TabPrevWeekRank?.SetContentsLock(eCONTENTS_LOCK_COMMON.NONE);
        // Out of season only last week's ranking stays unlocked, so the tab is forced here, before
        // OnTabClick draws it, whatever was shown before.
        if (outOfSeason)
            TabType = PvPLobbyTab.PrevWeek;

        OnTabClick(TabType);
    }

    public void OnTabClick(PvPLobbyTab tab)
    {
        TabType = tab;
        TabCurWeekRank?.SetEnable(tab == PvPLobbyTab.CurWeek);
        TabPrevWeekRank?.SetEnable(tab == PvPLobbyTab.PrevWeek);
        TabRecord?.SetEnable(tab == PvPLobbyTab.Record);
        GameUtility.SetActive(rankView, tab != PvPLobbyTab.Record);
        GameUtility.SetActive(recordView, tab == PvPLobbyTab.Record);
        // The records tab takes last week's figures too, as every tab but CurWeek falls to the
        // second branch.
        var week = tab == PvPLobbyTab.CurWeek ? PvP.MyPvPInfo?.m_curr_ranking : PvP.MyPvPInfo?.m_prev_ranking;
        // Rank 0 and missing info both fail the pattern and show a dash; the score below follows
        // the same rule.
        LabelRank?.Text = week is { m_rank: > 0 } ranked
            ? ranked.m_rank.ToString(CultureInfo.InvariantCulture)
            : NoValue;
        labelScore?.Text = week is { m_pvp_point: > 0 } scored
            ? scored.m_pvp_point.ToString("n0", CultureInfo.InvariantCulture)
            : NoValue;
        SetRefreshDim();
        if (tab == PvPLobbyTab.Record)
            UIStateManager.SendEventMessage("PvP3_CheckReserveRoom");
        else
            ReqRankingList();
    }

    /// <summary>
    /// Counts the page from the rows held, not from the current page: 40 rows give 40 / 20 + 1 = 3.
    /// It relies on CurMaxRank being the full list's length, as IsNextPage writes it, or a page's
    /// last rank, as InitRankPage and SetDirtyRankPage do.
    /// </summary>
    public void NextRankPage() => CurRankPage = (CurMaxRank / RankRange) + 1;

    public void PrevRankPage() => CurRankPage--;

    public void InitRankPage()
    {
        CurRankPage = 1;
        CurMinRank = 1;
        CurMaxRank = RankRange;
    }

    /// <summary>
    /// Derives the rank window from CurRankPage, so the page has to be changed first: page 3 gives
    /// 60 - 20 + 1 = 41 up to 60.
    /// </summary>
    public void SetDirtyRankPage()
    {
        CurMinRank = (CurRankPage * RankRange) - RankRange + 1;
        CurMaxRank = CurRankPage * RankRange;
    }

    public bool IsPrevPage() => CurRankPage > 1;

    /// <summary>
    /// Besides answering, it writes the list's length to CurMaxRank, from which NextRankPage
    /// counts. 40 rows on page 2 allow another page; 19 rows, 100 rows or page 5 do not.
    /// </summary>
    public bool IsNextPage()
    {
        if (CurrentList is not { } list)
            return false;

        CurMaxRank = list.Count;
        return list.Count is >= RankRange and <= LastPagedLength && CurRankPage < MaxRankPage;
    }

    public void OnClickReflash()
    {
        SetRefreshDim();
        ReqRankingList();
    }

    /// <summary>Asks for the shown week's page, or shows the rows held while the refresh's cool-down lasts.</summary>
    public void ReqRankingList()
    {
        if (PvP.MyPvPInfo is null || TabType == PvPLobbyTab.Record)
            return;

        var network = NetworkManager.Instance;
        var lastWeek = TabType == PvPLobbyTab.PrevWeek;
        // Each week has its own time of request, at 0 for this week and 1 for the last, so asking
        // for one does not hold back the other.
        var since = Time.UtcNow - network.ReqPvpRanksTime[lastWeek ? 1 : 0];
        if (since.TotalSeconds > BasisType.PvpRankSearchCooltime.GetFloat())
        {
            var mode = PvP.ShowTeamMode ? ePVP_MODE_TYPE.TEAM_GAME : ePVP_MODE_TYPE.INDIVIDUAL_GAME;
            network.RequestRankingList(CurRankPage, lastWeek, mode).WrapNetworkErrors();
            return;
        }

        // Within the cool-down the held rows are sent instead; they are null when that week's list
        // has not been filled yet.
        UIStateManager.SendEventMessage("RES_PvpRankingList", (int)TabType, CurrentList, false);
    }

    /// <summary>Takes a page of the ranking: a first page replaces the week's rows, a later one adds to them.</summary>
    public void OnEnter(List<CPvpRanking> rankingList, bool isAdd)
    {
        if (TabType == PvPLobbyTab.Record)
            return;

        if (isAdd)
        {
            var list = CurrentList ?? [];
            list.AddRange(rankingList);
            CurrentList = list;
            // A short page means that the ranking has ended: on page 3, 45 rows are fewer than 60,
            // so the page jumps to 5 and IsNextPage answers false.
            if (list.Count < CurRankPage * RankRange)
                CurRankPage = MaxRankPage;
        }
        else
        {
            // A copy, so that later pages are added to this frame's own list and not to the
            // caller's.
            CurrentList = [.. rankingList];
        }

        ViewRankList = null;
        Renewal(isAdd);
    }

    private void Renewal(bool isAdd)
    {
        var list = CurrentList ?? [];
        CurMaxRank = list.Count;
        // With CurMinRank at 1 and 40 rows held, ranks 1 to 40 are shown; a higher CurMinRank
        // leaves out the ranks before it.
        ViewRankList = [.. list.Where(row => row.m_rank >= CurMinRank && row.m_rank <= CurMaxRank)];
        if (WrapContent != null)
        {
            WrapContent.MinIndex = 0;
            WrapContent.MaxIndex = ViewRankList.Count - 1;
            WrapContent.OnInitializeItem = OnInitializeItem;
            if (isAdd)
                WidgetUtility.ResetWrapContent(WrapContent);
            else
                WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        }

        // The label takes the count of rows shown, so it has to be written before IsNextPage below
        // sets CurMaxRank back to the full list's length.
        CurMaxRank = ViewRankList.Count;
        LabelRange?.Text = string.Format(RangeText.ToText(eSTRING_TYPE.UI), CurMinRank, CurMaxRank);
        GameUtility.SetActive(GoPrevPage, IsPrevPage());
        GameUtility.SetActive(GoNextPage, IsNextPage());
        GameUtility.SetActive(GoEmptyRanker, ViewRankList.Count == 0);
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<PvPLobbyRankListItem>() is not { } item)
            return;

        if (ViewRankList is not { } shown || realIndex < 0 || realIndex >= shown.Count)
        {
            row.SetActive(false);
            return;
        }

        item.OnEnter(shown[realIndex]);
        row.SetActive(true);
    }

    private void SetRefreshDim()
    {
        // The earlier timer is stopped first, or it would take the cover off early: after a second
        // call at 2 seconds the cover lasts until 5, not 3.
        if (cor_RefreshDim is not null)
            StopRoutine(cor_RefreshDim);

        cor_RefreshDim = RefreshDim();
        StartRoutine(cor_RefreshDim);
    }

    private IEnumerator RefreshDim()
    {
        GameUtility.SetActive(SpriteReflashDim, true);
        yield return new WaitForSeconds(RefreshDimSeconds);
        GameUtility.SetActive(SpriteReflashDim, false);
        // Cleared at the end so that SetRefreshDim does not stop a routine that has already run
        // out.
        cor_RefreshDim = null;
    }

    private void SetJob(Texture2D texture) => textureJob?.Texture = texture;
}
