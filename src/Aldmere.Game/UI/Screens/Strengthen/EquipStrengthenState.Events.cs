/*
 * Routes each message the screen receives to the first handler that claims it. OnEvent runs the
 * base, then tries cards, tabs and items in turn, and leaves what remains to OnScreenEvent. Most
 * cases become a call on the bag (InvenMng) or on the left panel (EquipStrengthMng), or open a
 * popup. The strengthState held by EquipStrengthMng decides how cards are sorted and is passed to
 * the item upgrade popup.
 */
using Strength = Aldmere.EquipStrengthenManager.StrengthState;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// What the tabs, the lists, the slots and the replies ask of the strengthening screen.
public sealed partial class EquipStrengthenState
{
    private const int NotShownHereText = 10010200;

    /// <summary>
    /// Pairs each left tab's message with the state it opens. OnTabEvent looks the word up here, so
    /// a new tab of this kind needs an entry and no new case.
    /// </summary>
    private static readonly (string Word, Strength State)[] StrengthTabs =
    [
        ("OnClickStrengthItemTab", Strength.ITEMSTRENGTH),
        ("OnClickFactorialItemTab", Strength.ITEMFACTORIAL),
        ("OnClickStrengthCardTab", Strength.CARDSTRENGTH),
        ("OnClickEvolutionCardTab", Strength.CARDEVOLUTION),
    ];

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The || stops at the first true, so a word known to two handlers reaches the earlier one.
        if (OnCardEvent(msg) || OnTabEvent(msg) || OnItemEvent(msg))
            return;

