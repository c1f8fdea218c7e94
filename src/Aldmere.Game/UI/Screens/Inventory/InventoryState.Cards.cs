/*
 * Answers the messages that concern cards and keeps the page tabs, the card grid, the storage and
 * the sale ticks in step with them. OnEvent offers a message to OnQuickSlotEvent first, and
 * OnCardEvent gets what OnScreenEvent has not taken; true means that the message is used up. A
 * sale tick runs from OnClickCardSlotAtSellMode, which judges the card, to
 * OnClickCardSlotWithCardSell, which changes it. The check mark on the slot and the wait list in
 * InvenMng have to change together.
 */
using static Aldmere.AlertPopupScript;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// The card tab: its pages, its grid's tabs and order, the card storage and the choice of cards for a sale.
public sealed partial class InventoryState
{
    private const string QuickSlotButton = "OnClickCardQuickSlot_";
    private const string QuickSlotReply = "RES_CardQuickSlotSelect";
    private const int QuickSlotSaleText = 7119;

    private InvenCardListPanel? CardList => InvenMng?.PnListCard;

    /// <summary>A page's button asks for its page; the reply draws the page and the grid again.</summary>
    private bool OnQuickSlotEvent(EventMessage msg)
    {
        // The page number is part of the message's name: "OnClickCardQuickSlot_3" splits at the
        // underscore into two pieces, and the second asks for page 3. A piece that is no number
        // sends no request, yet the message still counts as handled.
        if (msg.Msg.Contains(QuickSlotButton))
        {
            if (msg.Msg.Split('_') is [_, var number, ..] && int.TryParse(number, out var page))
                NetworkManager.Instance.RequestCardQuickslotSelect(page).WrapNetworkErrors();
            return true;
        }

        if (!msg.Msg.Contains(QuickSlotReply))
            return false;

        RefreshQuickSlotBtn();
        CardList?.RefreshList(true, false);
        InvenMng?.PnCardEquip?.Init(true);
        return true;
    }

    /// <summary>Lights the tab of the page in force.</summary>
    public void RefreshQuickSlotBtn()
    {
        if (InvenMng?.PnCardEquip is not { } panel)
            return;

        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        // Pages count from 1 and tabs from 0, so page 2 lights the tab at position 1. Setting each
        // tab also puts out the one lit before; a page number outside the tabs leaves them all
        // unlit.
        for (var position = 0; position < panel.CardQuickSlotTabs.Length; position++)
            panel.CardQuickSlotTabs[position].SetEnable(position + 1 == page);
    }

