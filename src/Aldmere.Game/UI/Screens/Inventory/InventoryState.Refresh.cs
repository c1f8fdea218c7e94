/*
 * Fills the bag's panels again from the hero's inventory after items, costumes, cards or their
 * order have changed. RefreshShownGroup picks the methods that suit the open tab, and
 * OnRefreshEvent calls the same methods by message name. The three grid methods work alike: they
 * read a reset flag and a mode from loose parameters, let the mode choose between the unlocked and
 * the full list, fill the grid and then renew the tabs' full icons. A panel that is missing is
 * skipped.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// Drawing the panels again after the hero's items changed.
public sealed partial class InventoryState
{
    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private void RefreshShownGroup()
    {
        // Items and costumes share the worn panel, so it is drawn for both groups, while each has
        // a grid of its own.
        if (InvenPanelManager.IsItemTab(Tab) || InvenPanelManager.IsCostumeTab(Tab))
            RefreshEquipItemList();
        // An empty list does not mean the same to each grid: the item grid gets a reset of false,
        // the costume and card grids below one of true.
        if (InvenPanelManager.IsItemTab(Tab))
            RefreshItemInvenList([]);
        if (InvenPanelManager.IsCostumeTab(Tab))
            RefreshCostumeInvenList([]);
        if (!InvenPanelManager.IsCardTab(Tab))
            return;

        RefreshEquipCardList();
        RefreshCardInvenList([]);
    }

    public void RefreshEquipCardList()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        GameUnitManager.ResetEquipAvatar();
        InvenMng?.PnCardEquip?.Init(Tab == Tab.CardEquip);
    }

    /// <summary>
    /// Fills the card grid: in the mode given, else for a sale in sell mode or for an open upgrade; a sale and an
    /// upgrade show only the cards that are free to go. The grid goes back to its top unless told otherwise.
    /// </summary>
    public void RefreshCardInvenList(object?[] parameters)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        // Runs before the grid is looked for, so the inventory's card list is renewed even when
        // there is no grid to draw.
        Inventory.QuickSlotRefreshCardList();
        if (InvenMng?.PnListCard is not { } list)
            return;

        // The cast to bool? tells a missing flag from false: [] gives null and so true, while
        // [false] stays false. The flag may stand anywhere in the list.
        var reset = parameters.OfType<bool>().Cast<bool?>().FirstOrDefault() ?? true;
        var isUpgrading = Popup is CardUpgradePopupState;
        var asked = parameters.OfType<CardSlot.StateMode>().Cast<CardSlot.StateMode?>().FirstOrDefault();
        // A mode that is asked for wins, except that Idle becomes UpgradePopup while the upgrade
        // popup is open. With none asked for, sell mode comes before an open upgrade, so both
        // together give Sell.
        var mode =
            asked == CardSlot.StateMode.Idle && isUpgrading
                ? CardSlot.StateMode.UpgradePopup
                : asked
                    ?? (
                        InvenMng.IsSellMode ? CardSlot.StateMode.Sell
                        : isUpgrading ? CardSlot.StateMode.UpgradePopup
                        : CardSlot.StateMode.Idle
                    );
        var cards = mode is CardSlot.StateMode.Sell or CardSlot.StateMode.UpgradePopup
            ? Inventory.GetUnLockCardList(
                eINVENTORY.INVEN_CARD,
                list.GetMode(),
                list.GetElementMode(),
                ItemSlot.StateMode.Idle,
                false
            )
            : Inventory.GetCardList(
                eINVENTORY.INVEN_CARD,
                list.GetMode(),
                list.GetElementMode(),
                ItemSlot.StateMode.Idle,
                Tab == Tab.CardStorage,
                false
            );
        list.RefreshList(cards, mode, reset, false);
        InvenMng.InitTabFullIcon();
    }

    public void RefreshCardStorageList(bool reset)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (Tab == Tab.CardStorage)
            InvenMng?.PnCardStorage?.RefreshList(reset);
    }

    public void RefreshEquipItemList()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (InvenMng?.PnItemEquip is not { } panel)
            return;

        GameUnitManager.ResetEquipAvatar();
        if (panel.InvenAvatar is { } preview)
        {
            // The layer is applied after the equipment, so that it reaches the objects in place by
            // then.
            preview.SetEquipment(false);
            GameUtility.SetLayer(preview.GameObject, preview.GameObject.Layer);
        }

        // On CostumeEquip and CostumeStorage the first and the last flag of Init are both true; on
        // an item tab just the first is.
        var isCostume = Tab is Tab.CostumeEquip or Tab.CostumeStorage;
        panel.Init(InvenPanelManager.IsItemTab(Tab) || isCostume, false, false, isCostume);
    }

    /// <summary>
    /// Fills the bag's grid: in the mode given, else for a sale in sell mode; a sale and an upgrade show only the
    /// unlocked items.
    /// </summary>
    public void RefreshItemInvenList(object?[] parameters)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (InvenMng?.PnListItem is not { } list)
            return;

        // Unlike the costume and card grids, the flag must stand first and is false when missing:
        // [] and [mode, true] both leave the reset off.
        var reset = parameters is [bool first, ..] && first;
        // As a nullable, a missing mode gives null and not the enum's zero value, so sell mode can
        // decide in the next line.
        var asked = parameters.OfType<ItemSlot.StateMode>().Cast<ItemSlot.StateMode?>().FirstOrDefault();
        var mode = asked ?? (InvenMng.IsSellMode ? ItemSlot.StateMode.Sell : ItemSlot.StateMode.Equip);
        var items = mode is ItemSlot.StateMode.Sell or ItemSlot.StateMode.UpgradeInvenSlot
            ? Inventory.GetUnLockItemList(eINVENTORY.INVEN_ITEM, SortOf(list))
            : Inventory.GetItemList(eINVENTORY.INVEN_ITEM, list.GetMode(), false);
        list.RefreshList(items, mode, reset);
        InvenMng.InitTabFullIcon();
    }

    /// <summary>As the bag's grid, for the costumes; the grid goes back to its top unless told otherwise.</summary>
    public void RefreshCostumeInvenList(object?[] parameters)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (InvenMng?.PnListCostume is not { } list)
            return;

        var reset = parameters.OfType<bool>().Cast<bool?>().FirstOrDefault() ?? true;
        var asked = parameters.OfType<ItemSlot.StateMode>().Cast<ItemSlot.StateMode?>().FirstOrDefault();
        var mode = asked ?? (InvenMng.IsSellMode ? ItemSlot.StateMode.Sell : ItemSlot.StateMode.Equip);
        // Costumes follow the item order that FlipItemOrder changes. This sort goes to the
        // unlocked list alone; the full list is asked for by the grid's mode.
        var sort = new CostumeUnitComparer.Param(
            ApplicationManager.Instance.LocalInfo.IsDescendOrderItem,
            InventorySort.Normal,
            VData.Instance.UserData.GetActor().pClass,
            list.GetMode()
        );
        var costumes = mode is ItemSlot.StateMode.Sell or ItemSlot.StateMode.UpgradeInvenSlot
            ? Inventory.GetUnLockCostumeList(eINVENTORY.INVEN_COSTUME, sort)
            : Inventory.GetCostumeList(eINVENTORY.INVEN_COSTUME, list.GetMode(), false);
        list.RefreshList(costumes, mode, reset);
        InvenMng.InitTabFullIcon();
    }

    /// <summary>The preview shows or hides its costumes as the hero does.</summary>
    public void RefreshCostume()
    {
        if (InvenMng?.PnItemEquip?.InvenAvatar is not { } preview)
            return;

        preview.CheckViewCostume();
        GameUtility.SetLayer(preview.GameObject, preview.GameObject.Layer);
    }

    /// <summary>
    /// Built afresh from the setting, the hero's class and the grid's own mode, so the result
    /// should not be kept across a change of any of them.
    /// </summary>
    private static ItemUnitComparer.Param SortOf(InvenItemListPanel list) =>
        new(
            ApplicationManager.Instance.LocalInfo.IsDescendOrderItem,
            InventorySort.Normal,
            VData.Instance.UserData.GetActor().pClass,
            list.GetMode()
        );

    public void RefreshItemStorageList(bool reset)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        // One storage panel serves items and costumes, so both tabs pass; on other tabs the redraw
        // is skipped.
        if (Tab is Tab.ItemStorage or Tab.CostumeStorage)
            InvenMng?.PnItemStorage?.RefreshList(reset);
    }

    public void RefreshEquipItemStats()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.UpdateInfoAvatar();
        // The avatars are updated whatever the tab, and before SetStat, which runs just for the
        // tabs that use the worn panel.
        InvenMng?.PnItemEquip?.InvenAvatar?.UpdateInfo();
        if (InvenPanelManager.IsItemTab(Tab) || InvenPanelManager.IsCostumeTab(Tab))
            InvenMng?.PnItemEquip?.SetStat();
    }

    public void RefreshInventoryAfterCheat()
    {
        // Fills the grids straight from the inventory and does not go through RefreshItemInvenList
        // or RefreshCardInvenList. A step added to those methods, such as renewing the full icons,
        // therefore does not run here.
        if (InvenPanelManager.IsItemTab(Tab) && InvenMng?.PnListItem is { } list)
            list.RefreshList(
                Inventory.GetItemList(eINVENTORY.INVEN_ITEM, list.GetMode(), false),
                ItemSlot.StateMode.Equip,
                true
            );
        if (InvenPanelManager.IsCardTab(Tab) && InvenMng?.PnListCard is { } cards)
            cards.RefreshList(
                Inventory.GetCardList(eINVENTORY.INVEN_CARD, cards.GetMode()),
                InvenMng.IsSellMode ? CardSlot.StateMode.Sell : CardSlot.StateMode.Idle,
                true,
                false
            );
    }
}
