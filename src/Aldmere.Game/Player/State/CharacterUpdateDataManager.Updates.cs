/*
 * Moves one item record between the client's containers and the character's equipment model,
 * matching by the record's unique id. ItemUpdate switches on the record's type, clears the id out
 * of other places before adding it to the new one, then runs the steps that several types share.
 * Wear handles an item put on, TakeOffWithLayer one that went back to the bag, and LockWornCard
 * carries a lock to worn cards. The inventory and the model are separate, so a change to one needs
 * its match in the other.
 */
namespace Aldmere;

// An item record that the server changed: where it now is decides what the bag and the character do with it.
public static partial class CharacterUpdateDataManager
{
    /// <summary>Applies a changed record wherever it now is.</summary>
    public static void ItemUpdate(CharacterItemPacket r)
    {
        var item = new CItemInfo(r);
        var inventory = VData.Instance.AvatarInvenMng;
        var row = ItemInfoDataManager.Instance.Get(item.m_templateID);
        var rowSlot = row?.equip_Slot ?? eEQUIP_SLOT.NONE;
        switch (r.type)
        {
            case eINVENTORY.INVEN_ITEM:
                // The id is cleared from the bag too, so a record that is sent again replaces its
                // old copy instead of standing beside it.
                inventory.RemoveWalletItem(r.unique_id);
                inventory.RemoveEquipItem(r.unique_id);
                inventory.RemoveStorageItem(r.unique_id);
                inventory.RemoveInvenItem(r.unique_id);
                inventory.AddInvenItem(item);
                TakeOffWithLayer(rowSlot, r.unique_id);
                break;
            case eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD:
                inventory.SetQuickSlotInvenCard(new CCardInfo(r, CCardInfo.CurrentPage));
                break;
            case eINVENTORY.STORAGE_ITEM:
                inventory.RemoveEquipItem(r.unique_id);
                inventory.RemoveInvenItem(r.unique_id);
                inventory.RemoveStorageItem(r.unique_id);
                inventory.AddStorageItem(item);
                TakeOffCharacter(rowSlot, r.unique_id);
                break;
            case eINVENTORY.ITEM_EQUIP:
                Wear(r, item, row);
                break;
            // The range pattern relies on the four quick-slot values following each other in the
            // enum.
            case >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4:
                inventory.SetQuickSlotInvenCard(new CCardInfo(r, CCardInfo.CurrentPage));
                LockWornCard(r.unique_id, r.is_lock);
                break;
            case eINVENTORY.WALLET_ITEM:
                inventory.RemoveInvenItem(r.unique_id);
                inventory.AddWalletItem(item);
                break;
            case eINVENTORY.DISPLAY_ITEM:
                inventory.RemoveInvenItem(r.unique_id);
                inventory.AddInvenItem(item);
                break;
        }

        if (r.type is eINVENTORY.INVEN_ITEM or eINVENTORY.ITEM_EQUIP)
            AfterBagOrCharacterChange(item, rowSlot);
        // A record that went to storage skips the pet and minting step above but still goes
        // through MoveItem.
        if (r.type is eINVENTORY.INVEN_ITEM or eINVENTORY.STORAGE_ITEM or eINVENTORY.ITEM_EQUIP)
            inventory.MoveItem(r.type, item);
    }

    private static void TakeOffWithLayer(eEQUIP_SLOT slot, long uniqueId)
    {
        TakeOffCharacter(slot, uniqueId);
        // The record does not say whether a costume left its plain or its layered slot, so the
        // layered one is tried with the same id.
        var layer = slot switch
        {
            eEQUIP_SLOT.COSTUME_ARMOR => eEQUIP_SLOT.LAYERED_COSTUME_ARMOR,
            eEQUIP_SLOT.COSTUME_WEAPON => eEQUIP_SLOT.LAYERED_COSTUME_WEAPON,
            _ => eEQUIP_SLOT.NONE,
        };
        if (layer != eEQUIP_SLOT.NONE)
            TakeOffCharacter(layer, uniqueId);
    }

    /// <summary>Puts the item on the character in the slot its record names; one potion sits on one slot.</summary>
    private static void Wear(CharacterItemPacket r, CItemInfo item, ItemInfoData? row)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        // The record's index decides the slot, not the row's equip_Slot, because one potion
        // template can sit on either of two slots.
        var slot = (eEQUIP_SLOT)r.index;
        if (VData.Instance.UserData.GetActor().EquipMng is { } model && row is not null)
        {
            var element = new Equipment(row);
            element.setItemInfo(NetworkManager.GetPItem(item));
            // The id check keeps a different item that sits in the row's own slot from being
            // removed.
            if (model.GetAt((int)row.equip_Slot) is { } worn && worn.UniqueID == r.unique_id)
                model.RemoveAt((int)row.equip_Slot);
            model.setItem(element, slot);
        }

        inventory.MoveItem();
        var otherPotionSlot = slot switch
        {
            eEQUIP_SLOT.EXPEND_1 => eEQUIP_SLOT.EXPEND_2,
            eEQUIP_SLOT.EXPEND_2 => eEQUIP_SLOT.EXPEND_1,
            _ => eEQUIP_SLOT.NONE,
        };
        // Outside the two potion slots a worn item leaves the bag. Its equip type picks which bag
        // list, and a missing row falls to INVEN_ITEM.
        if (otherPotionSlot == eEQUIP_SLOT.NONE)
        {
            var kind = row?.equip_Type is >= eEQUIP_TYPE.COSTUME and <= eEQUIP_TYPE.PET
                ? eINVENTORY.INVEN_COSTUME
                : eINVENTORY.INVEN_ITEM;
            inventory.RemoveInvenItem(kind, r.unique_id);
            return;
        }

        // If a template worn on EXPEND_1 arrives with index EXPEND_2, EXPEND_1 is emptied.
        if (inventory.GetEquipItem(otherPotionSlot)?.ItemInfo?.m_templateID == item.m_templateID)
            inventory.RemoveEquipItem(otherPotionSlot);
        // A worn potion keeps its bag entry, so its count is updated there; without an entry
        // nothing happens.
        inventory.GetInvenItem(r.unique_id)?.Count = r.count;
    }

    /// <summary>A lock change of a worn card holds on every slot it sits on.</summary>
    private static void LockWornCard(long uniqueId, bool isLock)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        foreach (var slot in Enum.GetValues<eEQUIP_SLOT>().Where(slot => slot != eEQUIP_SLOT.NONE))
        {
            if (
                inventory.GetEquipCardArr(slot).FirstOrDefault(card => card?.CardInfo.m_uniqueID == uniqueId) is
                { } card
            )
                card.CardInfo.m_isLock = isLock;
        }
    }

    private static void AfterBagOrCharacterChange(CItemInfo item, eEQUIP_SLOT rowSlot)
    {
        if (rowSlot == eEQUIP_SLOT.PET && GameUnitManager.IsValid())
            GameUnitManager.Instance.Avatar?.SetNFTPet();
        AvatarInventory.MarkMinting(item);
    }
}
