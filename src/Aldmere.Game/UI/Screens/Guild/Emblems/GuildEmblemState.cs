using AldNet;

namespace Aldmere;

/// <summary>
/// The emblem page of the guild screen: this week's auction of the guild (its bid, place and time left) with the bid,
/// the reward guide and the claim of last week's reward, and the ranking of this week or last week.
/// </summary>
public sealed class GuildEmblemState : GuildBaseState
{
    public GuildEmblemWeekType ReqEmblemType { get; private set; } = GuildEmblemWeekType.Now;

    private GuildEmblemAuctionFrame? Frame => MainWnd?.InfoFrames.emblemFrame;

    public override void OnEnter()
    {
        base.OnEnter();
        InitEmblem();
        SetGuildTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowPage();
        Frame?.EmblemCurFrame.SetRedDot();
    }

    public override void OnInactive()
    {
        HidePage();
        base.OnInactive();
    }

    private void InitEmblem()
    {
        if (MainWnd is null)
            return;

        ReqEmblemType = GuildEmblemWeekType.Now;
        MainWnd.Tabs.SetCurTab(GuildTabType.Emblem);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.EmblemCur);
        MainWnd.ListFrames.ListFrame.SetType(GuildLeftListType.None);
        MainWnd.InfoFrames.CommonInfo.SetType(GuildJoinedState.LeaveOrDisbandMask());
        GuildJoinedState.SetGuildInfo();
        OnClickNow();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (GuildPageEvents.Handle(this, msg))
            return;

        switch (msg.Msg)
        {
            case "SetRedDotGUILD_EMBLEM_AUCTION_REWARD":
                MainWnd?.Tabs.SetRedDot();
                Frame?.EmblemCurFrame.SetRedDot();
                break;
            case "ClickOffCur":
                ReqEmblemType = GuildEmblemWeekType.Now;
                OnClickNow();
                break;
            case "ClickOffLast":
                ReqEmblemType = GuildEmblemWeekType.Past;
                OnClickPast();
                break;
            case "RES_GuildEmblemAuctionList" when ReqEmblemType == GuildEmblemWeekType.Past:
                OnClickPast();
                break;
            case "RES_GuildEmblemAuctionList":
                OnClickNow();
                break;
            case "ClickReflash":
                Refresh();
                break;
            case "RES_GuildEmblemAuction":
                RefreshRank();
                break;
            case "ClickBid":
                CloseAddPopup(typeof(GuildBiddingPopupState), typeof(GuildBiddingPopupState));
                break;
            case "ClickRewardInfo":
                OnClickRewardInfo();
                break;
            case "ClickReqReward":
                SendReqGuildEmblemAuctionReward();
                break;
            case "RES_GuildEmblemAuctionReward":
                ResGuildEmblemAuctionReward();
                break;
            case "RES_GuildInfo":
                CloseAddPopup(typeof(GuildSearchState_GuildInfo), msg.Params ?? []);
                break;
            case "ClickCloseGuild":
                RestoreList();
                break;
        }
    }

    /// <summary>
    /// This week: its switch on, the ranking unless the blind day hides it, the guild's own auction, and the bid for
    /// the master while the funds hold gold.
    /// </summary>
    public void OnClickNow()
    {
        SetLeftFrameBtns(cur: true, toggle: true);
        var cur = Guild.GetInfoEmblemType(GuildEmblemWeekType.Now);
        if (Frame is not { } frame)
            return;

        var list = frame.RankingList;
        var isBlind = cur is { m_auction_state: EmblemAuctionState.BLIND };
        list.lbl_BlindText.SetActive(isBlind);
        list.ListScrollView.GameObject.SetActive(!isBlind);
        if (isBlind)
            list.EmptyList.SetActive(false);
        else
            list.SetListInfo(Guild.GetListEmblemType(GuildEmblemWeekType.Now), GuildEmblemWeekType.Now);

        MainWnd?.InfoFrames.SetType(GuildInfoFrameType.EmblemCur);
        frame.EmblemCurFrame.Set(cur);
        frame.EmblemCurFrame.SetLastWeek(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
        var canBid = Guild.IsMaster && Guild.GuildGold > 0 && cur?.m_auction_state != EmblemAuctionState.NONE;
        frame.EmblemCurFrame.BidBtn.SetSwitch(canBid);
    }

    /// <summary>Last week: its switch on and its ranking; the guild's own auction stays this week's.</summary>
    public void OnClickPast()
    {
        SetLeftFrameBtns(cur: false, toggle: true);
        if (Frame is not { } frame)
            return;

        frame.RankingList.lbl_BlindText.SetActive(false);
        frame.RankingList.ListScrollView.GameObject.SetActive(true);
        frame.RankingList.SetListInfo(Guild.GetListEmblemType(GuildEmblemWeekType.Past), GuildEmblemWeekType.Past);
        frame.EmblemCurFrame.SetLastWeek(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
    }

    /// <summary>Lights the switch of the week shown, once the player has a guild.</summary>
    public void SetLeftFrameBtns(bool cur, bool toggle) =>
        Frame?.SetToggle(cur ? GuildLeftBtnType.CurBtn : GuildLeftBtnType.LastBtn, toggle && Guild.GuildID != 0);

    /// <summary>The ranking shown again after a guild's information, with the guild's own auction for this week.</summary>
    public void RestoreList()
    {
        if (Frame is not { } frame)
            return;

        frame.RankingList.GameObject.SetActive(true);
        frame.EmblemCurFrame.GameObject.SetActive(ReqEmblemType == GuildEmblemWeekType.Now);
    }

    /// <summary>After a bid, this week's ranking is asked for again once its cool-down allows.</summary>
    public void RefreshRank()
    {
        MainWnd?.InfoFrames.CommonInfo.SetGold(GameUtility.GetCommaThreeDigits(Guild.GuildGold));
        if (ReqEmblemType == GuildEmblemWeekType.Now && IsPastListCoolDown())
            Guild.SendReqEmblemAuctionList();
    }

    /// <summary>Asks for the ranking again once its cool-down has passed since the last request began.</summary>
    private static void Refresh()
    {
        var mayAsk = SearchCoolTimeManager.Instance.IsTimer(
            SearchCoolTimeManager.SearchDataType.GUILD_EMBLEM_RANKING_TIME
        );
        if (IsPastListCoolDown() && mayAsk)
            Guild.SendReqEmblemAuctionList();
    }

    private static bool IsPastListCoolDown() =>
        (Time.UtcNow - NetworkManager.Instance.EmblemListReqTime).TotalSeconds
        > BasisType.EmblemRankSearchCooltime.GetFloat();

    public void OnClickRewardInfo() =>
        CloseAddPopup(typeof(GuildBiddingRewardGuideState), typeof(GuildBiddingRewardGuideState));

    public static void SendReqGuildEmblemAuctionReward() =>
        NetworkManager.Instance.RequestGuildEmblemAuctionReward().WrapNetworkErrors();

    public static bool IsPossibleReceivedReward(CGuildAuctionInfo? info) =>
        info is { m_reward: EmblemAuctionRewardState.REWARD };

    private void ResGuildEmblemAuctionReward()
    {
        CloseAddPopup(typeof(GuildBiddingRewardPopupState), typeof(GuildBiddingRewardPopupState));
        Frame?.EmblemCurFrame.SetLastWeek(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
        MainWnd?.Tabs.SetRedDot();
    }
}
