/*
 * Keeps the hero's cards in three lists: CurCardInvenList is the card inventory,
 * QuickCardInvenList a display copy of it, and CardStorageList the storage. Server records are
 * wrapped in new ItemCard instances and matched to old entries by unique id. After
 * CurCardInvenList gains, loses or swaps an entry, QuickSlotRefreshCardList has to run, or screens
 * go on showing the old cards. The pages live in CardEquipDict by page number, and a record
 * carries one place index per page, so one card can lie on several pages.
 */
namespace Aldmere;

// The card side of the bag: the card inventory with its display copy, the card storage and the page bookkeeping.
public sealed partial class AvatarInventory
{
    /// <summary>
    /// Places count from 0, so the tests for a placed card are written as &gt;= 0.
    /// </summary>
    private const int NotPlaced = -1;

    /// <summary>The sorted display copy while the character has a page in force, else the card inventory.</summary>
    public List<ItemCard>? CardInvenList =>
        VData.Instance.UserData.GetActor().CardQuickSlotNumber >= FirstPage ? QuickCardInvenList : CurCardInvenList;

    public void SetCardInvenList(List<CCardInfo>? list)
    {
        if (list is null)
            return;

        // Records without a positive table id are left out. The two calls below read
        // CurCardInvenList, so the assignment has to come first.
        CurCardInvenList = [.. list.Where(record => record.m_templateID > 0).Select(record => new ItemCard(record))];
        QuickSlotRefreshCardList();
        SetQuickSlotCardEquipList(CurCardInvenList);
    }

    /// <summary>
    /// Null leaves the present storage untouched, while an empty list clears it. Records whose
    /// cardInvenType is not Storage are skipped.
    /// </summary>
    public void SetCardStorageList(List<CCardInfo>? list)
    {
        if (list is null)
            return;

        CardStorageList =
        [
            .. list.Where(record => record.cardInvenType == CardInventory.Storage)
                .Select(record => new ItemCard(record)),
        ];
    }

    /// <summary>
    /// Copies the list but not the cards: sorting or removing in one list leaves the other alone,
    /// while a change to an ItemCard shows in both. Null gives an empty list.
    /// </summary>
    public static List<ItemCard> GetQuickSlotCardList(List<ItemCard>? list) => [.. list ?? []];

    /// <summary>
    /// Replaces the list object, so a list taken earlier from CardInvenList goes stale and the
    /// order of the last sort is lost.
    /// </summary>
    public void QuickSlotRefreshCardList() => QuickCardInvenList = GetQuickSlotCardList(CurCardInvenList);

    /// <summary>Adds a card that the server inserted; one in the card inventory is marked as new.</summary>
    public void AddInvenCard(eINVENTORY type, CCardInfo card)
    {
        if (type == eINVENTORY.STORAGE_CARD)
            (CardStorageList ??= []).Add(new ItemCard(card));
        else if (type == eINVENTORY.INVEN_CARD)
        {
            (CurCardInvenList ??= []).Add(new ItemCard(card));
            // TryAdd keeps an existing mark for the same unique id. RemoveCard takes the mark away
            // again.
            RedDotManager.NewCards.TryAdd(card.m_uniqueID, card.m_templateID);
        }

        QuickSlotRefreshCardList();
    }

    /// <summary>
    /// Replacing a found card does not rebuild the display copy, so the caller has to do so;
    /// UpdateCardChangeList does it after its loop. A card not found goes through AddInvenCard,
    /// which marks it as new and refreshes.
    /// </summary>
    public void SetInvenCard(long UID, CCardInfo cardInfo)
    {
        if (CurCardInvenList is null)
            return;

        var at = IndexOf(CurCardInvenList, UID, IdOf);
        if (at >= 0)
            CurCardInvenList[at] = new ItemCard(cardInfo);
        else
            AddInvenCard(eINVENTORY.INVEN_CARD, cardInfo);
    }

