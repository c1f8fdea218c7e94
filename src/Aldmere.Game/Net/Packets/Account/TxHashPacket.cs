namespace Aldmere;

/// <summary>The receipt of a blockchain transaction.</summary>
public sealed class TxHashPacket : Packet
{
    [WireKey("1")]
    public int idx;

    [WireKey("2")]
    public string? txHash;

    [WireKey("3")]
    public long itemNo;

    [WireKey("4")]
    public eRECEIPT_STATUS receiptStatus;
}
