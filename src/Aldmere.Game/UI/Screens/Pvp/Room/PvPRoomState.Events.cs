/*
 * Turns the messages a waiting room receives into calls on its panel, changes to the PvP data and
 * requests to the server. OnEvent offers each message to three handlers in turn, and OnRoomEvent
 * gets what they decline. Marking ready, opening the bag and opening the shop share the flag
 * PvP.IsReqPvPInOut: each raises it before its request goes out, and while it is up their click
 * handlers do nothing. MovePanelType is set before a move begins, to name the screen it leads to.
 * The panel is reached through a null check, so a message may come while there is none.
 */
using AldNet;

namespace Aldmere;

// The room's events: its members' pushes, ready and matching, the bag, the shop and the friends it opens, and the way
// out.
public sealed partial class PvPRoomState
{
    private const int NoWeaponText = 20004;
    private const int NoPointsText = 66062;
    private const int RubiesInsteadText = 66110;
    private const int NeedRubiesText = 50285;
    private const int ToShopText = 10220;
    private const int NotNowText = 50265;
    /// <summary>
    /// The same text id as the panel's CancelText, so both alerts label their cancel button alike.
    /// </summary>
    private const int MatchingCancelText = 66071;
    private const int NoMatchText = 66098;
    private const int TryAgainText = 66099;
    private const string TwoLines = "{0}\n{1}";
    private const string CommonBackgroundBundle = "commonbg";

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Each handler returns true once it has taken the message, which stops the chain. A new
        // case must return true as well, or the message goes on to the handlers after it.
        if (OnMemberPush(msg) || OnMatching(msg) || OnVisit(msg))
            return;

