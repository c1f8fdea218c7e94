/*
 * Carries an item's id, count and unit price, and can be built from an item already on the
 * exchange.
 */
namespace Aldmere;

/// <summary>An item that is put up for sale.</summary>
public sealed class TradeItemParamPacket : Packet
{
    [WireKey("1")]
    public long itemUID;

    [WireKey("2")]
    public int count;

    [WireKey("3")]
    public int unitPrice;

    /// <summary>
    /// Has no key, so it is not a mapped field; only the copying constructor sets it here.
    /// </summary>
    public ItemUnit? itemUnit;

    public TradeItemParamPacket() { }

    public TradeItemParamPacket(TradeItemDataPacket packet)
    {
        itemUID = packet.itemUID;
        count = packet.count;
        unitPrice = packet.unitPrice;
        itemUnit = new ItemUnit(packet);
    }
}
