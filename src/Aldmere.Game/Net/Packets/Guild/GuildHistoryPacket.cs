/*
 * Records one guild event by type, with a source and a destination member, amounts, and insert and
 * expiry dates.
 */
namespace Aldmere;

/// <summary>One history entry.</summary>
public sealed class GuildHistoryPacket : Packet
{
    [WireKey("1")]
    public int HistoryType;

    [WireKey("2")]
    public string? SourceMemberName;

    [WireKey("3")]
    public string? DestinationMemberName;

    [WireKey("4")]
    public long BiddingGold;

    [WireKey("5")]
    public int DistributePrism;

    [WireKey("6")]
    public long InsertDate;

    [WireKey("7")]
    public long ExpireDate;

    [WireKey("8")]
    public int SourceMemberGrade;
}
