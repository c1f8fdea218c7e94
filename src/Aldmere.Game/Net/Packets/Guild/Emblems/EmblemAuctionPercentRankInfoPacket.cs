/*
 * Gives one guild's place in the bidding both as a rank and as a percentage, with its score and
 * the details needed to show it.
 */
namespace Aldmere;

/// <summary>One bidding guild of the ranking.</summary>
public sealed class EmblemAuctionPercentRankInfoPacket : Packet
{
    [WireKey("1")]
    public int guildID;

    [WireKey("2")]
    public long score;

    [WireKey("3")]
    public long rank;

    [WireKey("4")]
    public int rankPercent;

    [WireKey("5")]
    public int guildMasterLevel;

    [WireKey("6")]
    public string? guildMasterName;

    [WireKey("7")]
    public string? guildName;

    [WireKey("8")]
    public int emblemID;

    [WireKey("9")]
    public int camp;
}
