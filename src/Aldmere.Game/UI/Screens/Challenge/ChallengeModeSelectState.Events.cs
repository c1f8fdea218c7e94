/*
 * Receives the map's messages and turns them into screens, state changes or updates of the view. A
 * message goes to the base class first, then to OnContentClick, which takes the content taps; what
 * is left reaches the switch, and names unknown there are tried as red dot updates. The click
 * methods send requests whose replies arrive here under RES_ or Open names. The view can be
 * missing at any of these moments, so each use of it allows for null.
 */
namespace Aldmere;

// The map's events: content clicks, the replies that open their screens, and the map's own chat and banners.
public sealed partial class ChallengeModeSelectState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // A tap that was recognised ends here, even when the busy flag kept it from doing
        // anything.
        if (OnContentClick(msg.Msg))
            return;

        var view = ChallengMapPopupObject;
        switch (msg.Msg)
        {
            // Lowers the busy flag without opening a screen, so content taps are taken again.
            case "OnResEnterChallengeMode":
                IsReqPacket = false;
                break;
            case "OpenRaidPopup":
                SetParentPopup(typeof(RaidMainState));
                break;
            case "RES_ChallengeList":
                SetParentPopup(typeof(ChallengeTowerMainState));
                break;
            case "OpenDailyDungeonPopup":
                // PassedOn hands the reserved target and its flag to the next screen, or an empty
                // list when nothing was reserved.
                SetParentPopup(typeof(DailyDungeonSelectPanelState), PassedOn());
                break;
            case "RES_PvP_MyRankingInfo":
                SetParentPopup(typeof(PvPLobbyState), PassedOn());
                break;
            case "RES_ScufflesRecords":
                // The bool comes from the server's reply or from OnClickScuffles, which sends true
                // itself when it skips the request.
                RES_ScufflesRecords(msg.Param<bool>(0));
                break;
            case "RES_WorldBossRankInfo":
                RES_WorldBossRankInfo();
                break;
            case "RES_CDungeonEntrance":
                RES_CDungeonEntrance(msg);
                break;
            case "RES_Move_Server_Collect":
                RES_Move_Server_Collect();
                break;
            case "RES_Collect_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(CollectState_Ready), false);
                break;
            case "OpenInventory":
                SetParentPopup(typeof(InventoryState), msg.Params);
                break;
            case "OpenSkillPanel":
                SetParentPopup(typeof(SkillPanelState), msg.Params);
                break;
            // Comes from a map button's help tap, which sends its ButtonType as the first
            // parameter. OnContentClick does not list it, so help opens while a request is under
            // way as well.
            case "OnClickContentsHelp":
                CloseAddPopup(
                    typeof(ChallengeMapHelpPopupState),
                    typeof(ChallengeMapHelpPopupState),
                    msg.Param<ChallengeMapButton.ButtonType>(0)
                );
                break;
            case "CloseChallengeMapPopup":
                UIStateManager.SendEventMessage("ClosePopup");
                break;
            // OnEnter and OnActive send this too, so the chat is shown and renewed each time the
            // map comes up, as well as on demand.
            case "OpenMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, true);
                view?.miniChat?.Renewal();
                view?.RenewalCenterChat();
                break;
            case "CloseMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, false);
                break;
            case "RES_RefreshCenterChat":
                if (TownSubManager.IsValid())
                    TownSubManager.Instance.RenewalCenterChat();
                break;
            case "OnSafeAreaChanged":
                view?.setViewOffset();
                break;
            case "OnDragStartBanner":
                view?.StopBannerEff();
                break;
            case "OnDragEndBanner":
                OnDragEndBanner(view);
                break;
            // Called without arguments, so the base class gets an empty list in place of the
            // reserved target, and the busy flag is lowered.
            case "InitReserveState_ChallengeModeSelectState":
                SetParams();
                break;
            default:
                UpdateRedDot(msg.Msg);
                break;
        }
    }

    public void RES_ScufflesRecords(bool isRunningSeason)
    {
        // With false nothing opens and the map stays as it is.
        if (isRunningSeason)
            SetParentPopup(typeof(ScufflesLobbyPanelState));
    }

    public void RES_WorldBossRankInfo()
    {
        // Off season the reply changes the button on the map instead of opening the boss screen. A
        // view that is gone by then is skipped.
        if (VData.Instance.WorldBoss.RecvData.IsSeasonOff)
            ChallengMapPopupObject?.SetOpenWorldBoss();
        else
            SetParentPopup(typeof(WorldBossPanelState));
    }

    public void RES_CDungeonEntrance(EventMessage msg)
    {
        // The room number is the reply's second parameter, and is stored before the connection
        // starts.
        VData.Instance.Collect.RoomID = msg.Param<int>(1);
        NetworkManager.Instance.ConnectCollect();
    }

    public void RES_Move_Server_Collect() => NetworkManager.Instance.ConnectCollect();

    /// <summary>The banner row turns on from the banner nearest to where it was let go.</summary>
    public static void OnDragEndBanner(ChallengMapPopup? view)
    {
        // Without banners there is no nearest one to work out, so the row is left alone.
        if (view is null || view.BannerCount() == 0)
            return;

        var (x, width) = view.BannerRowPlace();
        view.StartBannerEff(ChallengMapPopup.NearestBanner(x, width, view.BannerCount()));
    }

    // The busy flag holds back every content click until the reply to the last request has come.
    private bool OnContentClick(string name)
    {
        // Message names and methods do not all match: "OnClickChallengeTower" leads to
        // OnClickChallengeDungeon, and "OnClickCollect" to OnClickCollectDungeon. A new content
        // needs an entry here, or its tap falls through to the switch in OnEvent.
        Action? click = name switch
        {
            "OnClickScenario" => OnClickScenario,
            "OnClickRaid" => OnClickRaid,
            "OnClickDailyDungeon" => OnClickDailyDungeon,
            "OnClickChallengeTower" => OnClickChallengeDungeon,
            "OnClickPvP" => OnClickPvP,
            "OnClickCollect" => OnClickCollectDungeon,
            "OnClickWorldBossDungeon" => OnClickWorldBossDungeon,
            "OnClickScuffles" => OnClickScuffles,
            "OnClickPlannedContent" => OnClickPlannedContent,
            _ => null,
        };
        if (click is null)
            return false;

        if (!IsReqPacket)
            click();

        // True means recognised, not carried out: a tap dropped because of the busy flag gives
        // true as well.
        return true;
    }

    /// <summary>
    /// The message only names which dot may have changed; its state is read anew from
    /// RedDotManager. Names not listed do nothing. Without a view the update is dropped, and
    /// OnEnter and OnActive bring the dots up to date through the view's own UpdateRedDot.
    /// </summary>
    private void UpdateRedDot(string name)
    {
        if (ChallengMapPopupObject is not { } view)
            return;

        switch (name)
        {
            case "SetRedDotRemainEpisodeReward":
                view.BtnScenario?.SetActiveRedDot(Local(LocalRedDotType.RemainEpisodeReward));
                break;
            case "SetRedDotRemainTowerFreeTicket":
                view.BtnTower?.SetActiveRedDot(Local(LocalRedDotType.RemainTowerFreeTicket));
                break;
            case "SetRedDotRemainDailyFreeTicket":
                view.BtnDaily?.SetActiveRedDot(Local(LocalRedDotType.RemainDailyFreeTicket));
                break;
            case "SetRedDotRemainCollectables":
                view.BtnCollect?.SetActiveRedDot(Local(LocalRedDotType.RemainCollectables));
                break;
            // Hot time has its own icon on the collect button, so it can show together with the
            // red dot.
            case "SetRedDotCollectDungeonHotTime":
                view.BtnCollect?.SetActiveHotTime(Local(LocalRedDotType.CollectDungeonHotTime));
                break;
            case "SetRedDotRemainWorldBossFreeTicket" or "SetRedDotWORLD_BOSS_SEASON_REWARD":
                // Two causes share one dot, so both are read whichever message came. With the free
                // ticket used but a season reward waiting, the dot stays on.
                var worldBoss =
                    Local(LocalRedDotType.RemainWorldBossFreeTicket)
                    || RedDotManager.GetActiveRedDot(ServerRedDotType.WORLD_BOSS_SEASON_REWARD);
                view.BtnWorldBoss?.SetActiveRedDot(worldBoss);
                break;
            case "SetRedDotPVP_SEASON_REWARD":
                view.BtnPvP?.SetActiveRedDot(RedDotManager.GetActiveRedDot(ServerRedDotType.PVP_SEASON_REWARD));
                break;
        }
    }

    private static bool Local(LocalRedDotType flag) => RedDotManager.GetActiveRedDot(flag);
}
