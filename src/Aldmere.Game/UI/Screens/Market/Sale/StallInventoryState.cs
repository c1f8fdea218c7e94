/*
 * Passes messages between the bag, the stall panel and the popups. OnEnter builds the view, marks
 * a new stall as being prepared and has the panel start with an empty pending list. A bag slot
 * touched then arrives in OnEvent, goes through the panel's check in OpenListing and opens the
 * listing popup. The standard popup answers with a message that becomes a packet for the panel,
 * while the compact one writes to the pending list itself; either change comes back as
 * RefreshInvenList, which redraws the bag. OnExit cancels a preparation still marked and empties
 * the list.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The screen on which a seller fills a stall that sells: the bag at the right, whose items are chosen and priced
/// in the listing popup, and the stall's panel at the left with its name, licence, chair and prop. It is opened by
/// its type with whether the stall is new and whether it is a hired keeper's; a new stall left unopened lets its spot
/// go.
/// </summary>
public sealed class StallInventoryState : UISubState_Base
{
    public const string Template = "/Town/Inventory/InventoryPanel_Stall";
    private const int NewTitleText = 20030006;
    private const int EditTitleText = 30000139;
    private const int NoSlotText = 3098;
    private const int UsedUpText = 30000203;
    private const int NoLicenceText = 31000006;

    public GameObject? stateObj { get; private set; }

    public InvenPanelManager? InvenPanel { get; private set; }

    public string titleString { get; private set; } = "";

    public bool isTicketStall { get; private set; }

    /// <summary>
    /// Null until the panel has woken and again once it is destroyed, hence the conditional calls.
    /// </summary>
    private static StallItemRegistManager? Panel => StallItemRegistManager.Instance;

    public override void OnEnter()
    {
        base.OnEnter();
        if (stateObj == null)
        {
            InvenPanel = CreateUI<InvenPanelManager>(
                MarketLayouts.TemplateOf(Template),
                UIManager.Instance.PanelVell1,
                addChild: false
            );
            InvenPanel ??= UIObj?.GetComponentInChildren<InvenPanelManager>(true);
            stateObj = UIObj;
            if (InvenPanel?.PnListItem is { } items)
                items.IsExchangeMode = true;
            InvenPanel?.Init(Tab.ItemEquip, true);
        }

        // A missing parameter reads as false, so the screen then edits a merchant stall.
        var isNewOpen = GetParam<object>(0) is true;
        isTicketStall = GetParam<object>(1) is true;
        var exhibition = VData.Instance.ExhibitionData;
        if (isNewOpen)
        {
            titleString = NewTitleText.ToText(eSTRING_TYPE.UI);
            // OnExit looks for this mark to decide whether the spot must be let go; editing leaves
            // the state as it is.
            exhibition.State = isTicketStall ? ExhibitionState.PreparingTicket : ExhibitionState.PreparingMerchant;
        }
        else
        {
            titleString = EditTitleText.ToText(eSTRING_TYPE.UI);
        }

        SetTitle(titleString);
        // Empties the pending list, so it comes before the bag is refreshed and its listed marks
        // are drawn.
        Panel?.InitPending(isNewOpen, isTicketStall);
        InvenPanel?.RefreshItems(true);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.STALL_INVEN);
    }

    public override void OnActive()
    {
        base.OnActive();
        // Only a hidden view is refreshed; one that OnEnter has just filled and left showing is
        // not filled twice.
        if (stateObj is { ActiveSelf: false } view)
        {
            view.SetActive(true);
            if (InvenPanel?.GetMode() is Tab.CardEquip or Tab.CardStorage)
                RefreshCardInvenList();
            else
                InvenPanel?.RefreshItems(true);
        }

        Panel?.RefreshLicenseSlot();
        if (titleString.Length > 0)
            SetTitle(titleString);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.STALL_INVEN);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RemoveAllPopup();
        stateObj?.SetActive(false);
    }

    /// <summary>A stall still being set up lets its spot go on the server, and its kind reads as closed.</summary>
    public override void OnExit()
    {
        base.OnExit();
        var exhibition = VData.Instance.ExhibitionData;
        // The state is a set of flags; the mask keeps the two preparing ones, and zero means there
        // is nothing to cancel.
        var preparing = exhibition.State & (ExhibitionState.PreparingTicket | ExhibitionState.PreparingMerchant);
        if (preparing != 0)
        {
            NetworkManager.Instance.RequestCancelPrepareStall(isTicketStall).WrapNetworkErrors();
            exhibition.State = preparing.HasFlag(ExhibitionState.PreparingTicket)
                ? ExhibitionState.ClosedTicket
                : ExhibitionState.ClosedMerchant;
        }

        // The list outlives this screen. Clearing it directly, not through ClearPending, leaves
        // out the redraw of a panel that is going away.
        if (ExhibitionItemRegistManager.IsValid())
            ExhibitionItemRegistManager.Instance.tempRegisteredList.Clear();
        stateObj = null;
        InvenPanel = null;
    }

    public void RefreshCardInvenList()
    {
        VData.Instance.AvatarInvenMng.QuickSlotRefreshCardList();
        InvenPanel?.InitTabFullIcon();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (InvenSortEvents.TryGet(InvenSortEvents.Items, msg.Msg, out var itemTab))
        {
            InvenPanel?.SortItems(itemTab);
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickExpandStallSlot":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.EXCHANGE);
                break;
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ..]:
                OpenListing(slot);
                break;
            case "OpenItemRegistrationPopup_Edit" when msg.Params is [ItemSlot slot, ..]:
                // A pending row's index is also its index in the pending list, so row 2 replaces
                // listing 2; with -1 the listing is added instead. No check is made here, since a
                // stack that is wholly pending must still open for editing.
                var edited = slot.GetComponentInParent<ItemSellInfo>()?.SlotIndex ?? -1;
                CloseAddPopup(typeof(ItemRegistrationPopupState), slot, isTicketStall, edited);
                break;
            // Matches the order and types the popup sends: the id must be a long, and count comes
            // before price. Both are int, so swapping them would still match.
            case "OnClickExhibitRegist" when msg.Params is [long uid, int at, int count, int price, ..]:
                var listing = new TradeItemParamPacket
                {
                    itemUID = uid,
                    count = count,
                    unitPrice = price,
                };
                Panel?.RegisterItem(listing, at);
                break;
            case "SelectStallLicenseItem":
                // Opens even without a licence in the message, passing 0, whereas chair and prop
                // need their number.
                CloseAddPopup(typeof(ItemLicenseSelectPopupState), msg.Params is [int licence, ..] ? licence : 0);
                break;
            case "SelectTicketSlot" when msg.Params is [ItemUnit chosen, ..]:
                Panel?.SetLicenseItem(chosen);
                break;
            case "SelectStallChairItem" when msg.Params is [int chair, ..]:
                CloseAddPopup(typeof(StoreAlbaSkinPopupState), chair, true);
                break;
            case "SelectStallPropItem" when msg.Params is [int prop, ..]:
                CloseAddPopup(typeof(StoreAlbaSkinPopupState), prop, false);
                break;
            case "SelectSkinSlot" when msg.Params is [ItemUnit skin, ..]:
                // Chairs and props share this message; whatever is not a chair, an item without a
                // table row included, goes to the prop slot.
                if (skin.TableBaseData?.main_Type == eITEM_MAIN_TYPE.CHAIR)
                    Panel?.SetChairItem(skin);
                else
                    Panel?.SetPropItem(skin);
                break;
            case "RefreshStallSlotCount":
                UIStateManager.SendEventMessage("UpdateGoodsText");
                // True redraws the rows in place; false would scroll the list back to its start.
                Panel?.SetStallSlots(true);
                break;
            case "RefreshInvenList":
                InvenPanel?.RefreshItems(false);
                break;
            case "CloseStallInventory":
                Panel?.ClearPending();
                UIStateManager.SendEventMessage("RemoveThatState");
                break;
            case "OnClickInventoryTabItem":
                InvenPanel?.Init(Tab.ItemEquip, true);
                break;
        }
    }

    /// <summary>An item that may still be listed opens the listing popup; otherwise the player is told why not.</summary>
    private void OpenListing(ItemSlot slot)
    {
        // Without a panel the result is NONE, which has no text, so the touch does nothing.
        var result = Panel?.IsRegistableAtInven(slot) ?? eSTALL_ITEM_REGISTER_RESULT.NONE;
        var alert = result switch
        {
            eSTALL_ITEM_REGISTER_RESULT.NO_USABLE_SLOT => NoSlotText,
            eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM => UsedUpText,
            eSTALL_ITEM_REGISTER_RESULT.NO_REGISTERED_TICKET => NoLicenceText,
            _ => 0,
        };
        // No index is passed, so the popup takes -1 and its listing is added as a new one. With 50
        // in the bag and 20 pending, a stack opens again with at most 30 to list.
        if (result == eSTALL_ITEM_REGISTER_RESULT.SUCCESS)
            CloseAddPopup(typeof(ItemRegistrationPopupState), slot, isTicketStall);
        else if (alert > 0)
            UIManager.Instance.AlertPopupState(alert.ToText(eSTRING_TYPE.UI));
    }
}