    /// <summary>
    /// Does nothing while the storage list is null, whereas AddInvenCard would create the list.
    /// </summary>
    public void SetStorageCard(long UID, CCardInfo cardInfo)
    {
        if (CardStorageList is null)
            return;

        var at = IndexOf(CardStorageList, UID, IdOf);
        if (at >= 0)
            CardStorageList[at] = new ItemCard(cardInfo);
        else
            AddInvenCard(eINVENTORY.STORAGE_CARD, cardInfo);
    }

    /// <summary>
    /// Replaces each entry with that id and adds nothing when there is none.
    /// </summary>
    public void UpdateStorageCard(long uniqueId, CCardInfo cardInfo)
    {
        for (var at = 0; at < (CardStorageList?.Count ?? 0); at++)
        {
            if (IdOf(CardStorageList![at]) == uniqueId)
                CardStorageList[at] = new ItemCard(cardInfo);
        }
    }

    /// <summary>
    /// Unlike SetInvenCard, this adds a missing card only if its record says it is in the
    /// inventory, sets no new mark, and refreshes the display copy on both paths.
    /// </summary>
    public void UpdateInvenCard(long UID, CCardInfo cardInfo)
    {
        if (CurCardInvenList is null)
            return;

        var at = IndexOf(CurCardInvenList, UID, IdOf);
        if (at >= 0)
            CurCardInvenList[at] = new ItemCard(cardInfo);
        else if (cardInfo.cardInvenType == CardInventory.Inventory)
            CurCardInvenList.Add(new ItemCard(cardInfo));
        QuickSlotRefreshCardList();
    }

    /// <summary>Instances for a reward screen; the records with an id also join the bag, as separate instances.</summary>
    public List<ItemCard> AddInvenCardList(eINVENTORY type, List<CCardInfo> cardList, bool IsAddToList)
    {
        List<ItemCard> shown = [];
        foreach (var record in cardList)
        {
            shown.Add(new ItemCard(record));
            // An id of 0 or more joins the bag; a record with -1 is only shown.
            if (IsAddToList && record.m_uniqueID >= 0)
                AddInvenCard(type, record);
        }

        return shown;
    }

    /// <summary>Applies the changed cards of a reward; a record without a table id means the card is gone.</summary>
    public void UpdateCardChangeList(eINVENTORY type, List<CCardInfo>? changeList)
    {
        if (changeList is null)
            return;

        foreach (var record in changeList.OfType<CCardInfo>())
        {
            if (record.m_templateID < 1)
                RemoveInvenItem(type, record.m_uniqueID);
            else if (type == eINVENTORY.STORAGE_CARD)
                SetStorageCard(record.m_uniqueID, record);
            else if (type == eINVENTORY.INVEN_CARD)
                SetInvenCard(record.m_uniqueID, record);
        }

        // One refresh after the loop covers the replacements that SetInvenCard made without one.
        VData.Instance.AvatarInvenMng.QuickSlotRefreshCardList();
    }

    /// <summary>Applies the server's word on where a card now is.</summary>
    public void MoveCard(CardInventory type, CCardInfo cardInfo)
    {
        if (type == CardInventory.Equip)
        {
            // A worn card is handled by its place rather than by a list. A negative m_index
            // empties that place, and a record without a place changes nothing.
            var place = GetCardInfoQuickSlotIndex(cardInfo);
            if (place >= 0)
                SetEquipCard(place, cardInfo.m_index < 0 ? null : cardInfo);
            return;
        }

        var list = type switch
        {
            CardInventory.Inventory => CurCardInvenList,
            CardInventory.Storage => CardStorageList,
            _ => null,
        };
        if (list is null)
            return;

        var at = IndexOf(list, cardInfo.m_uniqueID, IdOf);
        // The type argument names the list to bring up to date, while the record names where the
        // card now is. If they differ, the card has left this list and is removed; if they agree,
        // it is replaced or added. The display copy is not rebuilt here.
        if (type != cardInfo.cardInvenType)
        {
            if (at >= 0)
                list.RemoveAt(at);
        }
        else if (at >= 0)
            list[at] = new ItemCard(cardInfo);
        else
            list.Add(new ItemCard(cardInfo));
    }

