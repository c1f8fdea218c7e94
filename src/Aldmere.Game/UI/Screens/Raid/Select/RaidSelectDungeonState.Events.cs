/*
 * Turns messages into selection changes or into a move to another screen. Changes are stored in
 * the shared raid data first, and ShowSelection then redraws the view from there.
 */
namespace Aldmere;

// What the dungeon selection does with its frames' buttons, the room list's answer and the reward slots.
public sealed partial class RaidSelectDungeonState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (RaidDescriptionPopups.Open(this, msg))
            return;

        switch (msg.Msg)
        {
            // Both looks of the button run the entry check, which is what refuses a hero and says
            // why.
            case "ClickRaidSelect":
            case "ClickRaidDisableSelect":
                ClickRaidSelect();
                break;
            case "OnDifficultyClick":
                Raid.SetSelectRaidMode(msg.Param<RaidDataInfo.RaidMode>(0));
                ShowSelection();
                break;
            case "RefeshRaidType":
                // ShowSelection passes RaidGroup on, so it must be read again first. A change of
                // difficulty stays in the same group and needs no such step.
                RaidGroup = Raid.GetSelectGroupData();
                ShowSelection();
                break;
            case "RES_RaidRoomList":
                OpenRoomList(msg);
                break;
            case "OpenCardInventory":
                RecursiveSetParentPopup(2, typeof(InventoryState), InvenPanelManager.TapState.CardEquip);
                break;
        }
    }

    private void OpenRoomList(EventMessage msg)
    {
        // The room list opens before the invitation is followed up. The flag is then cleared
        // whatever kind of invitation it was, so OnEnter does not act on it again.
        SetParentPopup(typeof(RaidSelectRoomState), RaidEnterObject, msg.Param<List<CRoomSummInfo>>(0), RaidGroup);
        if (!InviteManager.IsAcceptRecvInvite)
            return;

        if (InviteManager.RecvInviteInfo is InviteRaidInfo invite)
            invite.BattleToRaidEnterRoom();

        InviteManager.IsAcceptRecvInvite = false;
    }
}
