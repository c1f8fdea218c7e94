/*
 * Turns event messages into calls on the item view or into further events for other screens.
 * OnEvent tries OnViewEvent, then OnMarketEvent, then OnChildEvent, and stops at the first that
 * returns true. A case whose parameters do not fit its pattern is not taken, so that message falls
 * through to the next handler. The item is read from the view each time, so handlers that close
 * the popup read or copy it before closing.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// The item events that this popup answers while it is open; its own child popups hear each event first.
public sealed partial class ItemDescriptionPopupState
{
    private const int ConfirmDeregisterText = 131000007;
    private const int PreMintFirstText = 100101063;

    /// <summary>
    /// Null while there is no view or the view has no item.
    /// </summary>
    private ItemUnit? Item => ItemPopup?.ItemUt;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!OnViewEvent(msg) && !OnMarketEvent(msg))
            OnChildEvent(msg);
    }

    /// <summary>
    /// True means the message was recognised, even if nothing had to be done, and keeps it from the
    /// later handlers.
    /// </summary>
    private bool OnViewEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "CloseItemDescriptionPopup":
                SelfRemove(isActive: false);
                return true;
            case "OnClickCloseItemDescPopup":
                CloseThisPopup(msg);
                return true;
            // A lock change redraws the buttons only; the rest of the view stays as it is.
            case "RES_ItemLock":
                ItemPopup?.InitButtons();
                return true;
            // The id must arrive as a long, since a boxed int does not match this pattern. A
            // different item's id is still treated as handled.
            case "NFT_MoveCooltimeDone" when msg.Params is [long uid, ..]:
                if (Item?.ItemInfo?.m_uniqueID == uid)
                    ItemPopup?.InitButtons();
                return true;
            case "UpdateItemOption" when msg.Params is [ItemUnit item, ..]:
                ItemPopup?.UpdateItemOption(item);
                return true;
            case "UpdateItemDescriptionPopup":
                RefreshItem();
                return true;
            // Takes the socket count from before the mint so that the view can tell which sockets
            // are new.
            case "RES_MINT" when msg.Params is [long uid, int cardSlotBefore, ..]:
                ItemPopup?.OnMint(uid, cardSlotBefore);
                return true;
            // Follows the same path as a press on the mint button, with its town check and its
            // questions.
            case "TryPremint":
                ItemPopup?.OnClickMint();
                return true;
            case "EquipCurrItem":
                EquipForMission();
                return true;
            default:
                return false;
        }
    }

    private bool OnMarketEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickExportNFT":
                UIStateManager.SendEventMessage("OnExportNFT", Item);
                return true;
            case "OnClickImportNFT":
                UIStateManager.SendEventMessage("OnImportNFT", Item);
                return true;
            case "OnClickRegist":
                // Kept in a local because the popup is closed before the event that needs the item
                // is sent.
                var shown = Item;
                ItemPopup?.OnClickCloseBtn();
                UIStateManager.SendEventMessage("OnClickExhibitRegist", shown, -1);
                return true;
            case "OnClickDeregist":
                Deregister();
                return true;
            case "OnClickExchangeSell":
                // The sale popup takes the item's own bounds when none are given.
                UIStateManager.SendEventMessage("RES_TradeItemMinMaxPrice", 0, 0);
                return true;
            case "RES_TradeItemMinMaxPrice":
                // Anything but two leading ints gives 0 and 0, the same as the values sent by the
                // case above.
                var (lowest, highest) = msg.Params is [int low, int high, ..] ? (low, high) : (0, 0);
                // Sent before the popup closes, while Item can still be read from the view.
                UIStateManager.SendEventMessage("OnClickExchangeSellFromItemPopup", Item, lowest, highest);
                ItemPopup?.OnClickCloseBtn();
                return true;
            case "EquipStrengthItemPopup" when Item is { ItemInfo: not null } item:
                // Taking the bag's popups down takes this one too and forgets its item: keep it for the screen.
                UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
                UIStateManager.SendEventMessage("OpenEquipStrengthen", InvenPanelManager.TapState.ItemEquip, item);
                return true;
            // The guard accepts a shortcut at any place in the parameters, but it is run only when
            // it comes first, with the int after it as item id or 0 if there is none. A shortcut
            // further back only closes the town's popups.
            case "OnClickShortcutFromDescPopup" when msg.Params?.OfType<eSHORTCUTS_ACQUIRE_ITEM>().Any() == true:
                if (msg.Params is [eSHORTCUTS_ACQUIRE_ITEM shortcut, ..])
                    AcquireShortcuts.Run(shortcut, msg.Params is [_, int itemId, ..] ? itemId : 0);
                else
                    UIStateManager.SendEventMessage("CloseAllPopupTown");
                return true;
            default:
                return false;
        }
    }

    private void OnChildEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenAlertPopupItemOwnerChange":
                CloseAddPopup(typeof(AlertPopupItemOwnerChangeState), msg.Params);
                break;
            // The item is compared by reference, so another ItemUnit for the same piece does not
            // match and the request is ignored here.
            case "OpenCardSlotExpandPopup" when IsAboutShownItem(msg):
                AddPopup(typeof(CardSlotExpandPopupState), Item, this);
                break;
            case "OpenRandomAbilityChangePopup" when IsAboutShownItem(msg):
                // The layer is the third parameter and falls back to 0 when it is absent or not an
                // int.
                AddPopup(
                    typeof(ItemRandomAbilityChangePopupState),
                    msg.Params is [_, _, int layer, ..] ? layer : 0,
                    Item
                );
                break;
        }
    }

    /// <summary>Of several item popups stacked, only the one that shows the item and opened the request answers.</summary>
    private bool IsAboutShownItem(EventMessage msg) =>
        msg.Params is [ItemUnit item, Type type, ..] && type == GetType() && ReferenceEquals(item, Item);

    /// <summary>The item may have changed on the server: the view takes its new record.</summary>
    private void RefreshItem()
    {
        if (Item?.ItemInfo is not { } record)
            return;

        // Looked up by unique id in the bag and among the worn pieces. If the item is in neither,
        // the view keeps showing the record it has.
        if (VData.Instance.AvatarInvenMng.GetInvenOrEquipItem(record.m_uniqueID) is { } found)
            ItemPopup?.UpdateItemInfo(found);
    }

    /// <summary>An item only on display asks first; one still in the bag leaves the display at once.</summary>
    private void Deregister()
    {
        // Held in a local since the popup closes next, and the question below may be answered well
        // after that.
        var item = Item;
        ItemPopup?.OnClickCloseBtn();
        var inventory = VData.Instance.AvatarInvenMng;
        var uid = item?.ItemInfo?.m_uniqueID ?? 0;
        // Costumes have a lookup of their own, so both are tried before the item is taken to be
        // only on display.
        if (inventory.GetInvenItem(uid) is not null || inventory.GetInvenCostume(uid) is not null)
        {
            UIStateManager.SendEventMessage("OnClickExhibitDeregist", item, -1);
            return;
        }

        UIManager.Instance.AlertPopupState(
            ConfirmDeregisterText.ToText(),
            BUTTONTYPE.YESORNO,
            () => UIStateManager.SendEventMessage("OnClickExhibitDeregist", item, -1)
        );
    }

    /// <summary>The mission board asks that the item be worn; one still to be pre-minted is worn after a word.</summary>
    private void EquipForMission()
    {
        // An index of 0 or more is not worn here; only the mission alert is raised. A negative
        // index, or no item at all, leads to the message instead.
        if (Item is { Index: >= 0 })
        {
            AppealBoardData.AlertCurrBlobbetMissionClear();
            return;
        }

        UIManager.Instance.AlertPopupState(
            PreMintFirstText.ToText(),
            BUTTONTYPE.OK,
            () =>
            {
                // Wearing is started before the mission alert, and both wait until the player
                // closes the message.
                ItemPopup?.OnClickEquipBtnMain();
                AppealBoardData.AlertCurrBlobbetMissionClear();
            }
        );
    }
}