    /// <summary>Applies an updated card record of the character-update block.</summary>
    public void SetQuickSlotInvenCard(CCardInfo? cardInfo)
    {
        if (cardInfo is null)
            return;

        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        var place = GetCardQuickSlotIndex(page, cardInfo);
        if (place >= 0)
        {
            // The card that held the place is taken off the page first, so that two records do not
            // claim one place when the page list is set again below. InitCardQuickSlot also marks
            // it as Inventory, which lets UpdateInvenCard add it if it is missing.
            if (GetEquipCard(place)?.CardInfo is { } displaced)
            {
                InitCardQuickSlot(page, displaced);
                UpdateInvenCard(displaced.m_uniqueID, displaced);
            }

            UpdateInvenCard(cardInfo.m_uniqueID, cardInfo);
            SetQuickSlotCardEquipList(CurCardInvenList);
            return;
        }

        if (cardInfo.cardInvenType == CardInventory.Storage)
        {
            // With a Storage record the first call finds a mismatch and removes the card from the
            // inventory, and the second finds a match and puts it into the storage.
            MoveCard(CardInventory.Inventory, cardInfo);
            MoveCard(CardInventory.Storage, cardInfo);
        }
        else if (cardInfo.cardInvenType == CardInventory.Inventory)
            RemoveInvenItem(eINVENTORY.STORAGE_CARD, cardInfo.m_uniqueID);

        // For a card just moved to the storage this only rebuilds the display copy, as the card is
        // gone from the inventory and its type is not Inventory. An Inventory record is replaced
        // or added here.
        UpdateInvenCard(cardInfo.m_uniqueID, cardInfo);
        SetQuickSlotCardEquipList(CurCardInvenList);
    }

    /// <summary>Takes a record off a page: not on it, not placed, back in the inventory.</summary>
    public static void InitCardQuickSlot(int quickSlotNumber, CCardInfo? cardInfo)
    {
        if (cardInfo is null)
            return;

        // Clears the index of the given page alone; places on the other pages stay. A number
        // outside 1 to 4 clears none of them.
        switch (quickSlotNumber)
        {
            case 1:
                cardInfo.m_quickslot_index1 = NotPlaced;
                break;
            case 2:
                cardInfo.m_quickslot_index2 = NotPlaced;
                break;
            case 3:
                cardInfo.m_quickslot_index3 = NotPlaced;
                break;
            case 4:
                cardInfo.m_quickslot_index4 = NotPlaced;
                break;
        }

        // Runs for any page number, even when the switch matched nothing.
        cardInfo.m_index = NotPlaced;
        cardInfo.cardInvenType = CardInventory.Inventory;
    }

    public static int GetCardQuickSlotIndex(int quickSlotNumber, CCardInfo? cardInfo) =>
        GetCardInfoQuickSlotIndex(cardInfo, quickSlotNumber);

    /// <summary>
    /// Gives the stored place on pages 1 to 4 and -1 for any other page number, which callers read
    /// as not placed.
    /// </summary>
    public static int GetCardQuickSlotIndex(int quickSlotNumber, P_Item cardInfo) =>
        quickSlotNumber switch
        {
            1 => cardInfo.m_quickslot_index1,
            2 => cardInfo.m_quickslot_index2,
            3 => cardInfo.m_quickslot_index3,
            4 => cardInfo.m_quickslot_index4,
            _ => NotPlaced,
        };