    private bool OnCardEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickExtendCardInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_CARD);
                return true;
            case "OnClickExtendCardStorage":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.STORAGE_CARD);
                return true;
            case "OpenCardDescPopup":
                AddPopup(
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.Inven,
                    msg.Param<CardSlot>(0),
                    InvenMng
                );
                return true;
            case "OpenCardSlotExpandPopup":
                // The second parameter names the state type that the message is meant for; with
                // another type no popup opens here, but the message is used up all the same.
                if (msg.Params is [_, Type type, ..] && type == GetType())
                    AddPopup(typeof(CardSlotExpandPopupState), msg.Param<ItemUnit>(0), this);
                return true;
            case "OpenCardSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Params);
                return true;
            case "OpenCardStorageFrame":
                CloseAddPopup(typeof(InvenItemStorageState), typeof(InvenCardStorageState), msg.Params);
                return true;
            case "OnClickCardChoiceSellBtn":
                CardList?.OnClickChoiceSell();
                return true;
            case "OnClickCardSlotAtSellMode":
                OnClickCardSlotAtSellMode(msg.Params is [CardSlot slot, ..] ? slot : null);
                return true;
            case "OnClickCardSellAllBtn":
                OnClickSellAll(InvenCleanupMode.CardSell);
                return true;
            case "RES_CardLock":
                InitLockSprCardSlotList(LockedPlaceOf(msg.Params));
                return true;
            case "CardMoveEvent":
                RefreshPreviewCards();
                return true;
            case "OnClickCardInfoArrow" when msg.Params is [InvenCardFrameItem frame, ..]:
                InvenMng?.PnCardEquip?.OnClickCardDetailStat(frame);
                return true;
            case "OnClickCardInfoArrowClose":
                InvenMng?.PnCardEquip?.OnClickCardDetailStatClose();
                return true;
            case "OnClickCardSetInfoGuide":
                CloseAddPopup(typeof(InvenCardSetGuidePopupState), msg.Params);
                return true;
            // OnScreenEvent takes this same name when the tab is not a card tab, so the two guards
            // must stay opposites for one click to reach one list.
            case "DropDownInvenSortTab" when InvenPanelManager.IsCardTab(Tab):
                CardList?.OnClickDropSort();
                return true;
            case "OnClickInventoryTabCard":
                ShowCardTab(InvenMng?.IsOpenStorage == true ? Tab.CardStorage : Tab.CardEquip);
                return true;
            case "OnClickCardOrderDescending" or "OnClickCardOrderAscending":
                // One test serves both names, since "OnClickCardOrderAscending" does not contain
                // "Descending" and so gives false.
                SetCardOrder(msg.Msg.Contains("Descending"));
                return true;
            case "CardListModeInit":
                InvenMng?.SetSellMode(false);
                CardList?.SetButtons();
                return true;
            default:
                return OnCardSortEvent(msg.Msg);
        }
    }

    private bool OnCardSortEvent(string name)
    {
        if (!InvenSortEvents.TryGet(InvenSortEvents.Cards, name, out var tab))
            return false;

        CardList?.InitState(tab, false);
        return true;
    }

    private void ShowCardTab(Tab tab)
    {
        if (InvenMng is not { } manager || manager.GetMode() == tab)
            return;

        // The tab is set before the messages go out, because their handlers choose what to draw by
        // Tab. The false sent with RefreshCardInvenList keeps the grid from going back to its top.
        manager.Init(tab, true);
        RefreshQuickSlotBtn();
        UIStateManager.SendEventMessage("RefreshEquipCardList");
        UIStateManager.SendEventMessage("RefreshCardInvenList", false);
    }

    /// <summary>Takes the order chosen from the menu, which closes, and sorts the grid again when it changed.</summary>
    private void SetCardOrder(bool isDescending)
    {
        // The menu closes before the comparison, so choosing the order already in force closes it
        // as well.
        CardList?.OnClickDropSort(false);
        var settings = ApplicationManager.Instance.LocalInfo;
        if (settings.IsDescendOrderCard == isDescending)
            return;

        // Stored before the grid and the label are drawn again, so that both find the new order in
        // the settings.
        settings.IsDescendOrderCard = isDescending;
        InvenMng?.SetSellMode(false);
        CardList?.RefreshList(true, false);
        CardList?.SetOrderBtnLabel();
    }

    /// <summary>The preview in the bag takes the card effects of the page in force.</summary>
    private void RefreshPreviewCards()
    {
        if (InvenMng?.PnItemEquip?.InvenAvatar is not { } preview)
            return;

        preview.SetCardEffect(false);
        preview.FixedFxScale(PlayerUnit.CardFxType.Equip);
        GameUtility.SetLayer(preview.GameObject, preview.GameObject.Layer);
    }

    /// <summary>
    /// Ticks a card for a sale or takes it back; at most ten wait at once, a locked one never, and one that a page
    /// places only after the player agrees.
    /// </summary>
    private void OnClickCardSlotAtSellMode(CardSlot? slot)
    {
        if (slot is null || InvenMng is not { } manager)
            return;

        // The slot's check mark is the record of its tick, and a missing mark counts as not
        // ticked. The limit is tested for new ticks alone, so a card can still be taken back when
        // the choice is full.
        var isTicked = slot.spr_Check?.GameObject.ActiveSelf == true;
        if (!isTicked && IsChoiceFull(manager))
            return;

        if (slot.CardUt is not { } card || card.IsLock)
            return;

        if (isTicked || !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo))
        {
            OnClickCardSlotWithCardSell(slot);
            return;
        }

        UIManager.Instance.AlertPopupState(
            QuickSlotSaleText.ToText(TitleKind),
            BUTTONTYPE.YESORNO,
            () => OnClickCardSlotWithCardSell(slot)
        );
    }

    public void OnClickCardSlotWithCardSell(CardSlot slot)
    {
        // The slot and the manager are tested again because this may run from the alert's answer,
        // by which time either may have changed.
        if (slot.CardUt is not { } card || InvenMng is not { } manager)
            return;

        // This is the state after the click: a mark that is on gives false, so both marks go out
        // and the card leaves the wait list. The limit, the lock and the question are dealt with
        // in OnClickCardSlotAtSellMode, not here.
        var isTicked = slot.spr_Check?.GameObject.ActiveSelf != true;
        GameUtility.SetActive(slot.spr_Check?.GameObject, isTicked);
        GameUtility.SetActive(slot.spr_Round?.GameObject, isTicked);
        if (isTicked)
            manager.AddSellWaitItem(card);
        else
            manager.RemoveSellWaitItem(card);
        CardList?.SetButtons();
    }

    /// <summary>The lock reply names the card's place as the card records do; other callers name the inventory.</summary>
    private static eINVENTORY LockedPlaceOf(object?[]? parameters) =>
        parameters switch
        {
            [eINVENTORY where, ..] => where,
            [CardInventory.Storage, ..] => eINVENTORY.STORAGE_CARD,
            [CardInventory.Equip or CardInventory.Inventory, ..] => eINVENTORY.INVEN_CARD,
            _ => eINVENTORY.NONE,
        };

    /// <summary>Draws the lock marks again on every card of the grid or the storage.</summary>
    public void InitLockSprCardSlotList(eINVENTORY where)
    {
        // NONE, which LockedPlaceOf gives for an unknown place, finds no panel, and the loop then
        // runs over an empty list. Passing true takes in inactive slots, so their marks are drawn
        // too.
        Behaviour? panel = where switch
        {
            eINVENTORY.STORAGE_CARD => InvenMng?.PnCardStorage,
            eINVENTORY.INVEN_CARD => CardList,
            _ => null,
        };
        foreach (var slot in panel?.GetComponentsInChildren<CardSlot>(true) ?? [])
            slot.InitLock();
    }
}
