namespace Aldmere;

/// <summary>The price of one step of enlarging an inventory.</summary>
public sealed class InventoryData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>The file counts the kinds of inventory from 1.</summary>
    [Column(1, Name = "inventory")]
    private int kindFromOne;

    [Column(2)]
    public int slot_number;

    [Column(3, Enum = typeof(ePRICE_TYPE))]
    public int price_type;

    [Column(4)]
    public int price_value;

    public eINVENTORY inventory => (eINVENTORY)(kindFromOne - 1);
}