    /// <summary>
    /// Enumerable.Range takes a start and a count, so the range ends at LastPage only as long as
    /// FirstPage is 1.
    /// </summary>
    public static bool IsQuickSlotEquipCard(CCardInfo? cardInfo) =>
        cardInfo is not null
        && Enumerable.Range(FirstPage, LastPage).Any(page => GetCardQuickSlotIndex(page, cardInfo) >= 0);

    /// <summary>Whether the card is on the page in force; with no page in force every card counts as placed.</summary>
    public static bool IsCurrentQuickSlotEquipCard(CCardInfo? cardInfo)
    {
        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        return page is < FirstPage or > LastPage || GetCardQuickSlotIndex(page, cardInfo) >= 0;
    }

    /// <summary>The cards on a page, or on the page in force for -1; a page never built is made empty.</summary>
    public List<ItemCard> GetCurrentQuickSlotEquipCardList(int slotNumber)
    {
        var page = slotNumber == CCardInfo.CurrentPage ? CurrentPage : slotNumber;
        // A missing page is stored as well as returned, so this look-up can add an entry to
        // CardEquipDict.
        if (!CardEquipDict.TryGetValue(page, out var slots))
            CardEquipDict[page] = slots = CreateDummyQuickSlot();

        // Cards are gathered in slot order and empty places are skipped, so an index in the result
        // is not a place on the page.
        List<ItemCard> cards = [];
        for (var slot = eEQUIP_SLOT.WEAPON; slot <= eEQUIP_SLOT.COSTUME_ARMOR; slot++)
            cards.AddRange(slots.GetValueOrDefault(slot)?.OfType<ItemCard>() ?? []);
        return cards;
    }

    /// <summary>
    /// Gives each slot from WEAPON to COSTUME_ARMOR an array of CardsPerSlot empty places.
    /// GetCurrentQuickSlotEquipCardList walks the same range, so the two loops have to change
    /// together.
    /// </summary>
    public Dictionary<eEQUIP_SLOT, ItemCard?[]> CreateDummyQuickSlot()
    {
        Dictionary<eEQUIP_SLOT, ItemCard?[]> page = [];
        for (var slot = eEQUIP_SLOT.WEAPON; slot <= eEQUIP_SLOT.COSTUME_ARMOR; slot++)
            page[slot] = new ItemCard?[CardsPerSlot];
        return page;
    }

    /// <summary>
    /// Searches the list that screens show, which is the display copy while a page is in force. An
    /// id of 0 or less finds nothing.
    /// </summary>
    public ItemCard? GetCurrentInvenCard(long UID) =>
        UID <= 0 ? null : CardInvenList?.FirstOrDefault(card => IdOf(card) == UID);

    /// <summary>
    /// Searches the card inventory itself, so it finds a card even before the display copy has been
    /// rebuilt.
    /// </summary>
    public ItemCard? GetAllInvenCard(long uniqueId) => CurCardInvenList?.FirstOrDefault(card => IdOf(card) == uniqueId);

    /// <summary>
    /// The position counts in CardInvenList as it now stands, so a sort or refresh in between can
    /// give another card. An index out of range gives null. The long GetCardList returns a separate
    /// list, whose positions do not apply here.
    /// </summary>
    public ItemCard? GetInvenCardBySortIndex(int sortIndex) => CardInvenList?.ElementAtOrDefault(sortIndex);

    public ItemCard? GetStorageCard(long UID) => CardStorageList?.FirstOrDefault(card => IdOf(card) == UID);

    public ItemCard? GetStorageCardBySortIndex(int sortIndex) => CardStorageList?.ElementAtOrDefault(sortIndex);

    /// <summary>
    /// The mark for a new card is cleared only if the card is found in the given list.
    /// </summary>
    private static void RemoveCard(List<ItemCard>? list, long uniqueId)
    {
        var at = IndexOf(list, uniqueId, IdOf);
        if (at < 0)
            return;

        RedDotManager.NewCards.Remove(uniqueId);
        list!.RemoveAt(at);
    }
}
