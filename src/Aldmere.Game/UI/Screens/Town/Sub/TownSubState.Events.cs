/*
 * Routes the named messages that reach the town's sub panel. OnEvent offers a message to the
 * red-dot table, then to the panel's own switch, then to the screen switch, and the first that
 * returns true ends its way; what is left goes to the emoticon handler. Names are matched as exact
 * text and parameters are read by position, so sender and switch must agree on both. Screens open
 * through the parent-popup helpers, with the message's parameters handed on, while wallet, VIP and
 * guild war go through server requests first.
 */
namespace Aldmere;

// The sub panel's events: marks and dims of its buttons, its chat lines, and the screens that its buttons open.
public sealed partial class TownSubState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The order counts, since || stops at the first true: a name in the red-dot table never
        // reaches the two switches. "SetRedDotMAIL" ends at the table, while "OnClickEmoticonBtn"
        // is refused three times and goes on to OnEmoticonEvent.
        if (RefreshRedDotOf(msg.Msg) || HandlePanelEvent(msg) || OpenScreenOf(msg))
            return;

        OnEmoticonEvent(msg);
    }

    /// <summary>
    /// True means that the name is known, not that something changed: with no view or no such
    /// button the null-conditional calls do nothing, and the message still counts as handled.
    /// </summary>
    private bool HandlePanelEvent(EventMessage msg)
    {
        // The global:: prefix names the type, not this class's property of the same name. Instance
        // is read only after IsValid, so view is null when there is no valid manager.
        var view = global::Aldmere.TownSubManager.IsValid() ? global::Aldmere.TownSubManager.Instance : null;
        switch (msg.Msg)
        {
            // The four tabs share one mark, so whichever tab changed, the mark is worked out again
            // from all four flags.
            case "SetRedDotKnightsTabInfo" or "SetRedDotKnightsTabShare" or "SetRedDotKnightsTabKingdom":
            case "SetRedDotKnightsTabBoss":
                SetActiveBtnKnightsRedDot();
                return true;
            case "SetRedDotCollectDungeonHotTime":
                SetActiveBtnAdventureHotTimeTag();
                return true;
            case "SetRedDotConnectionRewardPopup":
                // The value travels in the message instead of being asked of RedDotManager.
                // OnEnter uses this to clear the mark with false before ApplicationManager sets it
                // anew.
                SubButtons?.GetValueOrDefault(TownSubButton.ButtonType.ATTEND)?.ChangeNewIconActive(msg.Param<bool>(0));
                return true;
            case "NotiActiveSubButtonDim":
                SetActiveSubButtonDim(msg.Param<TownSubButton.ButtonType>(0), msg.Param<bool>(1));
                return true;
            case "NotiAttributeTownMainMenu":
                SetActiveMainAttributeNoti(msg.Param<TownMainButton.ButtonType>(0), msg.Param<bool>(1));
                return true;
            case "SetBtnDimAndEventTag":
                // OnActive sends this message whenever the panel comes back, so the buttons catch
                // up with what changed while it was hidden.
                RefreshDimsAndTags();
                return true;
            case "UpdateFirstPayCanReceive":
                view?.UpdateFirstPayCanReceive();
                view?.FirstPayBonus?.UpdateFirstPayCanReceive();
                return true;
            case "UpdateAppealBoardState":
                view?.AppealBoard?.UpdateAppealBoardState();
                return true;
            case "TownSubMainActive":
                // Only the object is shown or hidden; the state itself stays and goes on receiving
                // messages.
                GameUtility.SetActive(TownSubObj, msg.Param<bool>(0));
                return true;
            case "OpenMiniChat":
                GameUtility.SetActive(view?.MiniChat, true);
                view?.MiniChat?.Renewal();
                view?.RenewalCenterChat();
                return true;
            case "CloseMiniChat":
                GameUtility.SetActive(view?.MiniChat, false);
                return true;
            case "RES_RefreshCenterChat":
                view?.RenewalCenterChat();
                return true;
            case "OpenPeriodInfoPopup":
                OpenPeriodInfoPopup();
                return true;
            case "RefreshPeriodBuffs":
                // Food is not the only cause: this rebuilds the whole benefit list, premiums,
                // packages, costumes and pets included.
                OnEatFood();
                return true;
            case "OnClickTownGuildWarEntrance":
                OnClickTownGuildWarEntrance();
                return true;
            case "TownRESGuildWarEntrance":
                // Entering the guild war takes three messages here: the click sends the request,
                // this one connects, and GuildWar_RES_HeroInfo switches the game state.
                RES_GuildWarEntrance();
                return true;
            case "GuildWar_RES_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(GuildWarLobbyState_Ready), [false]);
                return true;
            default:
                return false;
        }
    }

    private bool OpenScreenOf(EventMessage msg)
    {
        // Params is already an array, so the helpers' params argument takes it as it is, without
        // wrapping it in another; a null stays null.
        var ps = msg.Params;
        switch (msg.Msg)
        {
            case "OpenScreenShot":
                SetSingleMainParentPopup(typeof(ScreenShotState), ps);
                return true;
            case "OpenRanking":
                SetSingleMainParentPopup(typeof(RankingState), ps);
                return true;
            case "OpenFriend":
                SetSingleMainParentPopup(typeof(FriendState), ps);
                return true;
            case "OpenMission":
                SetSingleMainParentPopup(typeof(MissionState), ps);
                return true;
            case "OpenRaidPopup":
                SetSingleMainParentPopup(typeof(RaidMainState), ps);
                return true;
            case "OpenNFT":
                SetSingleMainParentPopup(typeof(NFTState), ps);
                return true;
            case "OpenCardAlbum":
                SetSingleMainParentPopup(typeof(CardAlbumState), ps);
                return true;
            case "OpenLevelUpReward":
                // No screen opens here, only a request goes out; the screen itself is opened by
                // "OpenLevelRewardState".
                NetworkManager.Instance.RequestLevelUpPackageInfo().WrapNetworkErrors();
                return true;
            case "OpenLevelRewardState":
                SetSingleMainParentPopup(typeof(LevelRewardState), ps);
                return true;
            case "OnClickAppealBoard":
                SetSingleMainParentPopup(typeof(AppealBoardPopupState), ps);
                return true;
            case "OpenExchangePanel":
                SetMainParentPopup(typeof(ExchangeMainState), ps);
                return true;
            case "OpenCraftPanel":
                OpenCraftPanel(ps);
                return true;
            case "OpenChallengMapPopup":
                OpenWithEpisodes(typeof(ChallengeModeSelectState), ps);
                return true;
            case "OpenChaptermap":
                OpenWithEpisodes(typeof(ChapterMapState), ps);
                return true;
            case "OpenAttendanceEvent":
                AddMainParentPopup(typeof(AttendanceEventState), ps);
                return true;
            case "OpenConnectionRewardPopup":
                AddMainParentPopup(typeof(ConnectionRewardPopupState), ps);
                return true;
            case "PopFirstPayBonus":
                AddMainParentPopup(typeof(FirstPayBonusPopupState), ps);
                return true;
            case "OpenTradingOrderPopup":
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_NFT_OPEN_SHARE_POINT_EXCHANGE_POPUP);
                // A single number is wrapped by params, so TradingOrderState receives [0] here and
                // [1] from "OpenTokenExchange"; that first parameter is what tells the two uses
                // apart.
                AddMainParentPopup(typeof(TradingOrderState), 0);
                return true;
            case "OpenTokenExchange":
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_NFT_OPEN_MINT_TOKEN_EXCHANGE_POPUP);
                AddMainParentPopup(typeof(TradingOrderState), 1);
                return true;
            case "OpenPavoWallet":
                // The task is not awaited: the message counts as handled at once, and the popup
                // follows when the server has answered.
                OpenPavoWallet(ps).WrapNetworkErrors();
                return true;
            case "OpenVIP":
                OpenVIP(ps).WrapNetworkErrors();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Opens a map screen once the episodes are in. The wait's callback is made here, not in the event's switch, where
    /// it would cost every event that passes this screen an allocation.
    /// </summary>
    private void OpenWithEpisodes(Type screen, object?[]? ps) =>
        EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, () => SetMainParentPopup(screen, ps));

    /// <summary>Crafting opens at the level of its tutorial row, or at once when the game has no such row.</summary>
    private void OpenCraftPanel(object?[]? ps)
    {
        const int CraftLockedText = 140000080;
        if (TownSubButton.IsCraftLocked())
            UIManager.Instance.AlertPopupState(CraftLockedText.ToText());
        else
            SetMainParentPopup(typeof(ItemCraftState), ps);
    }

    /// <summary>
    /// The list is built anew at each call, so the popup shows the benefits as they are on opening.
    /// Without a panel the argument is not evaluated either, and no list is built.
    /// </summary>
    private void OpenPeriodInfoPopup() => TownSubManager?.SetActiveDailyBuffPopup(GetPeriodBuffs());

    public void OnEatFood() => TownSubManager?.RefreshDailyBuffs(GetPeriodBuffs());

    /// <summary>Emoticons: the picker's button, its closing, and a chosen emoticon played by the hero.</summary>
    public void OnEmoticonEvent(EventMessage msg)
    {
        // The chosen emoticon's number is the rest of the name: "OnSelectEmoticonBtn_12" gives 12,
        // while a rest that is no integer is ignored.
        const string SelectPrefix = "OnSelectEmoticonBtn_";
        // Messages of the plain type end here, even when their name matches one below.
        if (msg is not EventMessageEx)
            return;

        var view = global::Aldmere.TownSubManager.IsValid() ? global::Aldmere.TownSubManager.Instance : null;
        var emotions = EmotionManager.Instance;
        // The picker must be handed over before the branches below use it; once HasPicker is true
        // this step is skipped.
        if (view?.GoEmoticonPopup != null && !emotions.HasPicker)
            emotions.Init(view.GoEmoticonPopup);

        if (msg.Msg == "OnClickEmoticonBtn")
        {
            // A held merchant stall gives an alert instead of the picker. Closing the box and
            // playing a chosen emoticon are not held back by it.
            var exhibition = VData.Instance.ExhibitionData;
            if (exhibition.HasMerchantStall())
                exhibition.HavingMerchantStallAlert();
            else
                emotions.SwitchMode();
        }
        else if (msg.Msg == "CloseEmoticonBox")
        {
            emotions.ClosePopup();
        }
        else if (
            msg.Msg.StartsWith(SelectPrefix, StringComparison.Ordinal)
            && int.TryParse(msg.Msg.AsSpan(SelectPrefix.Length), out var emoticon)
        )
        {
            emotions.OnEmotion(emoticon, VData.Instance.UserData.HeroIndex);
            view?.RenewalEmoticonButton();
        }
    }
}
