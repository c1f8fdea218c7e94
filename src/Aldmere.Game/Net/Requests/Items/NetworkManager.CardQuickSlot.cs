/*
 * Switches the card page on the server first and changes local state only once the reply succeeds,
 * so a refusal leaves the old page in force. The accepted number is then written to both the hero
 * and its user record, the equipped cards are set again from the held card list, and the screens
 * are told last.
 */
namespace Aldmere;

// Choosing which of the hero's four card pages is in force.
public sealed partial class NetworkManager
{
    private const string QuickSlotPageKey = "1";

    public async Task RequestCardQuickslotSelect(int slotNo)
    {
        var request = Protocol.NewInstance();
        request.PutInt(QuickSlotPageKey, slotNo);
        var reply = await Protocol.CARD_QUICKSLOT_SELECT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var hero = VData.Instance.UserData.GetActor();
        hero.CardQuickSlotNumber = slotNo;
        hero.user.m_currentCardQuickSlot = slotNo;
        var inventory = VData.Instance.AvatarInvenMng;
        inventory.SetQuickSlotCardEquipList(inventory.CurCardInvenList);
        inventory.QuickSlotRefreshCardList();
        foreach (
            var name in new[]
            {
                "RemoveAllSubPopupAtInventory",
                "RES_CardQuickSlotSelect",
                "RefreshEquipCardList",
                "RefreshCardInvenList",
                "CardListModeInit",
                "CardMoveEvent",
            }
        )
            UIStateManager.SendEventMessage(name);

        // Without a live avatar the page change is already complete; only the avatar's animator
        // and card effect are left out.
        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        avatar.DisposeAnimator();
        avatar.SetCardEffect(false);
    }
}
