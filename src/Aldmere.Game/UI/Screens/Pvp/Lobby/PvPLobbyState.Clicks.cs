/*
 * Turns the lobby's button messages into match requests, tab and page changes, and popups. OnEvent
 * offers a message to OnMatchClickEvent first and to OnClickEvent only if that returns false. The
 * four match buttons differ only in the arguments they give OnMatchClick, which runs the checks in
 * order and ends in ReqPvPMatching. That method reads the mode and the room choice from shared
 * state rather than from parameters, so both must be set before it runs. A player short of entry
 * points reaches it later, through PayWithRubies.
 */
namespace Aldmere;

// The lobby's buttons: the four ways into a match with their checks, and the tabs, pages and help popups.
public sealed partial class PvPLobbyState
{
    private const int LockedText = 8330;
    private const int LevelText = 66104;
    private const int NoWeaponText = 20004;
    private const int NoEntryPointsText = 66062;
    private const int RubyPriceText = 66110;
    private const int PayText = 66111;
    private const int CancelText = 50292;
    private const int NoOpponentText = 66032;
    private const string LoadMapHold = "LoadPvPMap";

    /// <summary>The four match buttons; false for any other event.</summary>
    public bool OnMatchClickEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnPvPFriendlyOneToOneClick":
                OnPvPFriendlyOneToOneClick();
                return true;
            case "OnPvPRankOneToOneClick":
                OnPvPRankOneToOneClick();
                return true;
            case "OnPvPRankThreeToThreeClick":
                OnPvPRankThreeToThreeClick();
                return true;
            case "OnPvPCreateRoomThreeToThreeClick":
                OnPvPCreateRoomThreeToThreeClick();
                return true;
            default:
                // False tells OnEvent that the message is still unhandled, so it goes on to
                // OnClickEvent.
                return false;
        }
    }

    public void OnClickEvent(EventMessage msg)
    {
        if (IsTutorialPlaying)
            return;

        var rank = PanelMng?.RankFrame;
        switch (msg.Msg)
        {
            case "OnCurWeekRankTabClick":
                PanelMng?.OnTabClick(PvPLobbyTab.CurWeek);
                break;
            case "OnPrevWeekRankTabClick":
                PanelMng?.OnTabClick(PvPLobbyTab.PrevWeek);
                break;
            case "OnRecordTabClick":
                PanelMng?.OnTabClick(PvPLobbyTab.Record);
                break;
            case "OnNextRankPageClick":
                // The page moves before OnEnter runs, so the frame is entered with the new page
                // already chosen.
                rank?.NextRankPage();
                rank?.OnEnter();
                break;
            case "OnPrevRankPageClick":
                rank?.PrevRankPage();
                rank?.OnEnter();
                break;
            case "OnMatchingRecordPopup":
                // The parameters are passed on because they carry the match record that the row's
                // OnClickDetail sent.
                CloseAddPopup(typeof(PvPMatchingRecordPopupState), msg.Params);
                break;
            case "OnRankRewardHelpClick":
                CloseAddPopup(typeof(PvPLobbyRankRewardState));
                break;
            case "OnGradeHelpClik":
                CloseAddPopup(typeof(PvPLobbyGradeInfoState));
                break;
            case "OnCraftClick":
                RecursiveSetParentPopup(1, typeof(ItemCraftState));
                break;
        }
    }

    public void OnPvPFriendlyOneToOneClick() =>
        OnMatchClick(BasisType.Pvp1vs1LockCheck, ePVP_MODE_TYPE.FRIENDLY_GAME, null, needsEntryPoints: false);

    public void OnPvPRankOneToOneClick() =>
        OnMatchClick(BasisType.Pvp1vs1LockCheck, ePVP_MODE_TYPE.INDIVIDUAL_GAME, null, needsEntryPoints: true);

    public void OnPvPRankThreeToThreeClick() =>
        OnMatchClick(BasisType.Pvp3vs3LockCheck, ePVP_MODE_TYPE.TEAM_GAME, createRoom: false, needsEntryPoints: true);

    public void OnPvPCreateRoomThreeToThreeClick() =>
        OnMatchClick(BasisType.Pvp3vs3LockCheck, ePVP_MODE_TYPE.TEAM_GAME, createRoom: true, needsEntryPoints: true);

    /// <summary>Sends the match request of the chosen mode; the checks have been passed.</summary>
    public void ReqPvPMatching()
    {
        var network = NetworkManager.Instance;
        // The request flag is raised before sending. While it is up, OnMatchClick ignores further
        // match buttons and OnBlockClosePopup refuses to close the lobby.
        switch (PvP.Mode)
        {
            case ePVP_MODE_TYPE.FRIENDLY_GAME or ePVP_MODE_TYPE.INDIVIDUAL_GAME:
                PvP.IsReqPvPInOut = true;
                network.RequestPvpMatching().WrapNetworkErrors();
                break;
            case ePVP_MODE_TYPE.TEAM_GAME:
                PvP.IsReqPvPInOut = true;
                var entry = IsCreateRoom
                    ? network.RequestPvp3WaitingRoomCreate()
                    : network.RequestPvp3WaitingRoomEntranceQuick();
                entry.WrapNetworkErrors();
                break;
        }
    }

    public static bool IsAvailableContentsWithShowWarningPopup(PvpInfoData data)
    {
        // The needed level itself is enough: with enter_Need_Lv at 20, level 20 passes and level
        // 19 gets the alert.
        if (VData.Instance.UserData.GetActor().level >= data.enter_Need_Lv)
            return true;

        UIManager.Instance.AlertPopupState(string.Format(LevelText.ToText(eSTRING_TYPE.UI), data.enter_Need_Lv));
        return false;
    }

    /// <summary>Whether the hero wears no weapon; it then says so.</summary>
    public static bool IsEmptyWeaponWithShowWarnningPopup()
    {
        // Comparing with true makes a missing avatar count as unarmed, so the alert appears in
        // that case too.
        if (GameUnitManager.LiveAvatar?.IsEquip(eEQUIP_SLOT.WEAPON) == true)
            return false;

        UIManager.Instance.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI));
        return true;
    }

    /// <summary>
    /// Whether the hero has the entry points of a match. Short of them, the player is offered the rubies' price,
    /// whose OK sends the match's request itself.
    /// </summary>
    public bool IsEnterPointWithShowWarningPopup(PvpInfoData data)
    {
        if (PvP.PvPEnterPoint >= data.play_need_point)
            return true;

        var text = $"{NoEntryPointsText.ToText(eSTRING_TYPE.UI)}\n{RubyPriceText.ToText(eSTRING_TYPE.UI)}";
        UIManager.Instance.AlertPopupStateWithPrice(
            text,
            eREWARD_TYPE.RUBY,
            data.free_ruby_cost,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => PayWithRubies(data),
            PayText.ToText(eSTRING_TYPE.UI),
            CancelText.ToText(eSTRING_TYPE.UI)
        );
        // Only the offer has been opened at this point, so the caller must stop. The request
        // follows later from PayWithRubies, if the player accepts.
        return false;
    }

    /// <summary>
    /// IsValid is asked first, so Instance is touched only when there is a tutorial manager.
    /// </summary>
    private static bool IsTutorialPlaying => TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying();

    /// <summary>
    /// Runs the checks from the cheapest refusal to the paid one: tutorial, lock flag, pending
    /// request or missing mode data, level, weapon, entry points. The first that fails ends the
    /// click. A pending request, missing data and a running tutorial end it silently, the others
    /// with a popup.
    /// </summary>
    private void OnMatchClick(BasisType lockFlag, ePVP_MODE_TYPE mode, bool? createRoom, bool needsEntryPoints)
    {
        if (IsTutorialPlaying)
            return;

        if (lockFlag.GetBool())
        {
            UIManager.Instance.AlertPopupState(LockedText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (PvP.IsReqPvPInOut || DataManagerHelper.GetPvPInfoData(mode) is not { } data)
            return;

        // The mode is stored before the remaining checks because ReqPvPMatching reads it, also
        // when the ruby offer's callback calls it after this method has returned.
        PvP.Mode = mode;
        // The duel buttons pass null, which leaves the last room choice untouched; only the team
        // buttons pass true or false.
        if (createRoom is { } create)
            IsCreateRoom = create;

        if (!IsAvailableContentsWithShowWarningPopup(data) || IsEmptyWeaponWithShowWarnningPopup())
            return;

        if (needsEntryPoints && !IsEnterPointWithShowWarningPopup(data))
            return;

        ReqPvPMatching();
    }

    private void PayWithRubies(PvpInfoData data)
    {
        // The balance is read when the player accepts, not when the offer opened. A balance equal
        // to the price is enough: 30 rubies cover a cost of 30. Nothing is deducted here; the
        // method only sends the request.
        if (VData.Instance.UserData.Ruby < data.free_ruby_cost)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        ReqPvPMatching();
    }
}
