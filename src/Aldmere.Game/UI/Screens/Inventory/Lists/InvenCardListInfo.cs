namespace Aldmere;

/// <summary>
/// What a card grid shows: its cards in order, the mode of their slots, how many slots are usable, and the card growth
/// popup that the grid feeds, if any. A refresh makes a new one.
/// </summary>
public sealed class InvenCardListInfo(
    List<ItemCard> cardList,
    CardSlot.StateMode slotMode,
    int invenLength,
    CardUpgradePopup? cardUpgradeMng,
    CardCombinePopup? cardCombineMng
)
{
    public List<ItemCard> CardList { get; } = cardList;

    public CardSlot.StateMode SlotMode { get; } = slotMode;

    public int InvenLength { get; } = invenLength;

    public CardUpgradePopup? CardUpgradeMng { get; } = cardUpgradeMng;

    public CardCombinePopup? CardCombineMng { get; } = cardCombineMng;
}