        OnRoomEvent(msg);
    }

    private bool OnMemberPush(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "NOTI_PvP3_WaitingRoomEntrance":
                // A push without a member gives index 0, which SetHero takes as an empty slot: it
                // clears the card and the room's record of that slot.
                var member = msg.Param<CBattleHeroInfo>(1);
                PanelMng?.SetHero(msg.Param<int>(0), member?.m_index ?? 0, msg.Param<int>(2), msg.Param<int>(3));
                // CheckPushReady closes an open prompt when nobody is left alone unready, so it is
                // called here only to raise one, when the newcomer makes a full team with two
                // ready and one not.
                if (PanelMng?.IsNotReadyAlone() == true)
                    PanelMng.CheckPushReady();

                PanelMng?.SetBotButtons();
                return true;
            case "NOTI_PvP3_WaitingRoomExit":
                MemberLeft(msg.Param<int>(0), msg.Param<long>(1));
                return true;
            case "RES_PvP3_WaitingRoomExit":
                SetPossibleClose(true);
                UIStateManager.SendEventMessage("CloseInventory");
                UIStateManager.SendEventMessage("CloseShop");
                SelfRemove(true);
                return true;
            case "NOTI_PvP3_WaitingRoomOwnerChange":
                PanelMng?.SetBotButtons();
                return true;
            case "NOTI_PvP3_WaitingRoomSecretChange":
                // The push says whether the room is secret while the panel asks whether it is
                // open, hence the negation: true arrives, false is passed, and the box is ticked.
                PanelMng?.SetOpenRoomFlag(!msg.Param<bool>(0));
                return true;
            case "NOTI_PvP3_WaitingRoomReady"
            or "NOTI_PvP3_WaitingRoomShopOpen"
            or "NOTI_PvP3_WaitingRoomInventoryOpen":
                PanelMng?.SetMemberReadyState();
                return true;
            case "NOTI_PvP_Tickets":
                PanelMng?.SetEnterPointInfo();
                return true;
            default:
                return false;
        }
    }

    private bool OnMatching(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "NOTI_PvP3_MatchingStart":
                MatchingStarted();
                return true;
            case "NOTI_PvP3_MatchingResult":
                MatchingEnded(msg.Param<PvP3_MatchingResult>(0));
                return true;
            // Besides a click, this comes from the ready prompt: from its main button, and from
            // its OnExit when the one-button form is closed unanswered with time left.
            case "OnClickPvPRoomReady":
                OnClickPvPRoomReady();
                return true;
            case "OpenRoomPushReadyPopup":
                var prompt = CloseAddPopup(typeof(PvPRoomPushReadyPopupState), msg.Params);
                // The panel's Update counts down whatever PushAlert holds, so the new prompt must
                // be stored here. A popup of another type leaves it null and nothing is counted.
                PanelMng?.PushAlert = prompt as PvPRoomPushReadyPopupState;
                return true;
            case "CharacterCameraOff":
                IsRemoveChar = true;
                PanelMng?.RemoveUnits();
                return true;
            default:
                return false;
        }
    }

    private bool OnVisit(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickPvPRoomOpenInventory":
                MoveInventory();
                return true;
            case "OnClickPvPRoomOpenShop":
                MoveRubyShop();
                return true;
            case "OpenPvP3RoomInventory":
                RecursiveSetParentSinglePopup(1, typeof(InventoryState), msg.Params);
                return true;
            case "OnClickInvite":
                ReqFriendList();
                return true;
            case "OpenPvPFriendInvite":
                AddSinglePopup(typeof(InvitePopupState), msg.Param<List<CUserFriend>>(0), InvitePosition.PvP);
                return true;
            default:
                return false;
        }
    }

    private void OnRoomEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickPvPRoomCheckBox":
                PanelMng?.OnClickPvPRoomCheckBox();
                break;
            case "OutPvPRoom":
                OutRoom(msg.Param<bool>(0));
                break;
            case "CreateRoomChatBubble":
                if (msg.Param<ChatManager.ChatMsgInfo>(0) is { } line)
                    PanelMng?.ShowChatBubble(line);

                break;
            case "ChangeEquipment":
                // Only the card whose figure is this very unit recalculates its stats; a null unit
                // changes nothing.
                PanelMng?.RefreshStats(msg.Param<PlayerUnit>(0));
                break;
        }
    }

    private void MemberLeft(int slot, long heroIndex)
    {
        // When the one who left is the player itself, the whole room is left and no single card is
        // touched.
        if (heroIndex == VData.Instance.UserData.HeroIndex)
        {
            OutRoom(false);
            return;
        }

        // Both alerts need a full team. The panel's close methods first disarm them, by removing
        // the callback or setting the time left to zero, so closing them here neither toggles the
        // ready mark nor leaves the room.
        PanelMng?.CloseMatchingPopup();
        PanelMng?.ClosePushReadyPopup();
        // The data goes before the card, because the panel's RemoveHero ends by setting the invite
        // button from PvP.AllyHeroes.
        PvP.RemoveHero(heroIndex);
        PanelMng?.RemoveHero(slot);
        PanelMng?.SetBotButtons();
        InviteManager.RemoveExceptUser(heroIndex);
    }

    /// <summary>Ready or not: an unready player pays its entry point, or rubies when it agrees, or is sent to the shop.</summary>
    public void OnClickPvPRoomReady()
    {
        if (PvP.IsReqPvPInOut)
            return;

        // Taking the mark back skips the weapon and entry point checks below.
        if (PanelMng?.IsReady == true)
        {
            ReqWaitingRoomReady();
            return;
        }

        if (VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is null)
        {
            UIManager.Instance.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // Without a row for the team game there is no cost to check and the request goes straight
        // out. With a need of 5, 5 points pass here and 4 go on to the ruby offer.
        if (
            !PvpInfoDataManager.Instance.TryGetValue(ePVP_MODE_TYPE.TEAM_GAME, out var row)
            || PvP.PvPEnterPoint >= row.play_need_point
        )
        {
            ReqWaitingRoomReady();
            return;
        }

        if (VData.Instance.UserData.Ruby >= row.free_ruby_cost)
        {
            var ask = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                TwoLines,
                NoPointsText.ToText(eSTRING_TYPE.UI),
                RubiesInsteadText.ToText(eSTRING_TYPE.UI)
            );
            // Nothing is deducted here; agreeing only sends the ready request.
            UIManager.Instance.AlertPopupStateWithPrice(
                ask,
                eREWARD_TYPE.RUBY,
                row.free_ruby_cost,
                AlertPopupScript.BUTTONTYPE.YESORNO,
                ReqWaitingRoomReady
            );
            return;
        }

        UIManager.Instance.AlertPopupState(
            NeedRubiesText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            MoveRubyShop,
            ToShopText.ToText(eSTRING_TYPE.UI),
            NotNowText.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>Asks for the friends whom the room may invite; the answer opens the invitation list.</summary>
    public static void ReqFriendList() =>
        NetworkManager
            .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, true, FriendType.None)
            .WrapNetworkErrors();

    /// <summary>
    /// Sends the opposite of the panel's present mark: ready asks for false, not ready for true.
    /// Without a panel it asks for true.
    /// </summary>
    public void ReqWaitingRoomReady()
    {
        PvP.IsReqPvPInOut = true;
        NetworkManager.Instance.RequestPvp3WaitingRoomReady(PanelMng?.IsReady != true).WrapNetworkErrors();
    }

    public void MoveInventory()
    {
        if (PvP.IsReqPvPInOut)
            return;

        PvP.IsReqPvPInOut = true;
        // Only the request is sent here; the bag itself opens on the message
        // OpenPvP3RoomInventory.
        MovePanelType = typeof(InventoryState);
        NetworkManager.Instance.RequestPvp3WaitingRoomInventoryOpen(true).WrapNetworkErrors();
    }

    public void MoveRubyShop()
    {
        if (PvP.IsReqPvPInOut)
            return;

        PvP.IsReqPvPInOut = true;
        MovePanelType = typeof(ShopPanelState);
        NetworkManager.Instance.RequestPvp3WaitingRoomShopOpen(true).WrapNetworkErrors();
    }

    /// <summary>
    /// The room seeks its opponents: an alert counts the wait down, and its button takes the ready mark back; the
    /// count's end takes it back too, so that the player is never left seeking a match it no longer sees.
    /// </summary>
    private void MatchingStarted()
    {
        // In any other interface state no alert opens and the bundle below is not loaded.
        if (UIStateManager.Instance.GetCurState() is not TownUI_Running town)
            return;

        var wait = new BasicPopupParam(
            "",
            AlertPopupScript.BUTTONTYPE.OK,
            OnClickPvPRoomReady,
            null,
            MatchingCancelText.ToText(eSTRING_TYPE.UI),
            "",
            "",
            isCloseAfterCallback: true,
            isCloseAfterCallbackForCancel: true,
            isProtectClose: false
        );
        if (town.CloseAddPopup(typeof(AlertPopupState), typeof(AlertPopupState), wait) is AlertPopupState alert)
            PanelMng?.OpenMatchingPopup(alert);

        ResManager.Instance.AssetBundleMgr.LoadAssetBundles(CommonBackgroundBundle);
    }

    private void MatchingEnded(PvP3_MatchingResult result)
    {
        // Closes the wait for every result, with its callback removed first, so that the close
        // does not send another ready request.
        PanelMng?.CloseMatchingPopup();
        switch (result)
        {
            case PvP3_MatchingResult.OK:
                PanelMng?.ClosePushReadyPopup();
                MovePanelType = typeof(PvPState_Ready);
                PvPLobbyState.RES_Move_Server_PvP();
                break;
            // The wait is closed and nothing else happens; the ready marks are not touched here.
            case PvP3_MatchingResult.UNREADY:
                break;
            default:
                // All three marks are cleared before the panel refreshes, since the refresh also
                // decides about the prompt, which needs exactly two members ready.
                for (var slot = 0; slot < PvPRoomPanel.Slots; slot++)
                    PvP.SetReadyState(slot, PvPRoomCharReady.None);

                PanelMng?.SetMemberReadyState();
                UIManager.Instance.AlertPopupState(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        TwoLines,
                        NoMatchText.ToText(eSTRING_TYPE.UI),
                        TryAgainText.ToText(eSTRING_TYPE.UI)
                    )
                );
                break;
        }
    }
}
