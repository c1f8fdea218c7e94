/*
 * Turns tab clicks and server replies, both arriving through OnEvent, into calls on the panel.
 * OnEnter builds the panel and empties the caches, then the panel's Init sends the first tab's
 * click as an event. OnClickTab makes the tab current and either draws its kept board or requests
 * it; a board comes in as Res_requestRankData, is stored and then drawn. Times and the grand prix
 * pool have events of their own and are kept too, so returning to a received tab needs no new
 * request.
 */
namespace Aldmere;

/// <summary>
/// The ranking screen under the town's top bar: one tab per board, each with the account's own row, the board and the
/// season's times. A tab's board is asked for the first time it is shown and kept while the screen stays open.
/// </summary>
public sealed partial class RankingState : UISubState_Base
{
    public const string Template = "/Town/Ranking/RankingPanel";
    private const int TitleText = 3093;
    private const int RewardTitleText = 7688;

    public GameObject? stateObj { get; private set; }

    public RankingPanel? rankingPanel { get; private set; }

    public string TitleStr { get; private set; } = "";

    public Dictionary<eRANK_TAB_TYPE, RankBoard> cachedRankData { get; private set; } = [];

    public Dictionary<eRANK_TAB_TYPE, RankTimes> cachedTime { get; private set; } = [];

    /// <summary>
    /// One pool and one count serve the whole screen, not one per tab: the latest UpdateGrandPrix
    /// replaces both.
    /// </summary>
    public long cachedTotalMPPool { get; private set; }

    public int cachedParticipants { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        rankingPanel = CreateUI<RankingPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
        stateObj = rankingPanel.OrNull()?.GameObject;
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
        ShowTopBar();
        // Must come before Init, whose click event leads to OnClickTab: a board left from an
        // earlier visit would be drawn there instead of being requested.
        cachedRankData = [];
        cachedTime = [];
        rankingPanel?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        stateObj = null;
        // Without a panel, a reply that still came in would draw nothing, and whatever it put in
        // the caches is dropped by the next OnEnter.
        rankingPanel = null;
        cachedRankData.Clear();
        cachedTime.Clear();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(stateObj, true);
        if (!string.IsNullOrEmpty(TitleStr))
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);

        ShowTopBar();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(stateObj, false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Parameters are read by position, so senders must keep this order. The tab comes first in
        // the board and time events, while UpdateGrandPrix starts with the pool.
        switch (msg.Msg)
        {
            case "OnClickRankingTab":
                OnClickTab(msg.Param<eRANK_TAB_TYPE>(0));
                break;
            case "Res_requestRankData":
                // Missing rows become an empty list because the view reads the row count; a
                // missing own row stays null, and the view hides that line.
                var board = new RankBoard(
                    msg.Param<CRankInfo?>(1),
                    msg.Param<List<CRankInfo>>(2) ?? [],
                    msg.Param<int>(3)
                );
                cachedRankData[msg.Param<eRANK_TAB_TYPE>(0)] = board;
                RefreshList(board.Own, board.Rows, board.GroupId);
                break;
            case "UpdateRankingTime":
                var times = new RankTimes(msg.Param<long>(1), msg.Param<long>(2));
                cachedTime[msg.Param<eRANK_TAB_TYPE>(0)] = times;
                rankingPanel?.UpdateTime(times.SeasonLeft, times.LastUpdate);
                break;
            case "UpdateGrandPrix":
                cachedTotalMPPool = msg.Param<long>(0);
                cachedParticipants = msg.Param<int>(1);
                RefreshGrandPrixUI(cachedTotalMPPool, cachedParticipants);
                break;
            case "NoticeReceivedRewards":
                NoticeReceivedRewards(msg.Param<List<RewardDataPacket>>(0));
                break;
            case "OpenAlertPopupItemDescription":
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params?.Take(4).ToArray());
                break;
        }
    }

    public void RefreshList(CRankInfo? own, List<CRankInfo> rows, int groupId) =>
        rankingPanel?.RefreshList(own, rows, groupId);

    public void RefreshGrandPrixUI(long pool, int participants) => rankingPanel?.RefreshGrandPrixUI(pool, participants);

    // A tab already received is drawn from what was kept; any other is asked for.
    private void OnClickTab(eRANK_TAB_TYPE tab)
    {
        // Stops both when there is no panel and when OnTabClick returns false because the tab is
        // already current.
        if (rankingPanel?.OnTabClick(tab) != true)
            return;

        if (cachedRankData.TryGetValue(tab, out var board))
        {
            // Has to run before RefreshGrandPrixUI: it selects the board view and sets its group
            // id, and the panel ignores the pool unless the grand prix view is in use.
            RefreshList(board.Own, board.Rows, board.GroupId);
            // The times come by a separate event, so a kept board may have none yet; the labels
            // then keep their text.
            if (cachedTime.TryGetValue(tab, out var times))
                rankingPanel.UpdateTime(times.SeasonLeft, times.LastUpdate);

            if (tab.IsGrandPrixRankType())
                RefreshGrandPrixUI(cachedTotalMPPool, cachedParticipants);

            return;
        }

        NetworkManager.Instance.RequestRankData(tab).WrapNetworkErrors();
    }

    private static void NoticeReceivedRewards(List<RewardDataPacket>? paid)
    {
        // The pattern fails for null as well as for an empty list, so no effect opens without a
        // reward.
        if (paid is not { Count: > 0 })
            return;

        var rewards = new CRewardList(paid);
        var effect = new CommonRewardEffectData(
            RewardTitleText.ToText(eSTRING_TYPE.UI),
            "",
            null,
            rewards,
            CommonRewardEffectType.Default,
            CommonRewardPopupDescType.RecvMail
        );
        UIStateManager.SendEventMessage("OpenCommonRewardEffect", effect);
    }

    private static void ShowTopBar()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.RANKING);
    }
}

/// <summary>A board as the server sent it: the account's own row (none for a board of another kind) and the rows.</summary>
public sealed record RankBoard(CRankInfo? Own, List<CRankInfo> Rows, int GroupId);

/// <summary>The season's time left and the last update's offset from now, in milliseconds.</summary>
public sealed record RankTimes(long SeasonLeft, long LastUpdate);
