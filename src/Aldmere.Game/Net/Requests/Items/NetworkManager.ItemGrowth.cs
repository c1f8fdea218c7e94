/*
 * Each request here follows one path: it sends the item's id or recipe, shows a refusal and stops,
 * or applies the reply's character update and then tells the screens by event. The update goes in
 * before the event and before any lookup in the bag, because the results are read from the
 * inventory as it stands afterwards. Some refusals have their own text and are tested ahead of the
 * general failure check, which would otherwise show the plain result code.
 */
namespace Aldmere;

// Changing an item itself: another card slot, new random options, a looser binding, a craft, or growth.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys belong to a single message, so the same "1" can stand for the inventory kind, the
    /// recipe or the item's id in a request, and for the new abilities or the crafted count in a
    /// reply.
    /// </summary>
    private const string ChangeInventoryKey = "1";
    private const string ChangeItemKey = "2";
    private const string DecisionKey = "3";
    private const string RenewedKey = "1";
    private const string RecipeKey = "1";
    private const string CraftCountKey = "2";
    private const string CraftSourceKey = "3";
    private const string CraftedKey = "1";
    private const string GreatlyCraftedKey = "2";
    private const string OwnedItemKey = "1";
    private const int CraftLimitText = 8520;
    private const int RenewLockedText = 10361;
    private const int NoTicketText = 40000050;

    public async Task RequestItemCardSlotAdd(eINVENTORY srcInventoryType, long srcItemUID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(ChangeInventoryKey, (int)srcInventoryType);
        request.PutLong(ChangeItemKey, srcItemUID);
        var reply = await Protocol.ITEM_CARD_SLOT_ADD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, true);
        var inventory = VData.Instance.AvatarInvenMng;
        // Looked up after the update, in the container the caller named. Another inventory kind,
        // which has no lookup here, sends the event with a null item.
        var item = srcInventoryType switch
        {
            eINVENTORY.INVEN_ITEM => inventory.GetInvenItem(srcItemUID),
            eINVENTORY.STORAGE_ITEM => inventory.GetStorageItem(srcItemUID),
            eINVENTORY.ITEM_EQUIP => inventory.GetEquipItem(srcItemUID),
            _ => null,
        };
        UIStateManager.SendEventMessage("RES_AddItemCardSlot", item);
    }

    public async Task RequestItemOptionRenew(
        eINVENTORY srcInventoryType,
        long srcItemUID,
        ItemRandomAbilityChangePopup.eDECISION decision
    )
    {
        var request = Protocol.NewInstance();
        request.PutInt(ChangeInventoryKey, (int)srcInventoryType);
        request.PutLong(ChangeItemKey, srcItemUID);
        request.PutInt(DecisionKey, (int)decision);
        var reply = await Protocol.ITEM_OPTION_RENEW.SendAsync(request);
        if (reply.resultCode == ResultCode.ITEM_LOCK)
        {
            UIManager.Instance.AlertPopupState(RenewLockedText.ToText(eSTRING_TYPE.UI), isProtectClose: true);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The update block is optional in this reply; without one the inventory is left as it is.
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        if (update is not null)
            CharacterUpdateDataManager.SetCUD(update, false, true);

        // CHANGE reads the abilities from the reply's own list, while any other decision takes
        // them from the first item of the update block. If the source is missing, the screens get
        // an empty list rather than null.
        var abilities =
            decision == ItemRandomAbilityChangePopup.eDECISION.CHANGE
                ? reply.GetPacketArray<AbilityPacket>(RenewedKey)
                : update?.items?.FirstOrDefault()?.char_item.abilities;
        List<CAbility> renewed = [.. (abilities ?? []).Select(packet => new CAbility(packet))];
        UIStateManager.SendEventMessage("RES_ItemOptionRenew", reply.resultCode, renewed);
    }

    public async Task RequestItemOwnerChange(long uItemId)
    {
        var request = Protocol.NewInstance();
        request.PutLong(OwnedItemKey, uItemId);
        var reply = await Protocol.ITEM_UNBIND.SendAsync(request);
        if (reply.resultCode == ResultCode.NOT_ENOUGH_COUNT)
        {
            UIManager.Instance.AlertPopupState(NoTicketText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        UIStateManager.SendEventMessage("UpdateItemDescriptionPopup");
        UIStateManager.SendEventMessage("UpdateCardDescriptionPopup");
    }

    public async Task RequestItemCraft(int itemCraftRecipeID, int itemCraftCount, long sourceItemUID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RecipeKey, itemCraftRecipeID);
        request.PutInt(CraftCountKey, itemCraftCount);
        // The source item is sent only for a positive id; zero or less leaves the key out. The
        // same test goes to the screens as the event's last value.
        if (sourceItemUID > 0)
            request.PutLong(CraftSourceKey, sourceItemUID);

        var reply = await Protocol.ITEM_CRAFT.SendAsync(request);
        if (reply.resultCode == ResultCode.OVER_MAX_COUNT)
        {
            // The event goes out as well as the alert, so that listeners to the craft learn that
            // it ended without a result.
            UIStateManager.SendEventMessage("Res_ItemCraftError");
            UIManager.Instance.AlertPopupState(CraftLimitText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A successful reply can still be a failed craft. The great count is tested first, so 1
        // great and 3 crafted gives GreatSuccess, 0 and 3 gives Success, and 0 and 0 gives Fail.
        var result =
            reply.GetInt(GreatlyCraftedKey) >= 1 ? CraftResult.GreatSuccess
            : reply.GetInt(CraftedKey) >= 1 ? CraftResult.Success
            : CraftResult.Fail;
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        if (update is not null)
            CharacterUpdateDataManager.SetCUD(update, true, false);

        // Rewards are null when the reply carried no update, so a listener has to accept that.
        var rewards = update is null ? null : new CRewardList(update, RewardRoute.ItemCraft, false);
        // A failed craft leaves the crafting record untouched.
        if (result is CraftResult.Success or CraftResult.GreatSuccess)
            VData.Instance.CraftRecordData.UpdateRecord(itemCraftRecipeID, itemCraftCount);

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("RES_ItemCraft", true, rewards, result, sourceItemUID > 0);
    }

    /// <summary>Grows an item; it comes back higher, lower or the same, or not at all when the growth broke it.</summary>
    public async Task RequestItemGrowth(long uniqueId, int itemLevel)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        // Read before the request, since a growth that breaks the item leaves nothing to find once
        // the update is applied.
        var kept = inventory.GetInvenOrEquipItem(uniqueId);
        var request = Protocol.NewInstance();
        request.PutLong(OwnedItemKey, uniqueId);
        var reply = await Protocol.ITEM_GROWTH.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_MID_EQUIPMENT_UPGRADE);
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        // The outcome comes from comparing the item's level now with the level the caller passed
        // in. From 5, a 6 is SUCCESS, a 4 is DROP and another 5 is FAIL.
        if (inventory.GetInvenOrEquipItem(uniqueId) is { ItemInfo: { } now } grown)
        {
            var result =
                now.m_item_level > itemLevel ? eUpgradeResult.SUCCESS
                : now.m_item_level < itemLevel ? eUpgradeResult.DROP
                : eUpgradeResult.FAIL;
            UIStateManager.SendEventMessage("RES_ItemUpgrade", grown, result);
            return;
        }

        // Neither before nor after: there is nothing to show.
        if (kept?.ItemInfo is not { } lost)
            return;

        // The item was held before and is gone now, so it counts as destroyed. The popup gets a
        // unit built from the earlier info, marked as a bag item even if it had been worn.
        UIStateManager.SendEventMessage(
            "RES_ItemUpgrade",
            new ItemUnit(lost, eINVENTORY.INVEN_ITEM),
            eUpgradeResult.DESTROY
        );
    }
}
