/*
 * Records who sold what to whom, with count, price and fee as separate ints; no total is worked
 * out here.
 */
namespace Aldmere;

/// <summary>One past trade.</summary>
public sealed class TradeHistoryListDataPacket : Packet
{
    [WireKey("1")]
    public int sellerUID;

    [WireKey("2")]
    public int buyerUID;

    [WireKey("3")]
    public int ItemID;

    [WireKey("4")]
    public int soldCount;

    [WireKey("5")]
    public int sellPirce;

    [WireKey("6")]
    public int fee;
}
