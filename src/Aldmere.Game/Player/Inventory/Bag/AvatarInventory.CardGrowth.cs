namespace Aldmere;

// Taking a grown, evolved or combined card back from the server's reply.
public sealed partial class AvatarInventory
{
    /// <summary>
    /// Swaps the card of that unique id for its new record. A card that lies on a page is also placed again, on the
    /// hero's page in force and in the hero's card model.
    /// </summary>
    public void ReplaceGrownCard(long uniqueId, CCardInfo record, bool isPlaced)
    {
        RemoveInvenItem(eINVENTORY.INVEN_CARD, uniqueId);
        AddInvenCard(eINVENTORY.INVEN_CARD, record);
        if (!isPlaced)
            return;

        SetQuickSlotCardEquipList(CurCardInvenList);
        QuickSlotRefreshCardList();
        SetEquipmentQuickSlotCard(record, VData.Instance.UserData.GetActor());
    }
}
