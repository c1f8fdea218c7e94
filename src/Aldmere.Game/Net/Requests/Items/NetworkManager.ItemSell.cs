/*
 * Sells a batch of items or cards and sets the lock on a single one, each through one awaited
 * server call whose refusal shows its result code and stops there. A sale applies the reply's
 * update block, then refreshes the card list or the item lists according to the caller's flag. A
 * lock first copies the server's flag onto the object the caller passed in, then applies the
 * update block, and last sends an event naming the inventory concerned.
 */
namespace Aldmere;

// Selling items or cards, and locking them against a sale.
public sealed partial class NetworkManager
{
    /// <summary>
    /// This key and SaleItemKey share a value without clashing, because one belongs to the request
    /// and the other to each entry of its array.
    /// </summary>
    private const string SalesKey = "1";
    private const string SaleItemKey = "1";
    private const string SaleCountKey = "2";
    private const string LockInventoryKey = "1";
    private const string LockItemsKey = "2";
    private const int SaleSound = 106;

    public async Task RequestItemSell(CSellInfo[] SellInfos, bool IsCardSell)
    {
        var sales = new WireArray();
        // Each sale becomes its own entry of id and count, in the caller's order; an empty array
        // still sends a request, with an empty list.
        foreach (var sale in SellInfos)
        {
            var entry = Protocol.NewInstance();
            entry.PutLong(SaleItemKey, sale.m_uniqueID);
            entry.PutInt(SaleCountKey, sale.m_sellCount);
            sales.AddSFSObject(entry);
        }

        var request = Protocol.NewInstance();
        request.PutSFSArray(SalesKey, sales);
        var reply = await Protocol.ITEM_SELL.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        SoundManager.Instance.PlaySFX(SaleSound, ItemSoundVolume);
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        // The flag is not sent to the server; it only picks the lists to refresh, so it must agree
        // with what SellInfos holds.
        if (IsCardSell)
        {
            UIStateManager.SendEventMessage("RefreshCardInvenList", false);
            return;
        }

        UIStateManager.SendEventMessage("RefreshEquipItemList");
        UIStateManager.SendEventMessage("RefreshItemInvenList", false);
        UIStateManager.SendEventMessage("RefreshCostumeInvenList", false);
    }

    public async Task RequestItemLock(eINVENTORY invenType, ItemBase? baseItem)
    {
        var request = Protocol.NewInstance();
        request.PutInt(LockInventoryKey, (int)invenType);
        // The id travels as an array of one. When UniqueIdOf finds none, the key is left out and
        // the request names the inventory alone.
        if (UniqueIdOf(baseItem) is { } uniqueId)
            request.PutLongArray(LockItemsKey, [uniqueId]);

        var reply = await Protocol.ITEM_LOCK.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        TakeLockFlags(invenType, baseItem, update);
        CharacterUpdateDataManager.SetCUD(update, false, false);
        RaiseLocked(invenType);
    }

    /// <summary>
    /// Null results from a null item, from a type other than these two, and from a unit or card
    /// whose info is null, which the property patterns also rule out.
    /// </summary>
    private static long? UniqueIdOf(ItemBase? item) =>
        item switch
        {
            ItemUnit { ItemInfo: { } info } => info.m_uniqueID,
            ItemCard { CardInfo: { } info } => info.m_uniqueID,
            _ => null,
        };

    /// <summary>
    /// A flag is copied only when the inventory kind, the object's type and the unique id agree.
    /// For a card with id 7 in INVEN_CARD, a packet with id 7 sets m_isLock and a packet with id 8
    /// is passed over.
    /// </summary>
    private static void TakeLockFlags(eINVENTORY invenType, ItemBase? baseItem, CharacterUpdateDataPacket update)
    {
        var isCardInventory =
            invenType is eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD || IsCardQuickSlot(invenType);
        var isItemInventory = invenType is eINVENTORY.INVEN_ITEM or eINVENTORY.STORAGE_ITEM or eINVENTORY.ITEM_EQUIP;
        // A missing items list counts as empty, and OfType drops changes whose char_item is null,
        // so the body can read each packet without a check.
        foreach (var packet in (update.items ?? []).Select(change => change.char_item).OfType<CharacterItemPacket>())
        {
            if (isCardInventory && baseItem is ItemCard { CardInfo: { } card } && card.m_uniqueID == packet.unique_id)
                card.m_isLock = packet.is_lock;
            else if (
                isItemInventory
                && baseItem is ItemUnit { ItemInfo: { } item }
                && item.m_uniqueID == packet.unique_id
            )
                item.m_isLock = packet.is_lock;
        }
    }

    private static void RaiseLocked(eINVENTORY invenType)
    {
        switch (invenType)
        {
            case eINVENTORY.INVEN_ITEM:
                UIStateManager.SendEventMessage("RES_ItemLock", ItemInventory.Inventory);
                break;
            case eINVENTORY.STORAGE_ITEM:
                UIStateManager.SendEventMessage("RES_ItemLock", ItemInventory.Storage);
                break;
            case eINVENTORY.ITEM_EQUIP:
                UIStateManager.SendEventMessage("RES_ItemLock", ItemInventory.Equip);
                break;
            case eINVENTORY.STORAGE_CARD:
                UIStateManager.SendEventMessage("RES_CardLock", CardInventory.Storage);
                break;
            case eINVENTORY.INVEN_CARD:
            // The quick-slot pages share the Equip event with INVEN_CARD. An inventory type that
            // matches no case sends nothing.
            case >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4:
                UIStateManager.SendEventMessage("RES_CardLock", CardInventory.Equip);
                break;
        }
    }
}
