namespace Aldmere;

// What the dungeon selection does with its frames' buttons, the room list's answer and the reward slots.
public sealed partial class RaidSelectDungeonState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickRaidSelect":
            case "ClickRaidDisableSelect":
                ClickRaidSelect();
                break;
            case "OnDifficultyClick":
                Raid.SetSelectRaidMode(msg.Param<RaidDataInfo.RaidMode>(0));
                ShowSelection();
                break;
            case "RefeshRaidType":
                RaidGroup = Raid.GetSelectGroupData();
                ShowSelection();
                break;
            case "RES_RaidRoomList":
                OpenRoomList(msg);
                break;
            case "OpenCardInventory":
                RecursiveSetParentPopup(2, typeof(InventoryState), InvenPanelManager.TapState.CardEquip);
                break;
            case "OpenItemDescPopup":
                RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
                RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.RaidEnterPop,
                    msg.Param<ItemSlot>(0)
                );
                break;
            case "OpenCardDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                CloseAddPopup(
                    typeof(CardDescriptionPopupState),
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.RaidEnterPop,
                    msg.Param<CardSlot>(0)
                );
                break;
            case "OpenFoodDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
                CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.RIGHT,
                    eFoodDescPopupAppear.RIGHT,
                    msg.Param<ItemUnit>(0)
                );
                break;
        }
    }

    private void OpenRoomList(EventMessage msg)
    {
        SetParentPopup(typeof(RaidSelectRoomState), RaidEnterObject, msg.Param<List<CRoomSummInfo>>(0), RaidGroup);
        if (!InviteManager.IsAcceptRecvInvite)
            return;

        if (InviteManager.RecvInviteInfo is InviteRaidInfo invite)
            invite.BattleToRaidEnterRoom();

        InviteManager.IsAcceptRecvInvite = false;
    }
}
