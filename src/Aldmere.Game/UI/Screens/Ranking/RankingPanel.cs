using System.Globalization;

namespace Aldmere;

/// <summary>
/// The view of the ranking screen: the tabs down the left in the table's order, the season's times, and the board
/// view of the current tab, the plain one or the grand prix's.
/// </summary>
public sealed class RankingPanel : UIBase
{
    private const int SeasonLeftText = 100007646;
    private const string SeasonLeftFormat = " : {0}";
    private const int LastUpdateText = 100101047;
    private const string UpdateTimeFormat = "yy.MM.dd HH:mm";
    private const string UpdateZone = " (UTC+0)";

    /// <summary>The current tab; none at the start, so that the first tab's click always goes through.</summary>
    public eRANK_TAB_TYPE tabType { get; private set; }

    public RankTypeData? currTab { get; private set; }

    public List<RankTypeData> rankTypeList { get; private set; } = [];

    [Bind]
    public ScrollView? ScrollViewTab;

    [Bind]
    public WrapList? WrapContentTab;

    [Bind]
    public Label? LblSeasonLeft;

    [Bind]
    public Label? LblLastUpdate;

    [Bind]
    public RankingView_Normal? rv_normal;

    [Bind]
    public RankingView_GrandPrix? rv_grandPrix;

    /// <summary>The board view in use.</summary>
    public RankingView? CurrView { get; private set; }

    public void Init()
    {
        rankTypeList = [.. RankTypeDataManager.Instance.EntireItems.OrderBy(row => row.rank_order)];
        if (rankTypeList.Count == 0)
            return;

        if (WrapContentTab != null)
        {
            WrapContentTab.MinIndex = 0;
            WrapContentTab.MaxIndex = rankTypeList.Count;
            WrapContentTab.OnInitializeItem = OnInitializeTab;
            WidgetUtility.ResetWrapContent(ScrollViewTab, WrapContentTab);
        }

        UIStateManager.SendEventMessage("OnClickRankingTab", rankTypeList[0].RankType);
    }

    /// <summary>Makes a tab current; false when it already is.</summary>
    public bool OnTabClick(eRANK_TAB_TYPE tab)
    {
        if (tab == tabType)
            return false;

        tabType = tab;
        currTab = rankTypeList.FirstOrDefault(row => row.RankType == tab);
        WrapContentTab?.Refresh();
        GameUtility.SetActive(rv_normal, false);
        GameUtility.SetActive(rv_grandPrix, false);
        return true;
    }

    public void SetRankView(RankTypeData? row)
    {
        if (row is null)
            return;

        var isGrandPrix = row.isGrandprix;
        GameUtility.SetActive(rv_grandPrix, isGrandPrix);
        GameUtility.SetActive(rv_normal, !isGrandPrix);
        CurrView = isGrandPrix ? rv_grandPrix : rv_normal;
        CurrView?.Init(row);
    }

    public void RefreshList(CRankInfo? own, List<CRankInfo> rows, int groupId)
    {
        SetRankView(currTab);
        CurrView?.RefreshList(own, rows, groupId);
    }

    public void RefreshGrandPrixUI(long pool, int participants)
    {
        if (CurrView is RankingView_GrandPrix grandPrix && CurrView == rv_grandPrix)
            grandPrix.InitMintPool(pool, participants);
    }

    /// <summary>The season's time left in its largest units and the last update's moment, both in milliseconds.</summary>
    public void UpdateTime(long time_seasonLeft, long time_lastUpdate)
    {
        var span = TimeSpan.FromMilliseconds(time_seasonLeft);
        var units =
            span.TotalDays >= 1 ? TimeFlag.Day | TimeFlag.Hour | TimeFlag.Minute
            : span.TotalHours >= 1 ? TimeFlag.Hour | TimeFlag.Minute
            : TimeFlag.Minute;
        var seasonFormat = SeasonLeftText.ToText() + SeasonLeftFormat;
        LblSeasonLeft?.Text = string.Format(
            CultureInfo.InvariantCulture,
            seasonFormat,
            span.ToRemainTimeString(units, true).Trim()
        );
        var updated = ServerTime.AddMillisecondsOnServerTime(time_lastUpdate);
        var moment = updated.ToString(UpdateTimeFormat, CultureInfo.InvariantCulture) + UpdateZone;
        LblLastUpdate?.Text = string.Format(CultureInfo.InvariantCulture, LastUpdateText.ToText(), moment);
    }

    private void OnInitializeTab(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<RankingMenuItem>() is not { } tab)
            return;

        if (realIndex < 0 || realIndex >= rankTypeList.Count)
        {
            item.SetActive(false);
            return;
        }

        item.SetActive(true);
        var row = rankTypeList[realIndex];
        tab.Init(row, row.RankType == tabType);
    }
}
