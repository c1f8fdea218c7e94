/*
 * Sends a move between two inventories to the server and, once it is accepted, brings the client's
 * state and screens into line. The request is awaited first; a refusal shows its result code and
 * changes nothing here. On success the move is tracked, weapon skills may be unlocked, the reply's
 * update block is applied, and then the UI events go out. The lists to refresh are chosen from the
 * inventories named in the reply, while the equip slot comes from the caller's argument.
 */
namespace Aldmere;

// Moving an item or a card: wearing it, taking it off, storing it, or placing a card on a quick-slot page.
public sealed partial class NetworkManager
{
    private const string MoveSourceInventoryKey = "1";
    private const string MoveSourceItemKey = "2";
    private const string MoveTargetInventoryKey = "3";
    private const string MoveTargetItemKey = "4";
    private const string MoveTargetSlotKey = "5";
    private const int CardMoveSound = 104;
    private const float ItemSoundVolume = 0.8f;

    public async Task RequestItemMove(
        eINVENTORY srcInventoryType,
        long srcItemUID,
        eINVENTORY tgtInventoryType,
        long tgtItemUID,
        int tgtEquipSlot
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(MoveSourceInventoryKey, (int)srcInventoryType);
        request.PutLong(MoveSourceItemKey, srcItemUID);
        request.PutInt(MoveTargetInventoryKey, (int)tgtInventoryType);
        request.PutLong(MoveTargetItemKey, tgtItemUID);
        request.PutInt(MoveTargetSlotKey, tgtEquipSlot);
        var reply = await Protocol.ITEM_MOVE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Tracking goes by the target that was asked for, whereas the refreshes below go by the
        // inventories that the reply reports.
        TrackMove(tgtInventoryType);
        // A negative target id means that no item is being replaced; swapping one weapon for
        // another, with an id of 0 or more, skips the unlock.
        if (tgtItemUID < 0 && (eEQUIP_SLOT)tgtEquipSlot == eEQUIP_SLOT.WEAPON)
            UnlockWeaponSkills();

        var source = (eINVENTORY)reply.GetInt(MoveSourceInventoryKey);
        var target = (eINVENTORY)reply.GetInt(MoveTargetInventoryKey);
        // The update goes in before the events, so a screen that rereads the character on an event
        // finds the move applied.
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        RaiseMoved(source, target, (eEQUIP_SLOT)tgtEquipSlot);
    }

    private static void TrackMove(eINVENTORY target)
    {
        if (target == eINVENTORY.ITEM_EQUIP)
            PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_EQUIP_ITEM);
        else if (IsCardQuickSlot(target))
            PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_ASSIGN_CARD);
    }

    /// <summary>A weapon in an empty weapon slot opens the skills that the hero's level has reached.</summary>
    private static void UnlockWeaponSkills()
    {
        var hero = VData.Instance.UserData.GetActor();
        CharacterUpdateDataManager.UnlockSkills(hero, hero.level);
    }

    private static void RaiseMoved(eINVENTORY source, eINVENTORY target, eEQUIP_SLOT slot)
    {
        // Both ends count, since a move changes the list it leaves and the one it enters:
        // INVEN_CARD to STORAGE_CARD refreshes both card lists but not the equipment.
        bool Either(eINVENTORY kind) => source == kind || target == kind;
        if (IsCardQuickSlot(source) || IsCardQuickSlot(target))
            RaiseCardQuickSlotMoved();

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        if (Either(eINVENTORY.INVEN_CARD))
            UIStateManager.SendEventMessage("RefreshCardInvenList", false);
        if (Either(eINVENTORY.STORAGE_CARD))
            UIStateManager.SendEventMessage("RefreshCardStorageList", false);
        if (Either(eINVENTORY.ITEM_EQUIP))
        {
            UIStateManager.SendEventMessage("RefreshEquipItemList");
            UIStateManager.SendEventMessage("RefreshEquipCardList");
        }

        // The rest concerns the two EXPEND slots alone, so a refresh meant for other slots has to
        // stand above this return.
        if (slot is not (eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2))
            return;

        UIStateManager.SendEventMessage("RefreshItemInvenList", false);
        UIStateManager.SendEventMessage("SetCoolTimeTextExpandBtn", (int)slot);
    }

    private static void RaiseCardQuickSlotMoved()
    {
        SoundManager.Instance.PlaySFX(CardMoveSound, ItemSoundVolume);
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("RefreshEquipCardList");
        UIStateManager.SendEventMessage("RefreshCardInvenList", false);
        UIStateManager.SendEventMessage("CardMoveEvent");
        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        avatar.DisposeAnimator();
        avatar.SetCardEffect(false);
    }

    /// <summary>
    /// This is a test on numeric enum values with both ends included, so a new eINVENTORY value
    /// placed between the two would count as a quick slot.
    /// </summary>
    private static bool IsCardQuickSlot(eINVENTORY kind) =>
        kind is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4;
}
