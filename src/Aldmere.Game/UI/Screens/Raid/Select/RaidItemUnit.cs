namespace Aldmere;

/// <summary>A cell of a raid's reward lists, holding an item slot and a card slot.</summary>
public sealed class RaidItemUnit : UIBase
{
    [Bind]
    public ItemSlot? ItemInfo;

    [Bind]
    public CardSlot? CardInfo;
}
