/*
 * Drives a two-tab ranking list from the data kept in VData's Scuffles. Init opens the win tab
 * through OnClickTab, which switches the highlights, fills the player's own line, takes the list
 * for that tab and binds it to the wrap list. The wrap list then asks OnInitializeItem to fill its
 * cells one at a time from CurRankingList. OnCallbackRefresh rebuilds the list for the tab already
 * shown, while Update polls the refresh dim and the match button.
 */
using AldNet.Scuffles;

namespace Aldmere;

/// <summary>
/// The scuffle's rankings by wins and by kills: the player's own line on top and the ranked players below. It keeps
/// the match button's wait and the refresh button's dim current while it shows.
/// </summary>
public sealed class ScufflesLobbyRankFrame : Behaviour
{
    [Bind]
    public GameObject? go_SelectWinRank;

    [Bind]
    public GameObject? go_SelectKillRank;

    [Bind]
    public Sprite? spr_rank;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? lbl_JobName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblRecord;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public GameObject? GoRefreshDim;

    [Bind]
    public GameObject? GoEmptyList;

    [Bind]
    public GameObject? go_enterBtnDim;

    [Bind]
    public Label? lbl_enterRemain;

    public ScufflesLobbyTab TabType { get; private set; } = ScufflesLobbyTab.None;

    public List<Record> CurRankingList { get; private set; } = [];

    private static ScufflesData Scuffles => VData.Instance.Scuffles;

    public void Init() => OnClickTab(ScufflesLobbyTab.WinRank);

    public void OnClickTab(ScufflesLobbyTab tabType)
    {
        // Choosing the tab that is already shown does nothing, so new data reaches an open tab
        // through OnCallbackRefresh and not through another click.
        if (tabType == ScufflesLobbyTab.None || tabType == TabType)
            return;

        TabType = tabType;
        GameUtility.SetActive(go_SelectWinRank, tabType == ScufflesLobbyTab.WinRank);
        GameUtility.SetActive(go_SelectKillRank, tabType == ScufflesLobbyTab.KillRank);
        setMyRankInfo();
        // Stored before the list is bound, because OnInitializeItem reads CurRankingList and not
        // the list handed to InitRankingList.
        CurRankingList = GetCurRankingList();
        InitRankingList(CurRankingList);
        RefreshEnterBtn();
    }

    public List<Record> GetCurRankingList()
    {
        // Before any data has arrived the list is empty, which makes InitRankingList show the
        // empty mark.
        var received = Scuffles.RecvData;
        if (!received.IsRecvData)
            return [];

        return TabType switch
        {
            ScufflesLobbyTab.KillRank => received.GetKillRankList(),
            ScufflesLobbyTab.WinRank => received.GetWinRankList(),
            _ => [],
        };
    }

    public void OnCallbackRefresh()
    {
        CurRankingList = GetCurRankingList();
        InitRankingList(CurRankingList);
        RefreshEnterBtn();
    }

    /// <summary>The match button waits under its cover, with the time left, until a proposal is allowed again.</summary>
    public void RefreshEnterBtn()
    {
        var isWaiting = !Scuffles.CanEnter;
        GameUtility.SetActive(go_enterBtnDim, isWaiting);
        GameUtility.SetActive(lbl_enterRemain, isWaiting);
        lbl_enterRemain?.Text = Scuffles.ReqEnterAvailableTimeRemainText;
    }

    protected override void Update()
    {
        base.Update();
        var canRefresh = Scuffles.RecvData.IsRecvTime;
        // The dim should be the opposite of canRefresh, so equal values mean it is out of date: a
        // dim still on when refreshing is allowed is turned off. SetActive is thus called only on
        // a change.
        if (GoRefreshDim != null && GoRefreshDim.ActiveSelf == canRefresh)
            GoRefreshDim.SetActive(!canRefresh);

        RefreshEnterBtn();
    }

    /// <summary>The player's own line on the shown tab.</summary>
    public void setMyRankInfo()
    {
        // Without the player's record or actor the line keeps whatever it showed before.
        if (!Scuffles.RecvData.IsRecvData || Scuffles.RecvData.MyInfo is not { } own)
            return;

        if (VData.Instance.UserData.GetActorOrNull() is not { } actor)
            return;

        LblLevel?.Text = ScufflesLobbyRankListItem.LevelLine(actor.level);
        LblName?.Text = actor.name;
        if (TabType != ScufflesLobbyTab.None)
        {
            var rank = TabType == ScufflesLobbyTab.KillRank ? own.kill_rank : own.win_rank;
            ScufflesLobbyRankListItem.ShowRank(spr_rank, LblRank, rank);
            LblRecord?.Text = ScufflesLobbyRankListItem.RecordLine(TabType, own.kill_count, own.win_count);
        }

        ScufflesLobbyRankListItem.ShowJob(TexJob, lbl_JobName, actor.Class);
    }

    private void InitRankingList(List<Record> list)
    {
        if (GoEmptyList != null)
        {
            // The true argument takes in inactive rows, so cells hidden for an earlier, shorter
            // list are switched on again before the wrap list is reset.
            foreach (var row in GetComponentsInChildren<ScufflesLobbyRankListItem>(true))
                row.GameObject.SetActive(true);
        }

        if (WrapContent != null)
        {
            // Thirty records give the indexes 0 to 29; an empty list gives a maximum of -1. The
            // range and the handler are both set before the reset.
            WrapContent.MinIndex = 0;
            WrapContent.MaxIndex = list.Count - 1;
            WrapContent.OnInitializeItem = OnInitializeItem;
            WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        }

        GameUtility.SetActive(GoEmptyList, list.Count == 0);
    }

    private void OnInitializeItem(GameObject cell, int wrapIndex, int realIndex)
    {
        if (cell.GetComponent<ScufflesLobbyRankListItem>() is not { } row)
            return;

        // A cell whose index has no record is hidden, which also keeps the lookup below within the
        // list.
        if (realIndex < 0 || realIndex >= CurRankingList.Count)
        {
            cell.SetActive(false);
            return;
        }

        cell.SetActive(true);
        // The rank is the place in the list plus one, not a field of the record, so the list must
        // come in rank order.
        row.Init(CurRankingList[realIndex], realIndex + 1, TabType);
    }
}
