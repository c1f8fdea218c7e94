/*
 * Builds the card lists for the card screens: CardListOf picks the inventory or the storage, and
 * CardComparer supplies the order. The short GetCardList and GetUnEquipCardList sort the bag's own
 * list and hand it out, so a caller that changes the result changes the bag; the other views
 * return new lists. Further groupings are laid over the comparer's order, and the one applied last
 * weighs most. An open strengthening screen changes the order through its strengthenState. A type
 * that is neither card inventory nor card storage gives an empty list.
 */
using TapState = Aldmere.InvenCardListPanel.TapState;

namespace Aldmere;

// The sorted and filtered card lists of the card screens.
public sealed partial class AvatarInventory
{
    /// <summary>The list itself, sorted in place.</summary>
    public List<ItemCard> GetCardList(eINVENTORY type, TapState tap)
    {
        if (CardListOf(type) is not { } list)
            return [];

        // Sorting in place also sets the positions that GetInvenCardBySortIndex and
        // GetStorageCardBySortIndex read afterwards.
        list.Sort(CardComparer(InventorySort.Normal, tap, TapState.All));
        return list;
    }

    public List<ItemCard> GetUnLockCardList(eINVENTORY type, TapState tap) =>
        CardListOf(type) is { } list
            ? [.. list.Where(card => !card.IsLock).Order(CardComparer(InventorySort.Normal, tap, TapState.All))]
            : [];

    /// <summary>The main list of the card inventory screen: the cards not on the page in force come first.</summary>
    public List<ItemCard> GetCardList(
        eINVENTORY type,
        TapState equipTap,
        TapState elementTap,
        ItemSlot.StateMode stateMode,
        bool exceptEquiped,
        bool isExchange
    )
    {
        if (CardListOf(type) is not { } source)
            return [];

        var copy = source.ToList();
        // Drops a card that lies on any page, not just on the page in force. Working on a copy
        // keeps these removals out of the bag.
        if (type == eINVENTORY.INVEN_CARD && exceptEquiped)
            copy.RemoveAll(card => card is null || IsQuickSlotEquipCard(card.CardInfo));

        var sort = ExchangeStateManager.IsOpen ? InventorySort.Stall : InventorySort.Normal;
        copy.Sort(CardComparer(sort, equipTap, elementTap));
        // Looks one step deep, at the direct popup of the current screen, whereas
        // FindStrengthenScreen also accepts the screen itself and deeper popups.
        var growth = UIStateManager.IsValid()
            ? (UIStateManager.Instance.GetCurState()?.Popup as EquipStrengthenState)?.EquipStrengthMng
            : null;
        // OrderBy is a stable sort, so cards that can be enhanced move to the front while the
        // comparer's order holds within both groups. List.Sort would not promise that.
        if (growth?.strengthState == EquipStrengthenManager.StrengthState.CARDSTRENGTH)
            copy = [.. copy.OrderBy(card => card.CanEnhance ? 0 : 1)];
        if (growth?.strengthState == EquipStrengthenManager.StrengthState.CARDEVOLUTION)
            copy = [.. copy.OrderBy(card => card.CanEvolution ? 0 : 1)];

        // The market view returns here, so tradable cards lead and any growth grouping from above
        // only orders the cards within each half.
        if (isExchange)
            return [.. copy.OrderBy(card => IsTradable(card) ? 0 : 1)];
        // On the growth screen the cards of the page in force keep their sorted position instead
        // of moving to the end.
        if (growth is not null)
            return copy;

        // With no page in force each card gets the key 1, so the comparer's order stays as it was.
        return [.. copy.OrderBy(card => IsCurrentQuickSlotEquipCard(card.CardInfo) ? 1 : 0)];
    }

