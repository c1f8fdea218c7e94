namespace Aldmere;

/// <summary>
/// The cards that the card harnesses make up from the item table: first level, with the row's own experience, lying in
/// the bag on no quick-slot page, each its own card as the slot it is made for tells.
/// </summary>
public static class HarnessCards
{
    private const int FirstLevel = 1;
    private const int OffThePage = -1;

    /// <summary>The card of an item row at a slot; a card of no row is left empty.</summary>
    public static CCardInfo Record(int itemId, int slotIndex)
    {
        var row = ItemInfoDataManager.Instance.Get(itemId);
        return new CCardInfo
        {
            m_index = slotIndex,
            m_templateID = row?.index ?? 0,
            m_uniqueID = slotIndex + 1,
            m_level = FirstLevel,
            m_exp = row?.card_Exp ?? 0,
            m_quickslot_index1 = OffThePage,
            m_quickslot_index2 = OffThePage,
            m_quickslot_index3 = OffThePage,
            m_quickslot_index4 = OffThePage,
        };
    }

    /// <summary>A small idle card slot, made from the slot template, showing the card of an item row.</summary>
    public static CardSlot? Slot(GameObject? template, int itemId, int slotIndex)
    {
        if (template == null || GameUtility.Instantiate(template, template.Transform.Parent) is not { } copy)
            return null;

        copy.SetActive(true);
        var slot = copy.GetComponentInChildren<CardSlot>(includeInactive: true);
        slot?.Init(
            new ItemCard(Record(itemId, slotIndex)),
            CardSlot.StateMode.Idle,
            small: true,
            InvenPanelManager.TapState.None
        );
        return slot;
    }
}
