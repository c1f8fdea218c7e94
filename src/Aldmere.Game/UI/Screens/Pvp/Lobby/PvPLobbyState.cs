/*
 * Runs the lobby as a state: SetParams reads how it was opened, OnEnter builds the panel, and
 * OnEvent routes server answers and button messages until OnExit drops the panel. A duel goes from
 * the matching alert to its result, then to the connection to the match server, and
 * RES_PvP_HeroInfo moves the game to the ready state. A team game instead loads the room's map and
 * opens the room state in the lobby's place. The panel may be missing at any step, so calls on it
 * are null-conditional, and the request flag in the shared PvP data blocks closing.
 */
namespace Aldmere;

/// <summary>
/// The lobby of player against player, in the duel's view or the team game's: the player's standing and the
/// rankings, and the ways into a match (a friendly or ranked duel, a team room entered quickly or made). A duel's
/// search shows an alert that counts down twenty seconds and cancels the search when pressed or when it runs out.
/// </summary>
public sealed partial class PvPLobbyState : UISubState_Base
{
    public const string Template = "Town/PvP/PvPLobbyPanel";
    private const int TeamTitle = 130000225;
    private const int DuelTitle = 130000223;
    private const string CommonBackgroundBundle = "commonbg";

    public PvPLobbyPanel? PanelMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    /// <summary>
    /// SetParams sets it and CheckReserveRoom clears it after one pass, so later ranking lists do
    /// not request the entrance again.
    /// </summary>
    public bool IsReserveRoom { get; private set; }

    /// <summary>
    /// Besides being negated into the room entrance request, it holds back the package offer in
    /// OnEnter and the defeat guide in CheckReserveRoom.
    /// </summary>
    public bool IsInviteRoom { get; private set; }

    /// <summary>
    /// The team buttons set it, and ReqPvPMatching then chooses between creating a room and the
    /// quick entrance.
    /// </summary>
    public bool IsCreateRoom { get; private set; }

    /// <summary>The player waits for a duel's opponent; an invitation is not taken meanwhile.</summary>
    public bool IsIndivMatching => PanelMng != null && PanelMng.MatchingAlert != null;

