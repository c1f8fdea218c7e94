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
                CloseAddPopup(typeof(GuildBiddingRewardGuideState), typeof(GuildBiddingRewardGuideState));
                break;
            case "ClickReqReward":
                NetworkManager.Instance.RequestGuildEmblemAuctionReward().WrapNetworkErrors();
                break;
            case "RES_GuildEmblemAuctionReward":
                ResGuildEmblemAuctionReward();
                break;
        }
    }

    public void OnClickNow()
    {
        Frame?.SetToggle(GuildEmblemWeekType.Now);
        Frame?.EmblemCurFrame.Set(Guild.GetInfoEmblemType(GuildEmblemWeekType.Now), Guild.EmblemBidRankText);
        Frame?.RankingList.SetListInfo(GuildEmblemWeekType.Now);
        Frame?.EmblemCurFrame.SetLastWeek(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
    }

    public void OnClickPast()
    {
        Frame?.SetToggle(GuildEmblemWeekType.Past);
        Frame?.RankingList.SetListInfo(GuildEmblemWeekType.Past);
        Frame?.EmblemCurFrame.SetLastWeek(Guild.GetInfoEmblemType(GuildEmblemWeekType.Past));
    }

    /// <summary>The bid's new total, place and grade, and the funds as the push left them.</summary>
    public void RefreshRank()
    {
        var week = Guild.GetInfoEmblemType(GuildEmblemWeekType.Now);
        Frame?.EmblemCurFrame.Set(week, string.Format(EmblemRankText.ToText(eSTRING_TYPE.UI), week?.m_rank ?? 0));
        MainWnd?.InfoFrames.CommonInfo.SetGold(GameUtility.GetCommaThreeDigits(Guild.GuildGold));
        NetworkManager.Instance.RequestGuildEmblemAuctionList().WrapNetworkErrors();
    }

    /// <summary>Asks for the ranking again once its cool-down has passed since the last request began.</summary>
    private static void Refresh()
    {
        var since = Time.UtcNow - NetworkManager.Instance.EmblemListReqTime;
        var isCool = SearchCoolTimeManager.Instance.IsTimer(
            SearchCoolTimeManager.SearchDataType.GUILD_EMBLEM_RANKING_TIME
        );
        if (since.TotalSeconds > BasisType.EmblemRankSearchCooltime.GetFloat() && isCool && Guild.IsJoined)
            NetworkManager.Instance.RequestGuildEmblemAuctionList().WrapNetworkErrors();
    }

    public static bool IsPossibleReceivedReward(CGuildAuctionInfo? info) =>
        info is { m_reward: EmblemAuctionRewardState.REWARD };

    private void ResGuildEmblemAuctionReward()
    {
        var last = Guild.GetInfoEmblemType(GuildEmblemWeekType.Past);
        Frame?.EmblemCurFrame.SetLastWeek(last);
        MainWnd?.Tabs.SetRedDot();
        AddPopup(typeof(GuildBiddingRewardPopupState), last?.m_rank_grade ?? 0);
    }

    private const int EmblemRankText = 1548;
}