        OnScreenEvent(msg);
    }

    private bool OnTabEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickInventoryTabItem":
                SubPopupCheck();
                ShowList(Tab.ItemEquip);
                InvenMng?.Init(Tab.ItemEquip, true);
                EquipStrengthMng?.Init(Tab.ItemEquip);
                return true;
            case "OnClickInventoryTabCard":
                SubPopupCheck();
                ShowList(Tab.CardEquip);
                InvenMng?.Init(Tab.CardEquip, false);
                EquipStrengthMng?.Init(Tab.CardEquip);
                return true;
            case "OnClickCardOrderAscending" or "OnClickCardOrderDescending":
                // One case serves both words: the descending word stores true, the ascending one
                // false. The setting is stored before the list is refreshed.
                ApplicationManager.Instance.LocalInfo.IsDescendOrderCard = msg.Msg == "OnClickCardOrderDescending";
                InvenMng?.SetSellMode(false);
                InvenMng?.PnListCard?.RefreshList(true, false);
                InvenMng?.PnListCard?.SetOrderBtnLabel();
                return true;
            case "DropDownInvenSortTab":
                InvenMng?.PnListCard?.OnClickDropSort();
                return true;
            case "OnClickExtendCardInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_CARD);
                return true;
        }

        // The words in the table differ, so the body runs at most once and returns; with no match,
        // control goes on to the sort words below.
        foreach (var (word, state) in StrengthTabs.Where(entry => entry.Word == msg.Msg))
        {
            SubPopupCheck();
            EquipStrengthMng?.setLeftTab(Tab.None, state);
            EquipStrengthMng?.setSubPanel(Tab.None, state);
            return true;
        }

        if (InvenSortEvents.TryGet(InvenSortEvents.Items, msg.Msg, out var itemTab))
        {
            // The word is a known sort tab, so it counts as handled even when there is no list to
            // sort.
            if (InvenMng?.PnListItem is not { } items)
                return true;

            // Choosing the mode already in use calls OnClickDropSort; another mode goes through
            // InitState.
            if (items.GetMode() == itemTab)
                items.OnClickDropSort();
            else
                items.InitState(itemTab, true);
            return true;
        }

        if (InvenSortEvents.TryGet(InvenSortEvents.Cards, msg.Msg, out var cardTab))
        {
            // The flag is true while the evolution tab is shown, and false in other states or
            // without a manager.
            InvenMng?.PnListCard?.InitState(cardTab, EquipStrengthMng?.strengthState == Strength.CARDEVOLUTION);
            return true;
        }

        return false;
    }

    /// <summary>The item list or the card list at the right, never both.</summary>
    private void ShowList(Tab tab)
    {
        // Each list is compared with the tab on its own, so a tab that is neither of the two hides
        // both.
        GameUtility.SetActive(InvenMng?.PnListItem.OrNull()?.GameObject, tab == Tab.ItemEquip);
        GameUtility.SetActive(InvenMng?.PnListCard.OrNull()?.GameObject, tab == Tab.CardEquip);
    }

    private bool OnItemEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EquipStrengthItemInit":
                if (msg.Params is [ItemUnit item, ..])
                    EquipStrengthMng?.equipStrengthenItemPanel?.Init(item);
                // A second parameter of false keeps the popups open: [item] closes them, [item,
                // false] does not. RefreshItemInvenList sends false while the ability change popup
                // is open, so that a refresh leaves the other popups alone.
                if (msg.Params is not [_, false, ..])
                    SubPopupCheck();
                return true;
            case "EquipStrengthItemUnInit":
                EquipStrengthMng?.equipStrengthenItemPanel?.Init(null);
                // No item is sent here, so the same flag stands first.
                if (msg.Params is not [false, ..])
                    SubPopupCheck();
                return true;
            case "RES_ItemUpgrade" when msg.Params is [ItemUnit upgraded, eUpgradeResult result, ..]:
                EquipStrengthMng?.StartItemUpgradeEff(upgraded, result);
                return true;
            case "OnClickSkipItemCraftEffect":
                // The flag is set before the skip runs, so further clicks do nothing for as long
                // as it stays true.
                if (EquipStrengthMng is { b_ClickSkip: false } manager)
                {
                    manager.b_ClickSkip = true;
                    manager.SkipItemCraftEff();
                }

                return true;
            case "ItemUpgradeCleanEffect":
                UIStateManager.SendEventMessage("setPossibleCloseTrue");
                EquipStrengthMng?.cleanEff();
                return true;
            case "OnClickItemUpgrade":
                // A message without parameters passes null as the item.
                AddPopup(typeof(AlertItemUpgradePopupState), msg.Params?.FirstOrDefault(), StrengthShown);
                return true;
            case "OpenItemUpgradeResultPopup":
                AddPopup(typeof(ItemUpgradeResultPopupState), msg.Params);
                return true;
            case "OpenItemDescPopup":
                OpenItemDescription(msg.Params is [ItemSlot slot, ..] ? slot : null);
                return true;
            case "RefreshItemInvenList":
                RefreshItemInvenList();
                return true;
            case "RefreshEquipItemList":
                RefreshEquipItemList();
                return true;
            case "RES_ItemLock":
                InitLockSprItemSlotList(msg.Params is [ItemInventory where, ..] ? where : ItemInventory.Inventory);
                return true;
            default:
                return false;
        }
    }

    private Strength StrengthShown => EquipStrengthMng?.strengthState ?? Strength.NONE;

    /// <summary>Only worn gear of a rarity that grows, or a stack, is described here.</summary>
    private void OpenItemDescription(ItemSlot? slot)
    {
        // An empty slot, or a message without a slot, ends here with no popup and no alert.
        if (slot?.ItemUt is not { } item)
            return;

        var row = item.TableBaseData;
        // Relies on the order of both enums: the slots from WEAPON to BOOTS must be consecutive,
        // and rarities must rise from RARE. An item without a table row fails the pattern, so
        // row.rarity is not read. Boots below RARE that do not stack get the alert.
        var isGrowable =
            row is { equip_Slot: >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.BOOTS } && row.rarity >= eRARITY.RARE;
        if (isGrowable || item.IsNumerableItem)
            AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.Inven, slot, InvenMng);
        else
            UIManager.Instance.AlertPopupState(NotShownHereText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>
    /// Last in the chain and without a default, so a word unknown to all the handlers is dropped
    /// silently.
    /// </summary>
    private void OnScreenEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenCardDescPopup":
                AddPopup(
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.Inven,
                    msg.Params is [CardSlot slot, ..] ? slot : null,
                    InvenMng
                );
                break;
            case "OpenFoodDescPopup" or "OpenNicknameChangePopup":
                UIManager.Instance.AlertPopupState(NotShownHereText.ToText(eSTRING_TYPE.UI));
                break;
            case "OpenAlertPopupItemDescription":
                // The first four parameters become separate arguments of the popup: six given
                // means the last two are dropped, and none given means no arguments.
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(4)]);
                break;
            case "CardMoveEvent":
                RefreshAvatarCards();
                break;
            case "setPossibleCloseTrue":
                SetPossibleClose(true);
                break;
            case "setPossibleCloseFalse":
                SetPossibleClose(false);
                break;
            case "CloseInventory":
                UIStateManager.SendEventMessage("RemoveThatState");
                break;
            case "RemoveAllSubPopupAtInventory":
                SubPopupCheck();
                break;
        }
    }

    /// <summary>The hero's card glow follows the cards that the hero now wears.</summary>
    private void RefreshAvatarCards()
    {
        // Raised by CardMoveEvent, which an evolution also sends when the card lies in a quick
        // slot. Without an avatar there is nothing to update.
        if (InvenMng?.PnItemEquip?.InvenAvatar is not { } avatar)
            return;

        avatar.SetCardEffect(false);
        avatar.FixedFxScale(PlayerUnit.CardFxType.Equip);
        GameUtility.SetLayer(avatar.GameObject, avatar.GameObject.Layer);
    }
}
