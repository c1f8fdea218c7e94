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

    public InventoryData() { }

    /// <summary>The price of the place that makes the inventory that large.</summary>
    public InventoryData(eINVENTORY kind, int slotNumber, ePRICE_TYPE priceType, int priceValue)
    {
        kindFromOne = (int)kind + 1;
        slot_number = slotNumber;
        price_type = (int)priceType;
        price_value = priceValue;
    }

    public eINVENTORY inventory => (eINVENTORY)(kindFromOne - 1);
}