    private static PvPData PvP => VData.Instance.PvP;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A reservation is signalled by passing the room state's type as the first parameter.
        // OnEnter reads both flags, so the parameters have to be set before it runs.
        IsReserveRoom = GetParam<Type>(0) == typeof(PvPRoomState);
        IsInviteRoom = GetParam<bool>(1);
        // Closing stays forbidden from here until OnBlockClosePopup finds no request under way and
        // allows it.
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // A panel that already exists is kept and only entered again; OnExit sets the field to
        // null, so the next entry creates a new one.
        PanelMng ??= CreateUI<PvPLobbyPanel>(Template, UIManager.Instance.PanelVell1);
        PanelMng?.OnEnter();
        TitleStr = (PvP.ShowTeamMode ? TeamTitle : DuelTitle).ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.PVPLOBBY);

        if (!IsReserveRoom && !IsInviteRoom && SuddenPackageDataManager.IsValid())
            SuddenPackageDataManager.Instance.OnOpenPvP();
    }

    public override void SetOpen(params object?[]? ps)
    {
        base.SetOpen(ps);
        PanelMng?.InfoFrame?.OnEnter();
    }

    public override void OnActive()
    {
        base.OnActive();
        PanelMng?.GameObject.SetActive(true);
        // The title is still empty until OnEnter has chosen it, and an empty one is not sent.
        if (TitleStr.Length > 0)
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);

        UIStateManager.SendEventMessage("RenewalPvPOranament");
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.PVPLOBBY);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        PanelMng?.GameObject.SetActive(false);
    }

    /// <summary>A close is refused while a match's request is on its way; after that the lobby closes.</summary>
    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        if (PvP.IsReqPvPInOut)
            return;

        // The close has to be allowed before SelfRemove, since SetParams forbade it.
        SetPossibleClose(true);
        SelfRemove(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Without a panel the method stops here, and the room list is left as it is.
        if (PanelMng == null)
            return;

        PvP.RemoveRoomList();
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_PvP1_MatchingStart":
                RES_PvP1_MatchingStart();
                break;
            case "RES_PvP1_MatchingResult":
                RES_PvP1_MatchingResult(msg);
                break;
            case "RES_Move_Server_PvP":
                RES_Move_Server_PvP();
                break;
            case "RES_PvP_HeroInfo":
                RES_PvP_HeroInfo();
                break;
            case "RES_PvP3_WaitingRoomEntrance":
                // Started as a routine because loading the map takes more than one frame.
                Owner.StartRoutine(LoadPvPRoomMap());
                break;
            case "RES_PvpRankingList":
                RES_PvpRankingList(msg);
                // The arrival of a ranking list also triggers the reservation check, after the
                // list has been handed to the rank frame.
                CheckReserveRoom();
                break;
            case "PvP3_CheckReserveRoom":
                CheckReserveRoom();
                break;
            case "RES_PvpRankingReward":
                RES_PvpRankingReward(msg);
                break;
            case "RES_PvP_RecordLast10":
                PanelMng?.InfoFrame?.MakeMatchingRecordList();
                break;
            case "RenewalPvPOranament":
                PanelMng?.InfoFrame?.RenewalMyInfo();
                break;
            case "NOTI_PvP_Tickets":
                if (TownMainManager.IsValid())
                    TownMainManager.Instance.MenuPvPEnterPoint?.OnReflash();
                break;
            case "NOTI_Scuffles_Tickets":
                if (TownMainManager.IsValid())
                    TownMainManager.Instance.MenuScufflesEnterPoint?.OnReflash();
                break;
            case "OpenGlowStrongPopupInPvPLobby":
                CloseAddPopup(typeof(GlowStrongPopupState), msg.Params);
                break;
            case "OpenPvPSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Params);
                break;
            default:
                if (!OnMatchClickEvent(msg))
                    OnClickEvent(msg);
                break;
        }
    }

    /// <summary>The alert's OK: leaves the queue.</summary>
    public void RequestCancelMatching() => NetworkManager.Instance.RequestPvpMatchingCancel().WrapNetworkErrors();

    public void RES_PvP1_MatchingStart()
    {
        // An alert left from an earlier search loses its OK callback first, so that its OK no
        // longer sends a cancel once the new alert replaces it.
        PanelMng?.MatchingAlert?.Parameter?.RemoveCallbackOk();
        if (UIStateManager.Instance.GetCurState() is not TownUI_Running town)
            return;

        // The OK button is the only one, but it carries the cancel text and runs
        // RequestCancelMatching: pressing it gives up the search.
        var wait = new BasicPopupParam(
            "",
            AlertPopupScript.BUTTONTYPE.OK,
            RequestCancelMatching,
            null,
            CancelText.ToText(eSTRING_TYPE.UI),
            "",
            "",
            isCloseAfterCallback: true,
            isCloseAfterCallbackForCancel: true,
            isProtectClose: false
        );
        var alert = town.CloseAddPopup(typeof(AlertPopupState), typeof(AlertPopupState), wait) as AlertPopupState;
        // The panel receives the alert's view only if the popup really opened as an
        // AlertPopupState and has one.
        if (alert?.AlertPopup is { } view)
            PanelMng?.OpenMatchingPopup(view);

        ResManager.Instance.AssetBundleMgr.LoadAssetBundles(CommonBackgroundBundle);
    }

    public void RES_PvP1_MatchingResult(EventMessage msg)
    {
        // The waiting alert goes before the result is looked at, so a match, a failed search and
        // an error alike end the wait.
        PanelMng?.CloseMatchingPopup();
        var result = msg.Param<PvP1_MatchingResult>(0);
        switch (result)
        {
            case PvP1_MatchingResult.OK:
                RES_Move_Server_PvP();
                break;
            case PvP1_MatchingResult.TIME_OVER or PvP1_MatchingResult.NOT_FOUND_HERO:
                UIManager.Instance.AlertPopupState(NoOpponentText.ToText(eSTRING_TYPE.UI));
                break;
            default:
                // Results without a text of their own are shown by their enum name.
                UIManager.Instance.AlertPopupState(result.ToString());
                break;
        }
    }

    public static void RES_Move_Server_PvP()
    {
        // Both sides are emptied before connecting, so players of an earlier match are not kept in
        // the lists for the new one.
        PvP.ClearAlly();
        PvP.ClearEnemy();
        NetworkManager.Instance.ConnectPvP();
    }

    public static void RES_PvP_HeroInfo() => GameStateManager.Instance.SetNextState(typeof(PvPState_Ready));

    public void RES_PvpRankingReward(EventMessage msg)
    {
        var mode = (ePVP_MODE_TYPE)msg.Param<int>(0);
        var rank = msg.Param<int>(1);
        // The reward table is asked with a flag, not the mode: true for the individual game, false
        // for any other mode.
        var row = PvpRankRewardDataManager.Instance.GetRewardData(mode == ePVP_MODE_TYPE.INDIVIDUAL_GAME, rank);
        AddPopup(typeof(WorldBossRewardReceivePopupState), rank, row);
    }

    public void RES_PvpRankingList(EventMessage msg)
    {
        // A message without a list leaves the frame as it was.
        if (msg.Param<List<AldNet.CPvpRanking>>(1) is { } list)
            PanelMng?.RankFrame?.OnEnter(list, msg.Param<bool>(2));
    }

    /// <summary>Enters the reserved team room, or, after a lost match, offers what helps to grow stronger.</summary>
    public void CheckReserveRoom()
    {
        if (IsReserveRoom)
        {
            // Without a room number no request is sent, but the reservation is still used up
            // below.
            if (PvP.RoomID > 0)
            {
                PvP.IsReqPvPInOut = true;
                PvP.Mode = ePVP_MODE_TYPE.TEAM_GAME;
                // The invitation flag is read here and cleared only afterwards; clearing it
                // earlier would send an invited player's request as an uninvited one.
                NetworkManager
                    .Instance.RequestPvp3WaitingRoomEntrance(PvP.RoomID, !IsInviteRoom, false)
                    .WrapNetworkErrors();
            }

            UIStateManager.SendEventMessage("InitReserveState_ChallengeModeSelectState");
            IsReserveRoom = false;
            IsInviteRoom = false;
            return;
        }

        var guide = GlowStrongPopupManager.Instance;
        // Reached only without a reservation, and the guide starts only if the last recorded
        // defeat was one in player against player.
        if (!IsInviteRoom && guide.DefeatType == ePOPUP_TYPE.DEFEAT_PVP)
            guide.Init(ePOPUP_TYPE.DEFEAT_PVP);
    }

    /// <summary>Opens the team room in the lobby's place once the room's map stands.</summary>
    public IEnumerator LoadPvPRoomMap()
    {
        if (!TownManager.IsValid())
            yield break;

        var town = TownManager.Instance;
        // With the map already loaded the room opens at once, without a network block or a wait.
        if (town.IsPvPMapLoader)
        {
            RecursiveSetParentPopup(1, typeof(PvPRoomState));
            yield break;
        }

        // The block goes up before the first yield, so it already holds while the map loads. It is
        // lifted here, under the same name, only if the room state could not be opened; otherwise
        // this routine leaves it in place.
        UIManager.Instance.SetNetworkBlock(true, LoadMapHold, delay: 0);
        yield return null;
        yield return Owner.StartRoutine(town.LoadPvPMap());
        if (RecursiveSetParentPopup(1, typeof(PvPRoomState)) is null)
            UIManager.Instance.SetNetworkBlock(false, LoadMapHold, delay: 1);
    }
}
