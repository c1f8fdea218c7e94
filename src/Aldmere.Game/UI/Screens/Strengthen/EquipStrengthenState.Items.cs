namespace Aldmere;

// The gear side of the strengthening screen: the list of what may grow, the worn slots, and the lock marks.
public sealed partial class EquipStrengthenState
{
    /// <summary>
    /// Lists the unlocked gear to pick from, and keeps the panel's item with its new values, or empties the panel when
    /// the item is gone or at its last level.
    /// </summary>
    public void RefreshItemInvenList()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (InvenMng?.PnListItem is not { } list)
            return;

        var sort = new ItemUnitComparer.Param(
            ApplicationManager.Instance.LocalInfo.IsDescendOrderItem,
            InventorySort.Upgrade_Item,
            VData.Instance.UserData.GetActor().pClass,
            list.GetMode()
        );
        list.RefreshList(
            Inventory.GetUnLockItemList(eINVENTORY.INVEN_ITEM, sort),
            ItemSlot.StateMode.UpgradeInvenSlot,
            true
        );
        InvenMng.InitTabFullIcon();
        if (EquipStrengthMng is not { strengthState: EquipStrengthenManager.StrengthState.ITEMSTRENGTH } manager)
            return;

        if (manager.equipStrengthenItemPanel is not { } panel)
            return;

        var isRerolling = UIManager.Instance.GetComponentInChildren<ItemRandomAbilityChangePopup>() is not null;
        if (panel.ItemUt?.ItemInfo is not { } record)
        {
            RaiseItemUnInit(isRerolling);
            return;
        }

        var item = Inventory.GetInvenItem(record.m_uniqueID) ?? Inventory.GetEquipItem(record.m_uniqueID);
        if (item?.ItemInfo is not { } found || IsAtLastLevel(item, found))
        {
            UIStateManager.SendEventMessage("EquipStrengthItemUnInit");
            return;
        }

        if (isRerolling)
            UIStateManager.SendEventMessage("EquipStrengthItemInit", item, false);
        else
            UIStateManager.SendEventMessage("EquipStrengthItemInit", item);
    }

    private static bool IsAtLastLevel(ItemUnit item, CItemInfo record) =>
        item.TableBaseData is { } row && record.m_item_level == ItemGrowthDataManager.Instance.MaxLevel(row.rarity);

    private static void RaiseItemUnInit(bool isRerolling)
    {
        if (isRerolling)
            UIStateManager.SendEventMessage("EquipStrengthItemUnInit", false);
        else
            UIStateManager.SendEventMessage("EquipStrengthItemUnInit");
    }

    /// <summary>The worn slots beside the list, each with what is worn there.</summary>
    public void RefreshEquipItemList()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        GameUnitManager.ResetEquipAvatar();
        var slots = InvenMng?.PnListItem?.InvenEquipSlots ?? [];
        for (var place = 0; place < slots.Length; place++)
        {
            var item = Inventory.GetEquipItem((eEQUIP_SLOT)place);
            slots[place].Init(item, ItemSlot.StateMode.EquipIdle, InvenPanelManager.TapState.None);
            if (item is null)
                slots[place].SetEmptyDefaultIcon((eEQUIP_SLOT)place);
            else if (item.IsNumerableItem)
                slots[place].SetExpandItemCountObjs();
        }
    }

    /// <summary>Draws the lock marks again on every slot of the panel that shows that place.</summary>
    public void InitLockSprItemSlotList(ItemInventory where)
    {
        Behaviour? panel = where switch
        {
            ItemInventory.Inventory => InvenMng?.PnListItem,
            ItemInventory.Storage => InvenMng?.PnItemStorage,
            ItemInventory.Equip => InvenMng?.PnItemEquip,
            _ => null,
        };
        foreach (var slot in panel?.GetComponentsInChildren<ItemSlot>(true) ?? [])
            slot.InitLock(true);
    }
}
