namespace Aldmere;

/// <summary>The look that a ticket buys for a street stall.</summary>
public sealed class StreetStallSkinData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.ItemInfoDataDB)]
    public int ticket_id;

    [Column(2, Enum = typeof(StallCharacters))]
    public int npc_id;

    [Column(3, Enum = typeof(StallChair))]
    public int chair_id;

    [Column(4, Enum = typeof(StallProp))]
    public int prop_id;
}
