/*
 * Routes each event message that reaches the raid room to the view, to the server or to the room's
 * own closing. OnEvent lets the base class see a message first, then offers it to four handlers in
 * turn. The first to return true ends the search, and only a message that none of them claims
 * reaches OnExitEvent. The handlers share IsClose, MovePanelType and RaidRoomObject with the rest
 * of the state, so what they set here decides how IsPossibleClose and ComeBack behave later. View
 * calls are null-conditional, so a push that arrives while there is no view still counts as
 * handled.
 */
using AldNet;

namespace Aldmere;

// The room's events: the friends, bag and shop it opens, the pushes of its members, readiness, and the way out.
public sealed partial class RaidInRoomState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (OnMessage(msg) || OnVisit(msg) || OnRoomPush(msg) || OnReadiness(msg))
            return;

        OnExitEvent(msg);
    }

    private bool OnMessage(EventMessage msg)
    {
        if (msg.Msg != "FailToStartRaid")
            return false;

        RaidRoomObject?.SetEnableOtherBtn(true);
        return true;
    }

    private bool OnVisit(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenRaidFriendInvite":
                RecursiveAddParentSinglePopup(
                    2,
                    typeof(InvitePopupState),
                    msg.Param<List<CUserFriend>>(0),
                    InvitePosition.Raid
                );
                return true;
            case "OnClickRaidRoomOpenInventory":
                // Remembered for ComeBack, which reads it when the room is shown again to send the
                // matching request with false and to clear the player's own mark. Without it the
                // server would not be told that the visit has ended.
                MovePanelType = typeof(InventoryState);
                RecursiveSetParentPopup(2, typeof(InventoryState), msg.Params);
                NetworkManager.Instance.RequestRaidOpenInventory(true).WrapNetworkErrors();
                return true;
            case "OnClickRaidRoomOpenShop":
                // Plays the same part for the shop as in the bag's case; the message's flag only
                // picks which of the shop's two openings is used.
                MovePanelType = typeof(ShopPanelState);
                if (msg.Param<bool>(0))
                    ShopStateManager.Instance.OpenShopActionPoint();
                else
                    ShopStateManager.Instance.OpenShopTopTab();

                NetworkManager.Instance.RequestRaidOpenShop(true).WrapNetworkErrors();
                return true;
            default:
                return false;
        }
    }

    private bool OnRoomPush(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "NOTI_EnterHero":
                // A push without a hero record changes nothing on the cards but is still claimed.
                if (msg.Param<CBattleHeroInfo>(0) is { } hero)
                    RaidRoomObject?.SetPlayer(hero.m_index, msg.Param<int>(1), IsMaster, true);

                return true;
            case "NOTI_OutHero":
                OutHero(msg);
                return true;
            case "CreateRoomChatBubble":
                if (msg.Param<ChatManager.ChatMsgInfo>(0) is { } line)
                    RaidRoomObject?.ShowChatBubble(line);

                return true;
            case "ChangeEquipment":
                RaidRoomObject?.SetChangeEquipment(msg.Param<PlayerUnit>(0));
                return true;
            case "SetRaidRoomWaitStateAll":
                RaidRoomObject?.SetSlotStateAll();
                return true;
            case "NOTI_RaidRoomOwnerChange":
                // The message's parameters are not read: IsMaster is worked out again from
                // Raid.RaidMasterID, so the raid data must already name the new master by now.
                OnReceiveChangeMaster();
                return true;
            case "RES_RaidRoomSecret":
                RaidRoomObject?.SetPrivateRoom(msg.Param<bool>(0));
                return true;
            default:
                return false;
        }
    }

    private bool OnReadiness(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "RES_RaidStart":
                OnStartRaid();
                return true;
            case "RES_RaidReady":
                // The button turns to cancel on the server's answer; the other heroes' readiness
                // comes through the NOTI cases and touches only their slots.
                RaidRoomObject?.SetMainButton(RaidRoomPopup.MainButtonType.CancelBtn, IsMaster);
                return true;
            case "NOTI_RaidReady" or "NOTI_RaidReadyCancel":
                RaidRoomObject?.RefreshSlotStateByCid(msg.Param<long>(0));
                return true;
            case "RES_RaidReadyCancel":
                RaidRoomObject?.SetMainButton(RaidRoomPopup.MainButtonType.ReadyBtn, IsMaster);
                RaidRoomObject?.SetEnableOtherBtn(true);
                return true;
            default:
                return false;
        }
    }

    private void OnExitEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EndBattleConnectProcessing":
                // From here IsPossibleClose defers to the base class instead of sending another
                // leave request. The state itself stays until RES_RaidRoomList arrives.
                IsClose = true;
                RaidSelectRoomState.ReqStartRoomList(VData.Instance.Raid.GetSelectRaidIndex());
                break;
            case "RES_RaidRoomList":
                SelfRemove(true);
                break;
        }
    }

    /// <summary>The party sets out: the room closes for good behind the start's count, which leads into the raid.</summary>
    private void OnStartRaid()
    {
        IsClose = true;
        // The room's own raid id wins over the current selection, which is kept when there is no
        // room info.
        Raid.RaidIdx = Raid.RoomInfo?.m_raid_id ?? Raid.RaidIdx;
        if (RaidRoomObject is { } view)
            view.StartRoutine(view.GameStartCount());

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
    }

    // A hero who left comes as its record, or as its slot once the record is gone: only an emptied slot is shown so.
    private void OutHero(EventMessage msg)
    {
        if (msg.Param<CBattleHeroInfo>(0) is { } hero)
        {
            RaidRoomObject?.RemovePlayer(hero.m_index);
            return;
        }

        var slot = msg.Param<int>(0);
        // The range is checked before the array is read, and a value of zero or more counts as
        // taken. With three slots, slot 3 is ignored, slot 1 holding 0 is left alone, and slot 1
        // holding -1 is redrawn.
        if (slot < 0 || slot >= Raid.RoomSlotCid.Length || Raid.RoomSlotCid[slot] >= 0)
            return;

        RaidRoomObject?.SetSlotState(slot);
        RaidRoomObject?.SetMainButtonState();
    }
}