    /// <summary>
    /// Leaves out locked cards and cards on any page, whichever list is asked for. The result is a
    /// new list, so the bag keeps its order.
    /// </summary>
    public List<ItemCard> GetUnLockCardList(
        eINVENTORY type,
        TapState equipTap,
        TapState elementTap,
        ItemSlot.StateMode stateMode,
        bool isExchange
    )
    {
        if (CardListOf(type) is not { } list)
            return [];

        List<ItemCard> free =
        [
            .. list.Where(card => !card.IsLock && !IsQuickSlotEquipCard(card.CardInfo))
                .Order(CardComparer(InventorySort.Normal, equipTap, elementTap)),
        ];
        return isExchange ? [.. free.OrderBy(card => IsTradable(card) ? 0 : 1)] : free;
    }

    /// <summary>The list itself, sorted for the card growth screens.</summary>
    public List<ItemCard> GetUnEquipCardList(
        eINVENTORY type,
        TapState equipTap,
        TapState elementTap,
        ItemSlot.StateMode stateMode,
        bool UpgradeMode
    )
    {
        if (CardListOf(type) is not { } list)
            return [];

        // Outside the strengthening screen the normal order applies. Inside it, evolution and card
        // strengthening have their own orders, and UpgradeMode picks feed cards over target cards;
        // any other state gives None, which leaves the list in its present order.
        var sort = FindStrengthenScreen() is not { } screen
            ? InventorySort.Normal
            : screen.EquipStrengthMng?.strengthState switch
            {
                EquipStrengthenManager.StrengthState.CARDEVOLUTION => InventorySort.Upgrade_CareEvolution,
                EquipStrengthenManager.StrengthState.CARDSTRENGTH => UpgradeMode
                    ? InventorySort.Upgrade_CardLevelUpFeed
                    : InventorySort.Upgrade_CardLevelUpTarget,
                _ => InventorySort.None,
            };
        if (sort != InventorySort.None)
            list.Sort(CardComparer(sort, equipTap, elementTap));
        return list;
    }

    /// <summary>Whether a card may go to the market: unlocked, and unbound or bound on wearing with unbinds left.</summary>
    public static bool IsTradable(ItemCard card)
    {
        if (card.IsLock)
            return false;

        var row = card.TableBaseData;
        // A card without a table row counts as unbound and so is tradable. The second test below
        // is therefore reached with a row present: a bind-on-equip card with 1 unbind left passes,
        // one with 0 does not.
        var state = row?.item_State_Type ?? eITEM_STATE_TYPE.UNBIND_ITEM;
        return state == eITEM_STATE_TYPE.UNBIND_ITEM
            || (state == eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM && row!.unbind_remain_count >= 1);
    }

    /// <summary>The strengthening screen: the current screen itself, or a popup in its chain.</summary>
    private static EquipStrengthenState? FindStrengthenScreen()
    {
        UIState? state = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState() : null;
        // Follows the Popup links from the current screen until one is the strengthening screen;
        // the chain ends at null.
        while (state is not null)
        {
            if (state is EquipStrengthenState screen)
                return screen;

            state = state.Popup;
        }

        return null;
    }

    private static ItemCardComparer CardComparer(InventorySort sort, TapState equipTap, TapState elementTap) =>
        ItemCardComparer.Get(new(IsDescendCards, sort, equipTap, elementTap));

    /// <summary>
    /// Without an ApplicationManager there is no stored setting to read, and the order is
    /// descending.
    /// </summary>
    private static bool IsDescendCards =>
        !ApplicationManager.IsValid() || ApplicationManager.Instance.LocalInfo.IsDescendOrderCard;

    /// <summary>
    /// The inventory goes through CardInvenList, so with a page in force the views sort the display
    /// copy and CurCardInvenList keeps its own order.
    /// </summary>
    private List<ItemCard>? CardListOf(eINVENTORY type) =>
        type switch
        {
            eINVENTORY.INVEN_CARD => CardInvenList,
            eINVENTORY.STORAGE_CARD => CardStorageList,
            _ => null,
        };
}
