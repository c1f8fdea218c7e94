namespace Aldmere;

/// <summary>What an item grid shows: its entries in order, the mode of their slots, and how many slots are usable.</summary>
public sealed record InvenItemListInfo(List<ItemUnit> ItemList, ItemSlot.StateMode SlotMode, int InvenLength);
